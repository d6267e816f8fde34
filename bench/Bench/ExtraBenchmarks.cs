namespace Bench;

/// <summary>Benchmarks of subsystems that register themselves here.</summary>
internal static class ExtraBenchmarks
{
    public static void Register()
    {
        LibraryBenchmarks.Register();
        if (!Engine.Raylib.Platform.DisplayCheck.IsAvailable)
        {
            Console.Error.WriteLine($"Window benchmarks left out: {Engine.Raylib.Platform.DisplayCheck.Status.Message}");
            return;
        }
        Program.Add("showcase-window", RenderBenchmarks.ShowcaseWindow);
        Program.Add("showcase", RenderBenchmarks.Showcase);
        Program.Add("showcase-lp-unset", RenderBenchmarks.ShowcaseDefaultThreads);
        Program.Add("showcase-lp-4", RenderBenchmarks.ShowcaseFourThreads);
        Program.Add("showcase-lp-all", RenderBenchmarks.ShowcaseAllThreads);
        Program.Add("showcase-msaa", RenderBenchmarks.ShowcaseWithMsaa);
        Program.Add("showcase-scene-0.75", RenderBenchmarks.ShowcaseSceneScaled);
        Program.Add("startup", RenderBenchmarks.Startup);
        Program.Add("kelpbox-window", KelpboxBenchmarks.FullTankWindow);
        Program.Add("kelpbox", KelpboxBenchmarks.FullTank);
        Program.Add("recording", RecordingBenchmarks.Recording);
        Program.Add("recording-window", RecordingBenchmarks.RecordingWindow);
        SceneBenchmarks.Register();
        CardDeskBenchmarks.Register();
        CardDeskShot.Register();
        CardModeEntry.Register();
        CardlessBenchmarks.Register();
        WebcamBenchmarks.Register();
    }
}
