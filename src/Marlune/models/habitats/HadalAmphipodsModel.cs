using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Hadal amphipods: a small crowd of pale, creamy-white, curled, shrimp-like amphipods with many legs,
/// crawling and swimming in tight circles over the ooze of the trench floor beside a sunken twig (they can
/// digest wood). The Mariana snailfish sucks them up.
/// </summary>
public static class HadalAmphipodsModel
{
    public const string Key = "HadalAmphipods";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build,
        RangeArea.Spot(GeoShape.Band(1.2, 11.2, 141.5, 12.2, 145.3, 15, 147.6, 19.5, 148),
            GeoShape.Band(1.1, 24, 143, 30, 142.5, 34, 141.8), GeoShape.Band(1.1, 35, 142.6, 41, 144),
            GeoShape.Band(1.1, 42, 146, 47, 153, 51, 158.5), GeoShape.Band(1.0, 6, 127.2, 12, 126.5)));

    public static void Build(HabitatBuild b)
    {
        var cream = b.Colour(0, Markings.Hex("#F5EFE6"));
        var pale = b.Colour(1, Markings.Hex("#E8DCCB"));
        var tan = b.Colour(2, Markings.Hex("#BFA98A"));

        var amphipod = MeshAssembly.Build(b.Key + " amphipod", Amphipod(cream, pale, tan));
        var material = HabitatLook.Vertex("Amphipod", 0.45f, 0.45f);
        var circles = new[]
        {
            (Center: new Vector3(-0.1f, 0.07f, 0.06f), Radius: 0.2f, Count: 8, Turns: 1f),
            (Center: new Vector3(0.16f, 0.16f, -0.12f), Radius: 0.13f, Count: 6, Turns: -1f),
        };
        var rings = new List<string>();
        var walkers = new List<string>();
        for (int c = 0; c < circles.Length; c++)
        {
            var (center, radius, count, turns) = circles[c];
            var ring = b.Child(b.Model, "Circle " + (c + 1), center);
            rings.Add(b.PathOf(ring));
            for (int i = 0; i < count; i++)
            {
                float a = i * MathF.Tau / count;
                var at = new Vector3(MathF.Sin(a) * radius, 0.02f * MathF.Sin(a * 3f), MathF.Cos(a) * radius);
                // Heading round the circle, tilted into the turn.
                float yaw = a * 180f / MathF.PI + (turns > 0 ? 90f : -90f);
                var one = b.Part(ring, "Amphipod " + (i + 1), amphipod, [material], at, new Vector3(0f, yaw, 12f * turns), new Vector3(0.9f + 0.04f * (i % 4)));
                if (i % 3 == 0) walkers.Add(b.PathOf(one));
            }
        }
        // Two crawling over the floor on their own.
        for (int i = 0; i < 2; i++)
        {
            var one = b.Part(b.Model, "Crawler " + (i + 1), amphipod, [material], new Vector3(0.25f - 0.45f * i, 0.03f, 0.3f - 0.1f * i), new Vector3(-10f, 40f + 150f * i, 0f));
            walkers.Add(b.PathOf(one));
        }

        b.Part(b.Environment, "Ooze", Seabed.Patch(0.5f, 0.02f, Palette.Ooze, Markings.Hex("#A8A299"), 61), HabitatLook.Vertex("Trench ooze", 0.05f, 0.1f));
        var bits = new MeshPart();
        Seabed.Pebbles(bits, 7, 0.46f, 0.3f, 0.035f, Markings.Hex("#4F4C47"), 19);
        var twig = Spines.Smooth(new Vector3(-0.3f, 0.025f, -0.25f), new Vector3(-0.1f, 0.03f, -0.3f), new Vector3(0.12f, 0.025f, -0.34f));
        Tube.Add(bits, twig, t => 0.02f * (1f - 0.3f * t), t => Markings.Mix(Markings.Hex("#5B4633"), Markings.Hex("#7A6248"), t), 6, 6, capStart: true);
        Tube.Add(bits, Spines.Line(twig(0.45f), twig(0.45f) + new Vector3(0.03f, 0.04f, 0.08f)), t => 0.008f * (1f - 0.4f * t), _ => Markings.Hex("#5B4633"), 4, 2);
        b.Part(b.Environment, "Twig", bits, HabitatLook.Vertex("Sunken twig", 0.1f, 0.15f));

        b.Trigger = (new Vector3(0f, 0.12f, 0f), new Vector3(0.8f, 0.3f, 0.8f));

        var idle = b.Clip("Circling", 8f);
        var frenzy = b.Clip("Frenzy", 4f);
        var scatter = b.Clip("Scatter", 2.5f, loop: false);
        var hop = b.Clip("Hop", 2f, loop: false);
        for (int c = 0; c < rings.Count; c++)
        {
            float turns = circles[c].Turns;
            idle.Revolve(b, rings[c], Axis.Y, turns);
            idle.Move(rings[c], Axis.Y, (0f, 0f), (2f + c, 0.02f), (6f, -0.01f), (8f, 0f));
            frenzy.Revolve(b, rings[c], Axis.Y, turns * 2f);
            var spread = new[] { (0f, 1f), (0.3f, 1.7f), (2.5f, 1f) };
            scatter.Grow(rings[c], Axis.X, spread).Grow(rings[c], Axis.Z, spread);
            hop.Move(rings[c], Axis.Y, (0f, 0f), (0.4f, 0.1f), (2f, 0f));
        }
        foreach (var w in walkers)
        {
            idle.Turn(w, Axis.Z, (0f, 0f), (2f, 10f), (4f, 0f), (6f, -10f), (8f, 0f));
            frenzy.Turn(w, Axis.Z, (0f, 0f), (1f, 15f), (2f, 0f), (3f, -15f), (4f, 0f));
        }
        b.Clips.Idle = idle.Build();
        // A snailfish above them: they swarm faster.
        b.Clips.Interaction = frenzy.Build();
        b.Clips.Action1 = scatter.Build();
        b.Clips.Action2 = hop.Build();
    }

    // One amphipod facing +Z: a curled body of segments, a row of legs under it, antennae in front, dark eyes.
    private static MeshPart Amphipod(Color cream, Color pale, Color tan)
    {
        var part = new MeshPart();
        var spine = Spines.Smooth(new Vector3(0f, 0.01f, 0.055f), new Vector3(0f, 0.025f, 0.025f), new Vector3(0f, 0.028f, -0.01f), new Vector3(0f, 0.015f, -0.042f), new Vector3(0f, -0.008f, -0.058f));
        Tube.Add(part, spine, t => 0.016f * (1f - 0.55f * t * t) + 0.003f * MathF.Sin(t * 40f) * (1f - t),
            t => Markings.Mix(cream, Markings.Mix(pale, tan, 0.3f), 0.5f + 0.5f * MathF.Sin(t * 40f)), 7, 10, capStart: true);
        for (int i = 0; i < 7; i++)
        {
            float t = 0.12f + i * 0.1f;
            var c = spine(t);
            foreach (float side in new[] { 1f, -1f })
            {
                var root = c + new Vector3(side * 0.01f, -0.01f, 0f);
                var foot = root + new Vector3(side * 0.012f, -0.022f, (i < 3 ? 0.008f : -0.008f));
                Tube.Add(part, Spines.Line(root, foot), u => 0.0025f, _ => pale, 3, 1);
            }
        }
        foreach (float side in new[] { 1f, -1f })
        {
            var root = spine(0f) + new Vector3(side * 0.006f, 0.004f, 0f);
            Tube.Add(part, Spines.Smooth(root, root + new Vector3(side * 0.012f, 0.012f, 0.018f), root + new Vector3(side * 0.02f, 0.008f, 0.04f)), u => 0.0022f * (1f - 0.5f * u), _ => tan, 3, 3);
            part.Append(Shapes.Ellipsoid(spine(0.04f) + new Vector3(side * 0.011f, 0.005f, 0f), new Vector3(0.004f, 0.005f, 0.004f), Vector3.UnitZ, Vector3.UnitY, 5, 3, Markings.Hex("#3A2E28")));
        }
        return part;
    }
}
