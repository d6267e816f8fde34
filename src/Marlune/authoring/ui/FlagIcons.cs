using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// The flags of the app's three languages as named icons ("flag-us", "flag-uk", "flag-id"), drawn geometrically
/// in a rounded 3:2 frame: a mask is painted first and the flag is painted through it, so corners stay round.
/// </summary>
public static class FlagIcons
{
    private const float X0 = 0.04f, Y0 = 0.19f, Width = 0.92f, Height = 0.62f, Radius = 0.07f;

    private static readonly Color UsRed = Color.FromHex("#B22234");
    private static readonly Color UsBlue = Color.FromHex("#3C3B6E");
    private static readonly Color UkBlue = Color.FromHex("#012169");
    private static readonly Color UkRed = Color.FromHex("#C8102E");
    private static readonly Color IdRed = Color.FromHex("#CE1126");
    private static readonly Color White = Color.white;

    // A faint edge keeps white parts visible on light backgrounds.
    private static readonly Color Edge = Color.FromHex("#0014283C");

    /// <summary>Registers the three flags with <see cref="IconPainters"/> (again is harmless).</summary>
    public static void Register()
    {
        IconPainters.Register("flag-us", k => Paint(k, UnitedStates), keepsColours: true);
        IconPainters.Register("flag-uk", k => Paint(k, UnitedKingdom), keepsColours: true);
        IconPainters.Register("flag-id", k => Paint(k, Indonesia), keepsColours: true);
    }

    private static void Paint(IIconCanvas k, Action<IIconCanvas> flag)
    {
        k.Ink = White;
        k.RoundRect(X0, Y0, Width, Height, Radius);
        k.Use(IconInkMode.Masked);
        flag(k);
        k.Use(IconInkMode.Paint);
        k.Ink = Edge;
        k.RoundRectOutline(X0, Y0, Width, Height, Radius, 0.012f);
        k.Ink = White;
    }

    private static void Indonesia(IIconCanvas k)
    {
        k.Ink = IdRed;
        k.Rect(X0, Y0, Width, Height / 2);
        k.Ink = White;
        k.Rect(X0, Y0 + Height / 2, Width, Height / 2);
    }

    private static void UnitedStates(IIconCanvas k)
    {
        var stripe = Height / 13;
        for (var i = 0; i < 13; i++)
        {
            k.Ink = i % 2 == 0 ? UsRed : White;
            k.Rect(X0, Y0 + i * stripe, Width, stripe + 0.002f);
        }
        var cantonW = Width * 0.4f;
        var cantonH = stripe * 7;
        k.Ink = UsBlue;
        k.Rect(X0, Y0, cantonW, cantonH);
        // Nine rows of six and five stars.
        k.Ink = White;
        var dx = cantonW / 12;
        var dy = cantonH / 10;
        for (var row = 0; row < 9; row++)
        for (var col = 0; col < 11; col++)
        {
            if ((row + col) % 2 != 0) continue;
            k.Star(new Vector2(X0 + dx * (col + 0.5f) + dx * 0.5f, Y0 + dy * (row + 1)), dy * 0.42f, dy * 0.17f);
        }
    }

    private static void UnitedKingdom(IIconCanvas k)
    {
        k.Ink = UkBlue;
        k.Rect(X0, Y0, Width, Height);
        var unit = Height / 30;
        var c = new Vector2(X0 + Width / 2, Y0 + Height / 2);
        Vector2[] corners = [new(X0, Y0), new(X0 + Width, Y0), new(X0 + Width, Y0 + Height), new(X0, Y0 + Height)];

        // White saltire, then the red one counterchanged: each arm's red band is shifted to the
        // side that follows it clockwise, so the flag has its half-turn symmetry.
        k.Ink = White;
        foreach (var corner in corners) Band(k, c, corner, unit * 6);
        k.Ink = UkRed;
        foreach (var corner in corners)
        {
            var d = Vector2.Normalize(corner - c);
            var side = new Vector2(d.Y, -d.X);
            Band(k, c + side * unit, corner + side * unit, unit * 2);
        }

        k.Ink = White;
        k.Rect(c.X - unit * 5, Y0, unit * 10, Height);
        k.Rect(X0, c.Y - unit * 5, Width, unit * 10);
        k.Ink = UkRed;
        k.Rect(c.X - unit * 3, Y0, unit * 6, Height);
        k.Rect(X0, c.Y - unit * 3, Width, unit * 6);
    }

    // A straight band from a to b (extended past b so it leaves the flag), width w.
    private static void Band(IIconCanvas k, Vector2 a, Vector2 b, float w)
    {
        var d = Vector2.Normalize(b - a);
        var n = new Vector2(-d.Y, d.X) * (w / 2);
        var end = b + d * 0.1f;
        k.Polygon(a - n, a + n, end + n, end - n);
    }
}
