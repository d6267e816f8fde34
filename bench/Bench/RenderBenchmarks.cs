using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Engine.Raylib.Platform;
using Engine.Raylib.Window;
using Engine.Showcase;

namespace Bench;

/// <summary>
/// Frame time of the showcase in a real 1280×720 window (the world step, drawing and showing the frame), and
/// the time from starting the desktop executable to its first drawn frame. They need a display (run under
/// xvfb-run -a). raylib opens one window per process and llvmpipe reads LP_NUM_THREADS when it starts, so
/// each variant runs in a process of its own: this program again, with "showcase-window" and the settings in
/// its environment.
/// </summary>
public static partial class RenderBenchmarks
{
    /// <summary>One frame at 60 Hz: the goal for the 95th percentile.</summary>
    public const double FrameGoalMs = 16.7;

    private const string MsaaVariable = "MARLUNE_BENCH_MSAA";
    private const string ScaleVariable = "MARLUNE_BENCH_SCENE_SCALE";

    /// <summary>The showcase in a window of this process, with MSAA (unset: the window's own choice) and the scene scale from the environment.</summary>
    public static BenchResult ShowcaseWindow()
    {
        RequireDisplay();
        bool? msaa = Environment.GetEnvironmentVariable(MsaaVariable) switch { "0" => false, "1" => true, _ => null };
        var scale = float.TryParse(Environment.GetEnvironmentVariable(ScaleVariable), CultureInfo.InvariantCulture, out var s) ? s : 1f;
        using var window = new WindowHost(new WindowOptions { Vsync = false, Msaa = msaa, Audio = false });
        var world = World.Reset();
        window.Install(world);
        window.Renderer.SceneScale = scale;
        world.System<InputSystem>().Source = new ScriptedInput();
        ShowcaseScene.Open(world);
        var clock = new FixedClock(1f / 60f);
        var name = $"showcase frame 1280x720{(window.Multisampled ? ", MSAA" : "")}{(scale < 1 ? FormattableString.Invariant($", scene at {scale:0.##}") : "")} ({Threads()})";
        var result = FrameSampler.Measure(name, FrameGoalMs, () => window.Step(world, clock), warmup: 120, samples: 600);
        World.Current = null!;
        return result;
    }

    public static BenchResult Showcase() => InChild();

    public static BenchResult ShowcaseFourThreads() => InChild(("LP_NUM_THREADS", "4"));

    public static BenchResult ShowcaseAllThreads() => InChild(("LP_NUM_THREADS", Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture)));

    public static BenchResult ShowcaseDefaultThreads() => InChild(("LP_NUM_THREADS", null));

    public static BenchResult ShowcaseWithMsaa() => InChild((MsaaVariable, "1"));

    public static BenchResult ShowcaseSceneScaled() => InChild((ScaleVariable, "0.75"));

    /// <summary>Starts the desktop executable on the showcase with a script that quits after the first frames; its own report of the first frame is the figure.</summary>
    public static BenchResult Startup()
    {
        RequireDisplay();
        var dll = DesktopExecutable();
        var script = Path.Combine(Path.GetTempPath(), $"marlune-bench-{Environment.ProcessId}.txt");
        File.WriteAllText(script, "wait 0.05\nquit\n");
        var times = new List<double>();
        try
        {
            for (var i = 0; i < 7; i++) times.Add(FirstFrameMs(dll, script));
        }
        finally
        {
            File.Delete(script);
        }
        times.Sort();
        return new BenchResult($"start to first frame ({Threads()})", times[times.Count / 2], times[^1], 1000, 0);
    }

    // Runs "showcase-window" in a fresh process of this program and reads its figures back.
    private static BenchResult InChild(params (string Name, string? Value)[] environment) => InChild("showcase-window", environment);

    /// <summary>Runs the window benchmark <paramref name="benchmark"/> in a fresh process of this program and reads its figures back.</summary>
    internal static BenchResult InChild(string benchmark, params (string Name, string? Value)[] environment)
    {
        RequireDisplay();
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(RenderBenchmarks).Assembly.Location);
        info.ArgumentList.Add(benchmark);
        foreach (var (name, value) in environment)
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        var (code, output, errors) = Run(info, TimeSpan.FromMinutes(3));
        var match = Figures().Match(output);
        if (code != 0 || !match.Success) throw new InvalidOperationException($"The window benchmark failed (exit {code}):\n{output}\n{errors}");
        double Number(string group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
        return new BenchResult(match.Groups["name"].Value.Trim(), Number("median"), Number("p95"), FrameGoalMs, Number("alloc"));
    }

    private static double FirstFrameMs(string dll, string script)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { dll, "--showcase", "--script", script, "--data-dir", Path.Combine(Path.GetTempPath(), "marlune-bench-data") })
            info.ArgumentList.Add(a);
        info.Environment["MARLUNE_REPORT_STARTUP"] = "1";
        var (code, _, errors) = Run(info, TimeSpan.FromMinutes(1));
        var match = FirstFrame().Match(errors);
        if (!match.Success) throw new InvalidOperationException($"The app did not report its first frame (exit {code}):\n{errors}");
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static (int Code, string Output, string Errors) Run(ProcessStartInfo info, TimeSpan timeout)
    {
        using var process = Process.Start(info) ?? throw new InvalidOperationException("Could not start dotnet.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{info.FileName} {string.Join(' ', info.ArgumentList)} did not finish in {timeout.TotalSeconds:0} s.");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    private static string DesktopExecutable()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Marlune.sln"))) dir = dir.Parent;
        foreach (var config in new[] { "Release", "Debug" })
        {
            var dll = Path.Combine(dir?.FullName ?? ".", "src", "Marlune.Desktop", "bin", config, "net10.0", "Marlune.Desktop.dll");
            if (File.Exists(dll)) return dll;
        }
        throw new FileNotFoundException("Build the desktop app first: dotnet build src/Marlune.Desktop -c Release");
    }

    internal static void RequireDisplay()
    {
        if (!DisplayCheck.IsAvailable) throw new InvalidOperationException(DisplayCheck.Status.Message);
    }

    internal static string Threads() => "LP_NUM_THREADS=" + (Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset");

    [GeneratedRegex(@"^(?<name>.+?)\s+median\s+(?<median>[\d.]+) ms\s+p95\s+(?<p95>[\d.]+) ms.*alloc (?<alloc>[\d.]+) B/frame", RegexOptions.Multiline)]
    private static partial Regex Figures();

    [GeneratedRegex(@"first frame drawn ([\d.]+) ms")]
    private static partial Regex FirstFrame();
}
