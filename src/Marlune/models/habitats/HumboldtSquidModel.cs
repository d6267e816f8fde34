using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Humboldt squid: a small school of torpedo-shaped squid with arrow-shaped tail fins, eight arms and two
/// longer tentacles, hovering while their skin flashes between deep red and white. A sperm whale's meal.
/// </summary>
public static class HumboldtSquidModel
{
    public const string Key = "HumboldtSquid";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build,
        RangeArea.Sea(GeoShape.Band(9, 38, -127, 25, -116, 10, -99, -5, -89, -25, -81, -42, -80)));

    private static readonly (Vector3 At, float Yaw, float Scale)[] School =
    [
        (new Vector3(-0.2f, 0.42f, 0.12f), 12f, 1.05f),
        (new Vector3(0.17f, 0.6f, -0.1f), -8f, 0.95f),
        (new Vector3(0.22f, 0.28f, 0.2f), 20f, 0.85f),
        (new Vector3(-0.08f, 0.74f, -0.22f), 4f, 0.9f),
    ];

    public static void Build(HabitatBuild b)
    {
        var red = b.Colour(0, Markings.Hex("#C0392B"));
        var pale = b.Colour(1, Markings.Hex("#F5B7B1"));
        var white = b.Colour(2, Markings.Hex("#FFFFFF"));

        var skin = HabitatLook.Painted("Squid skin", Skin(pale, white), 0.55f, 0.4f, doubleSided: true);
        var eye = ModelMaterials.Eye(Eyes.Texture(Markings.Hex("#3A2A20")));
        var body = MeshAssembly.Build(b.Key + " squid", Body(1f, fins: true), SmallEyes());
        var flashSkin = HabitatLook.Painted("Squid flash", Chromatophores(red), 0.5f, 0.3f);
        flashSkin.SetFloat(ShaderParameters.AlphaCutoff, 0.3f);
        var flash = MeshAssembly.Build(b.Key + " squid flash", Body(1.035f, fins: false));
        var swim = WaveSetup.Fish(0.42f, 0.21f, 1.4f, 0.9f);

        var flashes = new List<string>();
        var squids = new List<string>();
        for (int i = 0; i < School.Length; i++)
        {
            var (at, yaw, scale) = School[i];
            var squid = b.Child(b.Model, "Squid " + (i + 1), at, new Vector3(0f, yaw, 0f), new Vector3(scale));
            var bodyMaterial = swim.ApplyTo(new Material(skin));
            bodyMaterial.SetFloat(ShaderParameters.WaveAmplitude, 0.01f);
            bodyMaterial.SetFloat(ShaderParameters.WaveFrequency, 0.6f + 0.1f * i);
            b.Part(squid, "Body", body, [bodyMaterial, eye]);
            var f = b.Part(squid, "Flash", flash, [flashSkin]);
            flashes.Add(b.PathOf(f));
            squids.Add(b.PathOf(squid));
        }

        string snow = Drift.Specks(b, b.Environment, "Marine Snow", 34, new Vector3(-0.5f, 0.05f, -0.45f), new Vector3(0.5f, 0.95f, 0.45f), 0.005f, Palette.Snow, 11);

        b.Trigger = (new Vector3(0f, 0.5f, 0f), new Vector3(0.9f, 0.8f, 0.9f));

        string cut = ShaderParameters.AlphaCutoff;
        var idle = b.Clip("Hover", 6f);
        var alarm = b.Clip("Alarm", 2f);
        var dash = b.Clip("Dash", 2.5f, loop: false);
        var blink = b.Clip("Blink", 2f, loop: false);
        for (int i = 0; i < School.Length; i++)
        {
            float o = i * 1.3f % 6f;
            // Red most of the time, flashing white for a moment, each squid in its own time.
            idle.Value(flashes[i], cut, Flash(6f, o, 0.35f));
            idle.Move(squids[i], Axis.Y, (0f, 0f), (3f, 0.03f * (i % 2 == 0 ? 1f : -1f)), (6f, 0f));
            idle.Turn(squids[i], Axis.Y, (0f, 0f), (3f, 5f * (i % 2 == 0 ? -1f : 1f)), (6f, 0f));
            alarm.Value(flashes[i], cut, Flash(2f, i * 0.25f, 0.5f));
            dash.Move(squids[i], Axis.Z, (0f, 0f), (0.4f, -0.12f), (2.5f, 0f));
            dash.Value(flashes[i], cut, (0f, 0.3f), (0.3f, 1.02f), (1.2f, 1.02f), (2.5f, 0.3f));
            blink.Value(flashes[i], cut, (0f, 0.3f), (0.3f + 0.1f * i, 1.02f), (0.6f + 0.1f * i, 0.3f), (1f + 0.1f * i, 1.02f), (1.3f + 0.1f * i, 0.3f), (2f, 0.3f));
        }
        Drift.Sink(idle, snow, 0.08f);
        b.Clips.Idle = idle.Build();
        b.Clips.Interaction = alarm.Build();
        // Touched: the school jets backwards, blanching; or flashes in a ripple from squid to squid.
        b.Clips.Action1 = dash.Build();
        b.Clips.Action2 = blink.Build();
    }

    // Cut-off keys over a loop: red (low cut-off) with one white flash of the given length starting at offset.
    private static (float, float)[] Flash(float length, float offset, float hold)
    {
        float a = offset % length;
        var keys = new List<(float, float)> { (0f, 0.3f) };
        void Key(float t, float v) { if (t > keys[^1].Item1 + 1e-3f && t < length - 1e-3f) keys.Add((t, v)); }
        Key(a, 0.3f);
        Key(a + 0.12f, 1.02f);
        Key(a + 0.12f + hold, 1.02f);
        Key(a + 0.3f + hold, 0.3f);
        keys.Add((length, 0.3f));
        return keys.ToArray();
    }

    // A squid facing +Z: mantle behind, arrow fins at its tip, head with big eyes, arms and two tentacles in front.
    private static MeshPart Body(float grow, bool fins)
    {
        var mantle = Loft.Build(new LoftPlan
        {
            Spine = t => new Vector3(0f, 0f, 0.06f - 0.3f * t),
            Radius = t =>
            {
                float r = (t < 0.2f ? 0.03f + 0.025f * t : 0.035f * MathF.Pow(1f - (t - 0.2f) / 0.8f, 0.8f)) * grow;
                return new Vector2(r, r);
            },
            Rings = 12, Segments = 10, CapHead = true, CapTail = false, HeadBulge = 0.6f,
        }).Part;
        var part = new MeshPart().Append(mantle);
        if (!fins) return part;
        foreach (float side in new[] { 1f, -1f })
        {
            var root = new Vector3(side * 0.012f, 0f, -0.165f);
            Ribbon.Add(part, Spines.Line(root, root + new Vector3(side * 0.05f, 0f, -0.05f)), t => 0.09f * (1f - t) + 0.01f, Vector3.UnitY, _ => Color.white, segments: 2);
        }
        for (int k = 0; k < 10; k++)
        {
            float a = k * MathF.Tau / 10f;
            var offset = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.012f;
            bool tentacle = k == 2 || k == 7;
            float len = tentacle ? 0.16f : 0.085f;
            var root = new Vector3(0f, 0f, 0.09f) + offset;
            var tip = root + new Vector3(offset.X * 1.5f, offset.Y * 1.5f - 0.004f, len);
            Tube.Add(part, Spines.Smooth(root, Vector3.Lerp(root, tip, 0.5f) + offset * 0.3f, tip),
                t => (tentacle ? 0.0035f + 0.003f * Markings.Band(t, 0.88f, 0.1f, 0.05f) : 0.006f * (1f - 0.7f * t)), _ => Color.white, 4, 3);
        }
        part.Append(Shapes.Ellipsoid(new Vector3(0f, 0f, 0.075f), new Vector3(0.025f, 0.024f, 0.03f), Vector3.UnitZ, Vector3.UnitY, 10, 6));
        return part;
    }

    private static MeshPart SmallEyes()
    {
        var one = Shapes.Ellipsoid(new Vector3(0.022f, 0.004f, 0.075f), new Vector3(0.011f, 0.011f, 0.008f), Vector3.UnitX, Vector3.UnitY, 8, 5);
        return new MeshPart().Append(one).Append(one, Matrix4x4.CreateScale(-1f, 1f, 1f));
    }

    private static Texture2D Skin(Color pale, Color white) => TexturePainter.Paint(64, 128, (u, v) =>
    {
        float dots = Markings.Spots(new Vector3(u * 30f, v * 60f, 0.2f), 1f, 0.25f, 3);
        return Markings.Mix(Markings.Mix(white, pale, 0.6f), Markings.Shade(pale, -0.2f), dots * 0.5f) with { a = 1f };
    }, "Squid skin");

    // Deep red blotches whose alpha varies, so raising the cut-off blanches the skin patch by patch.
    private static Texture2D Chromatophores(Color red) => TexturePainter.Paint(64, 128, (u, v) =>
    {
        float n = Noise.Fractal(new Vector3(u * 14f, v * 24f, 0.9f), 3, 17);
        var (d, id) = Noise.Cells(new Vector3(u * 20f, v * 36f, 0.3f), 0.9f, 5);
        float a = 0.32f + 0.6f * (0.6f * n + 0.4f * id);
        return Markings.Shade(red, -0.25f * d) with { a = Math.Clamp(a, 0.31f, 0.99f) };
    }, "Squid chromatophores");
}
