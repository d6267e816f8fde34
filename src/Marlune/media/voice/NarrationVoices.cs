using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The app's spoken texts: one cache of clips in the persistent folder ("VoiceCache"), filled through the world's
/// speech synthesizer, and the voice of each language at a pace a child can follow.
/// </summary>
public static class NarrationVoices
{
    public const string CacheFolder = "VoiceCache";

    /// <summary>Words per minute: a little slower than a grown-up reads aloud.</summary>
    public const int WordsPerMinute = 140;

    private static readonly RunScoped<SpeechCache> cache = new();

    /// <summary>The voices by language, as stored in <see cref="AppData.currentLanguage"/>.</summary>
    public static readonly (string Language, string Voice)[] ByLanguage =
    [
        ("english", "en-us"),
        ("english_uk", "en-gb"),
        ("bahasa", "id"),
    ];

    public static SpeechCache Cache
    {
        get
        {
            var synthesizer = World.Current.Services.Speech;
            var current = cache.Value;
            if (current is null || !ReferenceEquals(current.Synthesizer, synthesizer))
                cache.Value = current = new SpeechCache(Path.Combine(AppFolders.PersistentDataPath, CacheFolder), synthesizer);
            return current;
        }
    }

    /// <summary>Starts making <paramref name="text"/> ready in <paramref name="voice"/>.</summary>
    public static SpeechJob Prepare(string voice, string text) => Cache.Prepare(voice, WordsPerMinute, text);
}
