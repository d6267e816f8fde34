using System.Diagnostics;
using Engine;
using Engine.Raylib.Platform;
using Engine.Raylib.Window;
using Engine.Scripting;
using Engine.Showcase;

namespace Marlune.Desktop;

/// <summary>
/// Runs the app (or the showcase) in a window: one world step per displayed frame with real time. A script
/// drives scripted input instead of the mouse and keyboard while it runs and ends the app when done.
/// </summary>
internal static class WindowRun
{
    /// <summary>Exit code when there is no display to open a window on.</summary>
    public const int NoDisplay = 3;

    /// <summary>Set to any value to print how long the first frame took from process start.</summary>
    public const string StartupReportVariable = "MARLUNE_REPORT_STARTUP";

    public static int Run(CommandLine options, IReadOnlyList<ScriptCommand>? script)
    {
        var display = DisplayCheck.Status;
        if (!display.IsAvailable)
        {
            Console.Error.WriteLine(display.Message);
            return NoDisplay;
        }

        using var window = new WindowHost(new WindowOptions { Width = options.Width, Height = options.Height, Fullscreen = options.Fullscreen, Theme = OceanTheme.Theme, AdaptiveQuality = options.AdaptiveQuality });
        window.Renderer.SceneScale = options.SceneScale;
        var world = World.Reset();
        world.Services.App = new DesktopAppPlatform();
        world.Services.Video = Engine.Media.FfmpegVideoBackend.TryCreate();
        world.Services.Recorder = Engine.Media.FfmpegVideoRecorder.TryCreate();
        world.Services.Permissions = new DesktopPermissions();
        world.Services.Gallery = new DesktopGallery();
        world.Services.Speech = Engine.Media.EspeakSpeech.Locate();
        WebcamServices.Install(world.Services, options);
        window.Install(world);

        var scripted = new ScriptedInput();
        var host = new WindowScriptHost(world, window.Capture);
        var runner = script is null ? null : new ScriptRunner(script, scripted, host);
        if (runner is not null) world.System<InputSystem>().Source = scripted;

        // The showcase greets in the app's languages, so it shows the app's flags too.
        FlagIcons.Register();
        if (options.Showcase) ShowcaseScene.Open(world);
        else MarluneApp.Start(world);

        var clock = new RealClock();
        var reportStartup = Environment.GetEnvironmentVariable(StartupReportVariable) is not null;
        while (true)
        {
            if (runner is { Finished: false })
            {
                runner.Tick();
                if (runner.Finished) break;
            }
            if (host.QuitRequested || !window.Step(world, clock)) break;
            if (reportStartup && window.FramesShown == 1) ReportStartup();
        }

        var saved = options.ScreenshotAtExit is not { } path || SaveScreenshot(window, path);
        return runner?.Failure is null && saved ? 0 : 1;
    }

    // A screenshot that was asked for and not saved fails the run, so scripts and tests do not miss it.
    private static bool SaveScreenshot(WindowHost window, string path)
    {
        try
        {
            window.Capture.Save(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Console.Error.WriteLine($"Could not save the screenshot {path}: {e.Message}");
            return false;
        }
    }

    private static void ReportStartup()
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine(FormattableString.Invariant($"first frame drawn {since.TotalMilliseconds:0} ms after process start"));
    }
}
