using Engine;
using Engine.Raylib.Window;
using HalvrenKit;
using HalvrenStudio;
using Marlune;
using Enum = HalvrenKit.Enum;

namespace Bench;

/// <summary>
/// Frame time of two app scenes in a real 1280×720 window, audio off: the holo view showing the catalogue's
/// largest model four times, and the ocean layers while the cross-section scrolls up and down all the way. Each
/// runs in a process of its own (one window per process).
/// </summary>
public static class SceneBenchmarks
{
    public static void Register()
    {
        Program.Add("holo-window", HoloWindow);
        Program.Add("ocean-window", OceanWindow);
        Program.Add("holo", () => RenderBenchmarks.InChild("holo-window"));
        Program.Add("ocean", () => RenderBenchmarks.InChild("ocean-window"));
    }

    public static BenchResult HoloWindow()
    {
        using var window = Open(out var world, out var clock);
        string key = LargestModel(out int triangles);
        world.Scenes.LoadScene((int)Enum.Scene.HOLO_MODE);
        window.Step(world, clock);
        var c = HoloModeSceneController.Instance;
        c.infoPanel!.SetActive(false);
        c.keyModel = key;
        c.GenerateHoloModel();
        return FrameSampler.Measure($"holo view, 4 x {key} ({triangles} triangles)", RenderBenchmarks.FrameGoalMs, () => window.Step(world, clock), warmup: 120, samples: 600);
    }

    public static BenchResult OceanWindow()
    {
        using var window = Open(out var world, out var clock);
        world.Scenes.LoadScene((int)Enum.Scene.OCEAN_LAYERS);
        window.Step(world, clock);
        var scroll = OceanLayersSceneController.Instance.mainScrollRect!._scrollRect!;
        int frame = 0;
        // Down and up the whole cross-section every 300 frames (5 s at 60 Hz).
        void Step()
        {
            float t = frame++ % 300 / 300f;
            scroll.verticalNormalizedPosition = MathF.Abs(1f - 2f * t);
            window.Step(world, clock);
        }
        return FrameSampler.Measure("ocean layers, scrolling", RenderBenchmarks.FrameGoalMs, Step, warmup: 120, samples: 600);
    }

    private static WindowHost Open(out World world, out FixedClock clock)
    {
        RenderBenchmarks.RequireDisplay();
        var window = new WindowHost(new WindowOptions { Vsync = false, Audio = false });
        world = World.Reset();
        window.Install(world);
        MarluneApp.Install(world);
        world.System<InputSystem>().Source = new ScriptedInput();
        LanguageController.CopyTranslationFileFromResource(Enum.TextType.UI);
        clock = new FixedClock(1f / 60f);
        return window;
    }

    // The catalogue entry whose template draws the most triangles.
    private static string LargestModel(out int triangles)
    {
        var library = CatalogueFiles.Library;
        string best = "";
        triangles = -1;
        for (int i = 0; i < library.NumberLibraryData(); i++)
        {
            string key = library.GetIDByIndex(i);
            if (library.GetItemLibrary(key)?.PrefabModel is not { } template) continue;
            int count = template.GetComponentsInChildren<MeshRenderer>(true).Sum(r => r.sharedMesh is { } m ? m.triangles.Length / 3 : 0);
            if (count > triangles) (best, triangles) = (key, count);
        }
        return best;
    }
}
