using StbImageSharp;

namespace Engine;

/// <summary>
/// Decodes PNG and JPEG bytes into a picture painted in memory. The bytes often come from the network, so the
/// header is read first and a picture larger than <see cref="MaxPixels"/> is refused before any pixel is unpacked.
/// </summary>
public static class PictureDecoder
{
    /// <summary>64 megapixels (256 MB of RGBA): far above any picture the app shows.</summary>
    public const long MaxPixels = 64L * 1024 * 1024;

    /// <summary>Replaces <paramref name="texture"/>'s pixels with the decoded picture; false with the reason when the bytes are not a picture it can show.</summary>
    public static bool LoadImage(Texture2D texture, byte[] bytes, out string error)
    {
        if (!TryDecode(bytes, out var rgba, out int width, out int height, out error)) return false;
        texture.SetPixels(rgba, width, height);
        return true;
    }

    /// <summary>RGBA bytes, top row first, of the PNG or JPEG in <paramref name="bytes"/>.</summary>
    public static bool TryDecode(byte[]? bytes, out byte[] rgba, out int width, out int height, out string error)
    {
        rgba = [];
        width = height = 0;
        if (bytes is null || bytes.Length == 0) return Fail(out error, "the file is empty");
        var info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
        if (info is not { } header) return Fail(out error, "it is not a PNG or JPEG picture");
        if (header.Width <= 0 || header.Height <= 0 || (long)header.Width * header.Height > MaxPixels)
            return Fail(out error, $"its size {header.Width}x{header.Height} is out of range");
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            rgba = image.Data;
            width = image.Width;
            height = image.Height;
            error = "";
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or OverflowException)
        {
            return Fail(out error, "it does not decode: " + e.Message);
        }
    }

    private static bool Fail(out string error, string reason)
    {
        error = reason;
        return false;
    }
}
