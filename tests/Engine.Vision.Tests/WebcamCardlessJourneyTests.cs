using System.Numerics;
using CardVideo;
using Marlune;
using Enum = HalvrenKit.Enum;

namespace Engine.Vision.Tests;

/// <summary>Cardless mode with the base card's video as the webcam: the printed base card is the table the species stand on.</summary>
[Collection(TestVideos.Collection)]
public sealed class WebcamCardlessJourneyTests(TestVideos videos) : IDisposable
{
    private WebcamRun? run;

    public void Dispose() => run?.Dispose();

    [Fact]
    public void The_base_card_on_the_real_table_is_the_surface_and_the_virtual_room_is_put_away()
    {
        run = new WebcamRun(videos.BaseCardOnly, Enum.Scene.MARKERLESS_MODE);
        var webcam = GameObject.FindObjectOfType<WebcamSurface>()!;
        Assert.True(run.RunUntil(() => webcam.State == WebcamCardsState.Tracking, 5), $"the webcam did not start: {webcam.State}");
        Assert.False(GameObject.Find("Virtual Room") is { activeInHierarchy: true });
        var tracker = GameObject.FindObjectOfType<SurfaceTracker>()!;
        Assert.True(run.RunUntil(() => tracker.isDetected, 4), "the base card was not taken for the table");

        // The surface lies where the base card lies, relative to the camera (its own frame's origin on the card).
        var camera = GameObject.Find("AR Camera")!.transform;
        var truth = TestVideo.ReadTruth(videos.BaseCardOnly)[30].Cards.Single();
        var relative = Vector3.Transform(tracker.surfacePose.position - camera.position, Quaternion.Inverse(camera.rotation));
        Assert.InRange(Vector3.Distance(relative, truth.Position) / truth.Position.Length(), 0, 0.06);
        var up = Vector3.Transform(Vector3.UnitY, Quaternion.Inverse(camera.rotation) * tracker.surfacePose.rotation);
        var trueUp = Vector3.Transform(Vector3.UnitY, truth.Rotation);
        Assert.True(Vector3.Dot(up, trueUp) > MathF.Cos(12 * MathF.PI / 180), $"the surface faces {up}, the card {trueUp}");
    }
}
