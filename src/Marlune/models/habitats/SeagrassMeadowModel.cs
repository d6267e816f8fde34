using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Seagrass meadow: a dense patch of thin, flat, bright green ribbon leaves growing in bunches from the sand,
/// bending and waving together in the current. Grazed by dugongs and green turtles, which feed at its edge
/// and leave the meadow standing.
/// </summary>
public static class SeagrassMeadowModel
{
    public const string Key = "SeagrassMeadow";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.IndoPacific(-27, 27, 170)));

    private const float LeafHeight = 0.32f;

    public static void Build(HabitatBuild b)
    {
        var dark = b.Colour(0, Markings.Hex("#5E8C31"));
        var bright = b.Colour(1, Markings.Hex("#8BC34A"));
        var sand = b.Colour(2, Markings.Hex("#D7C49E"));

        var leaves = new MeshPart();
        var rng = new Scatter(12);
        for (int bunch = 0; bunch < 46; bunch++)
        {
            var at = rng.OnDisc(0.44f);
            int count = rng.Int(3, 6);
            for (int k = 0; k < count; k++)
            {
                float lean = rng.Range(0.05f, 0.35f);
                float a = rng.Range(0f, MathF.Tau);
                var dir = new Vector3(MathF.Cos(a) * lean, 1f, MathF.Sin(a) * lean);
                float h = rng.Range(0.15f, LeafHeight) * (1f - 0.3f * at.Length() / 0.44f);
                var root = at + new Vector3(rng.Around(0f, 0.012f), 0.012f, rng.Around(0f, 0.012f));
                var mid = root + dir * (h * 0.5f);
                var tip = mid + Vector3.Normalize(dir + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 0.5f) * (h * 0.5f);
                float width = rng.Range(0.015f, 0.021f);
                float shade = rng.Range(-0.1f, 0.1f);
                bool brownTip = rng.Next() < 0.25f;
                Ribbon.Add(leaves, Spines.Smooth(root, mid, tip), t => width * (t < 0.9f ? 1f : 1f - (t - 0.9f) * 8f),
                    new Vector3(MathF.Cos(a + 1.57f), 0f, MathF.Sin(a + 1.57f)),
                    t => Markings.Shade(Markings.Mix(dark, brownTip && t > 0.85f ? Markings.Hex("#8D7A46") : bright, 0.25f + 0.75f * t), shade),
                    segments: 5, twist: t => t * rng.Around(0f, 0.6f));
            }
        }
        var leafMaterial = HabitatLook.Sway(HabitatLook.Vertex("Seagrass", 0.25f, 0.35f, doubleSided: true), LeafHeight, 0.045f, 0.32f);
        var meadow = b.Part(b.Model, "Leaves", leaves, leafMaterial);

        b.Part(b.Environment, "Sand", Seabed.Patch(0.55f, 0.025f, Markings.Shade(sand, -0.12f), Palette.SandSpeck, 31), HabitatLook.Vertex("Sand", 0.05f, 0.1f));
        var bits = new MeshPart();
        Seabed.Pebbles(bits, 8, 0.53f, 0.46f, 0.03f, Palette.Pebble, 17);
        bits.Append(Companions.SeaStar(new Vector3(0.4f, 0.02f, 0.25f), 0.08f, Markings.Hex("#C9462C"), 0.2f));
        bits.Append(Companions.Rubble(6, 0.53f, 0.45f, Palette.Rubble, 51));
        b.Part(b.Environment, "Shells", bits, HabitatLook.Vertex("Shells", 0.15f));

        b.Trigger = (new Vector3(0f, 0.15f, 0f), new Vector3(1.0f, 0.3f, 1.0f));
        // Grazers feed over the front of the meadow, snout down among the leaf tips.
        b.SetSpot(new Vector3(0f, LeafHeight - 0.02f, 0.15f));

        string m = b.PathOf(meadow), amp = ShaderParameters.WaveAmplitude;
        b.Clips.Idle = b.Clip("Current", 8f).Value(m, amp, (0f, 0.04f), (4f, 0.055f), (8f, 0.04f)).Build();
        b.Clips.Interaction = b.Clip("Grazed", 3f).Value(m, amp, (0f, 0.07f), (1.5f, 0.08f), (3f, 0.07f)).Build();
        // A surge of water, and a calm.
        b.Clips.Action1 = b.Clip("Surge", 3f, loop: false).Value(m, amp, (0f, 0.045f), (0.8f, 0.11f), (2f, 0.07f), (3f, 0.045f)).Build();
        b.Clips.Action2 = b.Clip("Calm", 3f, loop: false).Value(m, amp, (0f, 0.045f), (1f, 0.01f), (2f, 0.01f), (3f, 0.045f)).Build();
    }
}
