/*
 * Plays the test videos through VideoFigures and holds the resulting figures to limits on
 * detection, pose error and delay. The videos come from the shared TestVideos fixture, and the
 * figures are written to the test output before the checks, so they can be read when a limit is
 * missed.
 */
using Xunit.Abstractions;

namespace Engine.Vision.Tests;

/// <summary>The printed cards read from a test video of them moving, turning and tilting under a poor webcam's light.</summary>
[Collection(TestVideos.Collection)]
public sealed class CardVideoTrackingTests(TestVideos videos, ITestOutputHelper output)
{
    [Fact]
    public void Cards_are_found_posed_and_judged_found_and_lost_on_time()
    {
        var f = VideoFigures.Play(videos.Cards);
        output.WriteLine($"whole markers >= 40 px found in {f.WholeFramesFound}/{f.WholeFrames} frames ({f.FoundShare:P2})");
        output.WriteLine($"median pose error {VideoFigures.Median(f.AngleErrors):F2} degrees, {VideoFigures.Median(f.DistanceErrors):P2} of the distance");
        foreach (var r in f.Runs) output.WriteLine($"{r.Key}: entered {r.EnteredAt}, found {r.FoundAt}, left {r.LeftAt}, lost {r.LostAt}");

        // FoundShare is 1 when no frame counted, so this check keeps the next one from passing on
        // nothing.
        Assert.True(f.WholeFrames > 0);
        Assert.True(f.FoundShare >= 0.98, $"only {f.FoundShare:P2} of the frames with a whole marker found it");
        Assert.Equal(0, f.StraySightings);
        // The median of an empty list is NaN, which fails this comparison, so at least one pose
        // must have been measured.
        Assert.True(VideoFigures.Median(f.AngleErrors) <= 3, $"median turn error {VideoFigures.Median(f.AngleErrors):F2} degrees");
        Assert.True(VideoFigures.Median(f.DistanceErrors) <= 0.05, $"median position error {VideoFigures.Median(f.DistanceErrors):P2} of the distance");
        foreach (var r in f.Runs)
        {
            Assert.True(r.EnteredAt >= 0 && r.FoundAt >= 0 && r.FoundAt - r.EnteredAt <= 3, $"{r.Key} entered at {r.EnteredAt}, found at {r.FoundAt}");
            // A card that was never lost has LostAt -1 and fails here. Left at 200 and lost at 208
            // passes.
            if (r.LeftAt >= 0) Assert.True(r.LostAt >= r.LeftAt && r.LostAt - r.LeftAt <= 10, $"{r.Key} left at {r.LeftAt}, lost at {r.LostAt}");
        }
        Assert.Contains(f.Runs, r => r.Key == "MagnificentSeaAnemone" && r.LeftAt > 0);
    }

    [Fact]
    public void A_table_without_cards_shows_none()
    {
        var f = VideoFigures.Play(videos.NoCards);
        Assert.Equal(0, f.StraySightings);
        Assert.Empty(f.Runs);
    }
}
