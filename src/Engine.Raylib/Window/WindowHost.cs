namespace Engine.Raylib.Window;

using Engine.Raylib.Audio;
using Engine.Raylib.Capture;
using Engine.Raylib.Input;
using Engine.Raylib.Platform;
using Engine.Raylib.Rendering;
using Engine.Raylib.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// The desktop window and its services: opens the window (after checking for a display), plugs the
/// renderer, input, sound, screen capture and text measurer into a world, and shows one frame per world
/// step, timing each for adaptive quality (when on). F11 toggles full screen, and so does the app setting
/// <see cref="Screen.fullScreen"/>; Escape is left to the app as its back key.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private bool _fullscreen;
    private bool _disposed;
    private readonly FrameQuality _frameQuality;

    /// <exception cref="NoDisplayException">There is no display to open a window on.</exception>
    public WindowHost(WindowOptions? options = null)
    {
        Options = options ?? new WindowOptions();
        var display = DisplayCheck.Status;
        if (!display.IsAvailable) throw new NoDisplayException(display.Message);

        // fc-match runs a process per font asked for: let that happen while the window opens.
        var fontLookup = Task.Run(() =>
        {
            FontLocator.Default.Find(FontRole.Body);
            FontLocator.Default.Find(FontRole.Heading);
        });
        var flags = ConfigFlags.HighDpiWindow;
        if (Options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (Options.Vsync) flags |= ConfigFlags.VSyncHint;
        Multisampled = Options.Msaa ?? !RendererProbe.IsLikelySoftware;
        if (Multisampled) flags |= ConfigFlags.Msaa4xHint;
        if (Options.Hidden) flags |= ConfigFlags.HiddenWindow;
        NativeLog.Install();
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(flags);
        InitWindow(Options.Width, Options.Height, Options.Title);
        if (!IsWindowReady()) throw new InvalidOperationException("The window could not be opened (see the raylib log above); OpenGL 3.3 is needed.");
        if (Options.Resizable) SetWindowMinSize(Options.MinWidth, Options.MinHeight);
        SetExitKey(KeyboardKey.Null);
        if (Options.MaxFps > 0) SetTargetFPS(Options.MaxFps);
        if (Options.Fullscreen) ToggleFullscreenMode();

        fontLookup.Wait();
        Renderer = new RaylibRenderBackend(theme: Options.Theme);
        Input = new RaylibInputSource();
        Audio = new RaylibAudioBackend(Options.Audio);
        Capture = new RaylibScreenCapture(Renderer);
        Quality = new AdaptiveQuality { Enabled = Options.AdaptiveQuality };
        _frameQuality = new FrameQuality(Renderer, Quality);
    }

    /// <summary>Steps the scene's quality with the frame times (enabled by <see cref="WindowOptions.AdaptiveQuality"/>;
    /// turning <see cref="AdaptiveQuality.Enabled"/> off restores full quality from the next frame).</summary>
    public AdaptiveQuality Quality { get; }

    public WindowOptions Options { get; }

    /// <summary>Whether the window asked for multisampling.</summary>
    public bool Multisampled { get; }

    public RaylibRenderBackend Renderer { get; }

    public RaylibInputSource Input { get; }

    public RaylibAudioBackend Audio { get; }

    public RaylibScreenCapture Capture { get; }

    /// <summary>Frames shown so far.</summary>
    public int FramesShown { get; private set; }

    public bool IsFullscreen => _fullscreen;

    /// <summary>Plugs the window's services into <paramref name="world"/> and makes its input the world's.</summary>
    public void Install(World world)
    {
        var s = world.Services;
        s.Renderer = Renderer;
        s.Audio = Audio;
        s.ScreenCapture = Capture;
        s.TextMeasurer = Renderer.Fonts;
        s.FullScreen = _fullscreen;
        UpdateScreen(s);
        world.System<InputSystem>().Source = Input;
    }

    /// <summary>
    /// Runs one displayed frame: window events, one world step with the clock's delta, drawing and showing.
    /// <paramref name="drawn"/> runs after the world drew and before the frame is shown (its picture is still
    /// readable then). False when the window was closed or the app asked to quit.
    /// </summary>
    public bool Step(World world, IClock clock, Action? drawn = null)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (WindowShouldClose()) return false;
        var services = world.Services;
        if (IsKeyPressed(KeyboardKey.F11)) services.FullScreen = !_fullscreen;
        if (services.FullScreen != _fullscreen) ToggleFullscreenMode();
        services.FullScreen = _fullscreen;
        UpdateScreen(services);

        BeginDrawing();
        world.Step(clock.NextDelta());
        drawn?.Invoke();
        EndDrawing();
        Renderer.Presented();
        FramesShown++;
        _frameQuality.Shown();
        return !services.App.QuitRequested && !WindowShouldClose();
    }

    /// <summary>Steps until the window closes or the app quits; <paramref name="beforeFrame"/> runs before each step.</summary>
    public void Run(World world, IClock clock, Action? beforeFrame = null)
    {
        do beforeFrame?.Invoke();
        while (Step(world, clock));
    }

    private static void UpdateScreen(PlatformServices s)
    {
        s.ScreenWidth = Math.Max(1, GetRenderWidth());
        s.ScreenHeight = Math.Max(1, GetRenderHeight());
        var dpi = GetWindowScaleDPI();
        float scale = dpi.X > 0 ? dpi.X : 1f;
        s.ScreenDpi = 96f * scale;
        // The monitor's physical height over its height in drawn pixels (screen units times the scale).
        int monitor = GetCurrentMonitor();
        int physicalMm = GetMonitorPhysicalHeight(monitor), heightPx = GetMonitorHeight(monitor);
        s.ScreenPixelMm = physicalMm > 0 && heightPx > 0 ? physicalMm / (heightPx * scale) : 0f;
    }

    // Borderless full screen on the current monitor: no video mode change, quick to switch back.
    private void ToggleFullscreenMode()
    {
        ToggleBorderlessWindowed();
        _fullscreen = IsWindowState(ConfigFlags.BorderlessWindowMode);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Capture.Dispose();
        Audio.Dispose();
        Renderer.Dispose();
        CloseWindow();
    }
}
