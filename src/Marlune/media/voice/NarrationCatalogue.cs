namespace Marlune;

/// <summary>The narration and title data of every language for every catalogue entry, as the library and the title player are set up with.</summary>
public static class NarrationCatalogue
{
    public static VoiceOverData[] VoiceOvers(LibraryData library) =>
        NarrationVoices.ByLanguage.Select(l => new VoiceOverData
        {
            language = l.Language,
            voice = l.Voice,
            voClips = Keys(library).Select(k => new VOCLip { objRelated = k }).ToArray(),
        }).ToArray();

    public static VoiceTitleData[] Titles(LibraryData library) =>
        NarrationVoices.ByLanguage.Select(l => new VoiceTitleData
        {
            language = l.Language,
            voice = l.Voice,
            voClips = Keys(library).Select(k => new VOClipTitle { objRelated = k }).ToArray(),
        }).ToArray();

    private static IEnumerable<string> Keys(LibraryData library) =>
        Enumerable.Range(0, library.NumberLibraryData()).Select(library.GetIDByIndex);
}
