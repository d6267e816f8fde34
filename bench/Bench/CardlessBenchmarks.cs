using System.Numerics;
using Engine;
using Engine.Raylib.Window;
using HalvrenKit;
using Marlune;

namespace Bench;

/// <summary>
/// Frame time of the cardless scene in a real 1280×720 window, with species standing on the table: one animal
/// visiting with three habitats beside it, or ten animals at once. The species are put on the table through the
/// picker and the habitat buttons, given twenty seconds to settle, then left to swim and sway while frames are
/// measured. The table with its strips alone is the baseline.
/// </summary>
public static class CardlessBenchmarks
{
    public static void Register()
    {
        Program.Add("cardless-fish-three-habitats", () => Measure("cardless frame 1280x720, one animal and three habitats", OneFishThreeHabitats));
        Program.Add("cardless-ten-species", () => Measure("cardless frame 1280x720, ten animals", TenAnimals));
        Program.Add("cardless-table-only", () => Measure("cardless frame 1280x720, the table and strips only", () => { }));
    }

    private static BenchResult Measure(string name, Action place)
    {
        var (window, world) = AppWindow.Open(Path.Combine(Path.GetTempPath(), $"marlune-bench-cardless-{Environment.ProcessId}"));
        using var _ = window;
        ConstantData.ALREADY_SHOW_CARDLESSMODE_POPUP = true;
        world.Scenes.LoadScene((int)HalvrenKit.Enum.Scene.MARKERLESS_MODE);
        var clock = new FixedClock(1f / 60f);
        for (int i = 0; i < 10; i++) window.Step(world, clock);
        ARModeSceneController.Instance.HideIntro();
        GameObject.FindObjectOfType<RoomSurface>()!.StartScan();
        for (int i = 0; i < 120; i++) window.Step(world, clock);
        place();
        // Twenty seconds of game time: the animals reach their habitats and every first-use cache is filled.
        for (int i = 0; i < 1200; i++) window.Step(world, clock);
        var result = FrameSampler.Measure($"{name} ({Threads()})", RenderBenchmarks.FrameGoalMs, () => window.Step(world, clock), warmup: 120, samples: 600);
        AppWindow.Close();
        return result;
    }

    private static void OneFishThreeHabitats()
    {
        MarkerlessLibraryHandler.Instance.SelectItem("BanggaiCardinalfish");
        float x = -1.2f;
        foreach (var key in new[] { "StaghornCoral", "LongSpinedSeaUrchin", "MagnificentSeaAnemone" })
        {
            var button = CardlessModeInteractionController.Instance._HabitatKey.First(b => b.Key == key);
            var wrap = button.GetHabitat()!.transform.parent!;
            wrap.position = new Vector3(x, 0, 0.6f);
            button.GetHabitat()!.GetComponent<CardModeHabitatInteraction>()!.SetHabitatState(true);
            x += 1.2f;
        }
    }

    // The picker shows one animal at a time; the other nine are shown again beside it, spread over the table.
    private static void TenAnimals()
    {
        string[] keys = ["ClownAnemonefish", "WhaleShark", "ReefMantaRay", "Dugong", "GreenSeaTurtle", "HawksbillTurtle", "Mandarinfish", "TitanTriggerfish", "SpottedSeahorse", "DayOctopus"];
        var picker = MarkerlessLibraryHandler.Instance;
        foreach (var key in keys) picker.SelectItem(key);
        for (int i = 0; i < keys.Length; i++)
        {
            var wrap = ArModelManager.Instance.SelectGameObjectFromPooling(keys[i])!.transform.parent!;
            wrap.gameObject.SetActive(true);
            wrap.position = new Vector3(-2f + (i % 5) * 1f, 0, i < 5 ? -0.6f : 0.8f);
        }
    }

    private static string Threads() => "LP_NUM_THREADS=" + (Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset");
}
