/*
 * Times showcase frames with and without video recording, in a child process that reports through
 * its console output. Recording starts this program again as "recording-window", passes the
 * child's lines on and turns the last one into the result. In the child, RecordingWindow uses one
 * window and world for plain frames, then frames with the scene kept, then the hand-over alone,
 * then a full recording. The plain frames come first because they are the baseline, taken before
 * capture is switched on.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Media;
using Engine.Raylib.Window;
using Engine.Showcase;

namespace Bench;

/// <summary>
/// What recording costs: the showcase in a 1280x720 window, frames timed without and then with a 60-second
/// recording (pictures read back from the renderer and the listener's mix fed to ffmpeg), with the frames the
/// recording dropped or repeated, the memory while recording and the file's size per minute. The window runs in
/// a process of its own ("recording-window"), as the other window benchmarks do.
/// </summary>
public static class RecordingBenchmarks
{
    /// <summary>
    /// Shared by the hand-over measurement and the full recording; its rate of 30 must agree with
    /// the picture spacing used in the hand-over's stamps.
    /// </summary>
    private static readonly RecordingFormat Format = new(1280, 720, 30, 48000, 2, (int)(960 * 540 * 11.4), 3);

    public static BenchResult Recording()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(RecordingBenchmarks).Assembly.Location);
        info.ArgumentList.Add("recording-window");
        using var process = Process.Start(info)!;
        // Standard error is drained in the background, because a child blocked on a full error
        // pipe would never close its standard output.
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"The recording benchmark failed:\n{output}\n{errors.Result}");
        var lines = output.Trim().Split('\n');
        foreach (var line in lines[..^1]) Console.WriteLine(line.TrimEnd());
        return Parse(lines[^1]);
    }

    public static BenchResult RecordingWindow()
    {
        using var window = new WindowHost(new WindowOptions { Vsync = false, Audio = false });
        var world = World.Reset();
        window.Install(world);
        world.System<InputSystem>().Source = new ScriptedInput();
        ShowcaseScene.Open(world);
        // Each step gets the same 1/60 s however long the frame really took; only the recording
        // runs on real time.
        var clock = new FixedClock(1f / 60f);
        var plain = FrameSampler.Measure("showcase frame, not recording", RenderBenchmarks.FrameGoalMs, () => window.Step(world, clock), warmup: 120, samples: 600);
        Console.WriteLine(plain);

        // The recording's own main-thread work, apart from the encoder competing for the cores: the scene kept by the
        // renderer before the interface, then taking the picture and handing it over.
        var capture = world.Services.ScreenCapture;
        capture.KeepScene = true;
        Console.WriteLine(FrameSampler.Measure("showcase frame, scene kept for recording", RenderBenchmarks.FrameGoalMs, () => window.Step(world, clock), warmup: 60, samples: 300));
        string folder = Path.Combine(Path.GetTempPath(), $"marlune-bench-rec-{Environment.ProcessId}");
        using (var handOver = new FfmpegVideoRecorder(FfmpegTools.Locate()).Start(Format, folder))
        {
            var picture = new Texture2D(1, 1);
            long stamp = 0;
            Console.WriteLine(FrameSampler.Measure("take the picture and hand it over", RenderBenchmarks.FrameGoalMs, () =>
            {
                capture.CaptureSceneInto(picture);
                // Stamps are in nanoseconds and grow before use: 33,333,333 for the first picture,
                // 66,666,666 for the second. They space the pictures evenly although the calls run
                // back to back.
                handOver.CommitFrame(picture.Pixels, picture.width, picture.height, stamp += 1_000_000_000L / 30);
            }, warmup: 30, samples: 300));
        }
        capture.KeepScene = false;

        var recording = (FfmpegRecording)new FfmpegVideoRecorder(FfmpegTools.Locate()).Start(Format, folder);
        // Pictures, sound and the 60-second limit share this clock, so they keep to one timeline.
        var realtime = new RealtimeClock();
        var pictures = new CameraInput(recording, Format, realtime);
        var sound = new AudioInput(recording, Format, realtime, null);
        var times = new List<double>();
        long peakWorkingSet = 0, peakHeap = 0;
        var process = Process.GetCurrentProcess();
        while (realtime.Seconds < 60)
        {
            long t0 = Stopwatch.GetTimestamp();
            window.Step(world, clock);
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            // Memory is read every 30th frame, after the frame's time is stored, so the reading
            // stays out of the figures. Refresh is needed because Process caches its values.
            if (times.Count % 30 == 0)
            {
                process.Refresh();
                peakWorkingSet = Math.Max(peakWorkingSet, process.WorkingSet64);
                peakHeap = Math.Max(peakHeap, GC.GetTotalMemory(false));
            }
        }
        double seconds = realtime.Seconds;
        pictures.Dispose();
        sound.Dispose();
        string? path = null;
        bool done = false;
        recording.FinishWriting(p => { path = p; done = true; });
        var finishing = Stopwatch.StartNew();
        while (!done) window.Step(world, clock);
        double finishSeconds = finishing.Elapsed.TotalSeconds;
        // The size must be read before the folder is deleted below; a null path counts as zero
        // bytes.
        long size = path is null ? 0 : new FileInfo(path).Length;
        recording.Dispose();
        Directory.Delete(folder, recursive: true);
        World.Current = null!;

        times.Sort();
        // For example, 60.02 s at 30 pictures a second gives 1800.6, rounded to 1801 slots.
        int expected = (int)Math.Round(seconds * Format.FrameRate);
        Console.WriteLine(FormattableString.Invariant(
            $"recording {seconds:0.0} s: {times.Count} app frames, {pictures.FramesCommitted} pictures taken of {expected} slots, {recording.FramesDropped} dropped, {recording.FramesRepeated} slots repeated, {recording.FramesEncoded} encoded"));
        Console.WriteLine(FormattableString.Invariant(
            $"recording memory: peak working set {peakWorkingSet / 1048576.0:0} MB, peak managed heap {peakHeap / 1048576.0:0} MB; file {size / 1048576.0 / seconds * 60:0.0} MB per minute; finishing took {finishSeconds:0.0} s"));
        // The indexes rely on the sort above: 6000 frames give entries 3000 and 5700. The final 0
        // stands where allocation goes, which is not measured here.
        var with = new BenchResult("showcase frame, recording 1280x720", times[times.Count / 2], times[(int)(times.Count * 0.95)], RenderBenchmarks.FrameGoalMs, 0);
        Console.WriteLine(with);
        return with;
    }

    /// <summary>
    /// Depends on the printed form of BenchResult: "median 8.1 ms  p95 12.4 ms" is cut after
    /// "median", then at each "ms", leaving 8.1 and "p95 12.4". A change to that wording must be
    /// matched here.
    /// </summary>
    private static BenchResult Parse(string line)
    {
        var parts = line.Split("median")[1].Split("ms");
        double median = double.Parse(parts[0].Trim(), CultureInfo.InvariantCulture);
        double p95 = double.Parse(parts[1].Replace("p95", "").Trim(), CultureInfo.InvariantCulture);
        return new BenchResult("showcase frame, recording 1280x720", median, p95, RenderBenchmarks.FrameGoalMs, 0);
    }
}
