using System.Diagnostics;

namespace Engine;

/// <summary>
/// The tracking kit of a real webcam with printed cards. A worker thread takes the camera's newest picture
/// (skipping any it had no time for), finds the markers in it and hands the sightings over; once a frame the
/// main thread takes the newest sightings, judges found and lost (<see cref="MarkerTracks"/>) and reports the
/// smoothed poses, relative to the camera, like any other kit. The provider owns the feed and the detector.
/// </summary>
public sealed class MarkerTrackingProvider : ITrackingProvider, IDisposable
{
    private readonly ICameraFeed feed;
    private readonly IMarkerDetector detector;
    private readonly float markerSide;
    // Boxed, so the worker reads a whole value while the main thread swaps in a new calibration.
    private volatile System.Runtime.CompilerServices.StrongBox<CameraIntrinsics>? calibrated;
    private readonly MarkerTracks tracks;
    private readonly Thread worker;
    private readonly object gate = new();
    private volatile bool stopping;

    // Written by the worker under the gate, read by the main thread.
    private List<MarkerSighting> handedOver = new();
    private long handedOverPicture = -1, handedOverAt;
    private string? workerError;

    private List<MarkerSighting> taken = new();
    private long takenPicture = -1, takenAt;

    /// <param name="targetOf">What each marker id stands for; null for ids that are no card.</param>
    /// <param name="markerSide">The printed marker's side, in the units the poses should have.</param>
    /// <param name="intrinsics">The camera's measured intrinsics, or null for a default from a typical field of view.</param>
    public MarkerTrackingProvider(ICameraFeed feed, IMarkerDetector detector, Func<int, MarkerTarget?> targetOf, float markerSide,
        CameraIntrinsics? intrinsics = null, MarkerTrackRules? rules = null)
    {
        if (!(markerSide > 0f)) throw new ArgumentOutOfRangeException(nameof(markerSide), "The marker needs a size.");
        this.feed = feed;
        this.detector = detector;
        this.markerSide = markerSide;
        Calibration = intrinsics;
        tracks = new MarkerTracks(targetOf, rules);
        worker = new Thread(Run) { IsBackground = true, Name = "Marker detection" };
        worker.Start();
    }

    public ICameraFeed Feed => feed;

    /// <summary>The intrinsics the poses are worked out with, for the feed's real size (the default until it runs).</summary>
    public CameraIntrinsics Intrinsics => IntrinsicsFor(feed.Width, feed.Height);

    /// <summary>The camera's measured intrinsics (null: the default from a typical field of view); a new calibration applies from the next picture.</summary>
    public CameraIntrinsics? Calibration
    {
        get => calibrated?.Value;
        set => calibrated = value is { } k ? new(k) : null;
    }

    /// <summary>Why tracking stopped (the camera went away, the detector failed), or null while it works.</summary>
    public string? Error
    {
        get
        {
            lock (gate) return workerError ?? feed.Error;
        }
    }

    /// <summary>Seconds from the newest picture's arrival from the camera to its poses being taken by the main thread.</summary>
    public double LastLatencySeconds { get; private set; }

    /// <summary>How many camera pictures have been judged so far.</summary>
    public long PicturesJudged { get; private set; }

    public TrackingStatus CameraStatus => feed.IsRunning && Error is null ? TrackingStatus.Tracked : TrackingStatus.NoPose;

    public void Update(float deltaSeconds)
    {
        if (Error is not null)
        {
            tracks.Clear();
            return;
        }
        long previousAt = takenAt;
        lock (gate)
        {
            if (handedOverPicture == takenPicture) return;
            (taken, handedOver) = (handedOver, taken);
            takenPicture = handedOverPicture;
            takenAt = handedOverAt;
        }
        float dt = previousAt == 0 ? 0f : (float)Stopwatch.GetElapsedTime(previousAt, takenAt).TotalSeconds;
        tracks.Step(taken, dt);
        PicturesJudged++;
        LastLatencySeconds = Stopwatch.GetElapsedTime(takenAt).TotalSeconds;
    }

    public TargetObservation Observe(string targetName) => tracks.Observe(targetName);

    public TargetObservation ObserveSurface() => tracks.ObserveSurface();

    public void Dispose()
    {
        stopping = true;
        worker.Join(TimeSpan.FromSeconds(2));
        feed.Dispose();
        detector.Dispose();
    }

    private CameraIntrinsics IntrinsicsFor(int width, int height)
    {
        if (width <= 0 || height <= 0) (width, height) = (1280, 720);
        return calibrated is { } k ? k.Value.ScaledTo(width, height) : CameraIntrinsics.FromFieldOfView(width, height);
    }

    private void Run()
    {
        byte[] picture = [];
        long lastPicture = -1;
        var found = new List<MarkerSighting>();
        try
        {
            while (!stopping)
            {
                if (feed.Error is not null) return;
                int w = feed.Width, h = feed.Height;
                if (!feed.IsRunning || w <= 0 || h <= 0) { Thread.Sleep(5); continue; }
                if (picture.Length != w * h * 4) { picture = new byte[w * h * 4]; lastPicture = -1; }
                long arrived;
                if (feed is ITimedCameraFeed timed)
                {
                    if (!timed.TryReadFrame(picture, ref lastPicture, out arrived)) { Thread.Sleep(2); continue; }
                    if (arrived == 0) arrived = Stopwatch.GetTimestamp();
                }
                else if (feed.TryReadFrame(picture, ref lastPicture)) arrived = Stopwatch.GetTimestamp();
                else { Thread.Sleep(2); continue; }
                detector.Detect(picture, IntrinsicsFor(w, h), markerSide, found);
                lock (gate)
                {
                    handedOver.Clear();
                    handedOver.AddRange(found);
                    handedOverPicture = lastPicture;
                    handedOverAt = arrived;
                }
            }
        }
        catch (Exception e)
        {
            lock (gate) workerError = "The cards could not be read from the camera picture: " + e.Message;
        }
    }
}
