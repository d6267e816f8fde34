using Engine;

namespace Marlune;

/// <summary>
/// A webcam looking at the table for one AR scene: it opens the camera, makes a <see cref="MarkerTrackingProvider"/>
/// the world's tracking kit for the markers the scene cares about, draws the camera's newest picture behind the
/// scene camera and matches that camera's field of view to the webcam's. Card mode and cardless mode each hold one.
/// </summary>
public sealed class WebcamView
{
    private readonly Camera camera;
    private Texture2D? picture;
    private long lastFrame = -1;

    private WebcamView(Camera camera, MarkerTrackingProvider provider)
    {
        this.camera = camera;
        Provider = provider;
    }

    public MarkerTrackingProvider Provider { get; }

    /// <summary>True once a camera picture has been shown.</summary>
    public bool ShowsPicture { get; private set; }

    /// <summary>
    /// Opens the chosen webcam (the first when none was chosen, or the chosen one is gone) for
    /// <paramref name="camera"/>, reading the markers <paramref name="targetOf"/> names; null when there is no webcam to open.
    /// </summary>
    public static WebcamView? Open(Camera camera, Func<int, MarkerTarget?> targetOf, int width = 1280, int height = 720, int fps = 30)
    {
        var services = World.Current.Services;
        string? chosen = CameraSource.DeviceName;
        var feed = services.Camera.Open(chosen, width, height, fps) ?? (chosen is null ? null : services.Camera.Open(null, width, height, fps));
        if (feed is null) return null;
        var provider = new MarkerTrackingProvider(feed, services.MarkerDetectors(), targetOf, CardMarkerTargets.MarkerSide, CameraCalibration.Load());
        services.Tracking = provider;
        World.Current.System<TrackingSystem>().arCamera = camera.transform;
        return new WebcamView(camera, provider) { Device = chosen };
    }

    /// <summary>The webcam that was asked for when this one opened (null: the first).</summary>
    public string? Device { get; private init; }

    /// <summary>Why the webcam stopped, or null while it works.</summary>
    public string? Error => Provider.Error;

    /// <summary>Once a frame: the newest picture behind the scene, the field of view matched to it.</summary>
    public void Update()
    {
        var feed = Provider.Feed;
        if (!feed.IsRunning || feed.Width <= 0 || feed.Height <= 0 || !camera) return;
        if (picture is null || picture.width != feed.Width || picture.height != feed.Height)
        {
            picture = new Texture2D(feed.Width, feed.Height) { name = "Webcam" };
            lastFrame = -1;
        }
        if (picture.Pixels is { } pixels && feed.TryReadFrame(pixels, ref lastFrame))
        {
            picture.Apply();
            camera.backgroundPicture = picture;
            ShowsPicture = true;
        }
        camera.fieldOfView = MatchedFieldOfView(Provider.Intrinsics, camera.aspect);
    }

    /// <summary>Closes the webcam and hands the world back a tracking kit that sees nothing.</summary>
    public void Close()
    {
        if (ReferenceEquals(World.Current.Services.Tracking, Provider)) World.Current.Services.Tracking = new HeadlessTrackingProvider();
        Provider.Dispose();
        if (camera) camera.backgroundPicture = null;
    }

    /// <summary>
    /// The scene camera's vertical field of view that lines its picture up with the webcam's: the same as the
    /// webcam's while the window is narrower (the picture's sides are cut), less when the window is wider (its
    /// top and bottom are cut).
    /// </summary>
    public static float MatchedFieldOfView(CameraIntrinsics webcam, float windowAspect)
    {
        float pictureAspect = (float)webcam.Width / webcam.Height;
        if (!(windowAspect > 0f) || windowAspect <= pictureAspect) return webcam.VerticalFieldOfView;
        double halfTan = webcam.Height / 2.0 / webcam.Fy * pictureAspect / windowAspect;
        return (float)(2.0 * Math.Atan(halfTan) * 180.0 / Math.PI);
    }
}
