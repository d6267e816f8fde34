using Engine;

namespace Marlune;

/// <summary>
/// The app's logo: a coral fish leaping over two aqua waves inside a deep round badge, on a transparent
/// square. The start-up screen shows it, and the installed app's menu icons are painted from it.
/// </summary>
public static class AppLogo
{
    /// <summary>The size the logo is drawn for; other sizes scale it.</summary>
    public const int DesignSize = 256;

    /// <summary>Paints the logo on a <paramref name="size"/> x <paramref name="size"/> canvas.</summary>
    public static PixelCanvas Paint(int size = DesignSize)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        float k = size / (float)DesignSize;
        var c = new PixelCanvas(size, size);
        c.Ellipse(128 * k, 128 * k, 124 * k, 124 * k, Color.FromHex("#1B6F9E"));
        c.Ellipse(128 * k, 128 * k, 112 * k, 112 * k, Color.FromHex("#0B2545"));
        IntroShapes.Fish(c, 128 * k, 104 * k, 56 * k, 32 * k, UiColors.Coral, Color.FromHex("#FFD3C2"));
        IntroShapes.Wave(c, 40 * k, 216 * k, 170 * k, 9 * k, 88 * k, 14 * k, UiColors.LightAqua);
        IntroShapes.Wave(c, 56 * k, 200 * k, 198 * k, 7 * k, 72 * k, 10 * k, Color.FromHex("#4FB8D6"), phase: 1.4f);
        IntroShapes.Bubble(c, 186 * k, 70 * k, 9 * k);
        IntroShapes.Bubble(c, 204 * k, 48 * k, 6 * k);
        return c;
    }

    /// <summary>
    /// The logo at a small size: painted large and averaged down, so thin waves and the eye stay crisp
    /// instead of breaking into single pixels.
    /// </summary>
    public static PixelCanvas PaintSmall(int size)
    {
        int factor = Math.Max(1, (int)MathF.Ceiling(DesignSize * 2f / size));
        var large = Paint(size * factor).Rgba;
        var small = new byte[size * size * 4];
        int big = size * factor;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Colours weighted by their alpha, so transparent corners do not darken the badge's rim.
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < factor; sy++)
                    for (int sx = 0; sx < factor; sx++)
                    {
                        int i = ((y * factor + sy) * big + x * factor + sx) * 4;
                        float w = large[i + 3];
                        r += large[i] * w; g += large[i + 1] * w; b += large[i + 2] * w; a += w;
                    }
                int o = (y * size + x) * 4;
                if (a > 0) { small[o] = (byte)(r / a); small[o + 1] = (byte)(g / a); small[o + 2] = (byte)(b / a); }
                small[o + 3] = (byte)(a / (factor * factor));
            }
        return new PixelCanvas(size, size, small);
    }
}
