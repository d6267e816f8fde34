using Engine;
using HalvrenStudio;

namespace Marlune;

/// <summary>
/// The AR scene's settings over a veil: tabs for sound (volumes and mutes), language (choose, then Apply) and
/// about (credits, privacy, the permission settings, the webcam and its calibration), with a close button. Credits and privacy open as reading
/// cards over the settings.
/// </summary>
internal static class ArSettingsBuilder
{
    private const float TabWidth = 210, TabHeight = 46;

    public static GameObject Build(Transform layer, ARModeSceneController c)
    {
        var root = UiBuild.Group(layer, "PanelSettings", UiPlace.Fill());
        UiBuild.Veil(root);
        var box = UiBuild.Panel(root, "Box", UiPlace.Centre(840, 590), PanelStyle.Deep, UiColors.DialogCard).rectTransform;
        UiBuild.Label(box, "Title", "settings_title", "Settings", UiPlace.Top(56, 14), TextRole.Heading);
        UiBuild.IconButton(box, "ButtonClose", "close", "button_close", "Close", UiPlace.At(UiCorner.TopRight, 52, 52, 16, 16),
            onClick: () => root.gameObject.SetActive(false));

        var pages = UiBuild.Group(box, "Pages", UiPlace.Fill(40, 30, 40, 150));
        var credits = ArReadingPanel.Build(root, "PanelCredits", "credits_title", "Made with love for the ocean", "credits_content",
            "Marlune was made by the Marlune team. The animal facts were checked against FishBase, SeaLifeBase, WoRMS, the IUCN Red List, NOAA and MBARI. Thank you to every scientist, diver and teacher who helps us learn about the ocean.");
        var privacy = ArReadingPanel.Build(root, "PanelPrivacy", "privacy_title", "Your privacy", "privacy_content",
            "Marlune keeps your settings, your Kelpbox tank, your photos and your videos only on this computer.");

        var calibration = WebcamCalibrationBuilder.Build(root);
        var tabs = new[]
        {
            Tab(box, "TabSound", "settings_tab_sound", "Sound", 0, ArSettingsPages.Sound(pages)),
            Tab(box, "TabLanguage", "settings_tab_language", "Language", 1, ArSettingsPages.Language(pages, c)),
            Tab(box, "TabAbout", "settings_tab_about", "About", 2, ArSettingsPages.About(pages, c, credits, privacy, calibration)),
        };
        var tabBar = box.gameObject.AddComponent<TabUI>(t =>
        {
            t._tabs = tabs;
            t._activeTabColor = UiColors.Coral;
            t._inactiveTabColor = UiColors.OceanBlue;
        });
        for (int i = 0; i < tabs.Length; i++)
        {
            int id = i;
            tabs[i].tabBtn!.onClick.AddListener(() => tabBar.ActivateTab(id));
        }

        root.gameObject.SetActive(false);
        c.settingPanel = root.gameObject;
        return root.gameObject;
    }

    private static TabObject Tab(RectTransform box, string name, string key, string fallback, int index, GameObject page)
    {
        float x = (index - 1) * (TabWidth + 16);
        var button = UiBuild.Button(box, name, key, fallback, UiPlace.At(UiCorner.Top, TabWidth, TabHeight, x, 84), ButtonStyle.Secondary);
        return new TabObject { tabBtn = button, objsRelated = [page] };
    }
}
