using Engine;
using Engine.Raylib.Window;
using Marlune;

namespace Bench;

/// <summary>
/// A full tank in a real 1280×720 window: the Kelpbox scene restored with 50 animals of twelve species, all
/// swimming, timed per frame (world step, drawing and showing) after they have settled, with the bytes a steady
/// frame allocates. Run under Xvfb; each run is a process of its own, like the showcase.
/// </summary>
public static class KelpboxBenchmarks
{
    private static readonly string[] Species =
    [
        "ClownAnemonefish", "WhaleShark", "ReefMantaRay", "GreenSeaTurtle", "Mandarinfish", "BanggaiCardinalfish",
        "TitanTriggerfish", "HumpheadWrasse", "SpottedSeahorse", "BlacktipReefShark", "UpsideDownJellyfish", "DayOctopus",
    ];

    public static BenchResult FullTank() => RenderBenchmarks.InChild("kelpbox-window");

    public static BenchResult FullTankWindow()
    {
        RenderBenchmarks.RequireDisplay();
        string folder = Path.Combine(Path.GetTempPath(), $"marlune-bench-kelpbox-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        AppFolders.SetPersistentDataPath(folder);
        // 50 animals: four or five of each species.
        var entries = Species.Select((key, i) => $"{{\"keyModel\":\"{key}\",\"number\":{(i < 2 ? 5 : 4)}}}");
        File.WriteAllText(SaveLoad.FilePath, "{\"objsData\":[" + string.Join(",", entries) + "]}");
        try
        {
            using var window = new WindowHost(new WindowOptions { Vsync = false, Audio = false });
            var world = World.Reset();
            window.Install(world);
            world.System<InputSystem>().Source = new ScriptedInput();
            MarluneApp.Install(world);
            world.Scenes.LoadScene((int)HalvrenKit.Enum.Scene.AR_KELPBOX);
            var clock = new FixedClock(1f / 60f);
            for (int i = 0; i < 60; i++) window.Step(world, clock);
            int count = ObjectSpawner.Instance.Count;
            var result = FrameSampler.Measure($"kelpbox frame, {count} animals swimming, 1280x720 ({RenderBenchmarks.Threads()})",
                RenderBenchmarks.FrameGoalMs, () => window.Step(world, clock), warmup: 120, samples: 600);
            World.Current = null!;
            return result;
        }
        finally
        {
            AppFolders.SetPersistentDataPath(null);
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
