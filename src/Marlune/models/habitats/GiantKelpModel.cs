using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Giant kelp: tall golden-brown stalks rising from a root-like holdfast on a rocky reef, long wrinkled
/// blades each with a small round gas bulb at its base, and a canopy spreading at the top. The whole plant
/// sways slowly with the swell; sea otters wrap themselves in its fronds at the top.
/// </summary>
public static class GiantKelpModel
{
    public const string Key = "GiantKelp";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build,
        RangeArea.Coast(2.8, GeoShape.Box(22, 58, -150, -110), GeoShape.Box(-56, -5, -82, -62),
            GeoShape.Box(-54, -38, 140, 180), GeoShape.Ellipse(-34, 18.5, 2, 2.5), GeoShape.Box(-56, -40, -68, -58)));

    private const float Height = 0.98f;

    public static void Build(HabitatBuild b)
    {
        var stalk = b.Colour(0, Markings.Hex("#8D6E2F"));
        var blade = b.Colour(1, Markings.Hex("#C9A227"));
        var dark = b.Colour(2, Markings.Hex("#5D4A1F"));

        var holdfast = new MeshPart();
        var rng = new Scatter(8);
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16f + rng.Around(0f, 0.2f);
            var outward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var top = new Vector3(rng.Around(0f, 0.015f), rng.Range(0.05f, 0.08f), rng.Around(0f, 0.015f));
            var mid = outward * rng.Range(0.04f, 0.06f) + new Vector3(0f, 0.045f, 0f);
            var foot = outward * rng.Range(0.08f, 0.12f) + new Vector3(0f, 0.01f, 0f);
            Tube.Add(holdfast, Spines.Smooth(top, mid, foot), t => 0.011f * (1f - 0.4f * t), t => Markings.Mix(stalk, dark, t), 5, 4);
        }
        b.Part(b.Model, "Holdfast", holdfast, HabitatLook.Vertex("Kelp holdfast", 0.2f, 0.2f));

        var bladeMaterial = HabitatLook.Sway(HabitatLook.Painted("Kelp", BladeTexture(), 0.35f, 0.35f, doubleSided: true), Height, 0.07f, 0.16f);
        var stipePaths = new List<string>();
        var bases = new[] { new Vector3(-0.02f, 0.06f, 0.01f), new Vector3(0.025f, 0.06f, -0.015f), new Vector3(0.005f, 0.065f, 0.03f), new Vector3(-0.01f, 0.06f, -0.03f) };
        for (int s = 0; s < bases.Length; s++)
        {
            var frond = Frond(rng, stalk, blade, dark, s, bases[s].Y);
            var go = b.Part(b.Model, "Frond " + (s + 1), frond, bladeMaterial, bases[s] with { Y = 0f });
            stipePaths.Add(b.PathOf(go));
        }

        // Decoration: a rocky reef patch with a few rocks and an ochre sea star.
        b.Part(b.Environment, "Reef", Seabed.Patch(0.5f, 0.03f, Markings.Hex("#7D776C"), Markings.Hex("#A59E90"), 41), HabitatLook.Vertex("Rocky reef", 0.1f, 0.1f));
        var rocks = new MeshPart();
        rocks.Append(Seabed.Rock(new Vector3(0.3f, 0f, 0.15f), new Vector3(0.2f, 0.12f, 0.16f), Palette.ReefRock, 12));
        rocks.Append(Seabed.Rock(new Vector3(-0.28f, 0f, -0.2f), new Vector3(0.24f, 0.14f, 0.2f), Markings.Hex("#6F685E"), 13));
        rocks.Append(Seabed.Rock(new Vector3(-0.2f, 0f, 0.3f), new Vector3(0.1f, 0.07f, 0.09f), Palette.ReefRock, 14));
        rocks.Append(Companions.SeaStar(new Vector3(0.3f, 0.12f, 0.15f), 0.07f, Markings.Hex("#C0622B"), 0.9f));
        b.Part(b.Environment, "Rocks", rocks, HabitatLook.Vertex("Rocks", 0.1f));

        b.SetSpot(new Vector3(0.02f, 0.82f, 0.16f));
        b.Trigger = (new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 1.0f, 0.8f));

        string amp = ShaderParameters.WaveAmplitude;
        var idle = b.Clip("Swell", 10f);
        var visit = b.Clip("Wrapped", 6f);
        var surge = b.Clip("Surge", 3f, loop: false);
        var still = b.Clip("Slack", 3f, loop: false);
        for (int i = 0; i < stipePaths.Count; i++)
        {
            float k = 1f + 0.12f * i;
            idle.Value(stipePaths[i], amp, (0f, 0.06f * k), (5f, 0.085f * k), (10f, 0.06f * k));
            visit.Value(stipePaths[i], amp, (0f, 0.03f * k), (3f, 0.035f * k), (6f, 0.03f * k));
            surge.Value(stipePaths[i], amp, (0f, 0.065f * k), (1f, 0.16f * k), (3f, 0.065f * k));
            still.Value(stipePaths[i], amp, (0f, 0.065f * k), (1.2f, 0.02f), (3f, 0.065f * k));
        }
        b.Clips.Idle = idle.Build();
        // An otter wrapped in the canopy holds the fronds together: they sway less.
        b.Clips.Interaction = visit.Build();
        b.Clips.Action1 = surge.Build();
        b.Clips.Action2 = still.Build();
    }

    // One stalk with blades alternating up its length and a canopy of blades spreading at the top.
    private static MeshPart Frond(Scatter rng, Color stalk, Color blade, Color dark, int index, float baseY)
    {
        var part = new MeshPart();
        float lean = 0.08f * (index % 2 == 0 ? 1f : -1f);
        var p0 = new Vector3(0f, baseY, 0f);
        var p1 = new Vector3(lean * 0.5f, Height * 0.35f, 0.02f * index);
        var p2 = new Vector3(-lean * 0.3f, Height * 0.7f, -0.02f);
        var p3 = new Vector3(lean, Height * 0.93f - 0.03f * index, 0.02f);
        var stipe = Spines.Smooth(p0, p1, p2, p3);
        Tube.Add(part, stipe, t => 0.0075f, t => Markings.Mix(dark, stalk, t), 5, 10);

        int blades = 11;
        for (int i = 0; i < blades; i++)
        {
            float t = 0.12f + 0.8f * i / blades + rng.Around(0f, 0.02f);
            float a = (i % 2 == 0 ? 0f : MathF.PI) + index * 1.3f + rng.Around(0f, 0.4f);
            Blade(part, rng, stipe(t), a, rng.Range(0.19f, 0.26f), blade, stalk, droop: 0.35f);
        }
        // The canopy: blades fanning out sideways at the top.
        for (int i = 0; i < 5; i++)
        {
            float a = index * 1.3f + i * MathF.Tau / 5f + rng.Around(0f, 0.3f);
            Blade(part, rng, stipe(0.97f), a, rng.Range(0.18f, 0.24f), blade, stalk, droop: 1.1f);
        }
        return part;
    }

    private static void Blade(MeshPart part, Scatter rng, Vector3 at, float angle, float length, Color blade, Color stalk, float droop)
    {
        var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        // The gas bulb at the base of the blade.
        var bulb = at + outward * 0.014f;
        part.Append(Shapes.Ellipsoid(bulb, new Vector3(0.011f, 0.012f, 0.014f), outward, Vector3.UnitY, 6, 3, Markings.Shade(stalk, 0.15f)));
        var root = bulb + outward * 0.012f;
        var up = Vector3.UnitY * (1f - droop * 0.5f);
        var mid = root + Vector3.Normalize(outward * (0.4f + droop * 0.4f) + up) * (length * 0.5f);
        var tip = mid + Vector3.Normalize(outward * (0.3f + droop * 0.6f) + up * 0.9f - Vector3.UnitY * droop * 0.3f) * (length * 0.5f);
        float w = rng.Range(0.036f, 0.046f);
        var tint = Markings.Shade(blade, rng.Range(-0.12f, 0.06f));
        Ribbon.Add(part, Spines.Smooth(root, mid, tip), t => w * MathF.Min(1f, t * 5f) * (1f - 0.6f * t * t), Vector3.Cross(outward, Vector3.UnitY),
            t => Markings.Mix(Markings.Shade(tint, -0.2f), tint, MathF.Min(1f, t * 3f)), segments: 7, across: 2,
            ruffle: (t, s) => 0.006f * MathF.Abs(s) * MathF.Sin(t * 40f + s * 2f));
    }

    // Long blades: a darker middle line and fine wrinkles across.
    private static Texture2D BladeTexture() => TexturePainter.Paint(32, 128, (u, v) =>
    {
        float mid = Markings.Band(u, 0.5f, 0.04f, 0.05f);
        float wrinkle = 0.92f + 0.08f * MathF.Sin(v * 140f + MathF.Sin(u * 9f) * 2f);
        float k = wrinkle * (1f - 0.25f * mid);
        return new Color(k, k, k, 1f);
    }, "Kelp blade");
}
