namespace Engine;

/// <summary>
/// Measures a webcam's intrinsics from pictures of the printed calibration board held at different angles. Fed
/// on a worker thread, one picture at a time; an implementation may keep buffers but is used by one thread.
/// </summary>
public interface ICameraCalibrator : IDisposable
{
    /// <summary>How many views of the board are kept so far.</summary>
    int Views { get; }

    /// <summary>
    /// Looks for the board in an RGBA picture (top row first); keeps the view when enough of the board shows and
    /// it differs from the views kept so far. Returns whether the board was seen at all.
    /// </summary>
    bool AddView(ReadOnlySpan<byte> rgba, int width, int height);

    /// <summary>The intrinsics that explain the kept views best, or null when they are too few or do not agree.</summary>
    CalibrationResult? Solve();
}
