using System.Collections.Concurrent;

namespace Engine.Testing;

/// <summary>
/// A speech synthesizer for tests: writes a quiet tone as long as the text takes to say (<see cref="SecondsPerCharacter"/>)
/// and records every text it was asked to speak, with its voice, so tests can tell what was said, in which voice
/// and how often the synthesizer ran.
/// </summary>
public sealed class RecordingSpeech : ISpeechSynthesizer
{
    public const int Rate = 8000;
    public const float SecondsPerCharacter = 0.06f;

    private readonly ConcurrentQueue<(string Voice, string Text)> spoken = new();

    public string? UnavailableReason => null;

    /// <summary>Every (voice, text) spoken so far, in the order the synthesizer was called.</summary>
    public IReadOnlyList<(string Voice, string Text)> Spoken => spoken.ToArray();

    public int Calls => spoken.Count;

    public void Synthesize(string voice, int wordsPerMinute, string text, string wavPath, CancellationToken cancel)
    {
        spoken.Enqueue((voice, text));
        int samples = Math.Max(1, (int)(text.Length * SecondsPerCharacter * Rate));
        var data = new byte[samples * 2];
        for (int i = 0; i < samples; i++)
        {
            short s = (short)(1000 * Math.Sin(i * 0.2));
            data[2 * i] = (byte)s;
            data[2 * i + 1] = (byte)(s >> 8);
        }
        File.WriteAllBytes(wavPath, PcmWave.Write(data, 1, Rate));
    }
}
