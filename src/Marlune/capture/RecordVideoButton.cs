using Engine;
using HalvrenKit;
using HalvrenStudio;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The record button of the AR view. A press starts a recording: the controls hide, the recording overlay shows
/// and the button blinks red; pictures of the view (without the interface) and the listener's sound go into an
/// MP4 file of 1280x720 at 30 frames a second, both stamped by one real-time clock. The next press stops it: the
/// file is finished and the user is asked whether to keep it. A recording also ends, and is offered, when the
/// window changes size, when the encoder fails or when the scene goes.
/// </summary>
public sealed class RecordVideoButton : Behaviour
{
    public static readonly RecordingFormat Format = new(
        Width: 1280, Height: 720, FrameRate: Config.RECORDING_FRAMERATE, SampleRate: Config.RECORDING_AUDIO_BR, Channels: 2,
        VideoBitRate: (int)(960 * 540 * 11.4), KeyFrameSeconds: 3);

    public Image? idleImage;
    public Camera[] cameraRecorders = [];
    public GameObject[] hideUIsonRecord = [];
    public GameObject? recordUI;
    public AudioListener? audioListener;
    public VideoRecorder? videoRecorder;
    public GameObject? logoPlane;
    public bool isRecording;
    public float blinkingDuration = 1f;
    public string videoFilePath = "";
    public IRecording? recorder;
    public RealtimeClock? clock;
    public CameraInput? cameraInput;
    public AudioInput? audioInput;

    private bool stopping;

    /// <summary>Seconds recorded so far (0 while not recording), for the overlay's counter.</summary>
    public double RecordedSeconds => recorder is not null && clock is not null ? clock.Seconds : 0;

    protected override void Awake() => videoRecorder = GetComponent<VideoRecorder>();

    /// <summary>Why recordings cannot be made here (no ffmpeg), or null.</summary>
    public static string? Unavailable => World.Current.Services.Recorder.UnavailableReason;

    /// <summary>Bound to the record button: starts a recording, or stops the one running.</summary>
    public void OnClick()
    {
        if (audioListener == null) audioListener = FindObjectOfType<AudioListener>();
        if (!PermissionController.Instance.CheckPermissionAndroidStorage())
        {
            FinishRecording();
            MessageBox.ShowMessage(Enum.MessageType.OK, CaptureTexts.StorageTitle,
                LanguageController.GetTranslation(Enum.TextType.UI, CaptureTexts.StorageAllow), OnApprovePermission);
            return;
        }
        if (isRecording) StopRecording();
        else if (Unavailable is not null) MessageBox.ShowMessage(Enum.MessageType.OK, "", CaptureTexts.NeedsFfmpeg, MessageBox.HideMessage);
        else StartTask(StartRecording());
    }

    public IEnumerator<Wait> StartRecording()
    {
        isRecording = true;
        ShowRecordingLook(true);
        if (idleImage != null) TweenController.BlinkingFromWhiteToColor(idleImage, new Color(1, 0, 0, 1), blinkingDuration);
        yield return Wait.EndOfFrame;
        if (!isRecording) yield break;
        try
        {
            RecordingOffer.ClearLeftovers();
            recorder = World.Current.Services.Recorder.Start(Format, RecordingOffer.Folder);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"A recording could not be started: {e.Message}");
            EndLook();
            MessageBox.ShowMessage(Enum.MessageType.OK, "", CaptureTexts.RecordingFailed, MessageBox.HideMessage);
            yield break;
        }
        clock = new RealtimeClock();
        cameraInput = new CameraInput(recorder, Format, clock, cameraRecorders);
        cameraInput.Interrupted += StopRecording;
        audioInput = new AudioInput(recorder, Format, clock, audioListener);
        // An encoder that stops by itself (a full disk) ends the recording as a press would.
        while (isRecording && !stopping)
        {
            if (recorder.Failure is not null) { StopRecording(); yield break; }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Stops feeding, finishes the file and asks whether to keep it.</summary>
    public void StopRecording()
    {
        if (!isRecording || stopping) return;
        if (recorder is not { } running)
        {
            // Pressed again before the recorder was up: nothing was recorded.
            EndLook();
            return;
        }
        stopping = true;
        StopInputs();
        ShowRecordingLook(false);
        MessageBox.ShowLoading(CaptureTexts.Finishing, null);
        running.FinishWriting(path =>
        {
            running.Dispose();
            recorder = null;
            stopping = false;
            if (this == null) { Offer(path, null); return; }
            videoFilePath = path ?? "";
            EndLook();
            Offer(path, this);
        });
    }

    private static void Offer(string? path, RecordVideoButton? button)
    {
        MessageBox.HideMessage();
        if (path is null) MessageBox.ShowMessage(Enum.MessageType.OK, "", CaptureTexts.RecordingFailed, MessageBox.HideMessage);
        else if (button is null) RecordingOffer.Ask(path);
        else RecordingOffer.Ask(path, button.SaveRecording, button.DeleteRecording);
    }

    public void SaveRecording() => ProcessRecording();

    public void ProcessRecording()
    {
        FinishRecording();
        RecordingOffer.Save(videoFilePath, FinishRecording);
    }

    public void DeleteRecording() => RecordingOffer.Delete(videoFilePath);

    public void FinishRecording()
    {
        MessageBox.HideMessage();
        FirebaseManager.Instance.analytics.SelectMenuRecord();
    }

    public void OnApprovePermission() => MessageBox.HideMessage();

    public void ShowLogoPanel(bool isShow)
    {
        if (logoPlane != null) logoPlane.SetActive(isShow);
    }

    private void ShowRecordingLook(bool recording)
    {
        if (recordUI != null) recordUI.SetActive(recording);
        foreach (var o in hideUIsonRecord)
            if (o != null) o.SetActive(!recording);
    }

    private void EndLook()
    {
        StopInputs();
        ShowRecordingLook(false);
        if (idleImage != null) TweenController.StopBlinkingBackToWhite(idleImage);
        isRecording = false;
    }

    private void StopInputs()
    {
        if (cameraInput is not null) cameraInput.Interrupted -= StopRecording;
        cameraInput?.Dispose();
        audioInput?.Dispose();
        cameraInput = null;
        audioInput = null;
    }

    // The scene is going: the recording ends with it and is offered in the next one.
    protected override void OnDestroy()
    {
        if (recorder is null || stopping) return;
        var running = recorder;
        recorder = null;
        StopInputs();
        running.FinishWriting(path =>
        {
            running.Dispose();
            Offer(path, null);
        });
    }
}
