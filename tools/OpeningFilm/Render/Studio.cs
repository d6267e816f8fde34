using Engine;
using Engine.Raylib.Capture;
using Engine.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using ETexture = Engine.Texture2D;

namespace OpeningFilm.Render;

/// <summary>
/// Where the films are shot: a small hidden window (raylib needs one for its GL context), a fresh world whose
/// renderer draws everything, interface included, into an off-screen target <see cref="Supersample"/> times the
/// film's size, and a read-back that averages each block of target pixels into one film pixel (the
/// anti-aliasing a render target lacks). Time moves only by <see cref="Shoot"/>'s fixed step.
/// </summary>
internal sealed class Studio : IDisposable
{
    private readonly RaylibRenderBackend backend;
    private readonly RaylibScreenCapture capture;
    private readonly RenderTexture2D target;
    private readonly HeadlessRenderBackend offstage = new();
    private readonly ETexture readback = new(1, 1) { name = "Film Readback" };
    private readonly string dataFolder;
    private bool disposed;

    public Studio(int width, int height, int supersample)
    {
        Width = width;
        Height = height;
        Supersample = supersample;
        dataFolder = Path.Combine(Path.GetTempPath(), "marlune-film-" + Environment.ProcessId);
        Directory.CreateDirectory(dataFolder);
        AppFolders.SetPersistentDataPath(dataFolder);

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(320, 180, "Marlune film");
        if (!IsWindowReady()) throw new InvalidOperationException("The window could not be opened; OpenGL 3.3 is needed.");
        target = LoadRenderTexture(width * supersample, height * supersample);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);

        World = World.Reset();
        backend = new RaylibRenderBackend(theme: Marlune.OceanTheme.Theme) { Target = target };
        capture = new RaylibScreenCapture(backend) { IncludeInterface = true };
        var services = World.Services;
        services.Renderer = backend;
        services.TextMeasurer = backend.Fonts;
        services.ScreenCapture = capture;
        services.ScreenWidth = width * supersample;
        services.ScreenHeight = height * supersample;
        services.ScreenDpi = 96f;
        World.System<InputSystem>().Source = new ScriptedInput();
    }

    public World World { get; }

    public int Width { get; }

    public int Height { get; }

    public int Supersample { get; }

    /// <summary>Runs one world step of <paramref name="dt"/> without drawing (filling bubble columns before the first frame).</summary>
    public void Rehearse(float dt)
    {
        var services = World.Services;
        services.Renderer = offstage;
        try { World.Step(dt); }
        finally { services.Renderer = backend; }
    }

    /// <summary>Steps the world by <paramref name="dt"/>, draws it and writes the film-sized picture (RGBA, top row first) into <paramref name="rgba"/>.</summary>
    public void Shoot(float dt, byte[] rgba)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        BeginDrawing();
        World.Step(dt);
        capture.CaptureInto(readback);
        EndDrawing();
        backend.Presented();
        Downsampler.Average(readback.Pixels!, Width * Supersample, Height * Supersample, Supersample, rgba);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        capture.Dispose();
        backend.Dispose();
        UnloadRenderTexture(target);
        CloseWindow();
        World.Current = null!;
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
