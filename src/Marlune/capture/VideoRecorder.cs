using Engine;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The record button's companion: it can loop the default microphone into the scene's sound (so a recording of
/// the listener hears it) and keeps a recording state. Waiting for the microphone's first samples is a frame task
/// without a time limit, so a microphone that never delivers holds nothing up; stopping ends the wait.
/// </summary>
public sealed class VideoRecorder : Behaviour
{
    public const int MicrophoneSeconds = 60;
    public const int MicrophoneFrequency = 480000;

    public AudioSource? audioSource;
    public Camera[] cameras = [];
    public Enum.VideoRecordingState videoRecordingState;
    public string videoFilePath = "";

    private FrameTask? microphoneWait;

    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    protected override void Start() => videoRecordingState = Enum.VideoRecordingState.IDLE;

    public Enum.VideoRecordingState GetRecordingState() => videoRecordingState;

    public string GetVideoFilePath() => videoFilePath;

    public void StartRecording()
    {
        if (cameras.Length == 0 && Camera.main is { } main) cameras = [main];
        StartTask(BeginRecording());
    }

    private IEnumerator<Wait> BeginRecording()
    {
        yield return Wait.EndOfFrame;
        videoRecordingState = Enum.VideoRecordingState.PREPARING;
        StartMicrophone();
        videoFilePath = "";
        videoRecordingState = Enum.VideoRecordingState.RECORDING;
    }

    public void StopRecording() => StopMicrophone();

    /// <summary>Records the default microphone into a looping clip and plays it through <see cref="audioSource"/> once samples arrive.</summary>
    public void StartMicrophone()
    {
        var clip = Microphone.Start(null, true, MicrophoneSeconds, MicrophoneFrequency);
        if (clip is null || audioSource is null) return;
        audioSource.clip = clip;
        StopTask(microphoneWait);
        microphoneWait = StartTask(PlayWhenHeard());
    }

    private IEnumerator<Wait> PlayWhenHeard()
    {
        yield return Wait.Until(() => Microphone.GetPosition(null) > 0);
        if (audioSource is null) yield break;
        audioSource.loop = true;
        audioSource.Play();
        audioSource.time = Microphone.GetPosition(null) / (float)MicrophoneFrequency;
    }

    public void StopMicrophone()
    {
        StopTask(microphoneWait);
        microphoneWait = null;
        Microphone.End(null);
        audioSource?.Stop();
    }

    public void OnRecording(string path)
    {
        videoFilePath = path;
        videoRecordingState = Enum.VideoRecordingState.FINISH;
    }

    public void DeleteRecording() => RecordingOffer.Delete(videoFilePath, quiet: true);
}
