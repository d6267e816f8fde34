using Engine;

namespace Marlune;

/// <summary>
/// The settings page that measures the webcam: the user holds the printed calibration board in front of it and
/// tilts it slowly; the page shows the camera's picture, how many views are kept and, when enough are, keeps the
/// measured intrinsics in the persistent folder (<see cref="CameraCalibration"/>). A webcam already tracking cards
/// is shared and takes the new measures at once; otherwise the page opens the webcam itself while it is open.
/// </summary>
public sealed class WebcamCalibrationPage : Behaviour
{
    public GameObject? panel;
    public RawImage? preview;
    public Slider? progress;
    public Text? status;

    /// <summary>Which webcam is measured, and the button to the next one (shown when there are several).</summary>
    public Text? deviceText;
    public GameObject? nextDevice;

    public int requestedWidth = 1280;
    public int requestedHeight = 720;

    private CameraCalibrationSession? session;
    private ICameraFeed? feed;
    private ICameraFeed? ownFeed;
    private Texture2D? picture;
    private long lastFrame = -1;
    private bool saved;

    public bool IsOpen => panel is { activeInHierarchy: true };

    /// <summary>The running measurement, for tests.</summary>
    public CameraCalibrationSession? Session => session;

    /// <summary>The measures this page kept, once it kept them.</summary>
    public CalibrationResult? Saved { get; private set; }

    /// <summary>The settings' button: opens the page and starts measuring.</summary>
    public void Open()
    {
        panel?.SetActive(true);
        Begin();
    }

    /// <summary>Measures again from the start.</summary>
    public void Restart()
    {
        End();
        Begin();
    }

    /// <summary>The Other webcam button: uses the next webcam (for the cards too) and measures it.</summary>
    public void NextWebcam()
    {
        if (CameraSource.NextDevice(World.Current.Services.Camera.Devices) is not { } next) return;
        CameraSource.DeviceName = next;
        Restart();
    }

    /// <summary>The Close button and the back key.</summary>
    public void Close()
    {
        End();
        panel?.SetActive(false);
    }

    protected override void OnDisable() => End();

    private void Begin()
    {
        saved = false;
        Saved = null;
        if (progress) progress!.value = 0f;
        ShowDevices();
        if (!World.Current.Services.Permissions.HasPermission(AppPermission.Camera))
        {
            Say("calibration_not_allowed", "Allow the camera in the permission settings first.");
            return;
        }
        // A webcam that is tracking cards cannot be opened twice: share its pictures.
        feed = World.Current.Services.Tracking is MarkerTrackingProvider running ? running.Feed : null;
        if (feed is null) feed = ownFeed = World.Current.Services.Camera.Open(null, requestedWidth, requestedHeight, 30);
        if (feed is null)
        {
            Say("camera_preview_none", "No webcam was found on this computer. You can keep playing with the virtual desk.");
            return;
        }
        session = new CameraCalibrationSession(feed, World.Current.Services.CameraCalibrators());
        Say("calibration_hold_board", "Hold the printed calibration board in front of the webcam and tilt it slowly this way and that.");
    }

    private void End()
    {
        session?.Dispose();
        session = null;
        ownFeed?.Dispose();
        ownFeed = null;
        feed = null;
        if (preview) preview!.texture = null;
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        if (Input.GetKeyDown(KeyCode.Escape)) { Close(); return; }
        if (feed is null || session is null) return;
        ShowPicture(feed);
        if (progress) progress!.value = session.Progress;
        switch (session.Stage)
        {
            case CalibrationStage.Collecting when !session.BoardInSight:
                Say("calibration_no_board", "The webcam cannot see the board yet. Hold all of it in the picture.");
                break;
            case CalibrationStage.Collecting:
                Say(null, $"{Texts("calibration_views", "Views of the board")}: {session.Views} / {session.ViewsNeeded}");
                break;
            case CalibrationStage.Done when !saved && session.Result is { } result:
                Keep(result);
                break;
            case CalibrationStage.Failed:
                Say(null, session.Error ?? "");
                break;
        }
    }

    private void Keep(CalibrationResult result)
    {
        saved = true;
        try
        {
            CameraCalibration.Save(result.Intrinsics);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The webcam's measures could not be kept: {e.Message}");
            Say("calibration_not_kept", "The measures could not be saved on this computer.");
            return;
        }
        Saved = result;
        if (World.Current.Services.Tracking is MarkerTrackingProvider running) running.Calibration = result.Intrinsics;
        Say(null, $"{Texts("calibration_done", "Done! Marlune knows your webcam now")} ({result.Intrinsics.VerticalFieldOfView:F0}°).");
    }

    private void ShowPicture(ICameraFeed source)
    {
        if (!source.IsRunning || source.Width <= 0 || source.Height <= 0 || preview is not { } image || !image) return;
        if (picture is null || picture.width != source.Width || picture.height != source.Height)
        {
            picture = new Texture2D(source.Width, source.Height) { name = "Calibration Webcam" };
            lastFrame = -1;
        }
        if (picture.Pixels is { } pixels && source.TryReadFrame(pixels, ref lastFrame))
        {
            picture.Apply();
            image.texture = picture;
            image.color = Color.white;
        }
    }

    private void ShowDevices()
    {
        var devices = World.Current.Services.Camera.Devices;
        nextDevice?.SetActive(devices.Count > 1);
        if (deviceText is not { } text || !text) return;
        string name = CameraSource.DeviceName is { } chosen && devices.Contains(chosen) ? chosen : devices.Count > 0 ? devices[0] : "";
        text.text = name.Length > 0 ? $"{Texts("calibration_webcam", "Webcam")}: {name}" : "";
    }

    private static string Texts(string key, string fallback) => PermissionTexts.Or(key, fallback);

    private void Say(string? key, string text)
    {
        if (status is { } s && s) s.text = key is null ? text : Texts(key, text);
    }
}
