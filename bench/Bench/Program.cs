namespace Bench;

/// <summary>Runs the benchmarks named on the command line (or all) and prints one line of figures each.</summary>
public static class Program
{
    private static readonly Dictionary<string, Func<BenchResult>> all = new()
    {
        ["frame"] = EngineBenchmarks.FrameWithThousandObjects,
        ["tasks"] = EngineBenchmarks.TenThousandTasks,
        ["tweens"] = EngineBenchmarks.FiveThousandTweens,
    };

    /// <summary>Other files add their benchmarks here (tweens, rendering, downloads).</summary>
    internal static void Add(string name, Func<BenchResult> run) => all[name] = run;

    public static int Main(string[] args)
    {
        ExtraBenchmarks.Register();
        RemoteBenchmarks.Register();
        Engine.Debug.ConsoleEnabled = false;
        var names = args.Length > 0 ? args : all.Keys.ToArray();
        foreach (var name in names)
        {
            if (!all.TryGetValue(name, out var run)) { Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", all.Keys)}"); return 2; }
            Console.WriteLine(run());
        }
        return 0;
    }
}
