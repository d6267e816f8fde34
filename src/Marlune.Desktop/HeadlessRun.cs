using Engine;
using Engine.Scripting;

namespace Marlune.Desktop;

/// <summary>Runs the app without a window at a fixed time step, for scripts and checks.</summary>
internal static class HeadlessRun
{
    public const float Step = 1f / 30f;

    public static int Run(CommandLine options, IReadOnlyList<ScriptCommand>? script)
    {
        var world = World.Reset();
        var platform = world.Services;
        platform.Speech = Engine.Media.EspeakSpeech.Locate();
        WebcamServices.Install(platform, options);
        platform.ScreenWidth = options.Width;
        platform.ScreenHeight = options.Height;
        var input = new ScriptedInput();
        world.System<InputSystem>().Source = input;

        var host = new HeadlessScriptHost(world);
        var runner = script is null ? null : new ScriptRunner(script, input, host);
        MarluneApp.Start(world);

        float limit = options.MaxSeconds ?? (script is null ? 10f : float.MaxValue);
        while (!host.QuitRequested && world.Time.unscaledTime < limit)
        {
            runner?.Tick();
            if (runner is { Finished: true }) break;
            world.Step(Step);
        }
        if (options.ScreenshotAtExit is not null)
            Console.Error.WriteLine("A headless run has no picture; --screenshot is ignored.");
        return runner?.Failure is null ? 0 : 1;
    }
}
