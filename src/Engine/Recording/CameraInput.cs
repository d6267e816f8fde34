namespace Engine;

/// <summary>
/// Feeds a recording with the rendered scene, without the interface, at most at the recording's frame rate by
/// the real-time clock. When the picture's size changes (the window was resized) it stops feeding and raises
/// <see cref="Interrupted"/>: a recording keeps one size from start to end. Disposing stops it.
/// </summary>
public sealed class CameraInput : IDisposable
{
    private readonly IRecording recording;
    private readonly RealtimeClock clock;
    private readonly long period;
    private readonly GameObject pump;
    private readonly Texture2D picture = new(1, 1) { name = "Recorded Frame" };
    private long lastSlot = -1;
    private long lastFeed = -1;
    private bool stopped;
    private bool disposed;

    public CameraInput(IRecording recording, RecordingFormat format, RealtimeClock clock, Camera[]? cameras = null)
    {
        this.recording = recording;
        this.clock = clock;
        Cameras = cameras ?? [];
        period = 1_000_000_000L / Math.Max(1, format.FrameRate);
        World.Current.Services.ScreenCapture.KeepScene = true;
        pump = RecordingPump.Run("Camera Input", Feed);
    }

    /// <summary>The cameras whose drawing is recorded: every camera that draws to the screen, composed as on screen.</summary>
    public Camera[] Cameras { get; }

    /// <summary>Frames handed to the recording.</summary>
    public int FramesCommitted { get; private set; }

    /// <summary>Raised once, on the main thread, when the picture changed size and feeding stopped.</summary>
    public event Action? Interrupted;

    private void Feed()
    {
        if (stopped) return;
        var capture = World.Current.Services.ScreenCapture;
        long now = clock.Timestamp;
        long gap = lastFeed < 0 ? period : now - lastFeed;
        lastFeed = now;
        // Each frame slot of the recording takes the rendered frame nearest to it; the app may draw faster.
        if (Slot(now) > lastSlot)
        {
            lastSlot = Slot(now);
            capture.CaptureSceneInto(picture);
            if (!recording.CommitFrame(picture.Pixels, picture.width, picture.height, now))
            {
                stopped = true;
                capture.KeepScene = false;
                Interrupted?.Invoke();
                return;
            }
            FramesCommitted++;
        }
        // The renderer copies the scene only for frames that will be recorded.
        capture.KeepScene = Slot(now + gap) > lastSlot;
    }

    private long Slot(long nanos) => (long)Math.Round(nanos / (double)period);

    public void Dispose()
    {
        if (disposed) return;
        disposed = stopped = true;
        World.Current.Services.ScreenCapture.KeepScene = false;
        if (pump != null) EngineObject.Destroy(pump);
    }
}
