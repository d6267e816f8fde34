using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Mangrove roots: a trunk standing on a tangle of arching brown stilt roots that curve down into muddy water,
/// glossy dark green leaves above, long green pencil-shaped seedlings hanging from the branches. Leaves rustle,
/// ripples run across the water between the roots; young sharks, seahorses, jellies and crabs shelter below.
/// </summary>
public static class MangroveRootsModel
{
    public const string Key = "MangroveRoots";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build,
        RangeArea.Coast(2.2, GeoShape.IndoPacific(-28, 27, 160)));

    private const float WaterY = 0.34f, TrunkBase = 0.42f, CanopyY = 0.78f;

    public static void Build(HabitatBuild b)
    {
        var bark = b.Colour(0, Markings.Hex("#6D4C41"));
        var leaf = b.Colour(1, Markings.Hex("#33691E"));
        var root = b.Colour(2, Markings.Hex("#8D6E63"));
        var seedling = b.Colour(3, Markings.Hex("#7CB342"));

        var wood = new MeshPart();
        Tube.Add(wood, Spines.Smooth(new Vector3(0f, TrunkBase - 0.06f, 0f), new Vector3(0.01f, 0.6f, -0.01f), new Vector3(-0.01f, CanopyY + 0.02f, 0f)),
            t => 0.058f - 0.02f * t, t => Markings.Shade(bark, -0.1f + 0.1f * t), 8, 5);
        var rng = new Scatter(19);
        int roots = 14;
        for (int i = 0; i < roots; i++)
        {
            float a = i * MathF.Tau / roots + rng.Around(0f, 0.22f);
            var outward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            float startY = rng.Range(TrunkBase - 0.02f, TrunkBase + 0.2f);
            float reach = rng.Range(0.28f, 0.44f);
            var start = new Vector3(0f, startY, 0f) + outward * 0.03f;
            var arch = outward * (reach * 0.45f) + new Vector3(0f, startY + rng.Range(0.03f, 0.08f), 0f);
            var knee = outward * (reach * 0.85f) + new Vector3(0f, startY * 0.45f, 0f);
            var foot = outward * reach + new Vector3(0f, -0.02f, 0f);
            float r0 = rng.Range(0.025f, 0.033f);
            Tube.Add(wood, Spines.Smooth(start, arch, knee, foot), t => r0 * (1f - 0.35f * t),
                t => RootColour(root, bark, t, startY), 6, 7, roundTip: false);
        }
        // Branches spreading under the canopy.
        var branchTips = new List<Vector3>();
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.Tau / 7f + 0.3f;
            var from = new Vector3(0f, CanopyY - 0.04f + 0.02f * (i % 2), 0f);
            var to = from + new Vector3(MathF.Cos(a) * 0.27f, rng.Range(0.02f, 0.09f), MathF.Sin(a) * 0.27f);
            Tube.Add(wood, Spines.Smooth(from, Vector3.Lerp(from, to, 0.5f) + new Vector3(0f, 0.03f, 0f), to), t => 0.014f * (1f - 0.5f * t), _ => bark, 5, 3);
            branchTips.Add(to);
        }
        b.Part(b.Model, "Wood", wood, HabitatLook.Vertex("Mangrove wood", 0.12f, 0.25f));

        var leaves = new MeshPart();
        var leafRng = new Scatter(5);
        foreach (var tip in branchTips)
            for (int k = 0; k < 22; k++)
            {
                var c = tip + leafRng.OnSphere() * new Vector3(0.13f, 0.06f, 0.13f) + new Vector3(0f, 0.04f, 0f);
                var dir = Vector3.Normalize(c - new Vector3(0f, CanopyY - 0.1f, 0f) + leafRng.OnSphere() * 0.6f);
                float len = leafRng.Range(0.075f, 0.1f);
                var face = Vector3.Normalize(Vector3.UnitY + leafRng.OnSphere() * 0.5f);
                var shade = leafRng.Range(-0.12f, 0.15f);
                Ribbon.Add(leaves, Spines.Line(c - new Vector3(0f, CanopyY, 0f), c + dir * len - new Vector3(0f, CanopyY, 0f)),
                    t => 0.046f * MathF.Sin(MathF.PI * MathF.Min(1f, 0.15f + t)), face, t => Markings.Shade(leaf, shade + 0.1f * t), segments: 3);
            }
        var leafMaterial = HabitatLook.Sway(HabitatLook.Vertex("Mangrove leaves", 0.55f, 0.3f, doubleSided: true), 0.2f, 0.012f, 0.6f);
        var canopy = b.Part(b.Model, "Leaves", leaves, leafMaterial, new Vector3(0f, CanopyY, 0f));

        var seedlings = new MeshPart();
        for (int i = 0; i < 9; i++)
        {
            var at = branchTips[i % branchTips.Count] + leafRng.OnSphere() * 0.04f - new Vector3(0f, CanopyY + 0.01f, 0f);
            float len = leafRng.Range(0.11f, 0.17f);
            Tube.Add(seedlings, Spines.Line(at, at - new Vector3(leafRng.Around(0f, 0.01f), len, leafRng.Around(0f, 0.01f))),
                t => 0.006f * (1f - 0.4f * t * t), t => Markings.Mix(seedling, Markings.Hex("#6D5A2E"), Markings.Smooth(0.85f, 1f, t)), 4, 2);
        }
        var seedMaterial = HabitatLook.Hanging(HabitatLook.Vertex("Mangrove seedlings", 0.3f), 0f, 0.17f, 0.01f, 0.4f);
        b.Part(b.Model, "Seedlings", seedlings, seedMaterial, new Vector3(0f, CanopyY, 0f));

        // Decoration: the mud and the water between the roots.
        b.Part(b.Environment, "Mud", Seabed.Patch(0.52f, 0.03f, Palette.Mud, Markings.Hex("#8A7A66"), 37), HabitatLook.Vertex("Mud", 0.2f, 0.1f));
        var snails = new MeshPart();
        Seabed.Pebbles(snails, 7, 0.48f, 0.1f, 0.025f, Markings.Hex("#5A4A3E"), 23);
        b.Part(b.Environment, "Snails", snails, HabitatLook.Vertex("Snails", 0.3f));
        var waterMaterial = HabitatLook.Glass("Water", Markings.Hex("#7FC8D8"), 0.3f, rim: 0.4f);
        var ripple = WaveSetup.Fish(1f, 0.5f, 0.01f, 0.18f) with { Axis = Vector3.UnitX, Side = Vector3.UnitY };
        ripple.ApplyTo(waterMaterial);
        waterMaterial.SetFloat(ShaderParameters.WaveAmplitude, 0.006f);
        waterMaterial.SetFloat(ShaderParameters.WaveFrequency, 0.5f);
        var water = b.Part(b.Environment, "Water", Lathe.Disc(0.5f, 0f, 36, rings: 8, colour: (s, a, p) => Color.white), waterMaterial, new Vector3(0f, WaterY, 0f));

        b.SetSpot(new Vector3(0f, 0.16f, 0.22f));
        b.Trigger = (new Vector3(0f, 0.3f, 0f), new Vector3(0.95f, 0.6f, 0.95f));

        string l = b.PathOf(canopy), w = b.PathOf(water), amp = ShaderParameters.WaveAmplitude;
        b.Clips.Idle = b.Clip("Breeze", 6f).Value(l, amp, (0f, 0.01f), (3f, 0.016f), (6f, 0.01f)).Value(w, amp, (0f, 0.006f), (3f, 0.009f), (6f, 0.006f)).Build();
        b.Clips.Interaction = b.Clip("Visitor", 4f).Value(w, amp, (0f, 0.012f), (2f, 0.015f), (4f, 0.012f)).Value(l, amp, (0f, 0.012f)).Build();
        // A gust shakes the leaves; a wave rolls through the roots.
        b.Clips.Action1 = b.Clip("Gust", 2.5f, loop: false).Value(l, amp, (0f, 0.012f), (0.6f, 0.04f), (1.6f, 0.03f), (2.5f, 0.012f)).Build();
        b.Clips.Action2 = b.Clip("Wave", 3f, loop: false).Value(w, amp, (0f, 0.006f), (0.8f, 0.025f), (2f, 0.015f), (3f, 0.006f)).Build();
    }

    // Bark above the water, a pale band of barnacles at the water line, darker wet wood below.
    private static Color RootColour(Color root, Color bark, float t, float startY)
    {
        var c = Markings.Mix(bark, root, t);
        float y = startY * (1f - t);
        c = Markings.Mix(c, Markings.Hex("#BDB3A0"), Markings.Band(y, WaterY, 0.03f, 0.02f) * 0.7f);
        if (y < WaterY - 0.03f) c = Markings.Shade(c, -0.25f);
        return c;
    }
}
