using System.Numerics;
using Engine;
using Engine.Raylib.Window;
using HalvrenKit;
using Marlune;
using Enum = HalvrenKit.Enum;

namespace Bench;

/// <summary>
/// A picture of card mode with cards on the desk after a fixed number of fixed-time frames at full quality,
/// for comparing what the renderer draws before and after a change (same cards, same spots, same frame).
/// </summary>
public static class CardDeskShot
{
    public static void Register() => Program.Add("cards-shot", Shot);

    public static BenchResult Shot()
    {
        RenderBenchmarks.RequireDisplay();
        var cards = int.TryParse(Environment.GetEnvironmentVariable("MARLUNE_BENCH_CARDS"), out var n) && n > 0 ? n : 12;
        var path = Environment.GetEnvironmentVariable("MARLUNE_BENCH_SHOT") ?? Path.Combine(Path.GetTempPath(), $"cards-{cards}.png");
        using var window = new WindowHost(new WindowOptions { Vsync = false, Audio = false });
        var world = World.Reset();
        window.Install(world);
        MarluneApp.Install(world);
        world.System<InputSystem>().Source = new ScriptedInput();
        LanguageController.CopyTranslationFileFromResource(Enum.TextType.UI);
        var clock = new FixedClock(1f / 60f);
        world.Scenes.LoadScene((int)Enum.Scene.MARKER_MODE);
        window.Step(world, clock);
        var desk = GameObject.FindObjectOfType<VirtualDesk>()!;
        var keys = desk.cards.Select(c => c.Key).Take(cards).ToArray();
        for (var i = 0; i < keys.Length; i++)
            desk.Put(keys[i], desk.transform.position + new Vector3((i % 6 - 2.5f) * 0.85f, 0, 0.6f - i / 6 * 0.75f), Quaternion.Identity);
        for (var i = 0; i < 120; i++) window.Step(world, clock);
        window.Step(world, clock, () => window.Capture.Save(path));
        Console.Error.WriteLine($"saved {path}");
        World.Current = null!;
        return new BenchResult($"card mode picture, {cards} cards", 0, 0, RenderBenchmarks.FrameGoalMs, 0);
    }
}
