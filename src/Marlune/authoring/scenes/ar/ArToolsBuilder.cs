using Engine;

namespace Marlune;

/// <summary>
/// The tools menu's entries, top to bottom: surroundings and water effect (each with its switch), photo and
/// video ("ButtonPhoto" and "ButtonRecord", bound by <see cref="ArCaptureBuilder"/>; without ffmpeg the video
/// entry says that recordings need it), and the settings.
/// </summary>
internal static class ArToolsBuilder
{
    /// <summary>Builds the entries; returns how many are shown.</summary>
    public static int Build(RectTransform tools, ARModeSceneController c)
    {
        int slot = 0;
        var surroundings = ArMenuRows.Row(tools, "ButtonEnvironment", "environment_label", "Surroundings", slot++, ArToolArt.Surroundings());
        c.environtmentToggle = ArMenuRows.Switch(surroundings);
        var environment = surroundings.gameObject.AddComponent<EnvironmentSwitch>(e =>
        {
            e.controller = c;
            e.toggle = c.environtmentToggle;
        });
        surroundings.onClick.AddListener(environment.OnClick);

        var water = ArMenuRows.Row(tools, "ButtonWater", "water_label", "Water effect", slot++, ArToolArt.Water());
        c.waterToggle = ArMenuRows.Switch(water);
        water.onClick.AddListener(c.waterToggle.OnOffToggle);
        water.onClick.AddListener(c.WaterEffectToggle);

        ArMenuRows.Row(tools, "ButtonPhoto", "tool_photo", "Take a photo", slot++, icon: "camera");
        if (RecordVideoButton.Unavailable is null) ArMenuRows.Row(tools, "ButtonRecord", "tool_record", "Record a video", slot++, icon: "record");
        else ArMenuRows.Row(tools, "ButtonRecord", CaptureTexts.EntryNeedsFfmpeg, "Video needs ffmpeg", slot++, icon: "record");

        var settings = ArMenuRows.Row(tools, "ButtonSettings", "tool_settings", "Settings", slot++, icon: "settings");
        settings.onClick.AddListener(c.HidePanelTool);
        settings.onClick.AddListener(() => c.settingPanel?.SetActive(true));
        settings.onClick.AddListener(c.OnShowSetting);
        return slot;
    }
}
