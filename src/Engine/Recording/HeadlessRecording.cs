namespace Engine;

/// <summary>What a headless recording was fed: frames, sample frames and the loudest sample.</summary>
public sealed class HeadlessRecording(RecordingFormat format, string path) : IRecording
{
    private int width, height;

    public RecordingFormat Format { get; } = format;

    public string Path { get; } = path;

    public int Frames { get; private set; }

    public long SampleFrames { get; private set; }

    public float Peak { get; private set; }

    public bool Finished { get; private set; }

    public bool Disposed { get; private set; }

    /// <summary>Set by a test to act as an encoder that stopped by itself.</summary>
    public string? Failure { get; set; }

    public bool CommitFrame(ReadOnlySpan<byte> rgba, int w, int h, long timestampNanos)
    {
        if (Frames == 0) (width, height) = (w, h);
        else if (w != width || h != height) return false;
        Frames++;
        return true;
    }

    public void CommitSamples(ReadOnlySpan<float> interleaved, long timestampNanos)
    {
        SampleFrames += interleaved.Length / Math.Max(1, Format.Channels);
        foreach (float s in interleaved) Peak = Math.Max(Peak, Math.Abs(s));
    }

    public void FinishWriting(Action<string?> onFinished)
    {
        var dispatcher = MainThreadDispatcher.Current;
        Finished = true;
        string? result = null;
        if (Failure is null)
        {
            File.WriteAllText(Path, $"frames {Frames} {width}x{height}, sample frames {SampleFrames}, peak {Peak:0.###}\n");
            result = Path;
        }
        dispatcher.Post(() => onFinished(result));
    }

    public void Dispose()
    {
        if (!Finished && File.Exists(Path)) File.Delete(Path);
        Disposed = true;
    }
}
