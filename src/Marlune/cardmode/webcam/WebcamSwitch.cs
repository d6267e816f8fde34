using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// What an AR scene does with the camera source preference: with the webcam chosen and camera access granted it
/// opens a <see cref="WebcamView"/> reading the scene's markers and puts the scene's virtual stand-in away; without
/// a webcam, or when it stops, it says so in one sentence and the stand-in comes back. Camera access is asked for
/// only here, when the webcam is wanted. Switching the source in the settings takes effect at once.
/// </summary>
public abstract class WebcamSwitch : Behaviour
{
    public Camera? viewCamera;

    /// <summary>The sentence shown when the webcam cannot be used, and the box it sits in.</summary>
    public Text? notice;
    public GameObject? noticeBox;

    public int requestedWidth = 1280;
    public int requestedHeight = 720;
    public int requestedFps = 30;

    private WebcamView? view;
    private float noticeUntil;
    private World? world;

    public WebcamCardsState State { get; private set; } = WebcamCardsState.Desk;

    /// <summary>The running webcam kit, for the benchmarks and tests.</summary>
    public MarkerTrackingProvider? Provider => view?.Provider;

    /// <summary>What each marker id means in this scene (null: ignored).</summary>
    protected abstract MarkerTarget? TargetOf(int id);

    /// <summary>Shows the scene's virtual stand-in (and makes its tracking kit the world's) or puts it away.</summary>
    protected abstract void ShowStandIn(bool show);

    /// <summary>The sentence for a webcam that stopped, saying the stand-in is back.</summary>
    protected abstract string StoppedSentence { get; }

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

    /// <summary>Follows the camera source preference: starts the webcam or goes back to the stand-in.</summary>
    public void Apply()
    {
        if (!CameraSource.UsesWebcam)
        {
            BackToStandIn(WebcamCardsState.Desk);
            Hide();
            return;
        }
        if (view is not null && view.Device == CameraSource.DeviceName) return;
        // Another webcam was chosen: the open one gives way.
        Stop();
        if (!World.Current.Services.Permissions.HasPermission(AppPermission.Camera))
        {
            State = WebcamCardsState.WaitingForPermission;
            PermissionController.CheckPermissionAndroid(Enum.Permission.CAMERA, null);
            Say(PermissionTexts.Or("camera_preview_not_allowed", "Allow the camera to see its picture here."), 0f);
            return;
        }
        view = viewCamera is { } camera && camera ? WebcamView.Open(camera, TargetOf, requestedWidth, requestedHeight, requestedFps) : null;
        if (view is null)
        {
            BackToStandIn(WebcamCardsState.NoCamera);
            Say(PermissionTexts.Or("camera_preview_none", "No webcam was found on this computer. You can keep playing with the virtual desk."), 8f);
            return;
        }
        ShowStandIn(false);
        State = WebcamCardsState.Starting;
        Hide();
    }

    protected override void Update()
    {
        if (State == WebcamCardsState.WaitingForPermission && World.Current.Services.Permissions.HasPermission(AppPermission.Camera)) Apply();
        if (noticeUntil > 0f && Time.unscaledTime > noticeUntil) Hide();
        if (view is null) return;
        if (view.Error is { } error)
        {
            Debug.LogWarning($"The webcam {view.Provider.Feed.DeviceName} stopped: {error}");
            BackToStandIn(WebcamCardsState.Failed);
            Say(StoppedSentence, 8f);
            return;
        }
        view.Update();
        if (view.ShowsPicture) State = WebcamCardsState.Tracking;
    }

    private void BackToStandIn(WebcamCardsState state)
    {
        Stop();
        State = state;
        ShowStandIn(true);
    }

    private void Stop()
    {
        var running = view;
        view = null;
        running?.Close();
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
