using System.Numerics;
using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace Engine.Vision;

/// <summary>
/// Finds the cards' 4x4 markers (the 50-code dictionary) with OpenCV and poses each from its four corners and its
/// printed side (<see cref="MarkerPose"/>). Keeps its grey buffer and detector between pictures; one thread.
/// </summary>
public sealed class ArucoMarkerDetector : IMarkerDetector
{
    private readonly ArucoDetector detector;
    private readonly Mat grey = new();
    private readonly Mat cameraMatrix = new(3, 3, MatType.CV_64FC1, Scalar.All(0));
    private readonly Mat noDistortion = new(1, 5, MatType.CV_64FC1, Scalar.All(0));
    private readonly Mat rvec = new(), tvec = new();

    public ArucoMarkerDetector()
    {
        var parameters = new DetectorParameters
        {
            // Sub-pixel corners steady the pose.
            CornerRefinementMethod = CornerRefineMethod.Subpix,
            // Two threshold windows (3 and 23 pixels) instead of three, and no outlines under about 19 pixels a
            // side (too small to pose anyway): a fifth less time per picture, the same cards found on the test video.
            AdaptiveThreshWinSizeStep = 20,
            MinMarkerPerimeterRate = 0.06,
        };
        detector = new ArucoDetector(CvAruco.GetPredefinedDictionary(PredefinedDictionaryType.Dict4X4_50), parameters, new RefineParameters());
    }

    public void Detect(ReadOnlySpan<byte> rgba, in CameraIntrinsics camera, float markerSide, List<MarkerSighting> found)
    {
        found.Clear();
        int w = camera.Width, h = camera.Height;
        if (w <= 0 || h <= 0 || rgba.Length < w * h * 4) return;
        unsafe
        {
            fixed (byte* p = rgba)
            {
                using var colour = Mat.FromPixelData(h, w, MatType.CV_8UC4, (IntPtr)p);
                Cv2.CvtColor(colour, grey, ColorConversionCodes.RGBA2GRAY);
            }
        }
        detector.DetectMarkers(grey, out Point2f[][] corners, out int[] ids, out _);
        if (ids.Length == 0) return;
        SetCamera(camera);
        var objectPoints = MarkerPose.ObjectCorners(markerSide);
        for (int i = 0; i < ids.Length; i++)
        {
            var c = corners[i];
            if (c.Length != 4) continue;
            using var image = Mat.FromArray(c);
            using var model = Mat.FromArray(objectPoints);
            Cv2.SolvePnP(model, image, cameraMatrix, noDistortion, rvec, tvec, false, SolvePnPMethod.IPPE_SQUARE);
            if (rvec.Empty() || tvec.Empty()) continue;
            found.Add(new MarkerSighting(ids[i], MarkerPose.ToCameraFrame(rvec, tvec), MarkerPose.LongestSide(c)));
        }
    }

    public void Dispose()
    {
        detector.Dispose();
        grey.Dispose();
        cameraMatrix.Dispose();
        noDistortion.Dispose();
        rvec.Dispose();
        tvec.Dispose();
    }

    private void SetCamera(in CameraIntrinsics k)
    {
        cameraMatrix.Set(0, 0, k.Fx);
        cameraMatrix.Set(1, 1, k.Fy);
        cameraMatrix.Set(0, 2, k.Cx);
        cameraMatrix.Set(1, 2, k.Cy);
        cameraMatrix.Set(2, 2, 1.0);
    }
}
