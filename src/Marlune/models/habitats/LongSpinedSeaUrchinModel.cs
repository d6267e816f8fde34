using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Long-spined sea urchin: a round black body bristling with very long, thin black needle spines, an orange
/// ring round the vent on top, five small white spots and faint shiny blue lines. The spines slowly tilt
/// towards anything moving; Banggai cardinalfish hover between them.
/// </summary>
public static class LongSpinedSeaUrchinModel
{
    public const string Key = "LongSpinedSeaUrchin";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build,
        RangeArea.Coast(GeoShape.IndoPacific(-30, 33, 180), GeoShape.Ellipse(33.5, 31, 2.5, 6)));

    private const float BodyRadius = 0.12f;
    private static readonly Vector3 Center = new(0f, 0.13f, 0f);

    public static void Build(HabitatBuild b)
    {
        var black = b.Colour(0, Markings.Hex("#111111"));
        var orange = b.Colour(1, Markings.Hex("#FF6F00"));
        var white = b.Colour(2, Markings.Hex("#FFFFFF"));
        var blue = b.Colour(3, Markings.Hex("#1E88E5"));

        var body = Blob.Build(Center, new Vector3(BodyRadius, BodyRadius * 0.82f, BodyRadius), d => 1f, 24, 14,
            (p, d) =>
            {
                float az = MathF.Atan2(d.X, d.Z);
                float lines = Markings.Band(MathF.Sin(az * 5f), 0f, 0.08f, 0.06f) * Markings.Smooth(-0.4f, 0.3f, d.Y);
                var c = Markings.Mix(black, blue, lines * 0.85f);
                // Five white spots round the top, between the blue lines.
                float spot = 0f;
                for (int k = 0; k < 5; k++)
                {
                    float a = k * MathF.Tau / 5f + MathF.PI / 5f;
                    var at = Vector3.Normalize(new Vector3(MathF.Sin(a) * 0.55f, 0.83f, MathF.Cos(a) * 0.55f));
                    spot = MathF.Max(spot, 1f - Markings.Smooth(0.08f, 0.12f, Vector3.Distance(d, at)));
                }
                return Markings.Mix(c, white, spot);
            });
        var ring = new MeshPart();
        var top = Center + new Vector3(0f, BodyRadius * 0.8f, 0f);
        Tube.Add(ring, t => top + new Vector3(MathF.Sin(t * MathF.Tau) * 0.032f, 0.004f, MathF.Cos(t * MathF.Tau) * 0.032f), _ => 0.011f, _ => orange, 6, 16, roundTip: false);
        ring.Append(Shapes.Ellipsoid(top + new Vector3(0f, 0.008f, 0f), new Vector3(0.018f, 0.012f, 0.018f), Vector3.UnitY, Vector3.UnitZ, 8, 4, Markings.Shade(orange, -0.3f)));
        var bodyMesh = MeshAssembly.Build(b.Key + " body", body, ring);
        b.Part(b.Model, "Body", bodyMesh, [HabitatLook.Vertex("Urchin body", 0.6f, 0.45f), HabitatLook.Vertex("Urchin vent", 0.4f)]);

        var spines = new MeshPart();
        var rng = new Scatter(3);
        foreach (var d in Scatter.Spiral(150, -0.45f))
        {
            var dir = Vector3.Normalize(d + rng.OnSphere() * 0.08f);
            var root = Center + dir * BodyRadius * 0.9f - Center;
            float length = rng.Range(0.32f, 0.42f) * (0.55f + 0.45f * Markings.Smooth(-0.45f, 0.3f, dir.Y));
            Tube.Spike(spines, root, root + dir * length, 0.0055f, Markings.Mix(black, blue, 0.15f), black, 4);
        }
        var spineMaterial = HabitatLook.Sway(HabitatLook.Vertex("Urchin spines", 0.7f, 0.3f), 0.5f, 0.015f, 0.2f);
        var spineObject = b.Part(b.Model, "Spines", spines, spineMaterial, Center);

        ReefFloor.Lay(b, 0.52f, 0.22f, 29, null, Seabed.Rock(new Vector3(-0.34f, 0f, -0.26f), new Vector3(0.18f, 0.1f, 0.14f), Palette.ReefRock, 6));

        b.SetSpot(new Vector3(0.02f, 0.24f, 0.22f));
        b.Trigger = (new Vector3(0f, 0.25f, 0f), new Vector3(0.95f, 0.5f, 0.95f));

        string s = b.PathOf(spineObject);
        b.Clips.Idle = b.Clip("Tilt", 8f)
            .Turn(s, Axis.X, (0f, 0f), (2f, 5f), (4f, 0f), (6f, -4f), (8f, 0f))
            .Turn(s, Axis.Z, (0f, 0f), (3f, -4f), (5f, 3f), (8f, 0f))
            .Build();
        // A fish between the spines: they point out towards it, round its side.
        b.Clips.Interaction = b.Clip("Guard", 4f)
            .Turn(s, Axis.X, (0f, 7f), (2f, 9f), (4f, 7f))
            .Turn(s, Axis.Z, (0f, 0f), (2f, 2f), (4f, 0f))
            .Build();
        // Touched: the spines bristle (spread and stiffen), then settle.
        b.Clips.Action1 = b.Clip("Bristle", 2f, loop: false)
            .Grow(s, Axis.X, (0f, 1f), (0.25f, 1.12f), (1.3f, 1.12f), (2f, 1f))
            .Grow(s, Axis.Y, (0f, 1f), (0.25f, 1.12f), (1.3f, 1.12f), (2f, 1f))
            .Grow(s, Axis.Z, (0f, 1f), (0.25f, 1.12f), (1.3f, 1.12f), (2f, 1f))
            .Build();
        b.Clips.Action2 = b.Clip("Sweep", 2.5f, loop: false)
            .Turn(s, Axis.Y, (0f, 0f), (1.2f, 25f), (2.5f, 0f))
            .Turn(s, Axis.X, (0f, 0f), (0.6f, 8f), (1.8f, -8f), (2.5f, 0f))
            .Build();
    }
}
