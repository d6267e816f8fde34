/*
 * Measures how well marker reading and the found/lost judgement match a video's known truth. Play
 * decodes the frames in order and passes them to the detector, then to the tracks, then to Frame,
 * which adds to the counters and notes three flags per card and frame. After the last frame, Run
 * turns a card's row of flags into the frame numbers of its entering, finding, leaving and loss.
 */
using System.Numerics;
using CardVideo;
using Marlune;
using OpenCvSharp;

namespace Engine.Vision.Tests;

/// <summary>
/// Plays a test video frame by frame through the marker reader and the found/lost judgement the app uses, and
/// compares what they say with the video's true poses.
/// </summary>
internal sealed class VideoFigures
{
    /// <summary>
    /// Frame numbers count from 0, and -1 means that the event did not happen.
    /// </summary>
    public record CardRun(string Key, int EnteredAt, int FoundAt, int LeftAt, int LostAt);

    public int WholeFrames, WholeFramesFound;
    public int StraySightings;
    public readonly List<double> AngleErrors = new(), DistanceErrors = new();
    public readonly List<CardRun> Runs = new();

    public double FoundShare => WholeFrames == 0 ? 1 : (double)WholeFramesFound / WholeFrames;

    public static VideoFigures Play(string video, float minSidePixels = 40)
    {
        var truth = TestVideo.ReadTruth(video);
        var figures = new VideoFigures();
        using var detector = new ArucoMarkerDetector();
        var tracks = new MarkerTracks(CardMarkerTargets.For);
        var found = new List<MarkerSighting>();
        using var capture = new VideoCapture(video);
        using var bgr = new Mat();
        using var rgba = new Mat();
        var bytes = new byte[VideoPlan.Width * VideoPlan.Height * 4];
        var camera = TestVideo.Camera;
        var states = new Dictionary<string, (bool Large, bool Whole, bool Found)[]>();
        for (int f = 0; f < truth.Count && capture.Read(bgr) && !bgr.Empty(); f++)
        {
            Cv2.CvtColor(bgr, rgba, ColorConversionCodes.BGR2RGBA);
            // The copy takes width x height x 4 bytes, so the video must have the size given by
            // VideoPlan.
            System.Runtime.InteropServices.Marshal.Copy(rgba.Data, bytes, 0, bytes.Length);
            detector.Detect(bytes, camera, CardMarkerTargets.MarkerSide, found);
            // The time step is one video frame whatever the machine's speed, so the judgement's
            // delays come out the same on a slow computer.
            tracks.Step(found, 1f / VideoPlan.Fps);
            figures.Frame(truth[f], found, tracks, states, truth.Count, minSidePixels);
        }
        foreach (var (key, s) in states) figures.Runs.Add(Run(key, s));
        return figures;
    }

    private void Frame(FrameTruth truth, List<MarkerSighting> found, MarkerTracks tracks, Dictionary<string, (bool, bool, bool)[]> states, int frames, float minSide)
    {
        foreach (var s in found)
            if (truth.Cards.All(c => c.MarkerId != s.Id)) StraySightings++;
        foreach (var card in truth.Cards)
        {
            bool whole = card.MarkerWhole && card.MarkerSidePixels >= minSide;
            if (whole)
            {
                WholeFrames++;
                if (found.Any(s => s.Id == card.MarkerId)) WholeFramesFound++;
            }
            // Pose errors count only while the tracks call the card found and its marker is wholly
            // in the picture, whatever its size.
            if (tracks.Observe(card.Key) is { IsFound: true } seen && card.MarkerWhole)
            {
                var error = Quaternion.Normalize(Quaternion.Inverse(card.Rotation) * seen.Pose.rotation);
                // A quaternion and its negative are the same turn, hence the absolute value, and
                // Min keeps rounding from pushing Acos out of its range. A W of 0.5 gives 2 x 60 =
                // 120 degrees.
                AngleErrors.Add(2 * Math.Acos(Math.Min(1, Math.Abs(error.W))) * 180 / Math.PI);
                DistanceErrors.Add(Vector3.Distance(card.Position, seen.Pose.position) / card.Position.Length());
            }
        }
        // Keys seen earlier stay in the list, so a card that has left the truth still gets its
        // found flag, which the loss is read from. ToList is needed because the loop adds to
        // states.
        foreach (var key in truth.Cards.Select(c => c.Key).Concat(states.Keys).Distinct().ToList())
        {
            if (!states.TryGetValue(key, out var row)) states[key] = row = new (bool, bool, bool)[frames];
            var card = truth.Cards.FirstOrDefault(c => c.Key == key);
            row[truth.Frame] = (card is { MarkerWhole: true } && card.MarkerSidePixels >= minSide, card is { MarkerWhole: true }, tracks.IsFound(key));
        }
    }

    /// <summary>
    /// When the marker first showed whole and large enough to read and when the card was found; when it stopped
    /// showing whole for good and when the card was lost.
    /// </summary>
    private static CardRun Run(string key, (bool Large, bool Whole, bool Found)[] s)
    {
        int entered = Array.FindIndex(s, x => x.Large);
        int found = Array.FindIndex(s, x => x.Found);
        int lastVisible = Array.FindLastIndex(s, x => x.Whole);
        // In 100 frames, a marker last whole in frame 59 left at 60. One still whole in frame 99
        // never left, giving -1.
        int left = lastVisible < s.Length - 1 ? lastVisible + 1 : -1;
        int lost = left < 0 ? -1 : Array.FindIndex(s, left, x => !x.Found);
        return new CardRun(key, entered, found, left, lost);
    }

    public static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToList();
        // An even count takes the upper of the two middle values: 1, 2, 3, 10 gives 3.
        return sorted[sorted.Count / 2];
    }
}
