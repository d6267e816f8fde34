/*
 * Times narration, scene changes and library frames. The two cache benchmarks drive SpeechCache
 * directly; PressToSound and SceneChange run the app in a TestHost and step it with StepUntil
 * until a condition holds; LibraryFrame opens a real window and leaves the timing to FrameSampler.
 * Times are in milliseconds and reach BenchResult through the percentile helpers at the end.
 * Benchmarks with several figures print the extra ones and return one.
 */
using System.Diagnostics;
using Engine;
using Engine.Media;
using Engine.Raylib.Window;
using Engine.Testing;
using HalvrenKit;
using Marlune;
using Enum = HalvrenKit.Enum;

namespace Bench;

/// <summary>
/// The library's figures: how long narration takes to be heard (espeak-ng on first use, then the cache), how long
/// the scene changes from card mode and back take, and the frame time in the library in a 1280x720 window.
/// </summary>
internal static class LibraryBenchmarks
{
    /// <summary>
    /// Port 1 on the loopback address, where normally nothing listens, so settings made for this
    /// server do not lead to an outside machine.
    /// </summary>
    private const string ClosedServer = "http://127.0.0.1:1";

    // About 120 words, in sentences of the length the catalogue's stories have.
    private static readonly string Story = string.Join(" ", Enumerable.Repeat(
        "The green sea turtle swims across whole oceans to reach the beach where it hatched. " +
        "It grazes on seagrass and algae, which keeps the meadows healthy for many other animals. " +
        "Its shell is light and smooth, so it glides through the water with slow strokes of its flippers.", 2))
        + " Young turtles drift for years in the open sea before they come home. Sadly nets and plastic hurt many of them.";

    public static void Register()
    {
        Program.Add("narration-espeak", NarrationFirstTime);
        Program.Add("narration-cached", NarrationCached);
        Program.Add("narration-press-to-sound", PressToSound);
        Program.Add("library-scene-change", SceneChange);
        // The others here need no display; the narration ones check for espeak-ng when they run,
        // not on registration.
        if (Engine.Raylib.Platform.DisplayCheck.IsAvailable) Program.Add("library-frame", LibraryFrame);
    }

    /// <summary>
    /// The process id keeps runs going on at the same time out of each other's folders.
    /// </summary>
    private static string TempFolder(string name) => Path.Combine(Path.GetTempPath(), $"marlune-bench-{name}-{Environment.ProcessId}");

    /// <summary>A 120-word story spoken by espeak-ng into the cache: a new text each time.</summary>
    public static BenchResult NarrationFirstTime()
    {
        var speech = RequireEspeak();
        string folder = TempFolder("speech");
        try
        {
            var cache = new SpeechCache(folder, speech);
            var times = Time(12, i =>
            {
                // The reading number makes each text new to the cache, so all twelve are really
                // spoken.
                var job = cache.Prepare("en-us", NarrationVoices.WordsPerMinute, Story + $" This is reading {i}.");
                job.WaitDone(TimeSpan.FromMinutes(1));
                // A job without a result after the wait ends the benchmark, so a failed reading is
                // not counted as a quick one.
                if (job.Result is null) throw new InvalidOperationException(job.Error);
            });
            return Figures($"narration 120 words, espeak-ng ({Words(Story)} words)", times, 1000);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>The same story again: read from the cache, no process.</summary>
    public static BenchResult NarrationCached()
    {
        var speech = RequireEspeak();
        string folder = TempFolder("speech-cached");
        try
        {
            var cache = new SpeechCache(folder, speech);
            // This untimed call fills the cache; the 200 timed calls below ask for the same voice,
            // speed and text.
            cache.Prepare("en-us", NarrationVoices.WordsPerMinute, Story).WaitDone(TimeSpan.FromMinutes(1));
            var times = Time(200, _ => cache.Prepare("en-us", NarrationVoices.WordsPerMinute, Story).WaitDone(TimeSpan.FromMinutes(1)));
            return Figures("narration 120 words, from the cache", times, 1000);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// The library headless with espeak-ng: the narration button pressed, frames stepped at real time until the
    /// name sounds and until the story sounds; the first run with an empty cache, the next ones cached.
    /// </summary>
    public static BenchResult PressToSound()
    {
        var speech = RequireEspeak();
        var first = new List<double>();
        var story = new List<double>();
        var cached = new List<double>();
        for (int run = 0; run < 5; run++)
        {
            using var host = LibraryHost(speech);
            var item = ArModelManager.Instance.MyLibraryData.GetItemLibrary("ClownAnemonefish")!;
            // The run number gives each run its own story text, and it is set before the library
            // opens on the item.
            item.Description = Story + $" Run {run}.";
            OpenLibrary(host);
            var player = GameObject.FindObjectOfType<VoiceOverPlayer>()!;
            var source = player._audioSource!;
            // This clock runs on through both waits, so the story time includes the name: a name
            // at 200 ms and a story at 900 ms are stored as 200 and 900, not 200 and 700.
            var clock = Stopwatch.StartNew();
            host.Click("ButtonNarration");
            StepUntil(host, () => source.isPlaying);
            first.Add(clock.Elapsed.TotalMilliseconds);
            // Several sentences tell the story from the name, which sounds first; while nothing is
            // being spoken the pattern is false too.
            StepUntil(host, () => player.Speaking is { Sentences.Count: > 1 });
            story.Add(clock.Elapsed.TotalMilliseconds);

            // This click comes while the story sounds and is not timed; the clock restarts before
            // the second click, the one measured.
            host.Click("ButtonNarration");
            clock.Restart();
            host.Click("ButtonNarration");
            StepUntil(host, () => source.isPlaying);
            cached.Add(clock.Elapsed.TotalMilliseconds);
        }
        // With five runs the largest time is also the p95, since (int)(5 * 0.95) = 4 is the last
        // index.
        Console.WriteLine(new BenchResult("press to story sounding, first time", Median(story), story.Max(), 1000, 0));
        Console.WriteLine(new BenchResult("press to name sounding, cached", Median(cached), cached.Max(), 100, 0));
        return new BenchResult("press to name sounding, first time", Median(first), first.Max(), 1000, 0);
    }

    /// <summary>Card mode to the library (settled on its first species) and back, through the loading panel, headless.</summary>
    public static BenchResult SceneChange()
    {
        // Silent speech lets this run without espeak-ng and keeps synthesis out of the
        // scene-change times.
        using var host = LibraryHost(new SilentSpeech());
        host.LoadScene((int)Enum.Scene.MARKER_MODE);
        var there = new List<double>();
        var back = new List<double>();
        for (int i = 0; i < 8; i++)
        {
            var clock = Stopwatch.StartNew();
            // Names card mode as the scene to return to; the Escape press below is then waited on
            // until card mode is active.
            AppData.Instance.lastSceneBuildIndex = (int)Enum.Scene.MARKER_MODE;
            TransitionController.LoadSceneAsync((int)Enum.Scene.LIBRARY_MODE);
            // HasInstance is tested before Instance is used, as the manager may not exist yet
            // while the scene loads. The time ends only when an item is selected and loading is
            // over.
            StepUntil(host, () => SceneManager.GetActiveScene().buildIndex == (int)Enum.Scene.LIBRARY_MODE && LibraryManager.HasInstance
                && LibraryManager.Instance.selectedItem is not null && !TransitionController.IsLoading);
            there.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
            host.PressKey(KeyCode.Escape);
            StepUntil(host, () => SceneManager.GetActiveScene().buildIndex == (int)Enum.Scene.MARKER_MODE && !TransitionController.IsLoading);
            back.Add(clock.Elapsed.TotalMilliseconds);
        }
        // Eight round trips put the median at sorted entry 4 and the p95 at entry 7, the slowest
        // trip.
        Console.WriteLine(new BenchResult("library back to card mode (headless)", Median(back), Percentile(back, 0.95), 1000, 0));
        return new BenchResult("card mode to the library (headless)", Median(there), Percentile(there, 0.95), 1000, 0);
    }

    /// <summary>The library in a 1280x720 window without sound, the clownfish on the stage and the globe turning.</summary>
    public static BenchResult LibraryFrame()
    {
        string data = TempFolder("frame");
        // The data folder is set before the app is installed and scenes load, so what they store
        // goes to the temporary folder, which is deleted at the end.
        AppFolders.SetPersistentDataPath(data);
        using var settings = AppSettings.Override(AppSettings.ForServer(ClosedServer));
        using var window = new WindowHost(new WindowOptions { Vsync = false, Audio = false });
        var world = World.Reset();
        window.Install(world);
        world.System<InputSystem>().Source = new ScriptedInput();
        MarluneApp.Install(world);
        LanguageController.CopyTranslationFileFromResource(Enum.TextType.UI);
        LanguageController.CopyTranslationFileFromResource(Enum.TextType.DESCRIPTION);
        world.Scenes.LoadScene((int)Enum.Scene.LIBRARY_MODE);
        var clock = new FixedClock(1f / 60f);
        // At 1/60 s a step, the 120 warm-up steps give the scene two seconds of game time to
        // settle before sampling.
        var result = FrameSampler.Measure($"library frame 1280x720 (LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"})",
            RenderBenchmarks.FrameGoalMs, () => window.Step(world, clock), warmup: 120, samples: 600);
        World.Current = null!;
        Directory.Delete(data, recursive: true);
        return result;
    }

    /// <summary>
    /// Fails at once with the reason espeak-ng cannot be used, before a cache folder or host is
    /// made.
    /// </summary>
    private static EspeakSpeech RequireEspeak()
    {
        var speech = EspeakSpeech.Locate();
        if (speech.UnavailableReason is { } reason) throw new InvalidOperationException(reason);
        return speech;
    }

    /// <summary>
    /// The speech service is replaced after the install and before a scene loads, so the library's
    /// scripts find the given one. The caller owns the host and disposes of it.
    /// </summary>
    private static TestHost LibraryHost(ISpeechSynthesizer speech)
    {
        var host = new TestHost();
        var settings = AppSettings.Override(AppSettings.ForServer(ClosedServer));
        MarluneApp.Install(host.World);
        host.World.Services.Speech = speech;
        LanguageController.CopyTranslationFileFromResource(Enum.TextType.UI);
        LanguageController.CopyTranslationFileFromResource(Enum.TextType.DESCRIPTION);
        return host;
    }

    /// <summary>
    /// Returns when an item is selected and the loading panel is hidden; a panel that does not
    /// exist counts as hidden.
    /// </summary>
    private static void OpenLibrary(TestHost host)
    {
        AppData.Instance.lastSceneBuildIndex = (int)Enum.Scene.MARKER_MODE;
        host.LoadScene((int)Enum.Scene.LIBRARY_MODE);
        StepUntil(host, () => LibraryManager.HasInstance && LibraryManager.Instance.selectedItem is not null && !(MessageBox.Instance.loadingPanel?.activeSelf ?? false));
    }

    // Frames at the host's fixed step, as fast as they go, until the condition holds (or a minute passes).
    private static void StepUntil(TestHost host, Func<bool> done)
    {
        // The limit is real time, not game time. The condition is tested before each step, so one
        // that already holds costs no frame.
        var limit = Stopwatch.StartNew();
        while (!done())
        {
            if (limit.Elapsed.TotalSeconds > 60) throw new TimeoutException("the library did not get there in a minute");
            host.Step();
        }
    }

    /// <summary>
    /// Passes the index to the action, so a caller can make each pass different, and keeps the
    /// times in order of running.
    /// </summary>
    private static List<double> Time(int count, Action<int> run)
    {
        var times = new List<double>(count);
        for (int i = 0; i < count; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            run(i);
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        return times;
    }

    private static BenchResult Figures(string name, List<double> times, double goalMs) => new(name, Median(times), Percentile(times, 0.95), goalMs, 0);

    private static double Median(List<double> times) => Percentile(times, 0.5);

    /// <summary>
    /// Picks a measured value without interpolating: 12 times give entry 6 for the median and
    /// (int)11.4 = 11 for the p95. The Min keeps p = 1 inside the array; an empty list has no valid
    /// index and throws.
    /// </summary>
    private static double Percentile(List<double> times, double p)
    {
        var sorted = times.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];
    }

    /// <summary>
    /// Empty parts are dropped, so doubled spaces do not raise the count.
    /// </summary>
    private static int Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
}
