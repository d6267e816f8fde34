namespace Engine.Media;

/// <summary>
/// Records MP4 files with ffmpeg child processes (H.264 pictures, AAC sound). Without ffmpeg on this computer
/// <see cref="UnavailableReason"/> says so in one sentence and nothing starts; the app goes on.
/// </summary>
public sealed class FfmpegVideoRecorder : IVideoRecorder
{
    private readonly FfmpegTools tools;

    public FfmpegVideoRecorder(FfmpegTools tools) => this.tools = tools;

    /// <summary>The recorder for this computer: ffmpeg from a setting, the MARLUNE_FFMPEG variable or the PATH. Never throws.</summary>
    public static FfmpegVideoRecorder TryCreate(string? ffmpegPath = null) => new(FfmpegTools.Locate(ffmpegPath));

    // Recording needs ffmpeg alone (ffprobe is for playing); the reason is the tools' own, about recordings.
    public string? UnavailableReason => tools.FfmpegPath is null ? tools.MissingReason?.Replace("Videos need", "Recordings need") : null;

    public IRecording Start(RecordingFormat format, string folder)
    {
        if (UnavailableReason is { } why) throw new InvalidOperationException(why);
        return new FfmpegRecording(tools.FfmpegPath!, format, folder);
    }
}
