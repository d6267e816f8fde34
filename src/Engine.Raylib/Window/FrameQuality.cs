namespace Engine.Raylib.Window;

using System.Diagnostics;
using Engine.Raylib.Rendering;

/// <summary>
/// Times each shown frame (the world step, drawing and the wait for the screen) for <see cref="AdaptiveQuality"/>
/// and hands its current step to the renderer every frame, so turning it off brings full quality back at once.
/// </summary>
internal sealed class FrameQuality
{
    private readonly RaylibRenderBackend renderer;
    private long lastFrame;

    public FrameQuality(RaylibRenderBackend renderer, AdaptiveQuality quality)
    {
        this.renderer = renderer;
        Quality = quality;
    }

    public AdaptiveQuality Quality { get; }

    /// <summary>A frame was shown now.</summary>
    public void Shown()
    {
        var now = Stopwatch.GetTimestamp();
        if (lastFrame != 0) Add((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
        else Apply();
        lastFrame = now;
    }

    /// <summary>A frame of <paramref name="seconds"/> was shown.</summary>
    public void Add(float seconds)
    {
        Quality.Add(seconds);
        Apply();
    }

    private void Apply()
    {
        var step = Quality.Current;
        renderer.QualityScale = step.SceneScale;
        renderer.Caustics = step.Caustics;
    }
}
