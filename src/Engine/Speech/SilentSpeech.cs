namespace Engine;

/// <summary>The synthesizer of a world without one: it never speaks, so spoken texts are shown as captions only.</summary>
public sealed class SilentSpeech(string reason = SilentSpeech.NoSynthesizer) : ISpeechSynthesizer
{
    public const string NoSynthesizer = "This computer has no speech synthesizer.";

    public string? UnavailableReason { get; } = reason;

    public void Synthesize(string voice, int wordsPerMinute, string text, string wavPath, CancellationToken cancel) =>
        throw new SpeechException(UnavailableReason ?? NoSynthesizer);
}
