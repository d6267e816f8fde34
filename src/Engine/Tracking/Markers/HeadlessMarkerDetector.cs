namespace Engine;

/// <summary>Finds nothing: the platform layer alone has no picture reader.</summary>
public sealed class HeadlessMarkerDetector : IMarkerDetector
{
    public void Detect(ReadOnlySpan<byte> rgba, in CameraIntrinsics camera, float markerSide, List<MarkerSighting> found) => found.Clear();

    public void Dispose() { }
}
