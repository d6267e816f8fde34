using Engine;
using Engine.Vision;

namespace Marlune.Desktop;

/// <summary>The webcam and the card reader: the computer's V4L2 cameras, or the file given by <c>--camera-file</c>.</summary>
internal static class WebcamServices
{
    public static void Install(PlatformServices services, CommandLine options)
    {
        services.Camera = new OpenCvCameraDevice(options.CameraFile);
        services.MarkerDetectors = () => new ArucoMarkerDetector();
    }
}
