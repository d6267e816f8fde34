namespace Marlune;

/// <summary>
/// The clear prism for the holo view, sized for a screen: an upside-down pyramid with its top cut off, whose four
/// faces lean out at 45 degrees. Its small square stands on the middle of the screen, its large square reaches
/// just past the four copies, and each face is a trapezoid cut from a plastic sheet. Sizes in millimetres.
/// </summary>
public readonly record struct PrismGeometry(float TipSide, float TopSide)
{
    /// <summary>The small square's side as a share of the holo square (the screen's shorter side).</summary>
    public const float TipShare = 0.12f;

    /// <summary>The large square's side as a share of the holo square: the copies end at about 0.6 of its half.</summary>
    public const float TopShare = 0.74f;

    /// <summary>The prism for a holo square of <paramref name="squareSideMm"/> millimetres.</summary>
    public static PrismGeometry ForSquare(float squareSideMm) => new(squareSideMm * TipShare, squareSideMm * TopShare);

    /// <summary>
    /// The prism for a window of that many pixels (the shorter side counts), each <paramref name="pixelMm"/>
    /// millimetres as the monitor reports, or at <paramref name="dpi"/> dots per inch when it does not.
    /// </summary>
    public static PrismGeometry ForScreen(int widthPx, int heightPx, float dpi, float pixelMm = 0f)
    {
        float side = Math.Min(widthPx, heightPx);
        return ForSquare(pixelMm > 0f ? side * pixelMm : side / (dpi > 0 ? dpi : 96f) * 25.4f);
    }

    /// <summary>How far the large square overhangs the small one on each side (also the prism's standing height).</summary>
    public float Overhang => (TopSide - TipSide) / 2f;

    /// <summary>The height of the prism standing on the screen.</summary>
    public float Height => Overhang;

    /// <summary>The height of one trapezoid face, from its short edge to its long edge.</summary>
    public float FaceHeight => Overhang * MathF.Sqrt(2f);

    /// <summary>The length of a face's slanted side, where two faces are taped together.</summary>
    public float SideEdge => MathF.Sqrt(FaceHeight * FaceHeight + Overhang * Overhang);
}
