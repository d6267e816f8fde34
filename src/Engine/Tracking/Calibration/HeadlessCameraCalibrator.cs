namespace Engine;

/// <summary>Sees no board: the platform layer alone has no picture reader.</summary>
public sealed class HeadlessCameraCalibrator : ICameraCalibrator
{
    public int Views => 0;

    public bool AddView(ReadOnlySpan<byte> rgba, int width, int height) => false;

    public CalibrationResult? Solve() => null;

    public void Dispose() { }
}
