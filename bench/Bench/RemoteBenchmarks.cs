/*
 * Times two content-loading paths without a window and reports median, 95th percentile and bytes
 * allocated per run. TenNotifications fills a temporary folder, serves it from this process and
 * points the app's settings at it while Carousel repeats the start-up; SampleModel loads an
 * archive from disk and needs no server. Both make one extra run first and discard it. Pump steps
 * the host until a condition holds, and Result turns the collected times into figures.
 */
using System.Diagnostics;
using System.Text;
using ContentServer.Hosting;
using Engine;
using Engine.Testing;
using HalvrenKit;
using HalvrenStudio;
using Marlune;
using Enum = HalvrenKit.Enum;

namespace Bench;

/// <summary>
/// Remote content, headless, against the content service on 127.0.0.1: from the start-up scene's first frame to
/// the popup carousel built with ten notifications and all their pictures shown, and loading the sample model
/// archive into a placed copy. Each figure is the time of one whole run, over several runs.
/// </summary>
public static class RemoteBenchmarks
{
    private const int Runs = 15;
    private static readonly string Sample = Path.Combine(AppContext.BaseDirectory, "sample-content");

    public static void Register()
    {
        Program.Add("notifications", TenNotifications);
        Program.Add("glb", SampleModel);
    }

    public static BenchResult TenNotifications()
    {
        string served = Folder("served");
        Directory.CreateDirectory(Path.Combine(served, "pictures"));
        string[] pictures = ["ClownAnemonefish.png", "ReefMantaRay.png", "GreenSeaTurtle.png", "GiantKelp.png"];
        // Ten pictures of their own: a second page asking for a picture still on its way stays empty.
        for (int i = 0; i < 10; i++) File.Copy(Path.Combine(Sample, "pictures", pictures[i % 4]), Path.Combine(served, "pictures", $"notice{i}.png"));
        var list = new StringBuilder("[");
        // In this raw string single braces are literal JSON and only {{i}} is filled in, so entry
        // 3 asks for pictures/notice3.png, one of the files copied above.
        for (int i = 0; i < 10; i++)
            list.Append(i > 0 ? "," : "").Append($$"""{"id":"n{{i}}","type":"POPUP","title":"Notice {{i}}","messages":["Line"],"image":"pictures/notice{{i}}.png","button_text":"OK","url":""}""");
        File.WriteAllText(Path.Combine(served, "notifications.json"), list.Append(']').ToString());
        var server = ContentServerHost.StartAsync(served).GetAwaiter().GetResult();
        try
        {
            // Disposed on leaving the try block, so the settings are restored before the server
            // stops and its folder is deleted.
            using var urls = AppSettings.Override(AppSettings.ForServer(server.BaseUrl.ToString()));
            return Result("start-up to carousel, 10 notifications", Carousel(), 1000);
        }
        finally
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(served, recursive: true);
        }
    }

    private static (List<double> Times, long Bytes) Carousel()
    {

        var times = new List<double>();
        long allocated = 0;
        for (int run = 0; run < Runs + 1; run++)
        {
            // A new folder for each run, so nothing saved by the previous run can shorten this
            // one.
            string data = Folder("data");
            using var host = new TestHost(dataDir: data);
            MarluneApp.Install(host.World);
            // Counts this thread's allocations only; work done on other threads shows in the time
            // but not in the bytes.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            host.LoadScene((int)Enum.Scene.INTRO_SCENE);
            Pump(host, () => ServerNotificationController.HasInstance && !ServerNotificationController.Instance.IsFetching);
            ServerNotificationController.ShowNotification();
            var c = ServerNotificationController.Instance;
            // The count is checked as well because All is true for an empty list, which would end
            // the wait before any page exists.
            Pump(host, () => Pages(c).Count == 10 && Pages(c).All(i => i.sprite is not null));
            // The first run pays for starting the process's HTTP and JSON machinery; it is not counted.
            if (run > 0)
            {
                times.Add(clock.Elapsed.TotalMilliseconds);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // Disposed by hand because the using would act only at the end of the iteration, after
            // the data folder is deleted.
            host.Dispose();
            Directory.Delete(data, recursive: true);
        }
        return (times, allocated / Runs);
    }

    public static BenchResult SampleModel()
    {
        using var host = new TestHost();
        string path = Path.Combine(Sample, "ClownAnemonefish.glb");
        var times = new List<double>();
        long allocated = 0;
        for (int run = 0; run < Runs + 1; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            var archive = AssetArchive.LoadFromFile(path);
            var copy = EngineObject.Instantiate(archive.LoadAsset(archive.GetAllAssetNames()[0])!);
            host.Step();
            if (run > 0)
            {
                times.Add(clock.Elapsed.TotalMilliseconds);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            // Removing the copy and the step after it come after the figures are taken, so
            // clean-up is not charged to the run.
            EngineObject.Destroy(copy);
            host.Step();
        }
        return Result($"sample model archive ({new FileInfo(path).Length / 1024} KB) to placed copy", (times, allocated / Runs), 100);
    }

    /// <summary>
    /// Built afresh on each call, since pages appear while the host is being stepped. Every child
    /// of the panel must hold an ImageURL.
    /// </summary>
    private static List<Image> Pages(ServerNotificationController c) =>
        Enumerable.Range(0, c.imageURLPanel!.transform.childCount)
            .Select(i => c.imageURLPanel.transform.GetChild(i).gameObject.GetComponentInChildren<ImageURL>()!.thisImage!).ToList();

    /// <summary>
    /// Tests the condition before stepping, so a condition already met costs no step. The 30-second
    /// limit is checked between steps and cannot interrupt one; the yield lets server and download
    /// threads run.
    /// </summary>
    private static void Pump(TestHost host, Func<bool> done)
    {
        var limit = Stopwatch.StartNew();
        while (!done())
        {
            if (limit.Elapsed.TotalSeconds > 30) throw new TimeoutException("the benchmark's run never finished");
            host.Step();
            Thread.Yield();
        }
    }

    private static BenchResult Result(string name, (List<double> Times, long Bytes) runs, double goalMs)
    {
        var times = runs.Times;
        times.Sort();
        // With 15 times the median is index 7 and the 95th percentile is index 14 (14.25 rounded
        // up, less one), which is the slowest run.
        return new BenchResult(name, times[times.Count / 2], times[(int)Math.Ceiling(times.Count * 0.95) - 1], goalMs, runs.Bytes, "run");
    }

    /// <summary>
    /// Creates the folder before returning it; the caller deletes it. The random part keeps
    /// repeated runs apart.
    /// </summary>
    private static string Folder(string kind)
    {
        string path = Path.Combine(Path.GetTempPath(), $"marlune-bench-{kind}-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(path);
        return path;
    }
}
