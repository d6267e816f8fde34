namespace Engine;

/// <summary>
/// A text-to-speech program or library: speaks a text in a named voice into a WAV file. It is called on a worker
/// thread (never the main thread) and may take a while; it throws <see cref="SpeechException"/> when it cannot.
/// </summary>
public interface ISpeechSynthesizer
{
    /// <summary>Null when it can speak; otherwise one sentence for a person saying what is missing.</summary>
    string? UnavailableReason { get; }

    /// <summary>Speaks <paramref name="text"/> in <paramref name="voice"/> at <paramref name="wordsPerMinute"/> into a 16-bit PCM WAV file at <paramref name="wavPath"/>.</summary>
    void Synthesize(string voice, int wordsPerMinute, string text, string wavPath, CancellationToken cancel);
}
