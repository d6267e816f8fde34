using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>The start-up scene's front canvas, over the video screen: the loader picture and the main panel (greeting, start button, permissions, version).</summary>
internal static class IntroFrontCanvas
{
    public sealed record Parts(GameObject Panel, Image Loader, AppsVersion Version, Button StartButton);

    public static Parts Build(Sprite backdrop)
    {
        var canvas = UiBuild.Canvas("FrontCanvas", IntroScene.FrontSortingOrder).transform;
        var loader = UiBuild.Picture(canvas, "LoaderImage", UiPlace.Fill(), sprite: backdrop);
        loader.gameObject.SetActive(false);

        var panel = UiBuild.Group(canvas, "UIPanel", UiPlace.Fill());
        // A soft shade behind the words, so they read over any picture of the video.
        UiBuild.Panel(panel, "Shade", UiPlace.At(UiCorner.Top, 820, 200, 0, 70), PanelStyle.Flat, new Color(0.01f, 0.08f, 0.16f, 0.45f), 30)
            .raycastTarget = false;
        UiBuild.Label(panel, "Greeting", "start_greeting", "Welcome to Marlune!", UiPlace.At(UiCorner.Top, 800, 80, 0, 86), TextRole.Heading, size: 60);
        UiBuild.Label(panel, "Subtitle", "start_subtitle", "Dive in and meet the animals of the ocean", UiPlace.At(UiCorner.Top, 800, 44, 0, 178),
            TextRole.Title, colour: UiColors.LightAqua);
        var start = UiBuild.Button(panel, "ButtonStart", "start_button", "Start", UiPlace.At(UiCorner.Bottom, 300, 84, 0, 120), ButtonStyle.Primary, "play");
        UiBuild.IconButton(panel, "ButtonPermissions", "camera", "permission_settings_title", "Permissions", UiPlace.At(UiCorner.TopRight, 60, 60, 24, 24))
            .onClick.AddListener(PermissionSettingsPanel.Show);
        IntroNotificationButton.Build(panel, UiPlace.At(UiCorner.TopRight, 60, 60, 96, 24));
        IntroLanguagePanel.Build(panel);

        var label = UiBuild.Text(panel, "Version", "", UiPlace.At(UiCorner.BottomRight, 360, 28, 20, 14), TextRole.Caption, TextAnchor.MiddleRight, UiColors.TextMuted);
        var version = panel.gameObject.AddComponent<AppsVersion>(v =>
        {
            v._VersionLexoraAPI = 1;
            v._VersionGetFileAPI = 1;
            v._Staging = Staging.III;
            v._UIText = label;
        });
        version._VersionText = string.Join(".", "v", AppsVersion.ApplicationVersion, version._VersionLexoraAPI, version._VersionGetFileAPI, version._Staging);
        panel.gameObject.SetActive(false);
        return new Parts(panel.gameObject, loader, version, start);
    }
}
