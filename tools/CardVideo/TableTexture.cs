using OpenCvSharp;

namespace CardVideo;

/// <summary>A table top to lay cards on: wood-like grain with knots and fine speckle, the same for a given seed.</summary>
public static class TableTexture
{
    public static Mat Paint(int width, int height, int seed)
    {
        Cv2.SetTheRNG((ulong)seed);
        var rng = new Random(seed);
        using var grain = new Mat(height / 8, width, MatType.CV_32FC1);
        Cv2.Randu(grain, 0, 1);
        using var stretched = new Mat();
        Cv2.Resize(grain, stretched, new Size(width, height), interpolation: InterpolationFlags.Cubic);
        Cv2.GaussianBlur(stretched, stretched, new Size(0, 0), 6, 1.2);
        using var speckle = new Mat(height, width, MatType.CV_32FC1);
        Cv2.Randn(speckle, 0, 0.04);
        using var shade = new Mat();
        Cv2.Add(stretched * 0.55, speckle, shade);
        var table = new Mat(height, width, MatType.CV_8UC3);
        var indexer = shade.GetGenericIndexer<float>();
        var pixels = table.GetGenericIndexer<Vec3b>();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float v = 0.55f + indexer[y, x] + 0.05f * MathF.Sin(x * 0.021f + y * 0.004f);
                pixels[y, x] = new Vec3b(Byte(60 * v), Byte(105 * v), Byte(150 * v));
            }
        for (int i = 0; i < 6; i++)
            Cv2.Ellipse(table, new Point(rng.Next(width), rng.Next(height)), new Size(rng.Next(8, 22), rng.Next(4, 10)), rng.Next(180), 0, 360, new Scalar(40, 70, 105), 2, LineTypes.AntiAlias);
        return table;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)v, 0, 255);
}
