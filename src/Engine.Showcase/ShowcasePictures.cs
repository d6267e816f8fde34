using System.Numerics;
using Engine;

namespace Engine.Showcase;

/// <summary>Skins and sand painted in code: u runs along a body from snout to tail, v once around it.</summary>
internal static class ShowcasePictures
{
    public delegate Vector3 Painter(float u, float v);

    public static Texture2D Paint(string name, int width, int height, Painter paint, bool repeat = false)
    {
        var picture = new Texture2D(width, height) { name = name, Repeat = repeat };
        picture.SetPixels(PaintRgba(width, height, paint), width, height);
        return picture;
    }

    /// <summary>RGBA bytes, top row first, opaque.</summary>
    public static byte[] PaintRgba(int width, int height, Painter paint)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var c = paint((x + 0.5f) / width, (y + 0.5f) / height);
                var i = (y * width + x) * 4;
                rgba[i] = ToByte(c.X);
                rgba[i + 1] = ToByte(c.Y);
                rgba[i + 2] = ToByte(c.Z);
                rgba[i + 3] = 255;
            }
        return rgba;
    }

    /// <summary>Orange with three white bands edged in black.</summary>
    public static Vector3 Clownfish(float u, float v)
    {
        var color = new Vector3(1.0f, 0.42f, 0.06f);
        foreach (var (centre, half) in new[] { (0.24f, 0.05f), (0.52f, 0.065f), (0.9f, 0.04f) })
        {
            var d = MathF.Abs(u - centre);
            if (d < half) color = new Vector3(0.97f, 0.97f, 0.95f);
            else if (d < half + 0.018f) color = new Vector3(0.05f, 0.04f, 0.05f);
        }
        return color * Belly(v);
    }

    /// <summary>Royal blue with a dark sweep along the back and a yellow tail end.</summary>
    public static Vector3 BlueTang(float u, float v)
    {
        var up = MathF.Sin(v * MathF.Tau);
        var sweep = SmoothStep(0.3f, 0.6f, up) * SmoothStep(0.12f, 0.3f, u) * (1 - SmoothStep(0.74f, 0.86f, u));
        var color = Vector3.Lerp(new Vector3(0.1f, 0.34f, 0.95f), new Vector3(0.03f, 0.05f, 0.22f), sweep * 0.9f);
        return Vector3.Lerp(color, new Vector3(1.0f, 0.82f, 0.12f), SmoothStep(0.86f, 0.92f, u)) * Belly(v);
    }

    /// <summary>Lemon yellow with a pale spine near the tail.</summary>
    public static Vector3 YellowTang(float u, float v)
    {
        var color = new Vector3(1.0f, 0.86f, 0.1f);
        var mark = SmoothStep(0.82f, 0.86f, u) * (1 - SmoothStep(0.88f, 0.92f, u)) * SmoothStep(0.1f, 0.4f, MathF.Abs(MathF.Cos(v * MathF.Tau)));
        return Vector3.Lerp(color, new Vector3(1, 1, 0.9f), mark) * Belly(v);
    }

    /// <summary>Broad black and white bands with a yellow back half.</summary>
    public static Vector3 Idol(float u, float v)
    {
        var color = u switch
        {
            < 0.14f => new Vector3(0.96f, 0.95f, 0.9f),
            < 0.34f => new Vector3(0.06f, 0.06f, 0.08f),
            < 0.5f => new Vector3(0.97f, 0.96f, 0.92f),
            < 0.66f => new Vector3(0.08f, 0.07f, 0.09f),
            _ => new Vector3(1.0f, 0.84f, 0.2f),
        };
        return color * Belly(v);
    }

    /// <summary>Sea green shading to blue on the back, with a shimmer.</summary>
    public static Vector3 Chromis(float u, float v)
    {
        var up = MathF.Sin(v * MathF.Tau) * 0.5f + 0.5f;
        var color = Vector3.Lerp(new Vector3(0.35f, 0.95f, 0.7f), new Vector3(0.1f, 0.55f, 0.9f), up);
        return color * (0.92f + 0.1f * MathF.Sin(u * 60)) * Belly(v);
    }

    /// <summary>Pink to orange with a violet stripe from the eye.</summary>
    public static Vector3 Anthias(float u, float v)
    {
        var color = Vector3.Lerp(new Vector3(1.0f, 0.45f, 0.65f), new Vector3(1.0f, 0.62f, 0.25f), u);
        var stripe = SmoothStep(0.04f, 0.0f, MathF.Abs(MathF.Sin(v * MathF.Tau) - 0.05f + (u - 0.1f) * 0.4f)) * (1 - SmoothStep(0.25f, 0.35f, u));
        return Vector3.Lerp(color, new Vector3(0.55f, 0.3f, 0.95f), stripe) * Belly(v);
    }

    /// <summary>Warm sand with soft grain, tiling.</summary>
    public static Vector3 Sand(float u, float v)
    {
        var n = Noise(u * 48, v * 48, 48) * 0.6f + Noise(u * 128, v * 128, 128) * 0.4f;
        return Vector3.Lerp(new Vector3(0.62f, 0.55f, 0.42f), new Vector3(0.82f, 0.74f, 0.57f), n);
    }

    // Counter-shading: the belly (v = 0.75, facing down) is lighter.
    private static float Belly(float v) => 0.88f + 0.28f * MathF.Max(0, -MathF.Sin(v * MathF.Tau));

    private static float SmoothStep(float e0, float e1, float x)
    {
        var t = Math.Clamp((x - e0) / (e1 - e0), 0, 1);
        return t * t * (3 - 2 * t);
    }

    // Value noise on a grid of `period` cells that wraps, so the picture tiles.
    private static float Noise(float x, float y, int period)
    {
        float Hash(int a, int b)
        {
            var h = (uint)(((a % period + period) % period) * 374761393 + ((b % period + period) % period) * 668265263);
            h = (h ^ (h >> 13)) * 1274126177;
            return (h ^ (h >> 16)) / (float)uint.MaxValue;
        }
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        var top = Hash(x0, y0) + (Hash(x0 + 1, y0) - Hash(x0, y0)) * fx;
        var bottom = Hash(x0, y0 + 1) + (Hash(x0 + 1, y0 + 1) - Hash(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
