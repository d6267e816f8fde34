using Engine;

namespace Marlune;

/// <summary>
/// Paints the prism: the cut-out template (four trapezoid faces in two pairs that share a fold line, with their
/// sizes written on them) at any scale, and the small explanation of the information panel (the prism standing
/// tip-down on the screen, seen from the side and from above).
/// </summary>
public static class PrismArt
{
    public static readonly Color Ink = Color.FromHex("#0B2545");
    public static readonly Color Fold = Color.FromHex("#1B6F9E");
    public static readonly Color Sheet = Color.FromHex("#DDF6FA");
    private static readonly Color Paper = Color.white;

    /// <summary>Gap between the pieces and round the edge, in millimetres.</summary>
    public const float GapMm = 8f;

    /// <summary>Width and height, in millimetres, of the template's two pairs stacked.</summary>
    public static (float Width, float Height) TemplateSizeMm(PrismGeometry g) =>
        (g.Overhang + g.TipSide + g.TopSide + 2 * GapMm, 2 * g.FaceHeight + 3 * GapMm);

    /// <summary>The template at <paramref name="pixelsPerMm"/> (11.81 prints at 300 dpi), on white.</summary>
    public static PixelCanvas Template(PrismGeometry g, float pixelsPerMm)
    {
        var (wMm, hMm) = TemplateSizeMm(g);
        var c = new PixelCanvas(Math.Max(1, (int)MathF.Ceiling(wMm * pixelsPerMm)), Math.Max(1, (int)MathF.Ceiling(hMm * pixelsPerMm)));
        c.Rect(0, 0, c.Width, c.Height, Paper);
        float s = pixelsPerMm, line = MathF.Max(1.5f, 0.35f * s);
        for (int pair = 0; pair < 2; pair++)
        {
            float left = GapMm * s, top = (GapMm + pair * (g.FaceHeight + GapMm)) * s;
            Pair(c, g, left, top, s, line);
        }
        Label(c, g, s);
        return c;
    }

    /// <summary>The information panel's picture: the prism on the screen from the side, and the screen from above.</summary>
    public static Texture2D Explanation(int width, int height)
    {
        var c = new PixelCanvas(width, height);
        float half = width / 2f;
        SideView(c, 0, 0, half, height);
        TopView(c, half, 0, half, height);
        return c.ToTexture("Prism explanation");
    }

    // One upright face and one upside-down face beside it, sharing a slanted side (the fold).
    private static void Pair(PixelCanvas c, PrismGeometry g, float left, float top, float s, float line)
    {
        float q = g.Overhang * s, a = g.TipSide * s, b = g.TopSide * s, h = g.FaceHeight * s;
        float bottom = top + h;
        // Upright: long edge at the bottom.
        var p = new (float X, float Y)[] { (left, bottom), (left + b, bottom), (left + q + a, top), (left + q, top) };
        // Upside down: long edge at the top, its left side the upright face's right side.
        var r = new (float X, float Y)[] { (left + b, bottom), (left + b + a, bottom), (left + q + a + b, top), (left + q + a, top) };
        Fill(c, p);
        Fill(c, r);
        Outline(c, p, line, Ink, skip: 1);
        Outline(c, r, line, Ink, skip: 3);
        Dashed(c, left + b, bottom, left + q + a, top, line, Fold);
    }

    private static void Label(PixelCanvas c, PrismGeometry g, float s)
    {
        float pixel = MathF.Max(1f, 0.5f * s);
        float x = (GapMm + g.Overhang * 0.5f) * s, y = (GapMm + g.FaceHeight * 0.45f) * s;
        c.Text($"SHORT {Mm(g.TipSide)} MM", x + g.Overhang * 0.5f * s, y - 4 * pixel * PixelFont.GlyphHeight, pixel, Ink);
        c.Text($"LONG {Mm(g.TopSide)} MM", x + g.Overhang * 0.5f * s, y - 2.5f * pixel * PixelFont.GlyphHeight, pixel, Ink);
        c.Text($"HIGH {Mm(g.FaceHeight)} MM", x + g.Overhang * 0.5f * s, y - pixel * PixelFont.GlyphHeight, pixel, Ink);
        c.Text("CUT ON BLACK  FOLD ON BLUE", GapMm * s, c.Height - (GapMm * 0.75f) * s, pixel, Fold);
    }

    private static string Mm(float mm) => MathF.Round(mm).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void SideView(PixelCanvas c, float x0, float y0, float w, float h)
    {
        float screenY = y0 + h * 0.78f, cx = x0 + w * 0.55f;
        c.RectF(x0 + w * 0.12f, screenY, w * 0.8f, h * 0.06f, Ink);
        c.RectF(x0 + w * 0.14f, screenY + 1, w * 0.76f, h * 0.03f, Color.FromHex("#2C7DAA"));
        float tip = w * 0.05f, top = w * 0.26f, rise = top - tip;
        var face = new (float X, float Y)[] { (cx - tip, screenY), (cx + tip, screenY), (cx + top, screenY - rise * 2), (cx - top, screenY - rise * 2) };
        Fill(c, face, Sheet with { a = 0.7f });
        Outline(c, face, 2f, Color.FromHex("#8FE3EE"), skip: -1);
        // The floating picture, and the eye looking at it through the near face.
        c.Ellipse(cx, screenY - rise * 1.1f, w * 0.07f, h * 0.05f, Color.FromHex("#FF7A59"));
        c.Triangle(cx + w * 0.06f, screenY - rise * 1.1f, cx + w * 0.11f, screenY - rise * 1.1f - h * 0.05f, cx + w * 0.11f, screenY - rise * 1.1f + h * 0.05f, Color.FromHex("#FF7A59"));
        float eyeX = x0 + w * 0.06f, eyeY = screenY - rise * 1.1f;
        c.Ellipse(eyeX, eyeY, w * 0.04f, h * 0.04f, Color.white);
        c.Ellipse(eyeX + 2, eyeY, w * 0.015f, h * 0.02f, Ink);
        Dashed(c, eyeX + w * 0.05f, eyeY, cx - w * 0.08f, eyeY, 2f, Color.white);
    }

    private static void TopView(PixelCanvas c, float x0, float y0, float w, float h)
    {
        float side = MathF.Min(w, h) * 0.8f, cx = x0 + w / 2, cy = y0 + h / 2;
        c.RectF(cx - side / 2, cy - side / 2, side, side, Color.FromHex("#050A14"));
        float tip = side * PrismGeometry.TipShare / 2, top = side * PrismGeometry.TopShare / 2;
        var outer = new (float X, float Y)[] { (cx - top, cy - top), (cx + top, cy - top), (cx + top, cy + top), (cx - top, cy + top) };
        var inner = new (float X, float Y)[] { (cx - tip, cy - tip), (cx + tip, cy - tip), (cx + tip, cy + tip), (cx - tip, cy + tip) };
        Outline(c, outer, 2f, Color.FromHex("#8FE3EE"), skip: -1);
        Outline(c, inner, 2f, Color.FromHex("#8FE3EE"), skip: -1);
        for (int i = 0; i < 4; i++) c.Line(inner[i].X, inner[i].Y, outer[i].X, outer[i].Y, 2f, Color.FromHex("#8FE3EE"));
        // One small copy under each face, its top pointing outwards.
        float d = side * 0.3f, r = side * 0.06f;
        var orange = Color.FromHex("#FF7A59");
        c.Ellipse(cx, cy - d, r * 1.4f, r, orange);
        c.Ellipse(cx, cy + d, r * 1.4f, r, orange);
        c.Ellipse(cx - d, cy, r, r * 1.4f, orange);
        c.Ellipse(cx + d, cy, r, r * 1.4f, orange);
    }

    private static void Fill(PixelCanvas c, (float X, float Y)[] quad, Color? colour = null)
    {
        var fill = colour ?? Sheet;
        c.Triangle(quad[0].X, quad[0].Y, quad[1].X, quad[1].Y, quad[2].X, quad[2].Y, fill);
        c.Triangle(quad[0].X, quad[0].Y, quad[2].X, quad[2].Y, quad[3].X, quad[3].Y, fill);
    }

    // The outline of a closed shape, leaving out side number skip (drawn as a fold elsewhere); -1 draws all.
    private static void Outline(PixelCanvas c, (float X, float Y)[] quad, float line, Color colour, int skip)
    {
        for (int i = 0; i < quad.Length; i++)
        {
            if (i == skip) continue;
            var (ax, ay) = quad[i];
            var (bx, by) = quad[(i + 1) % quad.Length];
            c.Line(ax, ay, bx, by, line, colour);
        }
    }

    private static void Dashed(PixelCanvas c, float x0, float y0, float x1, float y1, float line, Color colour)
    {
        float length = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        int dashes = Math.Max(1, (int)(length / (line * 6)));
        for (int i = 0; i < dashes; i += 2)
        {
            float t0 = i / (float)dashes, t1 = Math.Min(1f, (i + 1) / (float)dashes);
            c.Line(x0 + (x1 - x0) * t0, y0 + (y1 - y0) * t0, x0 + (x1 - x0) * t1, y0 + (y1 - y0) * t1, line, colour);
        }
    }
}
