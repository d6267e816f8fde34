using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>The interface-file keys of photo capture and video recording, and their fixed texts where a file lacks them.</summary>
internal static class CaptureTexts
{
    public const string StorageAllow = "storage_access_allow";
    public const string MaydayTitle = "sn_mayday_title";
    public const string PictureSaveFailed = "picture_save_failed";
    public const string RecordingFailed = "video_record_failed";
    public const string Finishing = "video_finishing";
    public const string NeedsFfmpeg = "record_ffmpeg_missing";
    public const string EntryNeedsFfmpeg = "tool_record_needs_ffmpeg";
    public const string Stop = "tool_record_stop";
    public const string Recording = "recording_label";

    /// <summary>"Storage": the title of the saving-files notice.</summary>
    public static string StorageTitle => Or("storage_access_title", "Storage");

    /// <summary>"Yohoo!!": the title of the photo-saved toast.</summary>
    public static string SavedTitle => Or("capture_success_title", "Yohoo!!");

    /// <summary>"MARLUNE": the title of the save-video question.</summary>
    public static string QuestionTitle => Or("app_name", "MARLUNE");

    private static string Or(string key, string fallback)
    {
        string text = LanguageController.GetTranslation(Enum.TextType.UI, key);
        return string.IsNullOrWhiteSpace(text) ? fallback : text;
    }
}
