using System.Diagnostics;
using Engine.Testing;

namespace Engine.Media.Tests;

/// <summary>
/// A headless world stepped in real time at about 30 frames a second, recording through ffmpeg: the main camera's
/// background is the picture, a source on the listener plays the sound. <see cref="Flash"/> turns the picture white
/// and plays a beep in the same frame, so a check can find both in the file.
/// </summary>
internal sealed class RecordingBed : IDisposable
{
    public static readonly RecordingFormat Format = new(1280, 720, 30, 48000, 2, 5_909_760, 3);

    private readonly Stopwatch wall = new();
    private readonly AudioClip beep;

    public RecordingBed(string folder)
    {
        Host = new TestHost(frameDelta: 1f / 30f);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        Camera = camera.AddComponent<Camera>(c => c.backgroundColor = Color.black);
        Listener = camera.AddComponent<AudioListener>();
        Source = camera.AddComponent<AudioSource>(s => s.playOnAwake = false);
        beep = Tone("beep", 1000, 0.25f, 0.8f);
        Recording = new FfmpegVideoRecorder(FfmpegTools.Locate()).Start(Format, folder);
        Clock = new RealtimeClock();
        Pictures = new CameraInput(Recording, Format, Clock);
        Sound = new AudioInput(Recording, Format, Clock, Listener);
    }

    public TestHost Host { get; }
    public Camera Camera { get; }
    public AudioListener Listener { get; }
    public AudioSource Source { get; }
    public IRecording Recording { get; }
    public RealtimeClock Clock { get; }
    public CameraInput Pictures { get; }
    public AudioInput Sound { get; }

    /// <summary>When the first white picture was handed to the recording (clock seconds), once it was.</summary>
    public double? WhiteTakenAt { get; private set; }

    /// <summary>Pictures that gave way to newer ones (the encoder fell behind) in the 0.3 s after the flash, once known.</summary>
    public int? GivenWayAfterFlash { get; private set; }

    private int picturesAtFlash = -1, givenWayAtFlash;
    private double flashedAt;

    /// <summary>Steps frames for <paramref name="seconds"/> of wall time, one every 1/30 s.</summary>
    public void Run(double seconds)
    {
        if (!wall.IsRunning) wall.Start();
        double end = wall.Elapsed.TotalSeconds + seconds;
        while (wall.Elapsed.TotalSeconds < end)
        {
            double next = wall.Elapsed.TotalSeconds + 1.0 / 30;
            Host.Step();
            if (picturesAtFlash >= 0 && WhiteTakenAt is null && Pictures.FramesCommitted > picturesAtFlash) WhiteTakenAt = Clock.Seconds;
            if (picturesAtFlash >= 0 && GivenWayAfterFlash is null && Clock.Seconds >= flashedAt + 0.3)
                GivenWayAfterFlash = GivenWay - givenWayAtFlash;
            double left = next - wall.Elapsed.TotalSeconds;
            if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
        }
    }

    /// <summary>White picture and the beep from this frame on; returns the clock's time. (A loaded machine may draw the
    /// next frame late: <see cref="WhiteTakenAt"/> says when the white picture was really taken.)</summary>
    public double Flash()
    {
        Camera.backgroundColor = Color.white;
        Source.PlayOneShot(beep);
        picturesAtFlash = Pictures.FramesCommitted;
        givenWayAtFlash = GivenWay;
        return flashedAt = Clock.Seconds;
    }

    private int GivenWay => ((FfmpegRecording)Recording).FramesGivenWay;

    /// <summary>Finishes the file; the path, or null when it failed.</summary>
    public string? Finish(out double recordedSeconds)
    {
        recordedSeconds = Clock.Seconds;
        Pictures.Dispose();
        Sound.Dispose();
        string? result = null;
        bool done = false;
        Recording.FinishWriting(p => { result = p; done = true; });
        Assert.True(Host.RunUntil(() => { Thread.Sleep(5); return done; }, 120));
        return result;
    }

    public static AudioClip Tone(string name, float hz, float seconds, float level)
    {
        int n = (int)(48000 * seconds);
        var clip = AudioClip.Create(name, n, 1, 48000);
        var data = new float[n];
        for (int i = 0; i < n; i++) data[i] = level * MathF.Sin(2 * MathF.PI * hz * i / 48000);
        clip.SetData(data, 0);
        return clip;
    }

    public void Dispose()
    {
        Pictures.Dispose();
        Sound.Dispose();
        Recording.Dispose();
        Host.Dispose();
    }
}
