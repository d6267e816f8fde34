using Engine;

namespace Marlune;

/// <summary>
/// Paints the cross-section one zone at a time, at half the canvas resolution: water that darkens from the
/// sunlit blue at the surface to the black of the trenches, sun shafts that fade out in the sunlit zone, marine
/// snow that thickens with depth, the muddy floor of the abyss and the hadal trench cut into it.
/// </summary>
public static class OceanArt
{
    /// <summary>Canvas units per painted pixel.</summary>
    public const int Scale = 2;

    private static readonly Color Rock = Color.FromHex("#2A2320"), Mud = Color.FromHex("#4A3E33");

    /// <summary>Water colour at the top of each zone, and the trenches' floor last.</summary>
    public static readonly Color[] Water =
    [
        Color.FromHex("#3FC6D8"), Color.FromHex("#1C6FA8"), Color.FromHex("#123A6E"),
        Color.FromHex("#0B1A3A"), Color.FromHex("#070F24"), Color.FromHex("#020409"),
    ];

    /// <summary>Zone <paramref name="zone"/> (0 sunlit .. 4 trenches), <paramref name="width"/> x <paramref name="height"/> canvas units.</summary>
    public static Texture2D Zone(int zone, float width, float height)
    {
        int w = Math.Max(1, (int)(width / Scale)), h = Math.Max(1, (int)(height / Scale));
        var c = new PixelCanvas(w, h);
        c.VerticalGradient(0, 0, w, h, Water[zone], Water[zone + 1]);
        var random = new Random(17 + zone);
        if (zone == 0) SunShafts(c, random);
        Snow(c, random, zone);
        if (zone == 3) AbyssFloor(c);
        if (zone == 4) Trench(c);
        return c.ToTexture("Ocean zone " + zone);
    }

    private static void SunShafts(PixelCanvas c, Random random)
    {
        for (int i = 0; i < 7; i++)
        {
            float x = (float)random.NextDouble() * c.Width, width = 10 + (float)random.NextDouble() * 30, slant = c.Height * 0.35f;
            for (int y = 0; y < c.Height; y++)
            {
                float fade = 1f - y / (float)c.Height;
                float alpha = 0.16f * fade * fade;
                float left = x + slant * y / c.Height;
                for (int dx = 0; dx < width; dx++) c.Blend((int)(left + dx), y, new Color(1f, 1f, 0.9f, alpha * (1f - MathF.Abs(dx / width * 2 - 1))));
            }
        }
    }

    // Flakes of marine snow: none near the surface, more the deeper the water.
    private static void Snow(PixelCanvas c, Random random, int zone)
    {
        int flakes = zone switch { 0 => 0, 1 => 260, 2 => 420, 3 => 520, _ => 360 } * c.Height / 600;
        for (int i = 0; i < flakes; i++)
        {
            float x = (float)random.NextDouble() * c.Width, y = (float)random.NextDouble() * c.Height;
            float r = 0.5f + (float)random.NextDouble() * 1.1f;
            c.Ellipse(x, y, r, r, new Color(0.9f, 0.94f, 1f, 0.25f + (float)random.NextDouble() * 0.35f));
        }
    }

    // The abyssal plain: a muddy floor along the bottom, broken in the middle where the trench begins.
    private static void AbyssFloor(PixelCanvas c)
    {
        int floor = (int)(c.Height * 0.82f);
        float gapLeft = c.Width * 0.3f, gapRight = c.Width * 0.55f;
        for (int x = 0; x < c.Width; x++)
        {
            if (x > gapLeft && x < gapRight) continue;
            int top = floor + (int)(6 * MathF.Sin(x * 0.05f) + 4 * MathF.Sin(x * 0.013f));
            float edge = x <= gapLeft ? (gapLeft - x) : (x - gapRight);
            top += (int)Math.Max(0, 40 - edge) ;
            for (int y = Math.Max(0, top); y < c.Height; y++) c.Blend(x, y, y < top + 3 ? Mud : Color.Lerp(Mud, Rock, (y - top) / (float)Math.Max(1, c.Height - top)));
        }
    }

    // The trench: rock walls narrowing to a V-shaped floor deep below the plain.
    private static void Trench(PixelCanvas c)
    {
        float top = c.Width * 0.3f, topRight = c.Width * 0.55f, bottom = c.Width * 0.43f;
        for (int y = 0; y < c.Height; y++)
        {
            float t = y / (float)c.Height;
            float left = top + (bottom - 6 - top) * t + 5 * MathF.Sin(y * 0.07f);
            float right = topRight + (bottom + 6 - topRight) * t + 4 * MathF.Sin(y * 0.05f + 1f);
            for (int x = 0; x < c.Width; x++)
                if (x < left || x > right) c.Blend(x, y, Color.Lerp(Rock, Mud, MathF.Min(MathF.Abs(x - (x < left ? left : right)) / 30f, 1f) * 0.4f));
        }
        c.Rect(0, c.Height - 6, c.Width, 6, Rock);
    }
}
