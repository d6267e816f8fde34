namespace Engine;

/// <summary>
/// A text made ready to be heard: its clip and, for captions, its sentences with the second each one starts at.
/// A silent clip (<see cref="IsSpoken"/> false) paces the captions when nothing could speak them.
/// </summary>
public sealed class SpokenText(AudioClip clip, IReadOnlyList<string> sentences, IReadOnlyList<float> starts, bool isSpoken)
{
    public AudioClip Clip { get; } = clip;

    public IReadOnlyList<string> Sentences { get; } = sentences;

    /// <summary>Second of the clip at which each sentence starts.</summary>
    public IReadOnlyList<float> Starts { get; } = starts;

    /// <summary>False for the silent stand-in when speech was not possible.</summary>
    public bool IsSpoken { get; } = isSpoken;

    /// <summary>The index of the sentence heard at <paramref name="seconds"/> into the clip; -1 before the first.</summary>
    public int SentenceAt(float seconds)
    {
        int found = -1;
        for (int i = 0; i < Starts.Count && Starts[i] <= seconds; i++) found = i;
        return found;
    }
}
