namespace Marlune;

/// <summary>
/// The narrations of one language: its voice and the species it narrates. The words are the texts on the screen
/// when narration starts (<see cref="SpeciesTexts"/>), so a newer description file is narrated as it reads.
/// </summary>
public sealed class VoiceOverData
{
    /// <summary>The language as stored in the app record, e.g. "english".</summary>
    public string language = "";

    /// <summary>The synthesizer's voice, e.g. "en-us".</summary>
    public string voice = "";

    /// <summary>The species narrated, by key (<see cref="VOCLip.objRelated"/>); their texts are filled in when asked for.</summary>
    public VOCLip[] voClips = [];
}
