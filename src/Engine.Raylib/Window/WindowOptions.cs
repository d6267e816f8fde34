namespace Engine.Raylib.Window;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    /// <summary>The window's title; unset, the app's name.</summary>
    public string Title { get; init; } = AppIdentity.Current.Name;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public int MinWidth { get; init; } = 960;
    public int MinHeight { get; init; } = 540;
    public bool Fullscreen { get; init; }
    public bool Resizable { get; init; } = true;
    public bool Vsync { get; init; } = true;

    /// <summary>4× multisampling of the window's edges; unset, it is on except where OpenGL is likely to run in
    /// software (see <see cref="Platform.RendererProbe"/>), which it would slow down by about a third.</summary>
    public bool? Msaa { get; init; }

    /// <summary>Opens the window hidden (benchmarks and tests that only read pictures back).</summary>
    public bool Hidden { get; init; }

    /// <summary>Frames a second to cap at where vsync does not throttle (0: no cap).</summary>
    public int MaxFps { get; init; }

    /// <summary>The look of the interface; unset, the platform layer's plain one.</summary>
    public UiTheme? Theme { get; init; }

    /// <summary>Lower the 3D scene's resolution and then its costliest effects while frames stay over budget
    /// (see <see cref="Engine.AdaptiveQuality"/>); off keeps full quality.</summary>
    public bool AdaptiveQuality { get; init; }

    /// <summary>Try the sound device (off: the silent mixer).</summary>
    public bool Audio { get; init; } = true;
}
