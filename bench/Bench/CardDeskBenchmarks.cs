/*
 * Measures card mode against two bare replays of one of its own frames and prints the comparison.
 * Compare is the parent: for each thread count and card count it calls Child, which starts this
 * assembly again with the cards-window command and passes the settings in environment variables.
 * Window is that command: it builds the scene, records a frame, times the modes in turn and writes
 * result lines to stdout. Child reads those lines back with the Line and Head patterns, so the
 * printed text is the contract between the two processes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Engine;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using HalvrenKit;
using Marlune;
using Enum = HalvrenKit.Enum;

namespace Bench;

/// <summary>
/// Card mode with 1, 6, 12 and 24 cards on the virtual desk against bare raylib drawing the same meshes: (a) with
/// a plain lit shader, (b) with the app's own underwater material and sky backdrop. The app against (b) is what the
/// engine and renderer add; (b) against (a) is what the look costs. The three run interleaved in one window
/// (rounds of app, plain and look frames, the order turning each round) so a busy machine weighs on all alike;
/// each card count and llvmpipe thread count runs in a process of its own.
/// </summary>
public static partial class CardDeskBenchmarks
{
    /// <summary>
    /// Compare reads this as a comma-separated list, such as 1,12, to limit the table's rows; Child
    /// then sets it to a single number for Window.
    /// </summary>
    private const string CardsVariable = "MARLUNE_BENCH_CARDS";
    private const string RoundsVariable = "MARLUNE_BENCH_ROUNDS";
    private const string FramesVariable = "MARLUNE_BENCH_FRAMES";
    private const string QualityVariable = "MARLUNE_BENCH_ADAPTIVE";
    private static readonly int[] CardCounts = [1, 6, 12, 24];
    private const string ModesVariable = "MARLUNE_BENCH_MODES";
    /// <summary>
    /// Child demands a result for each of these modes. A narrower MARLUNE_BENCH_MODES is inherited
    /// by the child process and makes Child throw, so it suits running cards-window directly.
    /// </summary>
    private static readonly string[] AllModes = ["app", "look", "plain"];

    public static void Register()
    {
        Program.Add("cards-window", Window);
        Program.Add("cards", Compare);
    }

    /// <summary>Every card count with all llvmpipe threads and with 4, printed as a table of medians, p95s and ratios.</summary>
    public static BenchResult Compare()
    {
        var threads = new[] { Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture), "4" };
        var counts = Environment.GetEnvironmentVariable(CardsVariable) is { Length: > 0 } only
            ? only.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray() : CardCounts;
        BenchResult? twelve = null;
        foreach (var t in threads)
        {
            var table = new StringBuilder();
            table.AppendLine(CultureInfo.InvariantCulture, $"LP_NUM_THREADS={t}");
            table.AppendLine("| cards | triangles / draws | app median / p95 (ms) | look median / p95 | plain median / p95 | app / look | look / plain | app / plain | app alloc (B/frame) |");
            table.AppendLine("|---|---|---|---|---|---|---|---|---|");
            foreach (var n in counts)
            {
                var figures = Child(n, t);
                var (app, look, plain) = (figures["app"], figures["look"], figures["plain"]);
                table.AppendLine(FormattableString.Invariant(
                    $"| {n} | {figures.Triangles} / {figures.Draws} | {app.MedianMs:0.0} / {app.P95Ms:0.0} | {look.MedianMs:0.0} / {look.P95Ms:0.0} | {plain.MedianMs:0.0} / {plain.P95Ms:0.0} | {app.MedianMs / look.MedianMs:0.00}x | {look.MedianMs / plain.MedianMs:0.00}x | {app.MedianMs / plain.MedianMs:0.00}x | {app.BytesPerFrame:0} |"));
                if (n == 12 && t != "4") twelve = app;
            }
            Console.WriteLine(table);
        }
        // One more run at the heaviest default load with adaptive quality on; just its app figures
        // are reported, outside the table.
        var quick = Child(24, "4", adaptive: true)["app"];
        Console.WriteLine(FormattableString.Invariant($"adaptive quality on, LP_NUM_THREADS=4, 24 cards: app median {quick.MedianMs:0.0} ms, p95 {quick.P95Ms:0.0} ms"));
        // When no 12-card row was kept, as with MARLUNE_BENCH_CARDS=1,6, the result is a row of
        // zeros against the frame goal.
        return twelve ?? new BenchResult("card mode", 0, 0, RenderBenchmarks.FrameGoalMs, 0);
    }

    /// <summary>The interleaved rounds in a window of this process, for the card count in the environment.</summary>
    public static BenchResult Window()
    {
        RenderBenchmarks.RequireDisplay();
        int cards = Number(CardsVariable, 12), rounds = Number(RoundsVariable, 5), frames = Number(FramesVariable, 120);
        var adaptive = Environment.GetEnvironmentVariable(QualityVariable) == "1";
        using var window = new WindowHost(new WindowOptions { Vsync = false, Audio = false, AdaptiveQuality = adaptive });
        var world = World.Reset();
        window.Install(world);
        MarluneApp.Install(world);
        world.System<InputSystem>().Source = new ScriptedInput();
        LanguageController.CopyTranslationFileFromResource(Enum.TextType.UI);
        var clock = new FixedClock(1f / 60f);
        world.Scenes.LoadScene((int)Enum.Scene.MARKER_MODE);
        // One step after the scene load comes before LayCards, which throws if it finds no desk.
        window.Step(world, clock);
        LayCards(cards);
        // With adaptive quality, long enough for it to settle on a step.
        for (var i = 0; i < (adaptive ? 400 : 120); i++) window.Step(world, clock);

        if (Environment.GetEnvironmentVariable("MARLUNE_BENCH_NOUI") == "1") window.Renderer.DrawInterface = false;
        var frame = new FrameRecording();
        // Recording is on for a single step, so the timed app frames later do not pay for it. It
        // follows the interface switch and the settling frames, so the replays draw the settled
        // scene.
        window.Renderer.Recording = frame;
        window.Step(world, clock);
        window.Renderer.Recording = null;
        using var bare = new BareReplay(frame);

        // One mode alone (MARLUNE_BENCH_MODES=app) is for profiling.
        var modes = Environment.GetEnvironmentVariable(ModesVariable) is { Length: > 0 } m ? m.Split(',') : AllModes;
        // Room for all samples up front, 5 * 120 = 600 by default, keeps the lists from growing
        // inside the loop whose allocations are counted.
        var samples = modes.ToDictionary(m => m, _ => new List<double>(rounds * frames));
        long allocated = 0;
        var time = world.Time.time;
        for (var r = 0; r < rounds; r++)
        {
            for (var k = 0; k < modes.Length; k++)
            {
                // The start shifts by one each round: app, look, plain, then look, plain, app,
                // then plain, app, look. With fewer modes the modulo shortens the cycle.
                var mode = modes[(r + k) % modes.Length];
                // The look frames advance the shared time by 1/60 s so that the water moves. The
                // plain replay never reads the time it is given. A mode name other than app or
                // look falls through to plain.
                Action step = mode switch
                {
                    "app" => () => window.Step(world, clock),
                    "look" => () => bare.Frame(appLook: true, time += 1f / 60f),
                    _ => () => bare.Frame(appLook: false, time),
                };
                // Ten untimed frames keep the switch from the previous mode out of the samples.
                for (var i = 0; i < 10; i++) step();
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < frames; i++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    step();
                    samples[mode].Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                }
                // The counter covers the current thread, and just the app's share is kept; the
                // replays report 0 bytes.
                if (mode == "app") allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        // -1 stands for a tracking provider that is not the virtual desk; the Head pattern allows
        // the minus sign.
        var tracked = world.Services.Tracking is VirtualDeskProvider desk ? desk.Cards.Count(c => c.Tracked) : -1;
        // Child parses this line with Head, so a change of wording here needs the same change
        // there.
        Console.WriteLine(FormattableString.Invariant($"cards {cards} tracked {tracked} triangles {frame.Triangles} draws {frame.Surfaces.Count}"));
        var r0 = window.Renderer;
        Console.WriteLine(FormattableString.Invariant($"app frame: {r0.SurfacesDrawn} surfaces over all cameras, {RenderRegistry.Of(world).Cameras.Count} cameras, {r0.BubblesDrawn} bubbles, {r0.InterfaceItemsDrawn} interface items"));
        if (adaptive) Console.WriteLine(FormattableString.Invariant($"adaptive quality: step {window.Quality.Level}, scene at {window.Quality.Current.SceneScale:0.##}, caustics {(window.Quality.Current.Caustics ? "on" : "off")}"));
        BenchResult? app = null;
        foreach (var mode in modes)
        {
            var times = samples[mode].ToArray();
            Array.Sort(times);
            // Indices into the sorted times: with 600 samples the median is entry 300 and the p95
            // entry 570, with no interpolation.
            var result = new BenchResult($"{mode} {cards} cards", times[times.Length / 2], times[(int)(times.Length * 0.95)], RenderBenchmarks.FrameGoalMs,
                mode == "app" ? allocated / (double)(rounds * frames) : 0);
            Console.WriteLine(result);
            if (mode == "app") app = result;
        }
        World.Current = null!;
        return app!;
    }

    // A grid over the middle of the table, as many cards as asked, each square to the first view.
    private static void LayCards(int count)
    {
        var desk = GameObject.FindObjectOfType<VirtualDesk>() ?? throw new InvalidOperationException("Card mode has no virtual desk.");
        var keys = desk.cards.Select(c => c.Key).Take(count).ToArray();
        // Fewer cards than asked would put a wrong count on the result, so the run stops instead.
        if (keys.Length < count) throw new InvalidOperationException($"Only {keys.Length} cards exist.");
        const int columns = 6;
        for (var i = 0; i < keys.Length; i++)
        {
            // Columns are centred on the desk and rows step back along z. Card 7 is column 1, row
            // 1: x = (1 - 2.5) * 0.85 = -1.275 and z = 0.6 - 0.75 = -0.15 from the desk's
            // position.
            var spot = desk.transform.position + new Vector3((i % columns - (columns - 1) / 2f) * 0.85f, 0, 0.6f - i / columns * 0.75f);
            desk.Put(keys[i], spot, Quaternion.Identity);
        }
    }

    /// <summary>
    /// A variable that is missing, not a whole number, zero or negative gives the fallback.
    /// </summary>
    private static int Number(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;

    /// <summary>
    /// Results keyed by mode name, with the recorded frame's triangle and draw counts that hold for
    /// the whole run.
    /// </summary>
    private sealed class Figures : Dictionary<string, BenchResult>
    {
        public int Triangles { get; set; }
        public int Draws { get; set; }
    }

    /// <summary>
    /// A new process is needed for each thread count because llvmpipe takes LP_NUM_THREADS from the
    /// environment when it starts up.
    /// </summary>
    private static Figures Child(int cards, string threads, bool adaptive = false)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(CardDeskBenchmarks).Assembly.Location);
        info.ArgumentList.Add("cards-window");
        info.Environment[CardsVariable] = cards.ToString(CultureInfo.InvariantCulture);
        info.Environment["LP_NUM_THREADS"] = threads;
        if (adaptive) info.Environment[QualityVariable] = "1";
        using var process = Process.Start(info) ?? throw new InvalidOperationException("Could not start dotnet.");
        // Stderr is drained in the background while stdout is read to its end. Reading them one
        // after the other could hang: a child blocked on a full stderr pipe never closes stdout.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var figures = new Figures();
        foreach (Match m in Line().Matches(output))
        {
            double Get(string g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
            figures[m.Groups["mode"].Value] = new BenchResult(m.Groups["mode"].Value, Get("median"), Get("p95"), RenderBenchmarks.FrameGoalMs, Get("alloc"));
        }
        var head = Head().Match(output);
        // A zero exit code is not enough; the head line and all the modes must have been found
        // too. Otherwise the exception carries both output streams.
        if (process.ExitCode != 0 || !head.Success || figures.Count != AllModes.Length)
            throw new InvalidOperationException($"The card-mode window failed (exit {process.ExitCode}):\n{output}\n{errors.Result}");
        figures.Triangles = int.Parse(head.Groups["tri"].Value, CultureInfo.InvariantCulture);
        figures.Draws = int.Parse(head.Groups["draws"].Value, CultureInfo.InvariantCulture);
        // Progress goes to stderr, which leaves stdout to the tables and results.
        Console.Error.WriteLine(head.Value);
        foreach (var line in output.Split('\n'))
            if (line.StartsWith("adaptive quality:", StringComparison.Ordinal)) Console.Error.WriteLine(line);
        return figures;
    }

    /// <summary>
    /// Matches what BenchResult.ToString prints for names like "app 12 cards". A line with "median
    /// 8.1234 ms", "p95 9.5000 ms" and "alloc 512 B/frame" yields app, 8.1234, 9.5 and 512.
    /// Multiline lets the anchor match at each line's start.
    /// </summary>
    [GeneratedRegex(@"^(?<mode>app|look|plain) \d+ cards\s+median\s+(?<median>[\d.]+) ms\s+p95\s+(?<p95>[\d.]+) ms.*alloc (?<alloc>[\d.]+) B/frame", RegexOptions.Multiline)]
    private static partial Regex Line();

    [GeneratedRegex(@"cards \d+ tracked -?\d+ triangles (?<tri>\d+) draws (?<draws>\d+)")]
    private static partial Regex Head();
}
