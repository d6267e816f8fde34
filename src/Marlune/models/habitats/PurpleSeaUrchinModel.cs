using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Purple sea urchin: a round purple body densely covered with short, strong purple spines, tiny tube feet
/// between them, sitting in a hollow of the rock among scraps of kelp. Its spines turn slowly as it shuffles
/// in place. Sea otters crack it open and eat it.
/// </summary>
public static class PurpleSeaUrchinModel
{
    public const string Key = "PurpleSeaUrchin";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build, RangeArea.Coast(2.6, GeoShape.Box(27, 60, -155, -110)));

    private const float BodyRadius = 0.25f;
    private static readonly Vector3 Center = new(0f, 0.2f, 0f);

    public static void Build(HabitatBuild b)
    {
        var purple = b.Colour(0, Markings.Hex("#6A1B9A"));
        var bright = b.Colour(1, Markings.Hex("#9C27B0"));
        var deep = b.Colour(2, Markings.Hex("#4A148C"));

        var urchin = b.Child(b.Model, "Urchin");
        var body = Blob.Build(Center, new Vector3(BodyRadius, BodyRadius * 0.78f, BodyRadius), Blob.Lumpy(0.03f, 3f, 2), 22, 12,
            (p, d) => Markings.Mix(deep, purple, 0.4f + 0.4f * d.Y) with { a = 1f });
        b.Part(urchin, "Body", body, HabitatLook.Vertex("Urchin test", 0.3f, 0.3f));

        var spines = new MeshPart();
        var feet = new MeshPart();
        var rng = new Scatter(15);
        foreach (var d in Scatter.Spiral(280, -0.55f))
        {
            var dir = Vector3.Normalize(d + rng.OnSphere() * 0.12f);
            var root = new Vector3(dir.X * BodyRadius, dir.Y * BodyRadius * 0.78f, dir.Z * BodyRadius) * 0.95f;
            float length = rng.Range(0.11f, 0.16f) * (0.6f + 0.4f * Markings.Smooth(-0.55f, 0.2f, dir.Y));
            Tube.Spike(spines, root, root + dir * length, 0.011f, Markings.Shade(purple, -0.1f), Markings.Mix(bright, Color.white, 0.15f), 4);
        }
        foreach (var d in Scatter.Spiral(36, -0.4f))
        {
            var root = new Vector3(d.X * BodyRadius, d.Y * BodyRadius * 0.78f, d.Z * BodyRadius);
            Tube.Add(feet, Spines.Line(root, root + d * 0.045f), _ => 0.0035f, _ => Markings.Hex("#C9A3D6"), 3, 1);
        }
        var spineObject = b.Part(urchin, "Spines", spines, HabitatLook.Vertex("Urchin spines", 0.35f, 0.35f), Center);
        b.Part(urchin, "Tube Feet", feet, HabitatLook.Vertex("Tube feet", 0.2f, 0.4f), Center);

        b.Part(b.Environment, "Rock", Seabed.Patch(0.5f, 0.04f, Markings.Hex("#6F6A62"), Markings.Hex("#958E83"), 43, raggedness: 0.18f), HabitatLook.Vertex("Rock", 0.1f, 0.1f));
        var bits = new MeshPart();
        var kelpColour = Markings.Hex("#8D6E2F");
        var scraps = new Scatter(4);
        for (int i = 0; i < 5; i++)
        {
            var at = scraps.OnDisc(0.45f);
            if (at.Length() < 0.32f) at = Vector3.Normalize(at + new Vector3(0.01f, 0f, 0f)) * 0.36f;
            float a = scraps.Range(0f, MathF.Tau);
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            Ribbon.Add(bits, Spines.Smooth(at + new Vector3(0f, 0.045f, 0f), at + dir * 0.06f + new Vector3(0f, 0.05f, 0f), at + dir * 0.12f + new Vector3(0f, 0.044f, 0f)),
                _ => 0.035f, Vector3.UnitY, _ => Markings.Shade(kelpColour, scraps.Range(-0.1f, 0.1f)), segments: 4);
        }
        Seabed.Pebbles(bits, 6, 0.48f, 0.34f, 0.04f, Markings.Hex("#7F786D"), 9);
        b.Part(b.Environment, "Kelp Scraps", bits, HabitatLook.Vertex("Kelp scraps", 0.2f, 0.2f, doubleSided: true));

        b.Trigger = (new Vector3(0f, 0.22f, 0f), new Vector3(0.85f, 0.45f, 0.85f));

        string s = b.PathOf(spineObject), u = b.PathOf(urchin);
        b.Clips.Idle = b.Clip("Shuffle", 8f)
            .Turn(s, Axis.Y, (0f, 0f), (2f, 6f), (4f, 0f), (6f, -6f), (8f, 0f))
            .Move(u, Axis.X, (0f, 0f), (4f, 0.01f), (8f, 0f))
            .Turn(u, Axis.Y, (0f, 0f), (4f, 4f), (8f, 0f))
            .Build();
        b.Clips.Interaction = b.Clip("Braced", 3f).Turn(s, Axis.Y, (0f, -3f), (1.5f, 3f), (3f, -3f)).Build();
        // Touched: the spines swing to point at the touch, then back.
        b.Clips.Action1 = b.Clip("Point", 2f, loop: false).Turn(s, Axis.X, (0f, 0f), (0.4f, 12f), (1.4f, 12f), (2f, 0f)).Build();
        b.Clips.Action2 = b.Clip("Turn", 3f, loop: false).Turn(s, Axis.Y, (0f, 0f), (1.5f, 30f), (3f, 0f)).Turn(u, Axis.Y, (0f, 0f), (1.5f, 10f), (3f, 0f)).Build();
    }
}
