using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Giant tube worms at a hydrothermal vent: a cluster of long white tubes rising in front of a dark rocky
/// chimney that puffs black smoke through a shimmering plume of hot water, each tube topped by a bright red
/// feathery plume. The plumes wave gently; when a vent crab nips at them they pull back inside.
/// </summary>
public static class GiantTubeWormModel
{
    public const string Key = "GiantTubeWorm";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build,
        RangeArea.Spot(GeoShape.Band(1.6, 21, -108.5, 10, -104, 0, -102, -10, -110, -20, -113),
            GeoShape.Band(1.4, 0.8, -100, 1.5, -86)));

    private static readonly Vector3 ChimneyFoot = new(0.02f, 0f, -0.22f);
    private const float ChimneyHeight = 0.86f;

    public static void Build(HabitatBuild b)
    {
        var white = b.Colour(0, Markings.Hex("#F2F2F2"));
        var red = b.Colour(1, Markings.Hex("#D32F2F"));
        var chimneyColour = b.Colour(2, Markings.Hex("#4E342E"));
        var black = b.Colour(3, Markings.Hex("#222222"));

        var chimney = Lathe.Build(
            [new(0.17f, 0f), new(0.15f, 0.12f), new(0.13f, 0.3f), new(0.1f, 0.5f), new(0.085f, 0.68f), new(0.07f, 0.8f), new(0.055f, ChimneyHeight), new(0.03f, ChimneyHeight - 0.01f)],
            20, (v, a) => 1f + 0.16f * (Noise.Fractal(new Vector3(MathF.Cos(a) * 2f, v * 6f, MathF.Sin(a) * 2f), 3, 4) - 0.5f),
            (v, a, p) =>
            {
                float streak = Markings.Smooth(0.55f, 0.75f, Noise.Fractal(new Vector3(MathF.Cos(a) * 3f, v * 14f, MathF.Sin(a) * 3f), 2, 8));
                return Markings.Mix(Markings.Mix(black, chimneyColour, v * 0.6f + 0.3f), Markings.Hex("#A0522D"), streak * 0.6f) with { a = 1f };
            });
        b.Part(b.Model, "Chimney", chimney, HabitatLook.Vertex("Vent chimney", 0.15f, 0.25f), ChimneyFoot);

        var tubes = new MeshPart();
        var plumes = new MeshPart();
        var rng = new Scatter(6);
        int count = 14;
        for (int i = 0; i < count; i++)
        {
            float a = -1.9f + 3.8f * i / (count - 1) + rng.Around(0f, 0.15f);
            float r = rng.Range(0.12f, 0.3f);
            var foot = new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r * 0.8f + 0.02f);
            float h = rng.Range(0.24f, 0.56f) * (1.1f - 0.5f * r);
            var lean = new Vector3(foot.X, 0f, foot.Z) * 0.35f + new Vector3(rng.Around(0f, 0.03f), 0f, rng.Around(0f, 0.03f));
            var top = foot + new Vector3(0f, h, 0f) + lean;
            var mid = Vector3.Lerp(foot, top, 0.5f) + new Vector3(rng.Around(0f, 0.02f), 0f, rng.Around(0f, 0.02f));
            float radius = rng.Range(0.016f, 0.022f);
            Tube.Add(tubes, Spines.Smooth(foot, mid, top), t => radius * (1f - 0.1f * t), t => Markings.Mix(Markings.Shade(white, -0.35f), white, MathF.Min(1f, t * 2f)), 6, 4, roundTip: false);
            Plume(plumes, top, Vector3.Normalize(top - mid), radius, rng);
        }
        b.Part(b.Model, "Tubes", tubes, HabitatLook.Vertex("Worm tubes", 0.35f, 0.35f));
        var plumeMaterial = HabitatLook.Sway(HabitatLook.Painted("Worm plumes", PlumeFade(red), 0.5f, 0.5f), 0.7f, 0.012f, 0.45f);
        plumeMaterial.SetFloat(ShaderParameters.AlphaCutoff, 0.05f);
        var plumeObject = b.Part(b.Model, "Plumes", plumes, plumeMaterial);

        var vent = ChimneyFoot + new Vector3(0f, ChimneyHeight - 0.02f, 0f);
        var smoke = Puffs.Make(b, b.Model, "Smoke", vent, 8, 0.055f, HabitatLook.Glass("Vent smoke", Markings.Hex("#1A1A1A"), 0.3f, rim: 0.2f), 4);
        var haze = Lathe.Build([new(0.04f, 0f), new(0.07f, 0.12f), new(0.09f, 0.25f)], 12);
        var hazeMaterial = HabitatLook.Sway(HabitatLook.Glass("Shimmer", Markings.Hex("#CFE8EE"), 0.12f, rim: 1f), 0.25f, 0.025f, 0.9f);
        b.Part(b.Model, "Shimmer", haze, hazeMaterial, vent);

        b.Part(b.Environment, "Basalt", Seabed.Patch(0.52f, 0.04f, Palette.Basalt, Markings.Hex("#E8E2C8"), 53, raggedness: 0.2f), HabitatLook.Vertex("Basalt", 0.2f, 0.2f));
        var mussels = new MeshPart();
        var mrng = new Scatter(2);
        for (int i = 0; i < 16; i++)
        {
            var at = mrng.OnDisc(0.45f);
            if (at.Length() < 0.28f) at = Vector3.Normalize(at + new Vector3(0.01f, 0f, 0.01f)) * mrng.Range(0.3f, 0.45f);
            var dir = Vector3.Normalize(new Vector3(mrng.Around(0f, 1f), 0.3f, mrng.Around(0f, 1f)));
            mussels.Append(Shapes.Ellipsoid(at + new Vector3(0f, 0.035f, 0f), new Vector3(0.018f, 0.014f, 0.035f), dir, Vector3.UnitY, 8, 4, Markings.Hex("#5B5347")));
        }
        Seabed.Pebbles(mussels, 6, 0.48f, 0.3f, 0.05f, Markings.Hex("#3B3A38"), 71);
        b.Part(b.Environment, "Mussels", mussels, HabitatLook.Vertex("Vent mussels", 0.5f, 0.3f));

        b.SetSpot(new Vector3(0.14f, 0.3f, 0.26f));
        b.Trigger = (new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.8f, 0.8f));

        string p = b.PathOf(plumeObject), cut = ShaderParameters.AlphaCutoff, amp = ShaderParameters.WaveAmplitude;
        b.Clips.Idle = smoke.Rise(b.Clip("Venting", 6f), 0.42f, 3f, 1.6f, new Vector3(0.07f, 0f, 0.03f))
            .Value(p, cut, (0f, 0.05f)).Value(p, amp, (0f, 0.012f), (3f, 0.018f), (6f, 0.012f)).Build();
        // A crab nipping: the plumes pull back into their tubes and peek out now and then.
        b.Clips.Interaction = smoke.Rise(b.Clip("Withdrawn", 6f), 0.3f, 3f, 1.8f, new Vector3(0.05f, 0f, 0.02f))
            .Value(p, cut, (0f, 0.92f), (3.5f, 0.9f), (4.2f, 0.55f), (5f, 0.92f), (6f, 0.92f)).Value(p, amp, (0f, 0.004f)).Build();
        // Touched: all the plumes snap in, then unfurl again; or the vent belches a big cloud.
        b.Clips.Action1 = smoke.Rise(b.Clip("Snap In", 3f, loop: false), 0.3f, 3f, 1.8f)
            .Value(p, cut, (0f, 0.05f), (0.2f, 0.97f), (1.6f, 0.97f), (3f, 0.05f)).Build();
        b.Clips.Action2 = smoke.Rise(b.Clip("Belch", 3f, loop: false), 0.55f, 1.5f, 3f, new Vector3(0.08f, 0f, 0f)).Value(p, cut, (0f, 0.05f)).Build();
    }

    // A red plume of feathery gill filaments fanning out of the tube's mouth; painted fading to the tips, so a
    // rising cut-off pulls it back into the tube.
    private static void Plume(MeshPart part, Vector3 mouth, Vector3 up, float radius, Scatter rng)
    {
        var n = Tube.AnyPerpendicular(up);
        var m = Vector3.Cross(up, n);
        for (int k = 0; k < 10; k++)
        {
            float a = k * MathF.Tau / 10f + rng.Around(0f, 0.2f);
            var side = n * MathF.Cos(a) + m * MathF.Sin(a);
            var from = mouth - up * 0.01f + side * radius * 0.4f;
            var tip = from + Vector3.Normalize(up * 1.3f + side * 0.9f) * rng.Range(0.075f, 0.1f);
            Tube.Add(part, Spines.Smooth(from, Vector3.Lerp(from, tip, 0.5f) + side * 0.008f, tip), t => radius * 0.62f * (1f - 0.55f * t), _ => Color.white, 4, 3);
        }
    }

    private static Texture2D PlumeFade(Color red) => TexturePainter.Paint(16, 64, (u, v) =>
        Markings.Mix(Markings.Shade(red, -0.35f), Markings.Shade(red, 0.15f), v) with { a = 1f - 0.93f * v }, "Plume fade");
}
