using Engine;

namespace Marlune;

/// <summary>One text to be spoken in one voice: a species' name or its description as the screen shows it now.</summary>
public sealed record NarrationText(string Voice, string Text)
{
    /// <summary>Starts making it ready to play (at once when it is in the cache).</summary>
    public SpeechJob Prepare() => NarrationVoices.Prepare(Voice, Text);
}
