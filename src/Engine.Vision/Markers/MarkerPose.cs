using System.Numerics;
using OpenCvSharp;

namespace Engine.Vision;

/// <summary>
/// Between OpenCV's marker poses and ours. OpenCV's camera looks down +z with +y down the picture and +x to its
/// right; ours looks down +Z with +Y up and +X to the picture's left: a half turn about Z. OpenCV's marker has +x to
/// the code's right, +y to its top and +z out of the print; our card has +X to the right, +Y out of the print and
/// its top edge at -Z.
/// </summary>
internal static class MarkerPose
{
    /// <summary>The marker's corners in its own frame, in the order the detector reports them (clockwise from top left).</summary>
    public static Point3f[] ObjectCorners(float side)
    {
        float s = side / 2;
        return [new(-s, s, 0), new(s, s, 0), new(s, -s, 0), new(-s, -s, 0)];
    }

    public static float LongestSide(Point2f[] c)
    {
        float longest = 0;
        for (int i = 0; i < 4; i++)
        {
            var d = c[(i + 1) % 4] - c[i];
            longest = MathF.Max(longest, MathF.Sqrt(d.X * d.X + d.Y * d.Y));
        }
        return longest;
    }

    /// <summary>The pose in our camera frame of a marker that OpenCV posed at <paramref name="rvec"/>, <paramref name="tvec"/>.</summary>
    public static Pose ToCameraFrame(Mat rvec, Mat tvec)
    {
        using var r = new Mat();
        Cv2.Rodrigues(rvec, r);
        var m = new double[3, 3];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                m[i, j] = r.At<double>(i, j);
        var t = new Vector3((float)tvec.At<double>(0), (float)tvec.At<double>(1), (float)tvec.At<double>(2));
        return FromOpenCv(m, t);
    }

    /// <summary>The same conversion from a rotation matrix (columns: the marker's axes in OpenCV's camera frame) and a translation.</summary>
    public static Pose FromOpenCv(double[,] r, Vector3 t)
    {
        // Our card's axes in OpenCV's camera frame: X = marker x, Y = marker z, Z = -marker y; then the half turn
        // about the camera's z negates the first two rows.
        Vector3 Column(int j) => new((float)r[0, j], (float)r[1, j], (float)r[2, j]);
        static Vector3 Flip(Vector3 v) => new(-v.X, -v.Y, v.Z);
        Vector3 x = Flip(Column(0)), y = Flip(Column(2)), z = Flip(-Column(1));
        // System.Numerics matrices map row vectors, so each row is the image of one axis.
        var rows = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return new Pose(Flip(t), Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(rows)));
    }
}
