using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Staghorn coral: a thicket of round antler-like branches forking from a few trunks, cream-brown with pale
/// blue-white growing tips dotted with tiny tube-shaped cups. The polyps at the tips reach out and draw back.
/// Small fish hop and hover among the branches.
/// </summary>
public static class StaghornCoralModel
{
    public const string Key = "StaghornCoral";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.IndoPacific(-30, 30, -150)));

    private sealed record Tip(Vector3 Position, Vector3 Direction);

    public static void Build(HabitatBuild b)
    {
        var body = b.Colour(0, Markings.Hex("#C8B68A"));
        var blue = b.Colour(1, Markings.Hex("#6FA8DC"));
        var pale = b.Colour(2, Markings.Hex("#F5F0E1"));
        var tipColour = Markings.Shade(Markings.Mix(pale, blue, 0.3f), 0.15f);
        body = Markings.Mix(body, Markings.Hex("#B8894E"), 0.35f);

        var branches = new MeshPart();
        var tips = new List<Tip>();
        var rng = new Scatter(23);
        for (int i = 0; i < 11; i++)
        {
            float a = i * MathF.Tau / 11f + rng.Around(0f, 0.3f);
            var root = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * rng.Range(0.03f, 0.12f);
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(a) * 0.85f, 1f, MathF.Sin(a) * 0.85f));
            Grow(branches, tips, rng, root, dir, 0.17f, 0.034f, 0, body, tipColour);
        }
        var corallites = Corallites();
        corallites.Repeat = true;
        var skeleton = HabitatLook.Painted("Staghorn branches", corallites, 0.15f, 0.3f);
        skeleton.mainTextureScale = new Vector2(3f, 5f);
        b.Part(b.Model, "Branches", branches, skeleton);

        var polyps = new MeshPart();
        foreach (var tip in tips) Polyps(polyps, tip, pale);
        var polypMaterial = HabitatLook.Painted("Staghorn polyps", PolypFade(), 0.1f, 0.5f);
        polypMaterial.SetFloat(ShaderParameters.AlphaCutoff, 0.35f);
        var polypObject = b.Part(b.Model, "Polyps", polyps, polypMaterial);

        ReefFloor.Lay(b, 0.52f, 0.2f, 8, Markings.Mix(body, pale, 0.5f), Companions.SeaStar(new Vector3(-0.32f, 0.015f, 0.27f), 0.07f, Markings.Hex("#E5732E"), 1.1f));

        b.SetSpot(new Vector3(0.02f, 0.3f, 0.12f));
        b.Trigger = (new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.6f, 0.9f));

        string p = b.PathOf(polypObject);
        string cut = ShaderParameters.AlphaCutoff;
        b.Clips.Idle = b.Clip("Polyps", 8f).Value(p, cut, (0f, 0.3f), (2.5f, 0.75f), (4f, 0.8f), (6.5f, 0.3f), (8f, 0.3f)).Build();
        // Visitors among the branches: the polyps stay out, feeding.
        b.Clips.Interaction = b.Clip("Feeding", 4f).Value(p, cut, (0f, 0.2f), (2f, 0.28f), (4f, 0.2f)).Build();
        // Touched: every polyp pulls in at once, then slowly comes out again.
        b.Clips.Action1 = b.Clip("Polyps In", 2.5f, loop: false).Value(p, cut, (0f, 0.3f), (0.25f, 0.98f), (1.4f, 0.98f), (2.5f, 0.3f)).Build();
        b.Clips.Action2 = b.Clip("Polyps Out", 2.5f, loop: false).Value(p, cut, (0f, 0.3f), (0.8f, 0.05f), (1.8f, 0.05f), (2.5f, 0.3f)).Build();
    }

    // A branch that grows, forks and keeps reaching up, thinning to a pale rounded tip.
    private static void Grow(MeshPart part, List<Tip> tips, Scatter rng, Vector3 from, Vector3 dir, float length, float radius, int depth,
        Color body, Color tipColour)
    {
        var bend = Vector3.Normalize(dir + rng.OnSphere() * 0.25f + Vector3.UnitY * 0.15f);
        var mid = from + dir * (length * 0.5f);
        var to = mid + bend * (length * 0.5f);
        float end = radius * 0.78f;
        bool last = depth >= 3 || to.Y > 0.55f;
        float tStart = depth / 4f;
        Tube.Add(part, Spines.Smooth(from, mid, to), t => radius + (end - radius) * t,
            t => Markings.Mix(Markings.Shade(body, -0.15f + 0.1f * tStart), tipColour, last ? Markings.Smooth(0.3f, 0.85f, t) : 0f),
            sides: 5, rings: 2, roundTip: last);
        if (last)
        {
            tips.Add(new Tip(to, bend));
            return;
        }
        int forks = depth == 0 ? 2 : rng.Next() < 0.6f ? 2 : 1;
        for (int k = 0; k < forks; k++)
        {
            var side = Vector3.Normalize(Vector3.Cross(bend, rng.OnSphere()));
            var next = Vector3.Normalize(bend * 0.85f + side * (forks == 1 ? 0.15f : 0.5f) + Vector3.UnitY * 0.2f);
            Grow(part, tips, rng, to - bend * 0.004f, next, length * rng.Range(0.78f, 0.95f), end, depth + 1, body, tipColour);
        }
    }

    // Tiny tentacles round a tip; painted fading along their length, so a rising cut-off draws them in.
    private static void Polyps(MeshPart part, Tip tip, Color pale)
    {
        var n = Tube.AnyPerpendicular(tip.Direction);
        var m = Vector3.Cross(tip.Direction, n);
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.Tau / 4f;
            var dir = Vector3.Normalize(tip.Direction * 0.6f + (n * MathF.Cos(a) + m * MathF.Sin(a)));
            var from = tip.Position + (n * MathF.Cos(a) + m * MathF.Sin(a)) * 0.01f - tip.Direction * 0.012f;
            Tube.Add(part, Spines.Line(from, from + dir * 0.028f), t => 0.0032f, _ => pale, sides: 3, rings: 1);
        }
    }

    private static Texture2D Corallites() => TexturePainter.Paint(128, 128, (u, v) =>
    {
        var (d, _) = Noise.Cells(new Vector3(u * 16f, v * 16f, 0.5f), 0.7f, 4);
        float cup = Markings.Smooth(0.18f, 0.3f, d);
        float rim = Markings.Band(d, 0.34f, 0.06f, 0.05f);
        float shade = 0.84f + 0.16f * cup + 0.08f * rim;
        return new Color(shade, shade, shade, 1f);
    }, "Corallites");

    private static Texture2D PolypFade() => TexturePainter.Paint(8, 64, (u, v) => new Color(1f, 1f, 1f, 1f - 0.95f * v), "Polyp fade");
}
