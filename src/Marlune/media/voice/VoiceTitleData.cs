namespace Marlune;

/// <summary>The spoken names of one language: its voice and the species it names.</summary>
public sealed class VoiceTitleData
{
    public string language = "";
    public string voice = "";
    public VOClipTitle[] voClips = [];
}
