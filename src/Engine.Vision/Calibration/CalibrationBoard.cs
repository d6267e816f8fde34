using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace Engine.Vision;

/// <summary>
/// The printed calibration board: a grid of <see cref="Columns"/> x <see cref="Rows"/> markers from the 5x5
/// dictionary (so no card reader mistakes them for cards), each <see cref="MarkerMm"/> wide with
/// <see cref="GapMm"/> between them, on A4 landscape. Marker ids run row by row from the top left. Points on the
/// board are in millimetres from its top-left corner, +x to the right and +y down the print.
/// </summary>
public static class CalibrationBoard
{
    public const int Columns = 7, Rows = 5;
    public const double MarkerMm = 30, GapMm = 7.5;
    public const PredefinedDictionaryType DictionaryType = PredefinedDictionaryType.Dict5X5_50;

    public static double WidthMm => Columns * MarkerMm + (Columns - 1) * GapMm;
    public static double HeightMm => Rows * MarkerMm + (Rows - 1) * GapMm;

    public static int Markers => Columns * Rows;

    /// <summary>The four corners of marker <paramref name="id"/> on the board, in the detector's order (clockwise from top left).</summary>
    public static Point3f[] Corners(int id)
    {
        if ((uint)id >= Markers) throw new ArgumentOutOfRangeException(nameof(id));
        float x = (float)(id % Columns * (MarkerMm + GapMm)), y = (float)(id / Columns * (MarkerMm + GapMm)), s = (float)MarkerMm;
        return [new(x, y, 0), new(x + s, y, 0), new(x + s, y + s, 0), new(x, y + s, 0)];
    }

    /// <summary>The board's outline on its own plane (for judging how a view differs from another).</summary>
    public static Point2f[] Outline => [new(0, 0), new((float)WidthMm, 0), new((float)WidthMm, (float)HeightMm), new(0, (float)HeightMm)];

    public static Dictionary Dictionary() => CvAruco.GetPredefinedDictionary(DictionaryType);

    /// <summary>The board as a grey picture at <paramref name="pixelsPerMm"/>, white around it by <paramref name="marginMm"/>.</summary>
    public static Mat Paint(double pixelsPerMm, double marginMm = 10)
    {
        int Px(double mm) => (int)Math.Round(mm * pixelsPerMm);
        var board = new Mat(Px(HeightMm + 2 * marginMm), Px(WidthMm + 2 * marginMm), MatType.CV_8UC1, Scalar.All(255));
        using var dictionary = Dictionary();
        int side = Px(MarkerMm);
        using var marker = new Mat();
        for (int id = 0; id < Markers; id++)
        {
            dictionary.GenerateImageMarker(id, side, marker, 1);
            var corner = Corners(id)[0];
            using var place = new Mat(board, new OpenCvSharp.Rect(Px(marginMm + corner.X), Px(marginMm + corner.Y), side, side));
            marker.CopyTo(place);
        }
        return board;
    }
}
