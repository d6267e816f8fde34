namespace Engine;

/// <summary>The drawing surface's size in pixels, as the backend (or a test) reports it.</summary>
public static class Screen
{
    public static int width => World.Current.Services.ScreenWidth;
    public static int height => World.Current.Services.ScreenHeight;

    /// <summary>Dots per inch; 96 on a plain desktop screen.</summary>
    public static float dpi => World.Current.Services.ScreenDpi;

    /// <summary>Millimetres one pixel measures on the monitor, as the monitor reports its size; 0 when unknown.</summary>
    public static float pixelSizeMm => World.Current.Services.ScreenPixelMm;

    public static bool fullScreen { get => World.Current.Services.FullScreen; set => World.Current.Services.FullScreen = value; }
}
