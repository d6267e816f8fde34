using System.Diagnostics;
using System.Text.Json;
using Engine;
using OpenCvSharp;

namespace CardVideo;

/// <summary>
/// Writes a test video (H.264 MP4 through ffmpeg, as a webcam's picture would be compressed) and beside it the
/// true poses of its cards, one line of JSON per frame (<see cref="TruthFile"/>).
/// </summary>
public static class TestVideo
{
    public static string TruthFile(string video) => Path.ChangeExtension(video, ".truth.jsonl");

    /// <summary>The camera the videos are made with: a typical webcam at 1280x720.</summary>
    public static CameraIntrinsics Camera => CameraIntrinsics.FromFieldOfView(VideoPlan.Width, VideoPlan.Height);

    /// <summary>Makes <paramref name="video"/> of <paramref name="seconds"/>; with no cards, only the table.</summary>
    public static void Write(string video, float seconds, bool withCards = true, int seed = 7, TextWriter? log = null)
    {
        var cards = withCards ? VideoPlan.Cards(seconds) : [];
        int frames = (int)(seconds * VideoPlan.Fps);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(video))!);
        using var renderer = new FrameRenderer(Camera, cards, seed);
        using var truth = new StreamWriter(TruthFile(video));
        using var ffmpeg = Start(video);
        var stderr = ffmpeg.StandardError.ReadToEndAsync();
        var input = ffmpeg.StandardInput.BaseStream;
        var row = new byte[VideoPlan.Width * VideoPlan.Height * 3];
        for (int i = 0; i < frames; i++)
        {
            var frame = renderer.Render(i, VideoPlan.Fps, out var t);
            System.Runtime.InteropServices.Marshal.Copy(frame.Data, row, 0, row.Length);
            input.Write(row);
            truth.WriteLine(JsonSerializer.Serialize(t, Json));
            if (log is not null && i % VideoPlan.Fps == 0) log.Write($"\r{i * 100 / frames}%");
        }
        input.Close();
        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode != 0) throw new IOException("ffmpeg could not write the video: " + stderr.Result.Trim());
        log?.WriteLine($"\r{video}: {frames} frames");
    }

    /// <summary>Reads back the truth written beside a video.</summary>
    public static List<FrameTruth> ReadTruth(string video) =>
        File.ReadLines(TruthFile(video)).Select(l => JsonSerializer.Deserialize<FrameTruth>(l, Json)!).ToList();

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private static Process Start(string video)
    {
        var exe = Environment.GetEnvironmentVariable("MARLUNE_FFMPEG") is { Length: > 0 } f ? f : "ffmpeg";
        var info = new ProcessStartInfo(exe)
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-y", "-loglevel", "error", "-f", "rawvideo", "-pix_fmt", "bgr24", "-s", $"{VideoPlan.Width}x{VideoPlan.Height}",
                     "-r", VideoPlan.Fps.ToString(), "-i", "-", "-c:v", "libx264", "-preset", "veryfast", "-crf", "20", "-pix_fmt", "yuv420p",
                     "-movflags", "+faststart", video })
            info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new IOException("ffmpeg could not be started.");
    }
}
