namespace Marlune;

/// <summary>
/// Where a shown card asks for its species' title to be spoken. The app plugs the title voice in as
/// <see cref="Speaker"/> (<see cref="VoiceTitlePlayer.Speak"/>); without one, showing a card is silent.
/// </summary>
public static class SpeciesTitleVoice
{
    /// <summary>Speaks the title of the species with this key.</summary>
    public static Action<string>? Speaker { get; set; }

    public static void Say(string key) => Speaker?.Invoke(key);
}
