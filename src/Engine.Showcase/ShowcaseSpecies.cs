/*
 * Describes the kinds of fish as fixed data for ShowcaseSchool, which builds a mesh from the
 * sizes, paints a texture by calling Skin for each pixel, and sets the swim clip's wave and flap
 * rates from BeatsPerSecond.
 */
using Engine;

namespace Engine.Showcase;

/// <summary>One kind of fish in the showcase: its shape, skin, fin colour and how it beats.</summary>
internal sealed record ShowcaseSpecies(string Name, ShowcasePictures.Painter Skin, float Length, float Height, float Width, float TailSpan,
    Color FinColor, float BeatsPerSecond)
{
    /// <summary>
    /// ShowcaseSchool's Fish table refers to these by position, so add new kinds at the end.
    /// </summary>
    public static readonly ShowcaseSpecies[] All =
    [
        new("Clownfish", ShowcasePictures.Clownfish, 1.0f, 0.46f, 0.26f, 0.34f, new Color(1f, 0.48f, 0.16f), 1.8f),
        new("Blue tang", ShowcasePictures.BlueTang, 1.15f, 0.62f, 0.2f, 0.4f, new Color(1f, 0.8f, 0.16f), 1.4f),
        new("Yellow tang", ShowcasePictures.YellowTang, 1.0f, 0.72f, 0.18f, 0.34f, new Color(1f, 0.9f, 0.2f), 1.5f),
        new("Moorish idol", ShowcasePictures.Idol, 1.0f, 0.78f, 0.16f, 0.32f, new Color(0.95f, 0.95f, 0.9f), 1.3f),
        new("Green chromis", ShowcasePictures.Chromis, 0.8f, 0.38f, 0.2f, 0.3f, new Color(0.4f, 0.9f, 0.8f), 2.1f),
        new("Anthias", ShowcasePictures.Anthias, 0.85f, 0.36f, 0.2f, 0.32f, new Color(1f, 0.55f, 0.5f), 2.0f),
    ];
}
