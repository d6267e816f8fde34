namespace Engine;

/// <summary>
/// Feeds a recording with what the listener hears (<see cref="ListenerMix"/>), as many samples each frame as the
/// real-time clock moved on, so the sound lasts exactly as long as the recording and stays in step with its
/// pictures. Disposing stops it.
/// </summary>
public sealed class AudioInput : IDisposable
{
    // A frame's whole stretch is mixed at once (so a sound started in it begins at its end), up to this long.
    private const int MaxBlockFrames = 48000 * 4;

    private readonly IRecording recording;
    private readonly RealtimeClock clock;
    private readonly ListenerMix mix;
    private float[] block;
    private readonly GameObject pump;
    private long written;
    private bool stopped;

    public AudioInput(IRecording recording, RecordingFormat format, RealtimeClock clock, AudioListener? listener)
    {
        this.recording = recording;
        this.clock = clock;
        Listener = listener;
        mix = new ListenerMix(format.SampleRate, format.Channels);
        block = new float[4096 * format.Channels];
        pump = RecordingPump.Run("Audio Input", Feed);
    }

    /// <summary>The ears recorded; the mix is the one listener's of the scene.</summary>
    public AudioListener? Listener { get; }

    /// <summary>Sample frames handed to the recording.</summary>
    public long FramesWritten => written;

    private void Feed()
    {
        if (stopped) return;
        long due = (long)(clock.Seconds * mix.SampleRate);
        while (written < due)
        {
            int frames = (int)Math.Min(MaxBlockFrames, due - written);
            if (block.Length < frames * mix.Channels) block = new float[frames * mix.Channels];
            var span = block.AsSpan(0, frames * mix.Channels);
            mix.Mix(span);
            recording.CommitSamples(span, written * 1_000_000_000L / mix.SampleRate);
            written += frames;
        }
    }

    public void Dispose()
    {
        if (stopped) return;
        stopped = true;
        if (pump != null) EngineObject.Destroy(pump);
    }
}
