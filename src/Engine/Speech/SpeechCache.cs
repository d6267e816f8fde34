using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// Spoken texts kept in a folder, keyed by voice, rate and text, so a text is synthesized once and a changed text
/// (a newer translation file) is spoken anew. A text is spoken sentence by sentence (several at once) and joined
/// into one clip, so the start of every sentence is known for captions; "&lt;key&gt;.wav" holds the clip and
/// "&lt;key&gt;.txt" the sample rate and each sentence's first sample. A damaged or incomplete pair is made again.
/// Without a synthesizer the text gets a silent clip as long as reading it aloud would take.
/// </summary>
public sealed class SpeechCache(string folder, ISpeechSynthesizer synthesizer)
{
    private const int Workers = 4;

    // Silent pacing: a little slower than the voice, never shorter than a glance.
    private const float MinSentenceSeconds = 1.2f, SentencePauseSeconds = 0.35f;
    private const int SilentRate = 8000;

    // Texts being made now, so asking twice (a title and its prefetch) runs the synthesizer once.
    private readonly Dictionary<string, SpeechJob> making = new(StringComparer.Ordinal);

    public string Folder { get; } = folder;

    public ISpeechSynthesizer Synthesizer { get; } = synthesizer;

    public bool CanSpeak => Synthesizer.UnavailableReason is null;

    /// <summary>Starts making <paramref name="text"/> ready in <paramref name="voice"/>; a cached clip is ready at once.</summary>
    public SpeechJob Prepare(string voice, int wordsPerMinute, string text)
    {
        var sentences = Sentences.Split(text);
        if (sentences.Count == 0 || !CanSpeak) return new SpeechJob(Silent(sentences, wordsPerMinute));
        string key = Key(voice, wordsPerMinute, text);
        lock (making)
        {
            if (making.TryGetValue(key, out var running))
            {
                if (!running.IsDone) return running;
                making.Remove(key);
            }
        }
        if (TryCached(key, sentences) is { } cached) return new SpeechJob(cached);
        var job = new SpeechJob(cancel => Make(key, voice, wordsPerMinute, sentences, cancel));
        lock (making) making[key] = job;
        return job;
    }

    /// <summary>The cache key of a text: a hash of voice, rate and text.</summary>
    public static string Key(string voice, int wordsPerMinute, string text)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(voice + "\n" + wordsPerMinute.ToString(CultureInfo.InvariantCulture) + "\n" + text));
        return Convert.ToHexStringLower(hash.AsSpan(0, 16));
    }

    public string ClipPath(string key) => Path.Combine(Folder, key + ".wav");

    private string TimingPath(string key) => Path.Combine(Folder, key + ".txt");

    private SpokenText? TryCached(string key, List<string> sentences)
    {
        string wav = ClipPath(key), timing = TimingPath(key);
        if (!File.Exists(wav) || !File.Exists(timing)) return null;
        try
        {
            var clip = AudioClip.FromFile(wav, key);
            var lines = File.ReadAllLines(timing);
            if (clip.samples <= 0 || lines.Length != sentences.Count + 1) throw new InvalidDataException("the timings do not match the text");
            int rate = int.Parse(lines[0], CultureInfo.InvariantCulture);
            var starts = new float[sentences.Count];
            long previous = -1;
            for (int i = 0; i < starts.Length; i++)
            {
                long sample = long.Parse(lines[i + 1], CultureInfo.InvariantCulture);
                if (sample <= previous || sample >= clip.samples) throw new InvalidDataException("the timings are out of order");
                previous = sample;
                starts[i] = (float)sample / rate;
            }
            if (rate != clip.frequency) throw new InvalidDataException("the timings are for another rate");
            return new SpokenText(clip, sentences, starts, isSpoken: true);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or OverflowException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The spoken clip {key} is damaged ({e.Message}); it is made again.");
            TryDelete(wav);
            TryDelete(timing);
            return null;
        }
    }

    private SpokenText Make(string key, string voice, int wordsPerMinute, List<string> sentences, CancellationToken cancel)
    {
        Directory.CreateDirectory(Folder);
        var parts = new (byte[] Data, int Channels, int Rate)[sentences.Count];
        Parallel.For(0, sentences.Count, new ParallelOptions { MaxDegreeOfParallelism = Workers, CancellationToken = cancel }, i =>
        {
            string part = Path.Combine(Folder, $"{key}.{i}.part.wav");
            try
            {
                Synthesizer.Synthesize(voice, wordsPerMinute, sentences[i], part, cancel);
                parts[i] = PcmWave.Read(File.ReadAllBytes(part));
            }
            catch (InvalidDataException e) { throw new SpeechException($"the synthesizer wrote no usable sound ({e.Message})"); }
            finally { TryDelete(part); }
        });
        int channels = parts[0].Channels, rate = parts[0].Rate;
        if (parts.Any(p => p.Channels != channels || p.Rate != rate)) throw new SpeechException("the sentences came out in different formats");

        var starts = new long[parts.Length];
        using var joined = new MemoryStream();
        for (int i = 0; i < parts.Length; i++)
        {
            starts[i] = joined.Length / (2 * channels);
            joined.Write(parts[i].Data);
            // A sentence that came out empty still gets its moment on screen.
            if (parts[i].Data.Length == 0) joined.Write(new byte[2 * channels * (rate / 10)]);
        }
        AtomicFile.WriteAllBytes(ClipPath(key), PcmWave.Write(joined.GetBuffer().AsSpan(0, (int)joined.Length), channels, rate));
        var timing = new StringBuilder().Append(rate.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (long s in starts) timing.Append(s.ToString(CultureInfo.InvariantCulture)).Append('\n');
        AtomicFile.WriteAllText(TimingPath(key), timing.ToString());
        var clip = AudioClip.FromFile(ClipPath(key), key);
        return new SpokenText(clip, sentences, starts.Select(s => (float)s / rate).ToArray(), isSpoken: true);
    }

    /// <summary>A silent clip that gives each sentence the time it takes to read aloud.</summary>
    public static SpokenText Silent(IReadOnlyList<string> sentences, int wordsPerMinute)
    {
        float perWord = 60f / Math.Max(60, wordsPerMinute);
        var starts = new float[sentences.Count];
        float t = 0;
        for (int i = 0; i < sentences.Count; i++)
        {
            starts[i] = t;
            int words = sentences[i].Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
            t += MathF.Max(MinSentenceSeconds, words * perWord) + SentencePauseSeconds;
        }
        var clip = AudioClip.Create("Captions", (int)MathF.Ceiling(t * SilentRate), 1, SilentRate);
        return new SpokenText(clip, sentences, starts, isSpoken: false);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
