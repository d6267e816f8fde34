using System.Globalization;

namespace Engine.Media;

/// <summary>The ffmpeg command lines of a recording: the pictures encoded as they come, then the sound joined in.</summary>
internal static class RecordArguments
{
    private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Raw RGBA frames of <paramref name="width"/>×<paramref name="height"/> on standard input, H.264 in an MP4 file.</summary>
    public static string[] Video(RecordingFormat f, int width, int height, string output)
    {
        // Any window size goes into the fixed picture, its shape kept and the rest black.
        string fit = $"scale={f.Width}:{f.Height}:force_original_aspect_ratio=decrease,pad={f.Width}:{f.Height}:(ow-iw)/2:(oh-ih)/2,setsar=1,format=yuv420p";
        int keyFrames = Math.Max(1, (int)MathF.Round(f.KeyFrameSeconds * f.FrameRate));
        return
        [
            "-hide_banner", "-nostdin", "-loglevel", "error", "-y",
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{width}x{height}", "-framerate", N(f.FrameRate), "-i", "pipe:0",
            "-vf", fit, "-c:v", "libx264", "-preset", "ultrafast", "-tune", "zerolatency",
            "-b:v", N(f.VideoBitRate), "-maxrate", N(f.VideoBitRate * 3 / 2), "-bufsize", N(f.VideoBitRate * 2),
            "-g", N(keyFrames), "-r", N(f.FrameRate), "-an", "-f", "mp4", output,
        ];
    }

    /// <summary>The pictures copied as they are, the raw float sound encoded to AAC, as a fast-start MP4.</summary>
    public static string[] Join(RecordingFormat f, string video, string sound, string output) =>
    [
        "-hide_banner", "-nostdin", "-loglevel", "error", "-y",
        "-i", video,
        "-f", "f32le", "-ar", N(f.SampleRate), "-ac", N(f.Channels), "-i", sound,
        "-map", "0:v:0", "-map", "1:a:0", "-c:v", "copy", "-c:a", "aac", "-b:a", "160k",
        "-movflags", "+faststart", "-f", "mp4", output,
    ];
}
