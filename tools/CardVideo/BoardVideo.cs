using Engine;
using Engine.Vision;
using OpenCvSharp;

namespace CardVideo;

/// <summary>
/// Pictures of the printed calibration board held in front of a webcam of known intrinsics, turned and tilted a
/// different way in every view, over the table with a little blur and noise; and a video of them for the
/// calibration page. The board's points are projected straight through the pinhole model.
/// </summary>
public sealed class BoardVideo : IDisposable
{
    /// <summary>The camera the board videos are filmed with: wider than the default and a little off centre.</summary>
    public static CameraIntrinsics Camera
    {
        get
        {
            var k = CameraIntrinsics.FromFieldOfView(VideoPlan.Width, VideoPlan.Height, 52f);
            return k with { Cx = k.Cx + 14, Cy = k.Cy - 9 };
        }
    }

    private readonly CameraIntrinsics camera;
    private readonly Mat board;
    private readonly Mat table;
    private readonly Mat frame = new(), warped = new(), mask = new(), colour = new();
    private readonly double pixelsPerMm = 4;
    private const double MarginMm = 8;

    public BoardVideo(CameraIntrinsics camera, int seed = 5)
    {
        this.camera = camera;
        using var grey = CalibrationBoard.Paint(pixelsPerMm, MarginMm);
        board = new Mat();
        Cv2.CvtColor(grey, board, ColorConversionCodes.GRAY2BGR);
        table = TableTexture.Paint(camera.Width, camera.Height, seed);
    }

    /// <summary>
    /// The board turned <paramref name="yawDegrees"/> and tilted <paramref name="pitchDegrees"/> towards the camera,
    /// rolled <paramref name="rollDegrees"/>, its middle <paramref name="distanceMm"/> ahead and shifted by
    /// (<paramref name="rightMm"/>, <paramref name="downMm"/>). BGR, valid until the next call.
    /// </summary>
    public Mat View(double yawDegrees, double pitchDegrees, double rollDegrees, double distanceMm, double rightMm = 0, double downMm = 0)
    {
        var r = Rotation(yawDegrees, pitchDegrees, rollDegrees);
        double w = CalibrationBoard.WidthMm + 2 * MarginMm, h = CalibrationBoard.HeightMm + 2 * MarginMm;
        var corners = new Point2f[4];
        (double X, double Y)[] local = [(-MarginMm, -MarginMm), (w - MarginMm, -MarginMm), (w - MarginMm, h - MarginMm), (-MarginMm, h - MarginMm)];
        for (int i = 0; i < 4; i++)
        {
            // The board's middle at the origin of its plane; OpenCV's camera frame (+x right, +y down, +z ahead).
            double bx = local[i].X - CalibrationBoard.WidthMm / 2, by = local[i].Y - CalibrationBoard.HeightMm / 2;
            double x = r[0, 0] * bx + r[0, 1] * by + rightMm, y = r[1, 0] * bx + r[1, 1] * by + downMm, z = r[2, 0] * bx + r[2, 1] * by + distanceMm;
            corners[i] = new Point2f((float)(camera.Fx * x / z + camera.Cx), (float)(camera.Fy * y / z + camera.Cy));
        }
        Point2f[] source = [new(0, 0), new(board.Width, 0), new(board.Width, board.Height), new(0, board.Height)];
        using var homography = Cv2.GetPerspectiveTransform(source, corners);
        var size = new Size(camera.Width, camera.Height);
        table.CopyTo(frame);
        Cv2.WarpPerspective(board, warped, homography, size, InterpolationFlags.Linear, BorderTypes.Constant);
        using var white = new Mat(board.Size(), MatType.CV_8UC1, Scalar.All(255));
        Cv2.WarpPerspective(white, mask, homography, size, InterpolationFlags.Nearest, BorderTypes.Constant);
        warped.CopyTo(frame, mask);
        Cv2.GaussianBlur(frame, frame, new Size(0, 0), 0.8);
        return frame;
    }

    /// <summary>The same view as RGBA bytes, as a camera feed hands them over.</summary>
    public byte[] ViewRgba(double yaw, double pitch, double roll, double distanceMm, double rightMm = 0, double downMm = 0)
    {
        Cv2.CvtColor(View(yaw, pitch, roll, distanceMm, rightMm, downMm), colour, ColorConversionCodes.BGR2RGBA);
        var bytes = new byte[camera.Width * camera.Height * 4];
        System.Runtime.InteropServices.Marshal.Copy(colour.Data, bytes, 0, bytes.Length);
        return bytes;
    }

    /// <summary>A sweep of views: the board turned and tilted around a circle, nearer and further, moved about the picture.</summary>
    public static IEnumerable<(double Yaw, double Pitch, double Roll, double Distance, double Right, double Down)> Sweep(int views)
    {
        for (int i = 0; i < views; i++)
        {
            double a = 2 * Math.PI * i / views;
            yield return (30 * Math.Cos(a), 26 * Math.Sin(a), 12 * Math.Sin(2 * a), 360 + 50 * Math.Sin(3 * a), 90 * Math.Sin(a + 1), 50 * Math.Cos(2 * a));
        }
    }

    /// <summary>Writes a video that steps through <paramref name="views"/> views of the sweep, holding each for a few frames.</summary>
    public static void Write(string video, int views = 24, int framesPerView = 6)
    {
        using var maker = new BoardVideo(Camera);
        using var writer = TestVideo.Encoder(video);
        foreach (var (yaw, pitch, roll, distance, right, down) in Sweep(views))
        {
            var frame = maker.View(yaw, pitch, roll, distance, right, down);
            for (int f = 0; f < framesPerView; f++) writer.Write(frame);
        }
    }

    public void Dispose()
    {
        board.Dispose();
        table.Dispose();
        frame.Dispose();
        warped.Dispose();
        mask.Dispose();
        colour.Dispose();
    }

    // Yaw about the picture's vertical axis, then pitch about its horizontal one, then roll about the view direction.
    private static double[,] Rotation(double yaw, double pitch, double roll)
    {
        double Rad(double d) => d * Math.PI / 180;
        double cy = Math.Cos(Rad(yaw)), sy = Math.Sin(Rad(yaw)), cp = Math.Cos(Rad(pitch)), sp = Math.Sin(Rad(pitch)), cr = Math.Cos(Rad(roll)), sr = Math.Sin(Rad(roll));
        double[,] ry = { { cy, 0, sy }, { 0, 1, 0 }, { -sy, 0, cy } };
        double[,] rx = { { 1, 0, 0 }, { 0, cp, -sp }, { 0, sp, cp } };
        double[,] rz = { { cr, -sr, 0 }, { sr, cr, 0 }, { 0, 0, 1 } };
        return Multiply(Multiply(ry, rx), rz);
    }

    private static double[,] Multiply(double[,] a, double[,] b)
    {
        var m = new double[3, 3];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                for (int k = 0; k < 3; k++)
                    m[i, j] += a[i, k] * b[k, j];
        return m;
    }
}
