using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// The printed base card that tells the webcam where the table is in cardless mode: a card of the same size as
/// the species cards with one large marker of its own (the dictionary's last id, which no species card carries)
/// above its title. Its layout is given on the cards' 240 x 336 grid, so the printer and the reader agree.
/// </summary>
public static class BaseCard
{
    public const int MarkerId = 49;
    public const string Key = "TableBaseCard";

    /// <summary>The marker's black square on the card's grid: left, top and side.</summary>
    public const float GridLeft = 36, GridTop = 40, GridSide = 168;

    /// <summary>The marker's side in card widths.</summary>
    public static float MarkerSide => GridSide / CardFaceArt.Width;

    /// <summary>The marker's centre on the card (the card's own frame, as for the species cards).</summary>
    public static Vector3 MarkerCentre =>
        new((GridLeft + GridSide / 2) / CardFaceArt.Width - CardShape.Width / 2, 0, (GridTop + GridSide / 2) / CardFaceArt.Width - CardShape.Length / 2);

    /// <summary>The table surface, for a reader that assumes the species cards' marker side.</summary>
    public static MarkerTarget Target => new(Key, MarkerCentre, IsSurface: true, SideScale: MarkerSide / CardMarkerTargets.MarkerSide);

    /// <summary>What marker <paramref name="id"/> means in cardless mode: only the base card counts.</summary>
    public static MarkerTarget? For(int id) => id == MarkerId ? Target : null;
}
