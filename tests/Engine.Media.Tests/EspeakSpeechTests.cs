namespace Engine.Media.Tests;

/// <summary>Real speech from espeak-ng (installed by the test command): the three voices, awkward texts spoken as plain words, and a clear sentence without it.</summary>
public sealed class EspeakSpeechTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marlune-espeak-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly EspeakSpeech espeak = EspeakSpeech.Locate();

    public EspeakSpeechTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private float Speak(string voice, string text)
    {
        string wav = Path.Combine(folder, Guid.NewGuid().ToString("N") + ".wav");
        espeak.Synthesize(voice, 140, text, wav, CancellationToken.None);
        var (data, channels, rate) = PcmWave.Read(File.ReadAllBytes(wav));
        return data.Length / 2f / channels / rate;
    }

    [Theory]
    [InlineData("en-us", "The whale shark is the biggest fish in the sea.")]
    [InlineData("en-gb", "The colour of the sea is blue.")]
    [InlineData("id", "Hiu paus adalah ikan terbesar di laut.")]
    public void Each_language_has_a_voice_and_a_longer_text_takes_longer(string voice, string text)
    {
        Assert.Null(espeak.UnavailableReason);
        float once = Speak(voice, text);
        float twice = Speak(voice, text + " " + text);
        Assert.True(once > 1f, $"{once} s");
        Assert.True(twice > once * 1.7f, $"{once} s, then {twice} s");
    }

    [Theory]
    [InlineData("-v xx --help")]
    [InlineData("It's \"big\" -- really; $(touch {marker}) `touch {marker}` & echo hi > {marker}")]
    [InlineData("<speak>not markup</speak> [[dh@]] %s %n")]
    public void Quotes_dashes_and_shell_words_are_spoken_as_words(string template)
    {
        string marker = Path.Combine(folder, "marker");
        string text = template.Replace("{marker}", marker);
        Assert.True(Speak("en-us", text) > 0.5f);
        Assert.False(File.Exists(marker), "no shell ran the text");
        Assert.Equal(0, ChildProcesses.Count);
    }

    [Fact]
    public void A_thousand_characters_are_spoken_in_one_go()
    {
        string text = string.Concat(Enumerable.Repeat("Sea turtles swim far. ", 46))[..1000];
        Assert.True(Speak("en-us", text) > 30f);
    }

    [Fact]
    public void Without_espeak_ng_it_says_so_and_speaks_nothing()
    {
        var missing = EspeakSpeech.At(Path.Combine(folder, "espeak-ng"));
        Assert.Equal("Narration needs espeak-ng, which is not installed on this computer.", missing.UnavailableReason);
        Assert.Throws<SpeechException>(() => missing.Synthesize("en-us", 140, "Hello.", Path.Combine(folder, "x.wav"), CancellationToken.None));
    }
}
