namespace Engine.Vision;

/// <summary>
/// Webcams through OpenCV's capture: the V4L2 devices of this computer (<c>/dev/video*</c>, named as the kernel
/// names them), or a video file standing in for a camera when one is given (it then is the only device, and loops).
/// </summary>
public sealed class OpenCvCameraDevice : ICameraDevice
{
    private readonly string? standInFile;

    /// <param name="standInFile">A video file to play as if it were the webcam, or null for the real ones.</param>
    public OpenCvCameraDevice(string? standInFile = null) => this.standInFile = standInFile;

    public IReadOnlyList<string> Devices => standInFile is { } f ? [Path.GetFileName(f)] : V4l2Devices.List().Select(d => d.Name).ToArray();

    public ICameraFeed? Open(string? deviceName, int requestedWidth, int requestedHeight, int requestedFps)
    {
        if (standInFile is { } file)
            return File.Exists(file) ? OpenCvCameraFeed.Start(CameraSourceKind.File, file, Path.GetFileName(file), -1, requestedWidth, requestedHeight, requestedFps) : null;
        var devices = V4l2Devices.List();
        var device = deviceName is null ? devices.FirstOrDefault() : devices.FirstOrDefault(d => d.Name == deviceName || d.Path == deviceName);
        if (device is null) return null;
        return OpenCvCameraFeed.Start(CameraSourceKind.Device, device.Path, device.Name, device.Index, requestedWidth, requestedHeight, requestedFps);
    }
}
