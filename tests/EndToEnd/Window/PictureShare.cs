namespace EndToEnd.Window;

using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>How much of a region of a picture matches a colour test: a check that does not mind small movements.</summary>
internal static class PictureShare
{
    public static double Of(Image image, int x0, int y0, int width, int height, Func<Color, bool> match)
    {
        var n = 0;
        for (var y = y0; y < y0 + height; y++)
            for (var x = x0; x < x0 + width; x++)
                if (match(GetImageColor(image, x, y))) n++;
        return n / (double)(width * height);
    }
}
