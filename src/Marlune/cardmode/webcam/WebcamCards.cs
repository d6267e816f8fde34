using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// Card mode through a real webcam. When the camera source is the webcam and camera access is granted, it opens
/// the camera, makes a <see cref="MarkerTrackingProvider"/> the world's tracking kit (so the same image targets
/// hear found and lost from the printed cards), draws the camera's picture behind the scene with the scene camera
/// matched to the webcam's field of view, and puts the virtual desk away. Without a webcam, or when it stops, it
/// says so in one sentence and card mode goes on with the virtual desk. Switching the source in the settings
/// takes effect at once.
/// </summary>
public sealed class WebcamCards : Behaviour
{
    public VirtualDesk? desk;
    public Camera? viewCamera;

    /// <summary>What only the virtual desk needs (the card tray), hidden while the webcam is used.</summary>
    public GameObject[] deskOnly = [];

    /// <summary>The sentence shown when the webcam cannot be used, and the box it sits in.</summary>
    public Text? notice;
    public GameObject? noticeBox;

    /// <summary>The scan notices that speak of the webcam (first scan, no card seen), used in place of the desk's while it runs.</summary>
    public TargetsController? watcher;
    public GameObject[] webcamNotices = [];
    private GameObject?[] deskNotices = [];

    public int requestedWidth = 1280;
    public int requestedHeight = 720;
    public int requestedFps = 30;

    private MarkerTrackingProvider? provider;
    private Texture2D? picture;
    private long lastFrame = -1;
    private float noticeUntil;

    public WebcamCardsState State { get; private set; } = WebcamCardsState.Desk;

    /// <summary>The running webcam kit, for the benchmarks and tests.</summary>
    public MarkerTrackingProvider? Provider => provider;

    private World? world;

    protected override void Start()
    {
        world = World.Current;
        CameraSource.Changed += OnSourceChanged;
        Apply();
    }

    protected override void OnDestroy()
    {
        CameraSource.Changed -= OnSourceChanged;
        Stop();
    }

    // The choice is app-wide; a scene of a world that has ended no longer listens.
    private void OnSourceChanged()
    {
        if (this && ReferenceEquals(World.Current, world)) Apply();
        else CameraSource.Changed -= OnSourceChanged;
    }

    /// <summary>Follows the camera source preference: starts the webcam or goes back to the desk.</summary>
    public void Apply()
    {
        if (!CameraSource.UsesWebcam)
        {
            BackToDesk(WebcamCardsState.Desk);
            Hide();
            return;
        }
        if (provider is not null) return;
        if (!World.Current.Services.Permissions.HasPermission(AppPermission.Camera))
        {
            State = WebcamCardsState.WaitingForPermission;
            PermissionController.CheckPermissionAndroid(Enum.Permission.CAMERA, null);
            Say(PermissionTexts.Or("camera_preview_not_allowed", "Allow the camera to see its picture here."), 0f);
            return;
        }
        var feed = World.Current.Services.Camera.Open(null, requestedWidth, requestedHeight, requestedFps);
        if (feed is null)
        {
            BackToDesk(WebcamCardsState.NoCamera);
            Say(PermissionTexts.Or("camera_preview_none", "No webcam was found on this computer. You can keep playing with the virtual desk."), 8f);
            return;
        }
        provider = new MarkerTrackingProvider(feed, World.Current.Services.MarkerDetectors(), CardMarkerTargets.For,
            CardMarkerTargets.MarkerSide, CameraCalibration.Load());
        World.Current.Services.Tracking = provider;
        if (viewCamera) World.Current.System<TrackingSystem>().arCamera = viewCamera!.transform;
        ShowDesk(false);
        State = WebcamCardsState.Starting;
        Hide();
    }

    protected override void Update()
    {
        if (State == WebcamCardsState.WaitingForPermission && World.Current.Services.Permissions.HasPermission(AppPermission.Camera)) Apply();
        if (noticeUntil > 0f && Time.unscaledTime > noticeUntil) Hide();
        if (provider is null) return;
        if (provider.Error is { } error)
        {
            Debug.LogWarning($"The webcam {provider.Feed.DeviceName} stopped: {error}");
            BackToDesk(WebcamCardsState.Failed);
            Say(PermissionTexts.Or("camera_cards_stopped", "The webcam stopped working, so the virtual desk is back. Check that it is plugged in."), 8f);
            return;
        }
        ShowPicture(provider.Feed);
    }

    private void ShowPicture(ICameraFeed feed)
    {
        if (!feed.IsRunning || feed.Width <= 0 || feed.Height <= 0 || viewCamera is not { } camera || !camera) return;
        if (picture is null || picture.width != feed.Width || picture.height != feed.Height)
        {
            picture = new Texture2D(feed.Width, feed.Height) { name = "Webcam" };
            lastFrame = -1;
        }
        if (picture.Pixels is { } pixels && feed.TryReadFrame(pixels, ref lastFrame))
        {
            picture.Apply();
            camera.backgroundPicture = picture;
            State = WebcamCardsState.Tracking;
        }
        camera.fieldOfView = MatchedFieldOfView(provider!.Intrinsics, camera.aspect);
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

    private void BackToDesk(WebcamCardsState state)
    {
        Stop();
        State = state;
        if (desk is { } d && d && viewCamera) d.provider.Attach(World.Current, viewCamera!);
        ShowDesk(true);
    }

    private void Stop()
    {
        var running = provider;
        provider = null;
        if (running is null) return;
        if (ReferenceEquals(World.Current.Services.Tracking, running)) World.Current.Services.Tracking = new HeadlessTrackingProvider();
        running.Dispose();
        if (viewCamera is { } camera && camera) camera.backgroundPicture = null;
    }

    private void ShowDesk(bool show)
    {
        SwapNotices(show);
        if (desk is { } d && d) d.gameObject.SetActive(show);
        foreach (var go in deskOnly) go?.SetActive(show);
        if (viewCamera is { } camera && camera && camera.GetComponent<DeskViewpoint>() is { } viewpoint) viewpoint.enabled = show;
    }

    /// <summary>Hands the scan notices the watcher shows and hides over to the desk's or the webcam's, keeping what shows.</summary>
    private void SwapNotices(bool desk)
    {
        if (watcher is null || webcamNotices.Length < 2) return;
        if (deskNotices.Length == 0) deskNotices = [watcher._notifScandCardIntroduction, watcher._notifScanCard];
        GameObject?[] from = [watcher._notifScandCardIntroduction, watcher._notifScanCard];
        GameObject?[] to = desk ? deskNotices : webcamNotices;
        for (int i = 0; i < 2; i++)
        {
            if (ReferenceEquals(from[i], to[i])) continue;
            bool shown = from[i] is { activeSelf: true };
            from[i]?.SetActive(false);
            to[i]?.SetActive(shown);
        }
        watcher._notifScandCardIntroduction = to[0];
        watcher._notifScanCard = to[1];
    }

    private void Say(string sentence, float seconds)
    {
        noticeUntil = seconds > 0f ? Time.unscaledTime + seconds : 0f;
        if (notice is null) return;
        notice.text = sentence;
        (noticeBox ?? notice.gameObject).SetActive(true);
    }

    private void Hide()
    {
        noticeUntil = 0f;
        (noticeBox ?? notice?.gameObject)?.SetActive(false);
    }
}
