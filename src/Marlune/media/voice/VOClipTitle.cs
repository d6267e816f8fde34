namespace Marlune;

/// <summary>The spoken name of one species in one language.</summary>
public sealed class VOClipTitle
{
    /// <summary>The species key.</summary>
    public string objRelated = "";

    public NarrationText? clipTitle;
}
