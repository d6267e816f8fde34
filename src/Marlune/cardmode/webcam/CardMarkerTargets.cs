using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// Where the printed marker sits on a card, in the card's own frame (1.0 wide, 1.4 long, top edge at -z; see
/// <see cref="CardShape"/>), and which card each marker id names. Poses come out in card widths, so a model stands
/// on a printed card at the same scale as on a desk card.
/// </summary>
public static class CardMarkerTargets
{
    /// <summary>The marker's black square, in card widths.</summary>
    public static float MarkerSide => CardFaceArt.MarkerCode.Side / CardFaceArt.Width;

    /// <summary>The marker's centre on the card (y = 0 is the face).</summary>
    public static Vector3 MarkerCentre
    {
        get
        {
            var (left, top, side) = CardFaceArt.MarkerCode;
            return new Vector3((left + side / 2) / CardFaceArt.Width - CardShape.Width / 2, 0, (top + side / 2) / CardFaceArt.Width - CardShape.Length / 2);
        }
    }

    /// <summary>The card marker <paramref name="id"/> names, or null for an id no card carries.</summary>
    public static MarkerTarget? For(int id) => CardMarkers.ForId(id) is { } marker ? new MarkerTarget(marker.Key, MarkerCentre) : null;
}
