using Engine;
using Engine.Vision;

namespace Marlune.Desktop;

/// <summary>The webcam, the card reader and the calibration's measurer: the computer's V4L2 cameras, or the file given by <c>--camera-file</c>.</summary>
internal static class WebcamServices
{
    public static void Install(PlatformServices services, CommandLine options)
    {
        services.Camera = new OpenCvCameraDevice(options.CameraFile);
        services.MarkerDetectors = () => new ArucoMarkerDetector();
        services.CameraCalibrators = () => new OpenCvCameraCalibrator();
    }
}
