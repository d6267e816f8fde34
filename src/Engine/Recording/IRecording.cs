namespace Engine;

/// <summary>
/// One recording under way. Frames and sound are handed over on the main thread with time stamps of one
/// real-time clock and are encoded in the background; handing over never waits for the encoder. Disposing
/// without finishing abandons the recording and removes its file.
/// </summary>
public interface IRecording : IDisposable
{
    /// <summary>Set when the encoder has stopped by itself (disk full, the program died); what it said.</summary>
    string? Failure { get; }

    /// <summary>
    /// One rendered frame, <paramref name="width"/>×<paramref name="height"/> RGBA rows from the top. The picture is
    /// copied before the call returns. A frame of another size than the first one is refused (false).
    /// </summary>
    bool CommitFrame(ReadOnlySpan<byte> rgba, int width, int height, long timestampNanos);

    /// <summary>Interleaved samples (-1..1) in the format's channels, the first of them at <paramref name="timestampNanos"/>.</summary>
    void CommitSamples(ReadOnlySpan<float> interleaved, long timestampNanos);

    /// <summary>Ends the recording; the callback comes on the main thread with the finished file, or null when it failed.</summary>
    void FinishWriting(Action<string?> onFinished);
}
