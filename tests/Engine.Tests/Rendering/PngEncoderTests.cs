using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests.Rendering;

/// <summary>Photos as PNG: read back through the format's own rules, the colours are those given and alpha is gone.</summary>
public sealed class PngEncoderTests
{
    [Fact]
    public void The_pixels_come_back_as_they_went_in_without_alpha()
    {
        const int w = 5, h = 3;
        var rgba = new byte[w * h * 4];
        new Random(7).NextBytes(rgba);
        var png = PngEncoder.EncodeRgb(rgba, w, h);

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        Assert.Equal((uint)w, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16)));
        Assert.Equal((uint)h, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20)));
        Assert.Equal(2, png[25]); // RGB

        int idat = png.AsSpan().IndexOf("IDAT"u8);
        int length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(idat - 4));
        using var z = new ZLibStream(new MemoryStream(png, idat + 4, length), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        for (int y = 0; y < h; y++)
        {
            var row = rows.AsSpan(y * (1 + w * 3), 1 + w * 3);
            Assert.Equal(1, row[0]);
            for (int i = 1; i < row.Length; i++) if (i > 3) row[i] += row[i - 3];
            for (int x = 0; x < w; x++)
                Assert.Equal(rgba.AsSpan((y * w + x) * 4, 3).ToArray(), row.Slice(1 + x * 3, 3).ToArray());
        }
    }
}
