using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Raylib.Window;
using HalvrenKit;
using Marlune;
using Enum = HalvrenKit.Enum;

namespace Bench;

/// <summary>
/// The first change into card mode in a run (the card faces, the desk and the tray are made then), in a window at real
/// time with the loading panel showing: the longest frames from asking for the scene to card mode running.
/// </summary>
public static class CardModeEntry
{
    public static void Register()
    {
        Program.Add("cards-entry-window", Window);
        Program.Add("cards-entry", () => RenderBenchmarks.InChild("cards-entry-window"));
    }

    public static BenchResult Window()
    {
        RenderBenchmarks.RequireDisplay();
        using var window = new WindowHost(new WindowOptions { Vsync = false, Audio = false });
        var world = World.Reset();
        window.Install(world);
        world.System<InputSystem>().Source = new ScriptedInput();
        MarluneApp.Start(world);
        var clock = new RealClock();
        for (var i = 0; i < 90; i++) window.Step(world, clock);

        var frames = new List<double>();
        var whole = Stopwatch.StartNew();
        // The start-up scene's start button, as a person would press it.
        if (GameObject.FindObjectOfType<IntroSceneController>() is { } intro) intro.StartApp();
        else TransitionController.LoadSceneAsync((int)Enum.Scene.MARKER_MODE);
        while (whole.Elapsed.TotalSeconds < 20)
        {
            var t0 = Stopwatch.GetTimestamp();
            window.Step(world, clock);
            frames.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            if (SceneManager.GetActiveScene().buildIndex == (int)Enum.Scene.MARKER_MODE && !TransitionController.IsLoading) break;
        }
        var total = whole.Elapsed.TotalMilliseconds;
        var longest = frames.OrderDescending().ToArray();
        Console.Error.WriteLine(FormattableString.Invariant(
            $"card mode entry: {frames.Count} frames in {total:0} ms, longest {string.Join(", ", longest.Take(3).Select(f => f.ToString("0", CultureInfo.InvariantCulture)))} ms, {frames.Count(f => f > 100)} over 100 ms"));
        World.Current = null!;
        return new BenchResult("longest frame entering card mode", longest[0], longest.Length > 1 ? longest[1] : longest[0], 100, 0);
    }
}
