using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Boulder coral: a huge rounded, lumpy dome, yellow-brown to cream with a finely pitted surface, cracked, with
/// holes and an overhanging ledge at its base where turtles sleep and morays and octopuses hide. Its surface
/// shimmers faintly as the polyps open.
/// </summary>
public static class BoulderCoralModel
{
    public const string Key = "BoulderCoral";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.IndoPacific(-30, 30, -138)));

    public static void Build(HabitatBuild b)
    {
        var main = b.Colour(0, Markings.Hex("#C9A66B"));
        var cream = b.Colour(1, Markings.Hex("#E6D3A3"));
        var dark = b.Colour(2, Markings.Hex("#8C6D3F"));

        var lumps = Blob.Lumpy(0.17f, 2.1f, 5, 3);
        var dome = Blob.Build(new Vector3(0f, 0.16f, -0.04f), new Vector3(0.5f, 0.38f, 0.45f), d =>
            {
                // Rounded knobs all over the mound, as boulder corals grow.
                float r = lumps(d) + 0.09f * Knob(d);
                // A crack down the right side, and a rounder top.
                r -= 0.07f * Markings.Band(d.X - 0.55f * d.Z, 0.45f, 0.03f, 0.05f) * Markings.Smooth(-0.6f, 0.2f, d.Y);
                return r;
            }, 52, 28,
            (p, d) =>
            {
                float n = Noise.Fractal(p * 6f, 3, 12);
                float patch = Markings.Smooth(0.55f, 0.7f, Noise.Fractal(p * 3f + new Vector3(2f), 2, 19));
                var c = Markings.Mix(main, cream, Markings.Smooth(0.35f, 0.75f, n) * 0.7f + 0.2f * d.Y);
                c = Markings.Mix(c, Markings.Shade(dark, 0.1f), patch * 0.55f);
                // Darker in the creases between the knobs.
                c = Markings.Mix(c, Markings.Shade(dark, -0.15f), (1f - Knob(d)) * 0.45f);
                // Shade under the ledge, where the light does not reach.
                float hollow = Markings.Smooth(0.3f, -0.2f, d.Y) * Markings.Smooth(-0.2f, 0.6f, d.Z);
                return Markings.Mix(c, Markings.Shade(dark, -0.5f), MathF.Max(hollow, Markings.Smooth(0.1f, -0.35f, d.Y) * 0.6f)) with { a = 1f };
            },
            p => Undercut(p));
        var pits = Pits();
        pits.Repeat = true;
        var domeMaterial = HabitatLook.Painted("Boulder coral", pits, 0.25f, 0.3f);
        domeMaterial.mainTextureScale = new Vector2(8f, 5f);
        var domeObject = b.Part(b.Model, "Dome", dome, domeMaterial);

        // Holes in the mound: dark hollows near its foot.
        var holes = new MeshPart();
        foreach (var (at, r) in new[] { (new Vector3(0.33f, 0.1f, 0.12f), 0.045f), (new Vector3(-0.36f, 0.14f, 0.08f), 0.04f), (new Vector3(-0.12f, 0.07f, 0.3f), 0.035f) })
            holes.Append(Shapes.Ellipsoid(at, new Vector3(r, r * 0.8f, r * 0.5f), Vector3.Normalize(at with { Y = 0f }), Vector3.UnitY, 10, 5, Markings.Shade(dark, -0.6f)));
        b.Part(b.Model, "Holes", holes, HabitatLook.Vertex("Coral holes", 0f, 0f));

        ReefFloor.Lay(b, 0.56f, 0.44f, 14, null, Seabed.Rock(new Vector3(0.42f, 0f, -0.28f), new Vector3(0.12f, 0.08f, 0.1f), Palette.ReefRock, 3));
        // Sea fan growing beside the mound.
        b.Part(b.Environment, "Sea Fan", SeaFan(new Vector3(-0.42f, 0.01f, -0.2f)), HabitatLook.Vertex("Sea fan", 0.1f, 0.3f, doubleSided: true));

        b.SetSpot(new Vector3(0f, 0.07f, 0.33f));
        b.Trigger = (new Vector3(0f, 0.28f, 0.02f), new Vector3(1.0f, 0.6f, 0.95f));

        string d = b.PathOf(domeObject);
        string specular = ShaderParameters.Specular, rim = ShaderParameters.Rim;
        b.Clips.Idle = b.Clip("Shimmer", 6f).Value(d, specular, (0f, 0.18f), (3f, 0.42f), (6f, 0.18f)).Value(d, rim, (0f, 0.25f), (3f, 0.42f), (6f, 0.25f)).Build();
        b.Clips.Interaction = b.Clip("Sheltering", 5f).Value(d, specular, (0f, 0.3f), (2.5f, 0.5f), (5f, 0.3f)).Value(d, rim, (0f, 0.4f), (5f, 0.4f)).Build();
        // Touched: the polyps close (a dull surface), then open again (a bright shimmer).
        b.Clips.Action1 = b.Clip("Polyps Close", 2f, loop: false).Value(d, specular, (0f, 0.2f), (0.3f, 0.02f), (1.4f, 0.02f), (2f, 0.2f)).Build();
        b.Clips.Action2 = b.Clip("Polyps Open", 2f, loop: false).Value(d, specular, (0f, 0.2f), (0.6f, 0.8f), (2f, 0.2f)).Value(d, rim, (0f, 0.25f), (0.6f, 0.7f), (2f, 0.25f)).Build();
    }

    private static float Knob(Vector3 d)
    {
        var (dist, _) = Noise.Cells(d * 3.4f, 0.9f, 7);
        float k = 1f - Markings.Smooth(0f, 0.62f, dist);
        return k * k;
    }

    // Flat foot on the sand, with the front of the base cut back under an overhanging ledge.
    private static Vector3 Undercut(Vector3 p)
    {
        float low = Markings.Smooth(0.26f, 0.03f, p.Y);
        float front = Markings.Smooth(-0.05f, 0.25f, p.Z) * Markings.Smooth(0.4f, 0.12f, MathF.Abs(p.X));
        p.Z -= 0.24f * low * front;
        p.Y = MathF.Max(p.Y, 0f);
        return p;
    }

    private static Texture2D Pits() => TexturePainter.Paint(128, 128, (u, v) =>
    {
        var (d, id) = Noise.Cells(new Vector3(u * 14f, v * 14f, 0.3f), 0.8f, 21);
        float pit = 1f - Markings.Smooth(0.12f, 0.26f, d);
        float wall = Markings.Band(d, 0.38f, 0.08f, 0.06f);
        float shade = 0.95f - 0.5f * pit + 0.05f * wall + 0.06f * (id - 0.5f);
        return new Color(shade, shade, shade * 0.97f, 1f);
    }, "Coral pits");

    private static MeshPart SeaFan(Vector3 foot)
    {
        var part = new MeshPart();
        var colour = Markings.Hex("#B0413E");
        var rng = new Scatter(44);
        var trunkTop = foot + new Vector3(0f, 0.08f, 0f);
        Tube.Add(part, Spines.Line(foot, trunkTop), _ => 0.008f, _ => colour, 4, 1);
        for (int i = 0; i < 9; i++)
        {
            float a = -1.1f + 2.2f * i / 8f;
            var dir = new Vector3(MathF.Sin(a) * 0.8f, MathF.Cos(a), 0.1f * rng.Around(0f, 1f));
            var mid = trunkTop + dir * 0.06f;
            var tip = mid + Vector3.Normalize(dir + new Vector3(0f, 0.3f, 0f)) * rng.Range(0.06f, 0.1f);
            Tube.Add(part, Spines.Smooth(trunkTop, mid, tip), t => 0.005f * (1f - 0.5f * t), _ => Markings.Shade(colour, 0.1f), 3, 2);
        }
        return part;
    }
}
