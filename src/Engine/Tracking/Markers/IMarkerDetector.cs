namespace Engine;

/// <summary>
/// Finds the printed 4x4 markers in a camera picture and poses each from its printed size. Called on a worker
/// thread, one picture at a time; an implementation may keep buffers between calls but is used by one thread.
/// </summary>
public interface IMarkerDetector : IDisposable
{
    /// <summary>
    /// The markers in an RGBA picture (top row first) of the intrinsics' size, posed for a printed side of
    /// <paramref name="markerSide"/> (the unit of the poses). <paramref name="found"/> is cleared and filled.
    /// </summary>
    void Detect(ReadOnlySpan<byte> rgba, in CameraIntrinsics camera, float markerSide, List<MarkerSighting> found);
}
