using System.Diagnostics;
using Engine.Testing;
using HalvrenKit;
using Marlune;
using Enum = HalvrenKit.Enum;

namespace Engine.Vision.Tests;

/// <summary>
/// The real app, headless, with a test video playing as the webcam, the real marker reader and calibration
/// measurer, camera access granted and the webcam chosen. Frames are stepped in real time, since the video (like a
/// camera) plays at its own pace.
/// </summary>
internal sealed class WebcamRun : IDisposable
{
    private const float FrameSeconds = 1f / 30;

    public WebcamRun(string video, Enum.Scene scene, ICameraDevice? camera = null, bool grantCamera = true, PermissionAnswer answer = PermissionAnswer.Granted)
    {
        Host = new TestHost();
        MarluneApp.Install(Host.World);
        Host.World.Services.Camera = camera ?? new OpenCvCameraDevice(video);
        Host.World.Services.MarkerDetectors = () => new ArucoMarkerDetector();
        Host.World.Services.CameraCalibrators = () => new OpenCvCameraCalibrator();
        var permissions = (HeadlessPermissions)Host.World.Services.Permissions;
        if (grantCamera) permissions.Grant(AppPermission.Camera);
        else permissions.SetAnswer(AppPermission.Camera, answer);
        CameraSource.UsesWebcam = true;
        Host.LoadScene((int)scene);
        Host.Step();
    }

    public TestHost Host { get; }

    /// <summary>
    /// Steps frames no faster than the wall clock until the condition holds. A frame that came late counts the
    /// time it took (at most a tenth of a second), so the scene keeps up with the video on a busy machine.
    /// </summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            var due = last + TimeSpan.FromSeconds(FrameSeconds);
            var wait = due - clock.Elapsed;
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            var now = clock.Elapsed;
            Host.FrameDelta = Math.Clamp((float)(now - last).TotalSeconds, FrameSeconds, 0.1f);
            last = now;
            Host.Step();
        }
        return condition();
    }

    /// <summary>Opens the AR settings on a tab through the tools menu.</summary>
    public void OpenSettings(string tab)
    {
        Host.Click("ButtonTools");
        Host.Advance(0.6f);
        Host.Click("PanelTools/ButtonSettings");
        Host.Click(tab);
    }

    public void Dispose()
    {
        CameraSource.UsesWebcam = false;
        Host.Dispose();
    }
}
