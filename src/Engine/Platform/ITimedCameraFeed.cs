namespace Engine;

/// <summary>A camera feed that also tells when each picture arrived from the camera (a <see cref="System.Diagnostics.Stopwatch"/> timestamp).</summary>
public interface ITimedCameraFeed : ICameraFeed
{
    /// <summary>As <see cref="ICameraFeed.TryReadFrame"/>, with the arrival time of the picture copied out.</summary>
    bool TryReadFrame(byte[] rgba, ref long lastFrame, out long arrivedAt);
}
