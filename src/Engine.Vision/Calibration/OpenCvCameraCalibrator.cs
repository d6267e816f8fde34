using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace Engine.Vision;

/// <summary>
/// Measures a webcam from views of the <see cref="CalibrationBoard"/>: each view's markers give point pairs
/// between the board and the picture; a view is kept when at least <see cref="MinMarkers"/> markers show and the
/// board's outline lies elsewhere in the picture than in every kept view (moved, turned or tilted). Solving fits
/// a pinhole camera with square pixels and no lens distortion, the model the card poses use.
/// </summary>
public sealed class OpenCvCameraCalibrator : ICameraCalibrator
{
    /// <summary>Markers a view must show to be kept.</summary>
    public const int MinMarkers = 8;

    /// <summary>How far (a share of the picture's width) a view's outline must lie from every kept view's.</summary>
    public const float MinDifference = 0.04f;

    /// <summary>Views whose corners sit further from the fit than this (pixels, root mean square) are no calibration.</summary>
    public const double MaxErrorPixels = 3.0;

    private readonly Dictionary dictionary = CalibrationBoard.Dictionary();
    private readonly ArucoDetector detector;
    private readonly Mat grey = new();
    private readonly List<(Point3f[] Board, Point2f[] Picture, Point2f[] Outline)> views = new();
    private int width, height;

    public OpenCvCameraCalibrator()
    {
        detector = new ArucoDetector(dictionary, new DetectorParameters { CornerRefinementMethod = CornerRefineMethod.Subpix }, new RefineParameters());
    }

    public int Views => views.Count;

    public bool AddView(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) return false;
        if (views.Count > 0 && (width != this.width || height != this.height)) views.Clear();
        (this.width, this.height) = (width, height);
        unsafe
        {
            fixed (byte* p = rgba)
            {
                using var colour = Mat.FromPixelData(height, width, MatType.CV_8UC4, (IntPtr)p);
                Cv2.CvtColor(colour, grey, ColorConversionCodes.RGBA2GRAY);
            }
        }
        detector.DetectMarkers(grey, out Point2f[][] corners, out int[] ids, out _);
        var board = new List<Point3f>();
        var picture = new List<Point2f>();
        for (int i = 0; i < ids.Length; i++)
        {
            if ((uint)ids[i] >= CalibrationBoard.Markers || corners[i].Length != 4) continue;
            board.AddRange(CalibrationBoard.Corners(ids[i]));
            picture.AddRange(corners[i]);
        }
        if (board.Count == 0) return false;
        if (board.Count < MinMarkers * 4) return true;
        var outline = Outline(board, picture);
        if (outline is null || views.Any(v => Distance(v.Outline, outline) < MinDifference * width)) return true;
        views.Add((board.ToArray(), picture.ToArray(), outline));
        return true;
    }

    public CalibrationResult? Solve()
    {
        if (views.Count < 3) return null;
        double f = Math.Max(width, height);
        var k = new double[,] { { f, 0, width / 2.0 }, { 0, f, height / 2.0 }, { 0, 0, 1 } };
        var distortion = new double[5];
        const CalibrationFlags flags = CalibrationFlags.ZeroTangentDist | CalibrationFlags.FixK1 | CalibrationFlags.FixK2 | CalibrationFlags.FixK3 | CalibrationFlags.FixAspectRatio;
        double error = Cv2.CalibrateCamera(views.Select(v => (IEnumerable<Point3f>)v.Board), views.Select(v => (IEnumerable<Point2f>)v.Picture),
            new Size(width, height), k, distortion, out _, out _, flags);
        var result = new CameraIntrinsics(width, height, k[0, 0], k[1, 1], k[0, 2], k[1, 2]);
        bool sane = double.IsFinite(error) && error <= MaxErrorPixels && result.Fx > 0 && result.Fy > 0
            && result.Cx > 0 && result.Cx < width && result.Cy > 0 && result.Cy < height;
        return sane ? new CalibrationResult(result, error, views.Count) : null;
    }

    public void Dispose()
    {
        detector.Dispose();
        dictionary.Dispose();
        grey.Dispose();
    }

    // Where the board's outline lies in the picture, through the plane's homography; null when the points are degenerate.
    private static Point2f[]? Outline(List<Point3f> board, List<Point2f> picture)
    {
        using var from = Mat.FromArray(board.Select(p => new Point2f(p.X, p.Y)).ToArray());
        using var to = Mat.FromArray(picture.ToArray());
        using var h = Cv2.FindHomography(from, to);
        if (h.Empty()) return null;
        return Cv2.PerspectiveTransform(CalibrationBoard.Outline, h);
    }

    private static float Distance(Point2f[] a, Point2f[] b)
    {
        float most = 0;
        for (int i = 0; i < a.Length; i++)
        {
            var d = a[i] - b[i];
            most = MathF.Max(most, MathF.Sqrt(d.X * d.X + d.Y * d.Y));
        }
        return most;
    }
}
