using System.Diagnostics;

namespace Engine;

/// <summary>
/// One calibration run over a camera feed: a worker thread looks at the newest picture a few times a second,
/// keeps the views in which the board shows, and once <see cref="ViewsNeeded"/> are kept works out the intrinsics.
/// The main thread polls <see cref="Stage"/>, <see cref="Views"/> and <see cref="Result"/>. The feed is borrowed
/// (a running card tracker may share it); the session owns only its calibrator.
/// </summary>
public sealed class CameraCalibrationSession : IDisposable
{
    /// <summary>Views of the board kept before solving: enough angles for the focal length to settle.</summary>
    public const int DefaultViewsNeeded = 12;

    private readonly ICameraFeed feed;
    private readonly ICameraCalibrator calibrator;
    private readonly Thread worker;
    private readonly TimeSpan spacing;
    private volatile bool stopping;
    private volatile CalibrationStage stage = CalibrationStage.Starting;
    private volatile string? error;
    private volatile CalibrationResult? result;
    private volatile int views;
    private volatile bool boardInSight;

    /// <param name="spacing">The least time between two looks at the camera (the board must move between views).</param>
    public CameraCalibrationSession(ICameraFeed feed, ICameraCalibrator calibrator, int viewsNeeded = DefaultViewsNeeded, TimeSpan? spacing = null)
    {
        if (viewsNeeded < 3) throw new ArgumentOutOfRangeException(nameof(viewsNeeded), "A calibration needs at least three views.");
        this.feed = feed;
        this.calibrator = calibrator;
        ViewsNeeded = viewsNeeded;
        this.spacing = spacing ?? TimeSpan.FromSeconds(0.25);
        worker = new Thread(Run) { IsBackground = true, Name = "Camera calibration" };
        worker.Start();
    }

    public int ViewsNeeded { get; }

    public CalibrationStage Stage => stage;

    /// <summary>Views kept so far.</summary>
    public int Views => views;

    /// <summary>0..1: how far the collecting has come.</summary>
    public float Progress => Math.Min(1f, (float)views / ViewsNeeded);

    /// <summary>Whether the last picture looked at showed the board.</summary>
    public bool BoardInSight => boardInSight;

    public CalibrationResult? Result => result;

    public string? Error => error;

    public void Dispose()
    {
        stopping = true;
        if (Thread.CurrentThread != worker) worker.Join(TimeSpan.FromSeconds(3));
        calibrator.Dispose();
    }

    private void Run()
    {
        byte[] picture = [];
        long last = -1;
        var clock = Stopwatch.StartNew();
        var lastLook = -spacing;
        try
        {
            while (!stopping)
            {
                if (feed.Error is { } e) { Fail(e); return; }
                int w = feed.Width, h = feed.Height;
                if (!feed.IsRunning || w <= 0 || h <= 0 || clock.Elapsed - lastLook < spacing) { Thread.Sleep(5); continue; }
                if (picture.Length != w * h * 4) { picture = new byte[w * h * 4]; last = -1; }
                if (!feed.TryReadFrame(picture, ref last)) { Thread.Sleep(5); continue; }
                lastLook = clock.Elapsed;
                stage = CalibrationStage.Collecting;
                boardInSight = calibrator.AddView(picture, w, h);
                views = calibrator.Views;
                if (views < ViewsNeeded) continue;
                stage = CalibrationStage.Solving;
                result = calibrator.Solve();
                if (result is null) { Fail("The views of the board did not agree. Hold the board flat and try again."); return; }
                stage = CalibrationStage.Done;
                return;
            }
        }
        catch (Exception e)
        {
            Fail("The calibration stopped: " + e.Message);
        }
    }

    private void Fail(string why)
    {
        error = why;
        stage = CalibrationStage.Failed;
    }
}
