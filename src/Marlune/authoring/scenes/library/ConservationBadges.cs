/*
 * Paints a round badge for a conservation status when it is first asked for and keeps it for later
 * calls. For looks in the table, and on a miss takes code and colour from Look, draws them on a
 * canvas and stores the sprite, so callers asking for the same status share one sprite.
 */
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>The round badge of each conservation status: its two-letter code on the status's colour, from grey (not evaluated) through green and amber to red and black.</summary>
internal static class ConservationBadges
{
    public const int Size = 96;

    /// <summary>
    /// Value starts out null; For creates the table on first use, so go through For rather than
    /// reading this directly.
    /// </summary>
    private static readonly RunScoped<Dictionary<Enum.ConservationStatusLibrary, Sprite>> painted = new();

    public static Sprite For(Enum.ConservationStatusLibrary status)
    {
        var table = painted.Value ??= new Dictionary<Enum.ConservationStatusLibrary, Sprite>();
        if (table.TryGetValue(status, out var sprite)) return sprite;
        var (code, hex) = Look(status);
        var c = new PixelCanvas(Size, Size);
        // A radius of 46 on the 96-pixel canvas leaves a two-pixel margin, so the disc's edge is
        // not cut off.
        c.Ellipse(Size / 2f, Size / 2f, Size / 2f - 2, Size / 2f - 2, Color.FromHex(hex));
        c.TextCentred(code, Size / 2, Size / 2 - PixelFont.GlyphHeight * 3 / 2 * 2 / 2, 5, status is Enum.ConservationStatusLibrary.EXTINCT_IN_WILD or Enum.ConservationStatusLibrary.EXTINCT ? Color.FromHex("#F3DDAE") : Color.white);
        sprite = new Sprite(c.ToTexture("Conservation " + status), name: "Conservation " + status);
        table.Add(status, sprite);
        return sprite;
    }

    /// <summary>
    /// Any status without a row of its own gets the grey NE badge, so a new enum value needs a row
    /// here to look different.
    /// </summary>
    private static (string Code, string Colour) Look(Enum.ConservationStatusLibrary status) => status switch
    {
        Enum.ConservationStatusLibrary.LEAST_CONCERN => ("LC", "#3E9B5C"),
        Enum.ConservationStatusLibrary.NEAR_THREATENED => ("NT", "#8DB84A"),
        Enum.ConservationStatusLibrary.VULNERABLE => ("VU", "#E3A82B"),
        Enum.ConservationStatusLibrary.ENDANGERED => ("EN", "#E06A2C"),
        Enum.ConservationStatusLibrary.CRITICALLY_ENDANGERED => ("CR", "#C8312B"),
        Enum.ConservationStatusLibrary.EXTINCT_IN_WILD => ("EW", "#5B2A4E"),
        Enum.ConservationStatusLibrary.EXTINCT => ("EX", "#1C1C1C"),
        Enum.ConservationStatusLibrary.DATA_DEFICIENT => ("DD", "#8A8F98"),
        _ => ("NE", "#B7BCC4"),
    };
}
