namespace Marlune;

/// <summary>The narration of one species in one language: its name, then its description.</summary>
public sealed class VOCLip
{
    /// <summary>The species key.</summary>
    public string objRelated = "";

    public NarrationText? clipTitle;
    public NarrationText? clipDesc;
}
