using System.Diagnostics;
using CardVideo;
using Engine;
using Engine.Vision;
using HalvrenKit;
using Marlune;
using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace Bench;

/// <summary>
/// The webcam's card reading: marker detection and pose per 1280x720 picture of the test video against bare
/// OpenCV detection of the same pictures; card mode's frame in a real window with the camera picture behind four
/// tracked cards; and the time from a picture's arrival from the camera to its poses reaching the scene.
/// </summary>
public static class WebcamBenchmarks
{
    public const double DetectionGoalMs = 5.0;
    public const double DetectionRatioGoal = 1.2;

    public static void Register()
    {
        Program.Add("webcam-detection", Detection);
        Program.Add("webcam-card-mode", CardModeWindow);
    }

    private static string VideoFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"marlune-bench-webcam-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Ours (RGBA to grey, markers, pose of each) and bare OpenCV on the same pictures, alternating: detection of the
    /// grey picture with sub-pixel corners (with and without the colour conversion) and with OpenCV's defaults.
    /// </summary>
    private static BenchResult Detection()
    {
        var video = Path.Combine(VideoFolder(), "cards.mp4");
        TestVideo.Write(video, 10f);
        var pictures = Decode(video, 150);
        var camera = TestVideo.Camera;
        using var ours = new ArucoMarkerDetector();
        using var dictionary = CvAruco.GetPredefinedDictionary(PredefinedDictionaryType.Dict4X4_50);
        using var bare = new ArucoDetector(dictionary, new DetectorParameters { CornerRefinementMethod = CornerRefineMethod.Subpix }, new RefineParameters());
        using var plain = new ArucoDetector(dictionary, new DetectorParameters(), new RefineParameters());
        using var grey = new Mat();
        var found = new List<MarkerSighting>();
        var oursMs = new List<double>();
        var bareMs = new List<double>();
        var bareGreyMs = new List<double>();
        var plainMs = new List<double>();
        int sightings = 0;
        for (int round = 0; round < 4; round++)
            foreach (var rgba in pictures)
            {
                long t0 = Stopwatch.GetTimestamp();
                ours.Detect(rgba, camera, CardMarkerTargets.MarkerSide, found);
                double a = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                sightings += found.Count;

                long t1 = Stopwatch.GetTimestamp();
                using (var colour = Mat.FromPixelData(camera.Height, camera.Width, MatType.CV_8UC4, rgba))
                    Cv2.CvtColor(colour, grey, ColorConversionCodes.RGBA2GRAY);
                long t2 = Stopwatch.GetTimestamp();
                bare.DetectMarkers(grey, out _, out int[] _, out _);
                double b = Stopwatch.GetElapsedTime(t2).TotalMilliseconds;
                double bg = Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
                long t3 = Stopwatch.GetTimestamp();
                plain.DetectMarkers(grey, out _, out int[] _, out _);
                double c = Stopwatch.GetElapsedTime(t3).TotalMilliseconds;
                if (round == 0) continue; // the first round warms the caches
                oursMs.Add(a);
                bareMs.Add(b);
                bareGreyMs.Add(bg);
                plainMs.Add(c);
            }
        Directory.Delete(Path.GetDirectoryName(video)!, recursive: true);
        var (om, op) = Percentiles(oursMs);
        var (bm, bp) = Percentiles(bareMs);
        var (gm, gp) = Percentiles(bareGreyMs);
        var (pm, pp) = Percentiles(plainMs);
        Console.WriteLine($"bare OpenCV, default parameters     median {pm:0.000} ms  p95 {pp:0.000} ms  (no sub-pixel corners)");
        Console.WriteLine($"bare OpenCV, sub-pixel corners     median {bm:0.000} ms  p95 {bp:0.000} ms");
        Console.WriteLine($"bare OpenCV, RGBA to grey + detect median {gm:0.000} ms  p95 {gp:0.000} ms");
        Console.WriteLine($"ours: RGBA to grey, detect, pose   median {om:0.000} ms  p95 {op:0.000} ms  ({om / gm:0.00}x of bare with grey, {om / bm:0.00}x of bare detection, {om / pm:0.00}x of bare with defaults; goal {DetectionRatioGoal}x and {DetectionGoalMs} ms)");
        Console.WriteLine($"{sightings / (oursMs.Count * 4.0 / 3):0.0} markers per picture on average");
        return new BenchResult("webcam marker detection and pose per 1280x720 picture", om, op, DetectionGoalMs, 0);
    }

    /// <summary>Card mode in a 1280x720 window, the test video as the webcam, four cards tracked, its picture behind them.</summary>
    private static BenchResult CardModeWindow()
    {
        var folder = VideoFolder();
        var video = Path.Combine(folder, "four-cards.mp4");
        // The four cards of the test video, staying in view once they came.
        var cards = VideoPlan.Cards(30f).Select(c => c with { Leave = 1000f }).ToArray();
        TestVideo.Write(video, 30f, cards);
        var (window, world) = AppWindow.Open(Path.Combine(folder, "data"));
        using var _ = window;
        world.Services.Camera = new OpenCvCameraDevice(video);
        world.Services.MarkerDetectors = () => new ArucoMarkerDetector();
        if (world.Services.Permissions is HeadlessPermissions permissions) permissions.Grant(AppPermission.Camera);
        else world.Services.Permissions.RequestPermission(AppPermission.Camera, null);
        CameraSource.UsesWebcam = true;
        world.Scenes.LoadScene((int)HalvrenKit.Enum.Scene.MARKER_MODE);
        var clock = new RealClock();
        var wait = Stopwatch.StartNew();
        WebcamCards? webcam = null;
        // Until the four cards are tracked (they come in over the first four seconds), then five seconds to settle.
        while (wait.Elapsed.TotalSeconds < 40)
        {
            window.Step(world, clock);
            webcam ??= GameObject.FindObjectOfType<WebcamCards>();
            if (Tracked() >= 4 && wait.Elapsed.TotalSeconds > 9) break;
        }
        int tracked = Tracked();
        var latencies = new List<double>();
        long judged = -1;
        var result = FrameSampler.Measure($"webcam card mode frame 1280x720, camera picture, {tracked} cards tracked ({Threads()})", RenderBenchmarks.FrameGoalMs, () =>
        {
            window.Step(world, clock);
            if (webcam?.Provider is { } p && p.PicturesJudged != judged)
            {
                judged = p.PicturesJudged;
                latencies.Add(p.LastLatencySeconds * 1000);
            }
        }, warmup: 60, samples: 600);
        var (lm, lp) = Percentiles(latencies);
        Console.WriteLine($"arrival of a camera picture to its poses in the scene: median {lm:0.0} ms, p95 {lp:0.0} ms over {latencies.Count} pictures; {Tracked()} cards tracked at the end");
        CameraSource.UsesWebcam = false;
        AppWindow.Close();
        return result;
    }

    private static int Tracked() => GameObject.FindObjectsOfType<CustomTrackableEventHandler>(includeInactive: true).Count(h => h.isTracked);

    private static List<byte[]> Decode(string video, int count)
    {
        var list = new List<byte[]>();
        using var capture = new VideoCapture(video);
        using var bgr = new Mat();
        using var rgba = new Mat();
        // Skip the first seconds, while the cards are still coming in.
        capture.Set(VideoCaptureProperties.PosFrames, 100);
        while (list.Count < count && capture.Read(bgr) && !bgr.Empty())
        {
            Cv2.CvtColor(bgr, rgba, ColorConversionCodes.BGR2RGBA);
            var bytes = new byte[rgba.Rows * rgba.Cols * 4];
            System.Runtime.InteropServices.Marshal.Copy(rgba.Data, bytes, 0, bytes.Length);
            list.Add(bytes);
        }
        return list;
    }

    private static (double Median, double P95) Percentiles(List<double> values)
    {
        if (values.Count == 0) return (double.NaN, double.NaN);
        var sorted = values.Order().ToArray();
        return (sorted[sorted.Length / 2], sorted[(int)(sorted.Length * 0.95)]);
    }

    private static string Threads() => "LP_NUM_THREADS=" + (Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset");
}
