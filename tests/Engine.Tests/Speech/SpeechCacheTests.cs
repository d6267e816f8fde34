using Engine.Testing;

namespace Engine.Tests.Speech;

/// <summary>Spoken texts made once per voice and text, joined sentence by sentence with their start times, and made again when damaged.</summary>
public sealed class SpeechCacheTests : IDisposable
{
    private const string Story = "The whale shark is big. It eats plankton. It is gentle.";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "marlune-speech-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly RecordingSpeech speech = new();
    private readonly SpeechCache cache;

    public SpeechCacheTests() => cache = new SpeechCache(folder, speech);

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private SpokenText Ready(SpeechJob job)
    {
        Assert.True(job.WaitDone(TimeSpan.FromSeconds(10)));
        return job.Result ?? throw new InvalidOperationException(job.Error);
    }

    [Fact]
    public void A_text_is_spoken_once_per_voice_sentence_by_sentence_and_read_from_the_cache_after()
    {
        var first = Ready(cache.Prepare("en-us", 140, Story));
        Assert.True(first.IsSpoken);
        Assert.Equal(3, first.Sentences.Count);
        Assert.Equal(3, speech.Calls);
        // Each sentence starts where the one before it ends.
        float perChar = RecordingSpeech.SecondsPerCharacter;
        Assert.Equal(0f, first.Starts[0]);
        Assert.Equal("The whale shark is big.".Length * perChar, first.Starts[1], 2);
        Assert.Equal(first.Sentences.Sum(s => s.Length) * perChar, first.Clip.length, 2);
        Assert.Equal(1, first.SentenceAt(first.Starts[1] + 0.01f));

        var again = Ready(cache.Prepare("en-us", 140, Story));
        Assert.Equal(3, speech.Calls);
        Assert.Equal(first.Starts, again.Starts);

        Ready(cache.Prepare("id", 140, Story));
        Assert.Equal(6, speech.Calls);
        Assert.All(speech.Spoken.Skip(3), s => Assert.Equal("id", s.Voice));
    }

    [Fact]
    public void A_longer_text_gives_a_longer_clip_and_a_changed_text_is_spoken_anew()
    {
        var shortClip = Ready(cache.Prepare("en-gb", 140, "A crab."));
        var longClip = Ready(cache.Prepare("en-gb", 140, "A crab walks sideways. It has ten legs."));
        Assert.True(longClip.Clip.length > shortClip.Clip.length * 3);
        Assert.Equal(3, speech.Calls);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("timings")]
    public void A_damaged_cached_clip_is_made_again(string damage)
    {
        var first = Ready(cache.Prepare("en-us", 140, Story));
        string key = SpeechCache.Key("en-us", 140, Story);
        string wav = cache.ClipPath(key);
        switch (damage)
        {
            case "garbage": File.WriteAllText(wav, "not a sound"); break;
            case "truncated": File.WriteAllBytes(wav, File.ReadAllBytes(wav)[..40]); break;
            default: File.WriteAllText(Path.ChangeExtension(wav, ".txt"), "8000\n0\n"); break;
        }
        var remade = Ready(cache.Prepare("en-us", 140, Story));
        Assert.Equal(6, speech.Calls);
        Assert.Equal(first.Clip.samples, remade.Clip.samples);
        Assert.Equal(first.Starts, remade.Starts);
    }

    [Fact]
    public void Asking_again_while_a_text_is_being_made_runs_the_synthesizer_once()
    {
        var slow = new SlowSpeech();
        var slowCache = new SpeechCache(folder, slow);
        var a = slowCache.Prepare("en-us", 140, "One. Two.");
        var b = slowCache.Prepare("en-us", 140, "One. Two.");
        slow.Go.Set();
        Ready(a);
        Ready(b);
        Assert.Equal(2, slow.Calls);
    }

    [Fact]
    public void Without_a_synthesizer_the_captions_get_a_silent_clip_paced_for_reading()
    {
        var silent = new SpeechCache(folder, new SilentSpeech());
        var job = silent.Prepare("en-us", 120, "Short. This sentence has quite a few more words in it than the first.");
        Assert.True(job.IsDone, "nothing to wait for");
        var text = job.Result!;
        Assert.False(text.IsSpoken);
        Assert.Equal(2, text.Sentences.Count);
        float first = text.Starts[1] - text.Starts[0], second = text.Clip.length - text.Starts[1];
        Assert.True(second > first, "a longer sentence stays up longer");
        Assert.False(Directory.Exists(folder), "nothing is written without a voice");
    }

    [Fact]
    public void A_synthesizer_that_fails_ends_the_job_with_its_reason_and_leaves_nothing_behind()
    {
        var failing = new SpeechCache(folder, new FailingSpeech());
        var job = failing.Prepare("en-us", 140, Story);
        Assert.True(job.WaitDone(TimeSpan.FromSeconds(10)));
        Assert.Null(job.Result);
        Assert.Contains("no voice today", job.Error);
        Assert.Empty(Directory.GetFiles(folder));
    }

    private sealed class SlowSpeech : ISpeechSynthesizer
    {
        private readonly RecordingSpeech inner = new();
        public readonly ManualResetEventSlim Go = new();
        public string? UnavailableReason => null;
        public int Calls => inner.Calls;

        public void Synthesize(string voice, int wordsPerMinute, string text, string wavPath, CancellationToken cancel)
        {
            Go.Wait(cancel);
            inner.Synthesize(voice, wordsPerMinute, text, wavPath, cancel);
        }
    }

    private sealed class FailingSpeech : ISpeechSynthesizer
    {
        public string? UnavailableReason => null;

        public void Synthesize(string voice, int wordsPerMinute, string text, string wavPath, CancellationToken cancel)
        {
            File.WriteAllText(wavPath, "half");
            throw new SpeechException("no voice today");
        }
    }
}
