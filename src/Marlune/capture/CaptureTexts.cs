namespace Marlune;

/// <summary>The interface-file keys of photo capture and video recording that are not fixed settings.</summary>
internal static class CaptureTexts
{
    public const string StorageAllow = "storage_access_allow";
    public const string MaydayTitle = "sn_mayday_title";
    public const string PictureSaveFailed = "picture_save_failed";
    public const string RecordingFailed = "video_record_failed";
    public const string Finishing = "video_finishing";
    public const string NeedsFfmpeg = "recording_needs_ffmpeg";
    public const string EntryNeedsFfmpeg = "tool_record_needs_ffmpeg";
    public const string Stop = "recording_stop";
    public const string Recording = "recording_label";
}
