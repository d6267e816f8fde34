namespace Engine.Raylib.Rendering;

using Engine.Raylib.Interface;
using Engine.Raylib.Text;
using Engine.Raylib.Ui;
using static Raylib_cs.Raylib;
using RTarget = Raylib_cs.RenderTexture2D;

/// <summary>
/// Draws the world's render data each frame: cameras by depth (into the window, or into their own render
/// textures, read back when asked), each through the underwater material with fog, ambient, caustics, the
/// strongest directional light, sky backdrops and bubbles; then the interface from the layout's draw list.
/// Everything is drawn in real pixels of the target. Create it while the window is open; it owns the fonts
/// and the GPU copies of meshes and pictures.
/// </summary>
public sealed class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures = new();
    private readonly SceneRenderer _scene;
    private readonly UiPainter _painter;
    private readonly UiListPainter _ui;
    private readonly bool _ownsFonts;
    private byte[] _readback = [];
    private byte[] _sceneCopy = [];
    private float _sceneScale = 1;
    private float _qualityScale = 1;
    private RTarget? _scaled;
    private bool _disposed;

    public RaylibRenderBackend(UiFontSet? fonts = null, UiTheme? theme = null)
    {
        _ownsFonts = fonts is null;
        Fonts = fonts ?? new UiFontSet();
        _painter = new UiPainter(theme, preloadIcons: false);
        _scene = new SceneRenderer(_meshes, _textures);
        _ui = new UiListPainter(_painter, Fonts, _textures);
    }

    /// <summary>The interface faces; also the platform layer's text measurer.</summary>
    public UiFontSet Fonts { get; }

    public ThemePaints Theme => _painter.Theme;

    /// <summary>Where frames go: a render target, or null for the window.</summary>
    public RTarget? Target { get; set; }

    /// <summary>Draw the interface over the scene (on by default).</summary>
    public bool DrawInterface { get; set; } = true;

    /// <summary>
    /// The scene's resolution as a fraction of the target's (0.5 to 1): below 1 the cameras that draw to the screen
    /// draw into a smaller picture that is then scaled up under the interface, which stays sharp. Cheaper on software
    /// renderers, softer to look at.
    /// </summary>
    public float SceneScale
    {
        get => _sceneScale;
        set => _sceneScale = Math.Clamp(float.IsNaN(value) ? 1 : value, 0.5f, 1f);
    }

    /// <summary>
    /// A further fraction (0.5 to 1) of the scene's resolution that adaptive quality sets; it multiplies
    /// <see cref="SceneScale"/> and never goes below half the target's resolution together with it.
    /// </summary>
    public float QualityScale
    {
        get => _qualityScale;
        set => _qualityScale = Math.Clamp(float.IsNaN(value) ? 1 : value, 0.5f, 1f);
    }

    /// <summary>Draw the caustic light on surfaces (on by default; adaptive quality turns it off on slow computers).</summary>
    public bool Caustics
    {
        get => _scene.Caustics;
        set => _scene.Caustics = value;
    }

    public int FramesRendered { get; private set; }

    /// <summary>While set, each frame drawn to <see cref="Target"/> leaves a copy of its scene, taken before the interface
    /// goes on top, in <see cref="SceneCopy"/> (a recording reads it; no second drawing is needed).</summary>
    public bool KeepScene { get; set; }

    /// <summary>The last scene kept (RGBA, top row first), its size, and the world frame it is of (-1 for none).</summary>
    public ReadOnlySpan<byte> SceneCopy => _sceneCopy;

    public (int Width, int Height) SceneCopySize { get; private set; }

    public int SceneCopyFrame { get; private set; } = -1;

    /// <summary>The world frame last drawn, -1 before the first.</summary>
    public int LastRenderedFrame { get; private set; } = -1;

    /// <summary>The world time the last frame was drawn at (waves and caustics).</summary>
    public float LastRenderedTime { get; private set; }

    /// <summary>True while the target still holds the last frame drawn: until the window shows it (then its back
    /// buffer is gone), and always for a render target.</summary>
    public bool FrameOnTarget { get; private set; }

    /// <summary>Mesh and picture uploads so far, and what the last frame drew (for tests).</summary>
    public int MeshUploads => _meshes.Uploads;

    public int TextureUploads => _textures.Uploads;

    public int SurfacesDrawn => _scene.SurfacesDrawn;

    public int BubblesDrawn => _scene.BubblesDrawn;

    public int InterfaceItemsDrawn => _ui.LastDrawn;

    /// <summary>Set to have the next frame's screen camera write its draws into it (for benchmarks that replay them).</summary>
    public FrameRecording? Recording
    {
        get => _scene.Recording;
        set => _scene.Recording = value;
    }

    public void Render(World world) => RenderInto(world, Target, DrawInterface, world.Time.time);

    /// <summary>The window showed the frame: its back buffer no longer holds it.</summary>
    public void Presented()
    {
        if (Target is null) FrameOnTarget = false;
    }

    /// <summary>
    /// Draws the world into <paramref name="target"/> (null: the window), with or without the interface.
    /// Its size should match the platform layer's screen size, which cameras' aspect ratios come from.
    /// </summary>
    public void RenderInto(World world, RTarget? target, bool drawInterface, float time)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var frame = world.Time.frameCount;
        var (width, height) = target is { } t ? (t.Texture.Width, t.Texture.Height) : (GetRenderWidth(), GetRenderHeight());
        var registry = RenderRegistry.Of(world);
        var layout = drawInterface ? world.GetSystem<UiLayoutSystem>() : null;
        _scene.BeginFrame(frame);
        if (layout is not null) _ui.PrepareIcons(layout.DrawList);

        var scale = Math.Max(0.5f, _sceneScale * _qualityScale);
        var scene = scale < 1 ? Scaled(width, height, scale) : target;
        var (sceneWidth, sceneHeight) = scene is { } s ? (s.Texture.Width, s.Texture.Height) : (width, height);
        var bound = Bind(null, scene);
        if (scale < 1) GlState.Clear(new Rect(0, 0, sceneWidth, sceneHeight), Raylib_cs.Color.Black, depth: true);
        var drewMain = false;
        var cameras = registry.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.targetTexture is { } picture)
            {
                var own = _textures.Target(picture, frame);
                bound = Bind(bound, own);
                _scene.Render(registry, camera, own.Texture.Width, own.Texture.Height, time, frame);
                if (picture.readbackWanted) ReadBack(own, picture, frame);
            }
            else
            {
                bound = Bind(bound, scene);
                _scene.Render(registry, camera, sceneWidth, sceneHeight, time, frame, sceneWidth / (float)width);
                drewMain = true;
            }
        }
        bound = Bind(bound, target);
        if (!drewMain) GlState.Clear(new Rect(0, 0, width, height), Raylib_cs.Color.Black, depth: true);
        else if (scene is { } small && !Same(scene, target)) DrawScaledUp(small, width, height);
        if (KeepScene && Same(target, Target)) CopyScene(target, width, height, frame);
        if (layout is not null) _ui.Draw(layout.DrawList, width, height, frame);
        else GlState.Begin2D(width, height);
        Bind(bound, null);

        FramesRendered++;
        LastRenderedFrame = frame;
        LastRenderedTime = time;
        if (Same(target, Target)) FrameOnTarget = true;
        _meshes.Evict(frame);
        _textures.Evict(frame);
    }

    private RTarget Scaled(int width, int height, float scale)
    {
        var w = Math.Max(1, (int)MathF.Round(width * scale));
        var h = Math.Max(1, (int)MathF.Round(height * scale));
        if (_scaled is { } s && s.Texture.Width == w && s.Texture.Height == h) return s;
        if (_scaled is { } old) UnloadRenderTexture(old);
        var fresh = LoadRenderTexture(w, h);
        SetTextureFilter(fresh.Texture, Raylib_cs.TextureFilter.Bilinear);
        _scaled = fresh;
        return fresh;
    }

    private static void DrawScaledUp(RTarget scene, int width, int height)
    {
        GlState.Begin2D(width, height);
        var t = scene.Texture;
        // A copy, not a blend: see-through surfaces leave partial alpha in the picture.
        Raylib_cs.Rlgl.DisableColorBlend();
        // Render targets hold their rows bottom first: a negative source height turns the picture upright.
        DrawTexturePro(t, new Raylib_cs.Rectangle(0, 0, t.Width, -t.Height), new Raylib_cs.Rectangle(0, 0, width, height),
            System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.EnableColorBlend();
    }

    private void ReadBack(RTarget target, RenderTexture picture, int frame)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var n = target.Texture.Width * target.Texture.Height * 4;
        if (picture.Pixels is null || picture.Pixels.Length != n) return;
        if (_readback.Length != n) _readback = new byte[n];
        PixelReadback.ReadTarget(target, _readback);
        picture.StoreReadback(_readback, frame);
    }

    private void CopyScene(RTarget? target, int width, int height, int frame)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var n = width * height * 4;
        if (_sceneCopy.Length != n) _sceneCopy = new byte[n];
        if (target is { } t) PixelReadback.ReadTarget(t, _sceneCopy);
        else PixelReadback.ReadScreen(width, height, _sceneCopy);
        SceneCopySize = (width, height);
        SceneCopyFrame = frame;
    }

    private static bool Same(RTarget? a, RTarget? b) => a is { } x ? b is { } y && x.Id == y.Id : b is null;

    // Render targets do not nest in raylib: end the bound one before starting the next.
    private static RTarget? Bind(RTarget? bound, RTarget? next)
    {
        if (Same(bound, next)) return bound;
        if (bound is not null) EndTextureMode();
        if (next is { } target) BeginTextureMode(target);
        return next;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _scene.Dispose();
        _painter.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        if (_scaled is { } s) UnloadRenderTexture(s);
        if (_ownsFonts) Fonts.Dispose();
    }
}
