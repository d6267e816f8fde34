namespace Engine;

/// <summary>A finished calibration: the camera's intrinsics and how far, in pixels, the board's corners sat from where they predict.</summary>
public sealed record CalibrationResult(CameraIntrinsics Intrinsics, double ErrorPixels, int Views);
