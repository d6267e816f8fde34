using Engine;
using HalvrenKit;
using HalvrenStudio;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>The three pages of the AR settings: sound, language and about.</summary>
internal static class ArSettingsPages
{
    private const float RowHeight = 84;

    private static readonly (Enum.AudioType Type, string Key, string Fallback)[] Channels =
    [
        (Enum.AudioType.BGM, "volume_music", "Music"),
        (Enum.AudioType.SFX, "volume_effects", "Sound effects"),
        (Enum.AudioType.VO, "volume_voice", "Narration"),
    ];

    private static readonly (Enum.Language Language, string Key, string Fallback, string Flag)[] Languages =
    [
        (Enum.Language.ENGLISH, "language_english", "English (US)", "flag-us"),
        (Enum.Language.ENGLISH_UK, "language_english_uk", "English (UK)", "flag-uk"),
        (Enum.Language.BAHASA, "language_bahasa", "Bahasa Indonesia", "flag-id"),
    ];

    /// <summary>A volume slider and a mute box for music, effects and narration.</summary>
    public static GameObject Sound(Transform pages)
    {
        var page = UiBuild.Group(pages, "PageSound", UiPlace.Fill());
        for (int i = 0; i < Channels.Length; i++)
        {
            var (type, key, fallback) = Channels[i];
            var row = UiBuild.Group(page, "Row" + type, UiPlace.Top(RowHeight - 12, 10 + i * RowHeight) with { Size = new(0, RowHeight - 12) });
            UiBuild.Icon(row, "Icon", "speaker", UiPlace.At(UiCorner.Left, 34, 34), UiColors.LightAqua);
            UiBuild.Label(row, "Label", key, fallback, UiPlace.At(UiCorner.Left, 190, 40, 48), TextRole.Button, TextAnchor.MiddleLeft);
            var slider = UiBuild.Slider(row, "Slider", UiPlace.At(UiCorner.Left, 330, 40, 250), value: 1f);
            slider.gameObject.AddComponent<VolumeSlider>(v => v.audioType = type);
            // Narration's box keeps its own state, so it starts as the record has it.
            bool muted = type == Enum.AudioType.VO && AppData.Instance.isVOMuted;
            var mute = UiBuild.Toggle(row, "ToggleMute", "sound_mute", "Mute", UiPlace.At(UiCorner.Right, 150, 40), muted);
            mute.gameObject.AddComponent<MuteAudioToggle>(m => m.audioType = type);
        }
        return page.gameObject;
    }

    /// <summary>One box per language, a note on those not on this computer yet, and Apply.</summary>
    public static GameObject Language(Transform pages, ARModeSceneController c)
    {
        var page = UiBuild.Group(pages, "PageLanguage", UiPlace.Fill());
        UiBuild.Label(page, "Choose", "language_choose", "Choose a language", UiPlace.Top(34), TextRole.Title, TextAnchor.MiddleLeft, UiColors.LightAqua);
        var group = page.gameObject.AddComponent<ToggleGroup>();
        for (int i = 0; i < Languages.Length; i++)
        {
            var (language, key, fallback, flag) = Languages[i];
            float y = 50 + i * 62;
            UiBuild.Icon(page, "Flag" + language, flag, UiPlace.At(UiCorner.TopLeft, 48, 32, 8, y + 11));
            var toggle = UiBuild.Toggle(page, "Toggle" + language, key, fallback, UiPlace.At(UiCorner.TopLeft, 330, 54, 70, y));
            toggle.group = group;
            var missing = UiBuild.Label(page, "NotAvailable" + language, "language_not_downloaded", "Not on this computer yet",
                UiPlace.At(UiCorner.TopLeft, 330, 54, 410, y), TextRole.Caption, TextAnchor.MiddleLeft, UiColors.Sand);
            var choice = toggle.gameObject.AddComponent<ChangeLanguageToggle>(t =>
            {
                t.language = language;
                t.notAvailableImage = missing.gameObject;
            });
            toggle.onValueChanged.AddListener(_ => choice.OnToggle());
        }
        UiBuild.Button(page, "ButtonApply", "language_apply", "Apply", UiPlace.At(UiCorner.Bottom, 220, 60, 0, 4), icon: "check",
            onClick: c.ChangeLanguagePrompt);
        return page.gameObject;
    }

    /// <summary>
    /// Credits, privacy, the way to the permission settings, the downloadable model and the tips shown again; beside
    /// them the webcam: the switch between the desk and the webcam, and the webcam's calibration.
    /// </summary>
    public static GameObject About(Transform pages, ARModeSceneController c, GameObject credits, GameObject privacy, WebcamCalibrationPage calibration)
    {
        var page = UiBuild.Group(pages, "PageAbout", UiPlace.Fill());
        var column = UiBuild.Group(page, "Buttons", UiPlace.Centre(380, 408, -195, 0));
        Entry(column, "ButtonCredits", "settings_credits", "Credits", "info", 0, () => credits.SetActive(true), c.OnShowCredits);
        Entry(column, "ButtonPrivacy", "settings_privacy", "Privacy", "info", 1, () => privacy.SetActive(true), c.OnShowPrivacyPolicy);
        Entry(column, "ButtonPermissions", "permission_settings_title", "Permissions", "camera", 2, PermissionSettingsPanel.Show, null);
        var download = UiBuild.Button(column, "ButtonDownloadModel", "download_sample_model", "Try a downloadable model",
            UiPlace.At(UiCorner.Top, 380, 64, 0, 3 * 84), ButtonStyle.Secondary, "play");
        SampleModelDownload.Attach(download);
        Entry(column, "ButtonShowTips", "settings_show_tips", "Show the tips again", "reset", 4, ShowTipsAgain, null);

        var webcamColumn = UiBuild.Group(page, "Webcam", UiPlace.Centre(380, 408, 195, 0));
        UiBuild.Label(webcamColumn, "Title", "settings_webcam_title", "Webcam", UiPlace.At(UiCorner.Top, 380, 40, 0, 6), TextRole.Title, TextAnchor.MiddleLeft, UiColors.LightAqua);
        var webcam = UiBuild.Toggle(webcamColumn, "ToggleWebcam", "settings_use_webcam", "Use the webcam for the cards", UiPlace.At(UiCorner.Top, 380, 52, 0, 84 + 6));
        webcam.gameObject.AddComponent<CameraSourceToggle>(t => t.toggle = webcam);
        Entry(webcamColumn, "ButtonCalibrate", "settings_calibrate_webcam", "Measure the webcam", "camera", 2, calibration.Open, null);
        return page.gameObject;
    }

    private static void ShowTipsAgain()
    {
        TutorialPanel.ResetTutorial();
        MessageBox.ShowToast("settings_show_tips", "tips_reset_done", 2f);
    }

    private static void Entry(RectTransform column, string name, string key, string fallback, string icon, int index, Action open, Action? report)
    {
        var button = UiBuild.Button(column, name, key, fallback, UiPlace.At(UiCorner.Top, 380, 64, 0, index * 84), ButtonStyle.Secondary, icon, open);
        if (report is not null) button.onClick.AddListener(report);
    }
}
