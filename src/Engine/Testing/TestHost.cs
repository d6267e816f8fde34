using System.Numerics;

namespace Engine.Testing;

/// <summary>
/// A headless world for tests and scripted runs: a fresh world with a temporary persistent folder, frames
/// stepped at a fixed delta, injected pointer, touch and key input, and the scene tree read back as JSON.
/// </summary>
public sealed partial class TestHost : IDisposable
{
    private readonly bool ownsDataDir;

    public TestHost(float frameDelta = 1f / 30f, string? dataDir = null, bool quietConsole = true)
    {
        FrameDelta = frameDelta;
        ownsDataDir = dataDir is null;
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), AppIdentity.Current.DataFolder + "-test-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(DataDir);
        AppFolders.SetPersistentDataPath(DataDir);
        PlayerPrefs.Reload();
        World = World.Reset();
        Input = new ScriptedInput();
        World.System<InputSystem>().Source = Input;
        Log = new MemoryLogSink();
        Debug.AddSink(Log);
        if (quietConsole) Debug.ConsoleEnabled = false;
    }

    public World World { get; }
    public ScriptedInput Input { get; }
    public MemoryLogSink Log { get; }
    public float FrameDelta { get; set; }
    public string DataDir { get; }

    // ---- time ----

    /// <summary>Runs frames at the fixed delta.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(FrameDelta);
    }

    /// <summary>Runs enough frames for <paramref name="seconds"/> to pass.</summary>
    public void Advance(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds; false when <paramref name="timeoutSeconds"/> of game time pass first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds = 10f)
    {
        double end = World.Time.unscaledTimeAsDouble + timeoutSeconds;
        while (!condition())
        {
            if (World.Time.unscaledTimeAsDouble >= end) return false;
            Step();
        }
        return true;
    }

    // ---- scenes ----

    public void LoadScene(int buildIndex)
    {
        World.Scenes.LoadScene(buildIndex);
        Step();
    }

    // ---- pointer and keys (screen pixels, origin bottom-left) ----

    public void PointerMove(Vector2 position, int frames = 1)
    {
        Input.PointerPosition = position;
        Step(frames);
    }

    public void PointerDown(Vector2 position)
    {
        Input.PointerPosition = position;
        Input.SetButton(0, true);
        Step();
    }

    public void PointerUp()
    {
        Input.SetButton(0, false);
        Step();
    }

    /// <summary>A press and release at one point: two frames.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/> and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PointerDown(from);
        for (int i = 1; i <= steps; i++) PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        PointerUp();
    }

    /// <summary>Holds a key for one frame, then releases it.</summary>
    public void PressKey(KeyCode key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    public void TypeText(string text)
    {
        Input.Type(text);
        Step();
    }

    /// <summary>Two fingers: places both, moves them to their end points in steps, lifts them.</summary>
    public void TwoFingerGesture(Vector2 a0, Vector2 b0, Vector2 a1, Vector2 b1, int steps = 10)
    {
        Input.SetTouch(0, a0); Input.SetTouch(1, b0); Step();
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            Input.SetTouch(0, Vector2.Lerp(a0, a1, t));
            Input.SetTouch(1, Vector2.Lerp(b0, b1, t));
            Step();
        }
        Input.ReleaseTouch(0); Input.ReleaseTouch(1); Step();
    }

    // ---- reading back ----

    /// <summary>The loaded scenes as JSON: names, active flags, world poses and component fields.</summary>
    public string DumpTree() => SceneDump.ToJson(World);

    /// <summary>An active object by name or by a path "Root/Child".</summary>
    public GameObject? Find(string nameOrPath) => GameObject.Find(nameOrPath);

    public void Dispose()
    {
        Debug.RemoveSink(Log);
        Debug.ConsoleEnabled = true;
        AppFolders.SetPersistentDataPath(null);
        PlayerPrefs.Reload();
        World.Current = null!;
        if (ownsDataDir)
        {
            try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
