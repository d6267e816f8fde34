namespace Engine;

/// <summary>The native services a world uses. Every one starts headless; a backend replaces what it provides.</summary>
public sealed class PlatformServices
{
    // Every world makes its services, so this runs before any clip or video is looked up.
    static PlatformServices()
    {
        AudioClipLoader.Register();
        VideoClipLoader.Register();
    }

    public IRenderBackend Renderer { get; set; } = new HeadlessRenderBackend();
    public IAudioBackend Audio { get; set; } = new HeadlessAudioBackend();
    public IVideoBackend Video { get; set; } = new HeadlessVideoBackend();
    public ITrackingProvider Tracking { get; set; } = new HeadlessTrackingProvider();
    public IAppPlatform App { get; set; } = new HeadlessAppPlatform();
    public IGallery Gallery { get; set; } = new HeadlessGallery();
    public IPermissions Permissions { get; set; } = new HeadlessPermissions();
    public IMicrophone Microphone { get; set; } = new HeadlessMicrophone();
    public ICameraDevice Camera { get; set; } = new HeadlessCameraDevice();

    /// <summary>Makes a reader of the cards' markers in camera pictures (one per camera, used on its worker thread).</summary>
    public Func<IMarkerDetector> MarkerDetectors { get; set; } = () => new HeadlessMarkerDetector();

    /// <summary>Makes a measurer of the webcam's intrinsics from the printed calibration board (used on its worker thread).</summary>
    public Func<ICameraCalibrator> CameraCalibrators { get; set; } = () => new HeadlessCameraCalibrator();
    public ISpeechSynthesizer Speech { get; set; } = new SilentSpeech();
    public IVideoRecorder Recorder { get; set; } = new HeadlessVideoRecorder();

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public float ScreenDpi { get; set; } = 96f;

    /// <summary>How many millimetres one drawn pixel measures on the monitor; 0 when the monitor does not say.</summary>
    public float ScreenPixelMm { get; set; }
    public bool FullScreen { get; set; }
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();
    /// <summary>Set by the interface kit: true while the primary pointer is over an interface element.</summary>
    public Func<bool>? PointerOverInterface { get; set; }
    public IScreenCapture ScreenCapture { get; set; } = new HeadlessScreenCapture();
}
