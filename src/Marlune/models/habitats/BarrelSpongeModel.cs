using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Barrel sponge: a giant brownish-red vase with a thick rough wall of tall wavy ridges and a wide dark
/// opening at the top, from which a faint plume of water drifts up. Food for the hawksbill turtle.
/// </summary>
public static class BarrelSpongeModel
{
    public const string Key = "BarrelSponge";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.Box(-25, 28, 35, 165)));

    private const float Height = 0.84f, RimRadius = 0.3f;

    public static void Build(HabitatBuild b)
    {
        var wall = b.Colour(0, Markings.Hex("#8D5B4C"));
        var pink = b.Colour(1, Markings.Hex("#B5846B"));
        var inside = b.Colour(2, Markings.Hex("#5D3A2E"));

        var outer = new List<Vector2> { new(0.17f, 0f), new(0.24f, 0.06f), new(0.3f, 0.2f), new(0.34f, 0.42f), new(0.345f, 0.6f), new(0.33f, 0.76f), new(RimRadius + 0.01f, Height - 0.02f), new(RimRadius - 0.02f, Height) };
        var outside = Lathe.Build(outer, 64, Ridges,
            (v, a, p) =>
            {
                float ridge = Ridge(a, v);
                var c = Markings.Mix(Markings.Shade(wall, -0.2f), pink, ridge * 0.8f + 0.15f * v);
                return c with { a = 1f };
            });
        var inner = new List<Vector2> { new(RimRadius - 0.02f, Height), new(RimRadius - 0.07f, Height - 0.03f), new(0.21f, 0.6f), new(0.16f, 0.3f), new(0.0f, 0.26f) };
        var hollow = Lathe.Build(inner, 40, null, (v, a, p) => Markings.Mix(Markings.Shade(inside, 0.1f), Markings.Shade(inside, -0.55f), v), inward: true);
        var pores = Pores();
        pores.Repeat = true;
        var wallMaterial = HabitatLook.Painted("Sponge wall", pores, 0.08f, 0.25f);
        wallMaterial.mainTextureScale = new Vector2(10f, 4f);
        var mesh = MeshAssembly.Build(b.Key + " body", outside, hollow);
        var body = b.Part(b.Model, "Sponge", mesh, [wallMaterial, HabitatLook.Vertex("Sponge inside", 0f, 0.1f)]);

        var water = HabitatLook.Glass("Sponge plume", Markings.Hex("#E3F4FA"), 0.09f);
        var plume = Puffs.Make(b, b.Model, "Plume", new Vector3(0f, Height - 0.06f, 0f), 7, 0.06f, water, 3);

        ReefFloor.Lay(b, 0.52f, 0.38f, 23, null, Seabed.Rock(new Vector3(0.36f, 0f, -0.3f), new Vector3(0.14f, 0.09f, 0.12f), Palette.ReefRock, 4),
            Companions.SeaStar(new Vector3(-0.34f, 0.015f, 0.28f), 0.065f, Markings.Hex("#D84C3A"), 0.7f));

        b.Trigger = (new Vector3(0f, Height * 0.5f, 0f), new Vector3(0.75f, Height, 0.75f));
        // The turtle bites at the wall facing the viewer, halfway up.
        b.SetSpot(new Vector3(0f, Height * 0.55f, 0.36f));

        string s = b.PathOf(body);
        b.Clips.Idle = plume.Rise(b.Clip("Pumping", 9f), 0.42f, 4.5f, 1.4f, new Vector3(0.06f, 0f, 0.02f)).Build();
        b.Clips.Interaction = plume.Rise(b.Clip("Pumping Hard", 6f), 0.5f, 3f, 1.6f, new Vector3(0.04f, 0f, 0f)).Build();
        // Touched: it stops pumping and tightens a little.
        b.Clips.Action1 = plume.Hide(b.Clip("Close Up", 2.5f, loop: false))
            .Grow(s, Axis.X, (0f, 1f), (0.5f, 0.96f), (1.8f, 0.96f), (2.5f, 1f))
            .Grow(s, Axis.Z, (0f, 1f), (0.5f, 0.96f), (1.8f, 0.96f), (2.5f, 1f))
            .Build();
        // A big gush of water out of the top.
        b.Clips.Action2 = plume.Burst(b.Clip("Gush", 3f, loop: false), 0.1f, 2.6f, 0.55f, 2.2f).Build();
    }

    private static float Ridge(float angle, float v) => MathF.Pow(0.5f + 0.5f * MathF.Cos(angle * 11f + 0.7f * MathF.Sin(v * 9f)), 3f);

    private static float Ridges(float v, float angle) =>
        1f + (0.085f * Ridge(angle, v) + 0.02f * (Noise.Value(new Vector3(MathF.Cos(angle) * 4f, v * 12f, MathF.Sin(angle) * 4f), 7) - 0.5f)) * Markings.Smooth(0.02f, 0.2f, v);

    private static Texture2D Pores() => TexturePainter.Paint(128, 128, (u, v) =>
    {
        var (d, _) = Noise.Cells(new Vector3(u * 20f, v * 20f, 0.2f), 0.9f, 13);
        float pore = 1f - Markings.Smooth(0.08f, 0.18f, d);
        float grain = Noise.Value(new Vector3(u * 64f, v * 64f, 1f), 3);
        float k = 0.95f - 0.45f * pore - 0.12f * grain;
        return new Color(k, k, k, 1f);
    }, "Sponge pores");
}
