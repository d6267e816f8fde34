using Engine;
using Marlune;
using OpenCvSharp;

namespace CardVideo;

/// <summary>
/// Paints the frames of a test video: the table, each card's printed face warped into its pose, then what a cheap
/// webcam adds: light that brightens and dims and falls off to the corners, blur that grows while the cards move
/// fast, and sensor noise. Returns the true pose of every card with each frame.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly CameraIntrinsics camera;
    private readonly CardMotion[] cards;
    private readonly List<Mat> faces;
    private readonly Mat table;
    private readonly Mat vignette;
    private readonly Mat frame = new(), warped = new(), mask = new(), noise = new(), signedFrame = new();
    private readonly Dictionary<string, int> ids;

    public FrameRenderer(CameraIntrinsics camera, CardMotion[] cards, int seed = 7)
    {
        this.camera = camera;
        this.cards = cards;
        faces = CardFaces.Cut(cards.Select(c => c.Key).ToList());
        table = TableTexture.Paint(camera.Width, camera.Height, seed);
        vignette = Vignette(camera.Width, camera.Height);
        ids = cards.ToDictionary(c => c.Key, c => c.Key == BaseCard.Key ? BaseCard.MarkerId : CardMarkers.ForKey(c.Key)?.Id ?? -1);
        Cv2.SetTheRNG((ulong)seed);
    }

    /// <summary>The frame at <paramref name="index"/> (BGR, valid until the next call) and its truth.</summary>
    public Mat Render(int index, int fps, out FrameTruth truth)
    {
        float t = index / (float)fps;
        table.CopyTo(frame);
        var seen = new List<CardTruth>();
        float fastest = 0;
        for (int i = 0; i < cards.Length; i++)
        {
            if (cards[i].PoseAt(t) is not { } pose || Pinhole.Corners(camera, pose) is not { } corners) continue;
            if (cards[i].PoseAt(t - 1f / fps) is { } before) fastest = MathF.Max(fastest, System.Numerics.Vector3.Distance(before.position, pose.position) * fps);
            Paste(faces[i], corners);
            seen.Add(Truth(cards[i].Key, pose, corners));
        }
        Camera(t, fastest);
        truth = new FrameTruth(index, seen);
        return frame;
    }

    private CardTruth Truth(string key, Pose pose, Point2f[] corners)
    {
        var marker = Pinhole.MarkerCorners(camera, pose, key == BaseCard.Key)!;
        bool whole = marker.All(p => p.X >= 1 && p.Y >= 1 && p.X <= camera.Width - 2 && p.Y <= camera.Height - 2);
        float side = 0;
        for (int i = 0; i < 4; i++) { var d = marker[(i + 1) % 4] - marker[i]; side = MathF.Max(side, MathF.Sqrt(d.X * d.X + d.Y * d.Y)); }
        bool inPicture = corners.Any(p => p.X >= 0 && p.Y >= 0 && p.X < camera.Width && p.Y < camera.Height);
        return new CardTruth(key, ids[key], pose.position, pose.rotation, whole, side, inPicture);
    }

    private void Paste(Mat face, Point2f[] corners)
    {
        Point2f[] source = [new(0, 0), new(face.Width, 0), new(face.Width, face.Height), new(0, face.Height)];
        using var h = Cv2.GetPerspectiveTransform(source, corners);
        var size = new Size(camera.Width, camera.Height);
        Cv2.WarpPerspective(face, warped, h, size, InterpolationFlags.Linear, BorderTypes.Constant);
        using var white = new Mat(face.Size(), MatType.CV_8UC1, Scalar.All(255));
        Cv2.WarpPerspective(white, mask, h, size, InterpolationFlags.Nearest, BorderTypes.Constant);
        warped.CopyTo(frame, mask);
    }

    private void Camera(float t, float speed)
    {
        double gain = 0.85 + 0.25 * Math.Sin(2 * Math.PI * t / 5.5);
        double sigma = 0.7 + Math.Min(1.3, speed * 0.25);
        Cv2.GaussianBlur(frame, frame, new Size(0, 0), sigma);
        frame.ConvertTo(frame, MatType.CV_8UC3, gain, 6 * Math.Sin(t * 1.7));
        Cv2.Multiply(frame, vignette, frame, 1.0 / 255);
        // Sensor noise is signed: add it in 16 bits, then saturate back to 8.
        frame.ConvertTo(signedFrame, MatType.CV_16SC3);
        noise.Create(frame.Size(), MatType.CV_16SC3);
        Cv2.Randn(noise, Scalar.All(0), Scalar.All(5));
        Cv2.Add(signedFrame, noise, signedFrame);
        signedFrame.ConvertTo(frame, MatType.CV_8UC3);
    }

    private static Mat Vignette(int width, int height)
    {
        var v = new Mat(height, width, MatType.CV_8UC3);
        var px = v.GetGenericIndexer<Vec3b>();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                double dx = (x - width / 2.0) / width, dy = (y - height / 2.0) / height;
                byte b = (byte)Math.Clamp(255 * (1 - 0.9 * (dx * dx + dy * dy)), 0, 255);
                px[y, x] = new Vec3b(b, b, b);
            }
        return v;
    }

    public void Dispose()
    {
        foreach (var f in faces) f.Dispose();
        table.Dispose();
        vignette.Dispose();
        frame.Dispose();
        warped.Dispose();
        mask.Dispose();
        noise.Dispose();
        signedFrame.Dispose();
    }
}
