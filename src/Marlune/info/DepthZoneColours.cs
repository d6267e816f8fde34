using Engine;

namespace Marlune;

/// <summary>
/// The water colour of each depth colour id of the catalogue, from the sunlit reef down to the trenches: the tint
/// of the depth panel's gradient and of anything else that shows how deep a species lives.
/// </summary>
public static class DepthZoneColours
{
    /// <summary>By depth colour id: sunlit reef, open sunlit water, twilight, midnight, abyss, trenches.</summary>
    public static readonly Color[] ById =
    [
        Color.FromHex("#3FC6D8"),
        Color.FromHex("#1F8FC8"),
        Color.FromHex("#1B4F8F"),
        Color.FromHex("#152E63"),
        Color.FromHex("#101C42"),
        Color.FromHex("#0A0F26"),
    ];

    /// <summary>The colour of an id, or null when the id names none (negative or beyond the list).</summary>
    public static Color? For(int colourId) => colourId >= 0 && colourId < ById.Length ? ById[colourId] : null;
}
