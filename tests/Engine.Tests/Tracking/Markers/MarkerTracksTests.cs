using System.Numerics;

namespace Engine.Tests.Tracking;

/// <summary>Found and lost judged over camera pictures, the ids that are no card, and where a found target stands.</summary>
public sealed class MarkerTracksTests
{
    private const int Card = 3, Surface = 49, NoCard = 48;

    private static MarkerTarget? TargetOf(int id) => id switch
    {
        Card => new MarkerTarget("Fish", new Vector3(0.2f, 0, -0.3f)),
        Surface => new MarkerTarget("Table", Vector3.Zero, IsSurface: true, SideScale: 3.5f),
        _ => null,
    };

    private static MarkerSighting Seen(int id, float z = 6f, float side = 60f) => new(id, new Pose(new Vector3(0, 0, z), Quaternion.Identity), side);

    /// <summary>One picture per character: 'x' shows the card, '.' does not; then whether it counts as found after each.</summary>
    [Theory]
    [InlineData("x", "-")]
    [InlineData("xx", "-F")]
    [InlineData("x.x.x.", "------")]
    [InlineData("xx.....", "-FFFFFF")]
    [InlineData("xx......", "-FFFFFF-")]
    [InlineData("xx.x.....x", "-FFFFFFFFF")]
    [InlineData("xx......x.xx", "-FFFFFF----F")]
    public void A_card_is_found_after_two_pictures_in_a_row_and_lost_after_six_missed(string pictures, string expected)
    {
        var tracks = new MarkerTracks(TargetOf);
        var judged = "";
        foreach (char p in pictures)
        {
            tracks.Step(p == 'x' ? [Seen(Card)] : [], 1f / 30);
            judged += tracks.IsFound("Fish") ? 'F' : '-';
        }
        Assert.Equal(expected, judged);
    }

    [Fact]
    public void Ids_that_are_no_card_and_markers_too_small_to_pose_find_nothing()
    {
        var tracks = new MarkerTracks(TargetOf);
        for (int i = 0; i < 10; i++) tracks.Step([Seen(NoCard), Seen(-1), Seen(int.MaxValue), Seen(Card, side: 9f)], 1f / 30);
        Assert.False(tracks.IsFound("Fish"));
        Assert.False(tracks.Observe("Fish").IsFound);
        Assert.False(tracks.ObserveSurface().IsFound);
    }

    [Fact]
    public void A_found_card_stands_with_its_origin_moved_from_the_marker_and_the_surface_at_its_own_size()
    {
        var tracks = new MarkerTracks(TargetOf);
        for (int i = 0; i < 3; i++) tracks.Step([Seen(Card), Seen(Surface, z: 2f)], 1f / 30);
        var card = tracks.Observe("Fish");
        Assert.True(card.IsFound);
        Assert.Equal(new Vector3(-0.2f, 0, 6.3f), card.Pose.position, new Vector3Comparer(1e-4f));
        // The base card's marker is 3.5 times the assumed side: it is 3.5 times as far as it looks.
        var table = tracks.ObserveSurface();
        Assert.True(table.IsFound);
        Assert.Equal(7f, table.Pose.position.Z, 3);
        Assert.False(tracks.Observe("Nothing").IsFound);

        tracks.Clear();
        Assert.False(tracks.Observe("Fish").IsFound);
        Assert.False(tracks.ObserveSurface().IsFound);
    }

    [Fact]
    public void A_card_held_still_does_not_shake_and_one_moved_is_followed()
    {
        var tracks = new MarkerTracks(TargetOf);
        var random = new Random(3);
        var raw = new List<float>();
        var shown = new List<float>();
        for (int i = 0; i < 90; i++)
        {
            // Half a percent of jitter in depth and a degree of turn, as a webcam's corner noise gives.
            float z = 6f + (float)(random.NextDouble() - 0.5) * 0.06f;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)(random.NextDouble() - 0.5) * 0.035f);
            tracks.Step([new MarkerSighting(Card, new Pose(new Vector3(0, 0, z), turn), 60f)], 1f / 30);
            if (i < 30) continue;
            raw.Add(z);
            shown.Add(tracks.Observe("Fish").Pose.position.Z);
        }
        Assert.True(Spread(shown) < 0.5 * Spread(raw), $"held still, the shown depth still moves {Spread(shown):F4} against {Spread(raw):F4}");

        // Slid 1 card width to the side in a third of a second: the shown card is there a few pictures later.
        for (int i = 1; i <= 10; i++) tracks.Step([new MarkerSighting(Card, new Pose(new Vector3(i * 0.1f, 0, 6f), Quaternion.Identity), 60f)], 1f / 30);
        for (int i = 0; i < 6; i++) tracks.Step([new MarkerSighting(Card, new Pose(new Vector3(1f, 0, 6f), Quaternion.Identity), 60f)], 1f / 30);
        Assert.InRange(tracks.Observe("Fish").Pose.position.X, 0.95f - 0.2f, 1.05f - 0.2f);
    }

    private static double Spread(List<float> values)
    {
        double mean = values.Average();
        return Math.Sqrt(values.Sum(v => (v - mean) * (v - mean)) / values.Count);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
