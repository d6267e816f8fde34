namespace Engine.Raylib.Capture;

using Engine.Raylib.Rendering;
using static Raylib_cs.Raylib;
using ETexture = Engine.Texture2D;
using RTarget = Raylib_cs.RenderTexture2D;

/// <summary>
/// The rendered frame as a picture, with or without the interface layer. While the target still holds the
/// last frame (after drawing, before the window shows it; always for a render target) it is read from
/// there; otherwise the last frame is drawn again off screen, as it was, and read from that.
/// </summary>
public sealed class RaylibScreenCapture : IScreenCapture, IDisposable
{
    private readonly RaylibRenderBackend _backend;
    private RTarget? _offscreen;

    public RaylibScreenCapture(RaylibRenderBackend backend) => _backend = backend;

    /// <summary>Whether <see cref="Capture"/> and <see cref="CaptureInto"/> include the interface (they do by default).</summary>
    public bool IncludeInterface { get; set; } = true;

    /// <summary>Pixels of the frame: the render target's, or the window's render size.</summary>
    public (int Width, int Height) Size => _backend.Target is { } t ? (t.Texture.Width, t.Texture.Height) : (GetRenderWidth(), GetRenderHeight());

    public ETexture Capture()
    {
        var (w, h) = Size;
        var picture = new ETexture(w, h) { name = "Screen Capture" };
        CaptureInto(picture);
        return picture;
    }

    public void CaptureInto(ETexture target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var (w, h) = Size;
        if (target.Pixels is null || target.width != w || target.height != h) target.SetPixels(new byte[w * h * 4], w, h);
        Read(target.Pixels!, IncludeInterface);
        target.Apply();
    }

    /// <summary>Asks the renderer to keep each frame's scene before the interface is drawn.</summary>
    public bool KeepScene
    {
        get => _backend.KeepScene;
        set => _backend.KeepScene = value;
    }

    /// <summary>The scene without the interface: the copy the renderer kept of the last frame, or the last frame
    /// drawn again without its interface when there is none.</summary>
    public void CaptureSceneInto(ETexture target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var (w, h) = Size;
        if (target.Pixels is null || target.width != w || target.height != h) target.SetPixels(new byte[w * h * 4], w, h);
        if (_backend.SceneCopyFrame == _backend.LastRenderedFrame && _backend.SceneCopySize == (w, h)) _backend.SceneCopy.CopyTo(target.Pixels);
        else Read(target.Pixels!, includeInterface: false);
        target.Apply();
    }

    /// <summary>The frame as a new picture.</summary>
    public CapturedFrame CaptureFrame(bool includeInterface = true)
    {
        var (w, h) = Size;
        var rgba = new byte[w * h * 4];
        Read(rgba, includeInterface);
        return new CapturedFrame(w, h, rgba);
    }

    /// <summary>Saves the frame as PNG or JPEG, chosen by the extension.</summary>
    public void Save(string path, bool includeInterface = true) => CaptureFrame(includeInterface).Save(path);

    private void Read(Span<byte> rgba, bool includeInterface)
    {
        var (w, h) = Size;
        if (includeInterface && _backend.FrameOnTarget && _backend.DrawInterface)
        {
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            if (_backend.Target is { } target) PixelReadback.ReadTarget(target, rgba);
            else PixelReadback.ReadScreen(w, h, rgba);
            return;
        }
        var offscreen = Offscreen(w, h);
        _backend.RenderInto(World.Current, offscreen, includeInterface, _backend.LastRenderedTime);
        PixelReadback.ReadTarget(offscreen, rgba);
    }

    private RTarget Offscreen(int w, int h)
    {
        if (_offscreen is { } o && o.Texture.Width == w && o.Texture.Height == h) return o;
        if (_offscreen is { } old) UnloadRenderTexture(old);
        var fresh = LoadRenderTexture(w, h);
        _offscreen = fresh;
        return fresh;
    }

    public void Dispose()
    {
        if (_offscreen is { } o) UnloadRenderTexture(o);
        _offscreen = null;
    }
}
