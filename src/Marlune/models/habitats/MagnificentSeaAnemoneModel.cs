using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Magnificent sea anemone: a short magenta column on a reef rock, flaring into a wide oral disc covered with
/// about a hundred finger-like tan tentacles with swollen green tips. The tentacles sway in the current, close
/// round a visiting clownfish, and on a tap pull in or ripple. The clownfish nestles in the middle.
/// </summary>
public static class MagnificentSeaAnemoneModel
{
    public const string Key = "MagnificentSeaAnemone";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.IndoPacific(-25, 30, -140)));

    private const float DiscY = 0.25f, DiscRadius = 0.3f, TentacleHeight = 0.18f;

    public static void Build(HabitatBuild b)
    {
        var column = b.Colour(0, Markings.Hex("#C2185B"));
        var tan = b.Colour(1, Markings.Hex("#C8B98A"));
        var tip = b.Colour(2, Markings.Hex("#7CB342"));
        var rockColour = Markings.Hex("#8A7F72");

        // Body: the reef rock it holds on to, the column and the disc.
        var rock = Seabed.Rock(new Vector3(0f, 0f, 0f), new Vector3(0.44f, 0.12f, 0.4f), rockColour, 11, 0.25f, 16, 9);
        b.Part(b.Model, "Rock", rock, HabitatLook.Vertex("Anemone rock", 0.1f, 0.2f));

        var profile = new List<Vector2>
        {
            new(0.14f, 0.05f), new(0.15f, 0.1f), new(0.165f, 0.16f), new(0.2f, 0.215f), new(0.26f, DiscY - 0.005f), new(DiscRadius + 0.01f, DiscY + 0.01f),
        };
        var columnPart = Lathe.Build(profile, 28,
            (v, a) => 1f + v * v * 0.07f * MathF.Sin(a * 6f),
            (v, a, p) => Markings.Mix(Markings.Shade(column, -0.1f), Markings.Shade(column, 0.22f + 0.06f * MathF.Sin(a * 24f)), v + 0.2f));
        var columnMaterial = HabitatLook.Vertex("Anemone column", 0.5f, 0.5f);
        columnMaterial.emissionColor = Markings.Shade(column, -0.75f);
        b.Part(b.Model, "Column", columnPart, columnMaterial);

        var disc = Lathe.Disc(DiscRadius, DiscY + 0.008f, 28, dome: -0.012f, rings: 4,
            colour: (s, a, p) => Markings.Mix(Markings.Shade(tan, -0.35f), tan, s * 1.6f));
        disc.Append(Shapes.Ellipsoid(new Vector3(0f, DiscY + 0.004f, 0f), new Vector3(0.035f, 0.012f, 0.018f), Vector3.UnitZ, Vector3.UnitY, 10, 5,
            Markings.Shade(column, -0.2f)));
        b.Part(b.Model, "Oral Disc", disc, HabitatLook.Vertex("Anemone disc", 0.3f));

        var tentacles = b.Part(b.Model, "Tentacles", Tentacles(tan, tip),
            HabitatLook.Sway(HabitatLook.Vertex("Anemone tentacles", 0.35f, 0.4f), TentacleHeight, 0.022f, 0.28f),
            new Vector3(0f, DiscY, 0f));

        // Decoration: sand, pebbles, rubble and a blue sea star.
        ReefFloor.Lay(b, 0.5f, 0.3f, 3, null, Companions.SeaStar(new Vector3(0.3f, 0.015f, 0.26f), 0.075f, Markings.Hex("#2F6FD0"), 0.4f));

        b.SetSpot(new Vector3(0f, DiscY + 0.12f, 0.04f));
        b.Trigger = (new Vector3(0f, 0.25f, 0f), new Vector3(0.74f, 0.5f, 0.74f));

        string t = b.PathOf(tentacles), c = b.PathOf(b.Model.transform.Find("Column")!.gameObject);
        string amp = ShaderParameters.WaveAmplitude;
        b.Clips.Idle = b.Clip("Idle", 6f)
            .Value(t, amp, (0f, 0.02f), (3f, 0.028f), (6f, 0.02f))
            .Grow(c, Axis.X, (0f, 1f), (3f, 1.025f), (6f, 1f))
            .Grow(c, Axis.Z, (0f, 1f), (3f, 1.025f), (6f, 1f))
            .Build();
        // A fish among the tentacles: they wave harder and close in round it.
        b.Clips.Interaction = b.Clip("Interaction", 4f)
            .Value(t, amp, (0f, 0.04f), (2f, 0.05f), (4f, 0.04f))
            .Grow(t, Axis.X, (0f, 0.9f), (2f, 0.86f), (4f, 0.9f))
            .Grow(t, Axis.Z, (0f, 0.9f), (2f, 0.86f), (4f, 0.9f))
            .Grow(t, Axis.Y, (0f, 1.05f), (2f, 1.08f), (4f, 1.05f))
            .Build();
        // Touched: the tentacles pull in and the column squats, then both slowly relax.
        b.Clips.Action1 = b.Clip("Pull In", 2.4f, loop: false)
            .Grow(t, Axis.Y, (0f, 1f), (0.35f, 0.55f), (1.4f, 0.6f), (2.4f, 1f))
            .Grow(t, Axis.X, (0f, 1f), (0.35f, 0.8f), (2.4f, 1f))
            .Grow(t, Axis.Z, (0f, 1f), (0.35f, 0.8f), (2.4f, 1f))
            .Grow(c, Axis.Y, (0f, 1f), (0.35f, 0.85f), (2.4f, 1f))
            .Value(t, amp, (0f, 0.02f), (0.35f, 0.005f), (2.4f, 0.02f))
            .Build();
        // A ripple runs through the tentacles.
        b.Clips.Action2 = b.Clip("Ripple", 2.5f, loop: false)
            .Value(t, amp, (0f, 0.02f), (0.5f, 0.07f), (1.5f, 0.05f), (2.5f, 0.02f))
            .Turn(t, Axis.Y, (0f, 0f), (1.2f, 14f), (2.5f, 0f))
            .Build();
    }

    private static MeshPart Tentacles(Color tan, Color tip)
    {
        var part = new MeshPart();
        var rng = new Scatter(7);
        var directions = Scatter.Spiral(118, 0f);
        foreach (var d in directions)
        {
            // Spread the roots over the disc: the spiral's height picks the ring, its angle the place on it.
            float ring = MathF.Sqrt(1f - d.Y) * 0.93f + 0.05f;
            var flat = Vector3.Normalize(new Vector3(d.X, 0f, d.Z) + new Vector3(1e-4f, 0f, 0f));
            var root = flat * (ring * (DiscRadius - 0.02f));
            float lean = 0.1f + ring * 0.75f + rng.Around(0f, 0.1f);
            float length = rng.Range(0.12f, 0.17f) * (1.05f - 0.15f * ring);
            var dir = Vector3.Normalize(Vector3.UnitY * MathF.Cos(lean) + flat * MathF.Sin(lean));
            var bend = Vector3.Normalize(dir + flat * 0.3f);
            var side = Vector3.Cross(flat, Vector3.UnitY) * rng.Around(0f, 0.02f);
            var p0 = root;
            var p1 = root + dir * (length * 0.5f) + side;
            var p2 = p1 + bend * (length * 0.5f) + side;
            float r0 = rng.Range(0.021f, 0.025f);
            var shade = rng.Range(-0.12f, 0.08f);
            Tube.Add(part, Spines.Smooth(p0, p1, p2),
                s => r0 * (1f - 0.3f * s + 0.45f * Markings.Band(s, 0.9f, 0.07f, 0.06f)),
                s => Markings.Mix(Markings.Shade(tan, shade - 0.1f * (1f - s)), tip, Markings.Smooth(0.72f, 0.9f, s)),
                sides: 5, rings: 3);
        }
        return part;
    }
}
