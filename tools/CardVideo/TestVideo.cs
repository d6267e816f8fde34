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
    public static void Write(string video, float seconds, bool withCards = true, int seed = 7, TextWriter? log = null) =>
        Write(video, seconds, withCards ? VideoPlan.Cards(seconds) : [], seed, log);

    /// <summary>Makes <paramref name="video"/> of <paramref name="seconds"/> showing <paramref name="cards"/>.</summary>
    public static void Write(string video, float seconds, CardMotion[] cards, int seed = 7, TextWriter? log = null)
    {
        int frames = (int)(seconds * VideoPlan.Fps);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(video))!);
        using var renderer = new FrameRenderer(Camera, cards, seed);
        using (var truth = new StreamWriter(TruthFile(video)))
        using (var encoder = Encoder(video))
        {
            for (int i = 0; i < frames; i++)
            {
                encoder.Write(renderer.Render(i, VideoPlan.Fps, out var t));
                truth.WriteLine(JsonSerializer.Serialize(t, Json));
                if (log is not null && i % VideoPlan.Fps == 0) log.Write($"\r{i * 100 / frames}%");
            }
        }
        log?.WriteLine($"\r{video}: {frames} frames");
    }

    /// <summary>Reads back the truth written beside a video.</summary>
    public static List<FrameTruth> ReadTruth(string video) =>
        File.ReadLines(TruthFile(video)).Select(l => JsonSerializer.Deserialize<FrameTruth>(l, Json)!).ToList();

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>An H.264 writer of BGR frames of the videos' size.</summary>
    public static FrameEncoder Encoder(string video)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(video))!);
        return new FrameEncoder(Start(video));
    }

    // Few encoder threads: the videos are made beside other work (a test run), which a full-machine encode would starve.
    private const string Threads = "2";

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
                     "-r", VideoPlan.Fps.ToString(), "-i", "-", "-threads", Threads, "-c:v", "libx264", "-preset", "veryfast", "-crf", "20", "-pix_fmt", "yuv420p",
                     "-movflags", "+faststart", video })
            info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new IOException("ffmpeg could not be started.");
    }
}
