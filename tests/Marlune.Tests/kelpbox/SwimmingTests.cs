/*
 * Checks how waypoints are generated and chosen, and how a swimmer steers between them. The tests
 * build a MovementArea by hand with known points and a seeded Random, give it to a Move through
 * the component's initialiser, call Init with a speed and then step the host one frame at a time.
 * Each frame's position and heading can therefore be compared with the distance and angle that one
 * frame allows.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Marlune.Tests.Kelpbox;

/// <summary>The swimming area's waypoints and the swimmers that travel between them.</summary>
public sealed class SwimmingTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Points are set as local positions under an area that stays at the origin, so the same
    /// numbers serve as world positions in the tests.
    /// </summary>
    private static MovementArea Area(int seed, params Vector3[] points)
    {
        var area = new GameObject("Movement Area").AddComponent<MovementArea>(a => a.random = new Random(seed));
        foreach (var p in points)
        {
            var point = new GameObject("Point", area.transform);
            point.transform.localPosition = p;
            area._points.Add(point.transform);
        }
        return area;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Waypoints_number_15_to_29_and_lie_within_the_radius_of_an_area_at_the_origin(int seed)
    {
        var area = Area(seed);
        area.GeneratePoint();
        // InRange includes both ends, so 29 is accepted and 30 is not.
        Assert.InRange(area._points.Count, 15, 29);
        foreach (var p in area._points)
            Assert.True(MathF.Abs(p.position.X) <= 10 && MathF.Abs(p.position.Y) <= 10 && MathF.Abs(p.position.Z) <= 10, p.position.ToString());
    }

    [Fact]
    public void The_nearest_waypoint_wins_the_earlier_on_a_tie_and_the_first_when_all_are_1000_away_or_more()
    {
        var area = Area(1, new(0, 0, 5), new(3, 0, 0), new(-3, 0, 0));
        // From (2,0,0) the distances are about 5.39, 1 and 5, so the second point wins.
        Assert.Equal(new Vector3(3, 0, 0), area.GetNearestPoint(new(2, 0, 0)));
        // From the origin the distances are 5, 3 and 3; of the two tied points the one earlier in
        // the list is returned.
        Assert.Equal(new Vector3(3, 0, 0), area.GetNearestPoint(new(0, 0, 0)));
        // The point at x = 3 is nearest here, but 4997 is over the 1000 cut-off, so the answer
        // falls back to the first in the list.
        Assert.Equal(new Vector3(0, 0, 5), area.GetNearestPoint(new(5000, 0, 0)));
    }

    // Picks the waypoints in turn: 0, 1, 2, ...
    private sealed class InTurn : Random
    {
        private int next;
        public override int Next(int maxValue) => next++ % maxValue;
    }

    [Fact]
    public void A_swimmer_whose_step_passes_its_target_stops_on_it_and_takes_a_new_target_on_the_next_frame()
    {
        var area = Area(7, new(0, 0, 3), new(0, 1, 9));
        area.random = new InTurn();
        var fish = new GameObject("Fish");
        var move = fish.AddComponent<Move>(m => m._movementArea = area);

        // At 1000 units a second a 1/30 s frame covers about 33 units, far more than the 3 to the
        // first target or the 6.1 to the second, so each step would overshoot.
        move.Init(1000f);
        host.Step();
        Assert.Equal(new Vector3(0, 0, 3), move._currentTargetPosition);
        Assert.Equal(new Vector3(0, 0, 3), fish.transform.position);

        host.Step();
        Assert.Equal(new Vector3(0, 1, 9), move._currentTargetPosition);
        Assert.Equal(new Vector3(0, 1, 9), fish.transform.position);
    }

    [Fact]
    public void A_swimmer_turns_towards_a_target_behind_it_bit_by_bit_and_moves_along_its_heading()
    {
        var area = Area(1, new Vector3(0, 0, -8));
        var fish = new GameObject("Fish");
        var move = fish.AddComponent<Move>(m => m._movementArea = area);
        move.Init(0.9f);
        // One frame lasts 1/30 s, so this is the largest turn a single step may make, in degrees.
        float limit = move.TurnDegreesPerSecond / 30f;

        var before = fish.transform.rotation;
        for (int i = 0; i < 75; i++)
        {
            var heading = fish.transform.forward;
            var from = fish.transform.position;
            host.Step();
            Assert.InRange(VectorMath.Angle(before, fish.transform.rotation), 0f, limit + 0.01f);
            Assert.True(Vector3.Dot(Vector3.Normalize(fish.transform.position - from), fish.transform.forward) > 0.99f);
            before = fish.transform.rotation;
        }
        Assert.True(Vector3.Dot(fish.transform.forward, -Vector3.UnitZ) > 0f, "by now it faces the target more than away from it");
    }

    [Fact]
    public void A_swimmer_never_climbs_steeper_than_its_limit_even_to_a_target_straight_above()
    {
        var area = Area(1, new Vector3(0, 8, 0));
        var fish = new GameObject("Fish");
        fish.AddComponent<Move>(m => m._movementArea = area).Init(0.8f);
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            // The Y part of a unit heading is the sine of its pitch. Rounding can push it just
            // past 1, where Asin gives NaN, hence the clamp.
            float pitch = MathF.Asin(Math.Clamp(fish.transform.forward.Y, -1f, 1f)) * Mathf.Rad2Deg;
            Assert.InRange(pitch, -Move.MaximumPitchDegrees - 0.5f, Move.MaximumPitchDegrees + 0.5f);
        }
        Assert.True(fish.transform.position.Y > 0.3f, "it spirals up towards the target");
    }
}
