using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Fire-breathing shrimp: a bright red deep-sea shrimp with a pointed snout, long thin antennae sweeping back,
/// legs and a tail fan. It hovers with its antennae sweeping and now and then spews a glowing blue cloud from
/// near its mouth. The humpback anglerfish lunges and gulps it.
/// </summary>
public static class FireBreathingShrimpModel
{
    public const string Key = "FireBreathingShrimp";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build,
        RangeArea.Sea(GeoShape.Box(10, 60, -83, 15), GeoShape.Box(-40, 10, -55, 15), GeoShape.Ellipse(36, 18, 4, 16)));

    private const float Hover = 0.38f;

    public static void Build(HabitatBuild b)
    {
        var red = b.Colour(0, Markings.Hex("#C62828"));
        var dark = b.Colour(1, Markings.Hex("#8E0000"));
        var blue = b.Colour(2, Markings.Hex("#4FC3F7"));

        var shrimp = b.Child(b.Model, "Shrimp", new Vector3(0f, Hover, 0f));
        var shell = HabitatLook.Painted("Shrimp shell", Segments(red, dark), 0.6f, 0.35f);
        var swim = WaveSetup.Mammal(0.7f, 0.36f, 2.4f, 1.4f);
        swim.ApplyTo(shell);
        shell.SetFloat(ShaderParameters.WaveAmplitude, 0.01f);
        shell.SetFloat(ShaderParameters.WaveFrequency, 0.5f);
        var eye = HabitatLook.Vertex("Shrimp eyes", 0.9f, 0.1f);
        var thin = HabitatLook.Vertex("Shrimp legs", 0.3f, 0.3f, doubleSided: true);
        var body = MeshAssembly.Build(b.Key + " body", Body(), Eyes2(), Limbs(red, dark));
        var bodyObject = b.Part(shrimp, "Body", body, [shell, eye, thin]);
        var feelers = HabitatLook.Vertex("Shrimp antennae", 0.3f, 0.3f);
        var antennae = b.Part(shrimp, "Antennae", Antennae(red), feelers, new Vector3(0f, 0.03f, 0.3f));

        var glow = ModelMaterials.Glow("Glowing cloud", blue, 1.6f);
        glow.shader = ShaderNames.Transparent;
        glow.color = blue with { a = 0.55f };
        var cloud = Puffs.Make(b, shrimp, "Glow Cloud", new Vector3(0f, -0.04f, 0.34f), 5, 0.06f, glow, 8);
        int effect = b.AddEffect(cloud.Holder);

        string snow = Drift.Specks(b, b.Environment, "Marine Snow", 30, new Vector3(-0.5f, 0.05f, -0.45f), new Vector3(0.5f, 0.85f, 0.45f), 0.005f, Palette.Snow, 5);

        b.Trigger = (new Vector3(0f, Hover, 0f), new Vector3(0.5f, 0.5f, 1.0f));

        string s = b.PathOf(shrimp), a = b.PathOf(antennae), amp = ShaderParameters.WaveAmplitude, bodyPath = b.PathOf(bodyObject);
        var idle = b.Clip("Hover", 8f)
            .Move(s, Axis.Y, (0f, 0f), (4f, 0.025f), (8f, 0f))
            .Turn(a, Axis.Y, (0f, 0f), (2f, 7f), (4f, 0f), (6f, -7f), (8f, 0f))
            .Turn(a, Axis.X, (0f, 0f), (3f, -4f), (8f, 0f));
        cloud.Burst(idle, 5.2f, 7.6f, 0.1f, 1.3f);
        Drift.Sink(idle, snow, 0.08f);
        b.Clips.Idle = idle.Event(5.2f, nameof(HabitatModule.PlayAnimationEffect), effect).Event(7.7f, nameof(HabitatModule.StopAnimationEffect)).Build();
        b.Clips.Interaction = b.Clip("Wary", 3f).Value(bodyPath, amp, (0f, 0.02f)).Turn(a, Axis.Y, (0f, -6f), (1.5f, 6f), (3f, -6f)).Build();
        // Touched: it breathes "fire" at once; or flips its tail and shoots backwards.
        var breathe = b.Clip("Breathe Fire", 3f, loop: false).Move(s, Axis.Z, (0f, 0f), (0.4f, -0.06f), (3f, 0f));
        cloud.Burst(breathe, 0.05f, 2.5f, 0.12f, 2f);
        b.Clips.Action1 = breathe.Event(0.05f, nameof(HabitatModule.PlayAnimationEffect), effect).Event(2.6f, nameof(HabitatModule.StopAnimationEffect)).Build();
        b.Clips.Action2 = b.Clip("Tail Flip", 2f, loop: false)
            .Move(s, Axis.Z, (0f, 0f), (0.25f, -0.18f), (2f, 0f))
            .Turn(s, Axis.X, (0f, 0f), (0.15f, -14f), (0.5f, 4f), (2f, 0f))
            .Value(bodyPath, amp, (0f, 0.01f), (0.15f, 0.06f), (0.6f, 0.01f))
            .Build();
    }

    // Carapace and abdomen along an arched back, facing +Z, with the pointed snout.
    private static MeshPart Body()
    {
        var spine = Spines.Smooth(new Vector3(0f, 0.02f, 0.3f), new Vector3(0f, 0.035f, 0.12f), new Vector3(0f, 0.02f, -0.08f), new Vector3(0f, -0.025f, -0.24f), new Vector3(0f, -0.06f, -0.33f));
        var part = new MeshPart().Append(Loft.Build(new LoftPlan
        {
            Spine = spine,
            Radius = t =>
            {
                float w = t < 0.15f ? 0.03f + 0.2f * t : 0.06f * (1f - 0.62f * MathF.Pow((t - 0.15f) / 0.85f, 1.3f));
                return new Vector2(w * 0.85f, w);
            },
            Rings = 18, Segments = 12, HeadBulge = 0.8f, TailBulge = 0.2f,
        }).Part);
        Tube.Spike(part, new Vector3(0f, 0.035f, 0.3f), new Vector3(0f, 0.06f, 0.44f), 0.012f, Color.white, Color.white, 4);
        // The tail fan.
        foreach (float side in new[] { -1f, 0f, 1f })
        {
            var root = new Vector3(side * 0.01f, -0.06f, -0.33f);
            Ribbon.Add(part, Spines.Line(root, root + new Vector3(side * 0.04f, -0.025f, -0.09f)), t => 0.045f * (0.5f + t * 0.7f) * (1f - t * t * 0.6f),
                Vector3.UnitY, _ => Color.white, segments: 3);
        }
        return part;
    }

    private static MeshPart Eyes2()
    {
        var one = Shapes.Ellipsoid(new Vector3(0.03f, 0.04f, 0.28f), new Vector3(0.014f), Vector3.UnitZ, Vector3.UnitY, 8, 5, Markings.Hex("#0E0E0E"));
        return new MeshPart().Append(one).Append(one, Matrix4x4.CreateScale(-1f, 1f, 1f));
    }

    // Five pairs of thin walking legs and the swimming legs under the abdomen.
    private static MeshPart Limbs(Color red, Color dark)
    {
        var part = new MeshPart();
        for (int i = 0; i < 5; i++)
            foreach (float side in new[] { 1f, -1f })
            {
                float z = 0.24f - i * 0.045f;
                var root = new Vector3(side * 0.025f, -0.03f, z);
                var knee = root + new Vector3(side * 0.05f, -0.04f, 0.02f);
                var foot = knee + new Vector3(side * 0.015f, -0.07f, 0.03f);
                Tube.Add(part, Spines.Smooth(root, knee, foot), t => 0.0045f * (1f - 0.6f * t), t => Markings.Mix(red, dark, t), 3, 3);
            }
        for (int i = 0; i < 4; i++)
            foreach (float side in new[] { 1f, -1f })
            {
                float z = 0.0f - i * 0.06f;
                var root = new Vector3(side * 0.02f, -0.045f - 0.01f * i, z);
                Ribbon.Add(part, Spines.Line(root, root + new Vector3(side * 0.01f, -0.05f, -0.01f)), t => 0.016f * (1f - 0.5f * t), Vector3.UnitZ, _ => Markings.Shade(red, 0.1f), segments: 2);
            }
        return part;
    }

    // Two long antennae sweeping back along the sides, two short ones forward (rooted at the snout's base).
    private static MeshPart Antennae(Color red)
    {
        var part = new MeshPart();
        foreach (float side in new[] { 1f, -1f })
        {
            Tube.Add(part, Spines.Smooth(Vector3.Zero, new Vector3(side * 0.08f, 0.06f, 0.12f), new Vector3(side * 0.2f, 0.05f, 0.05f), new Vector3(side * 0.28f, 0.0f, -0.25f), new Vector3(side * 0.3f, -0.05f, -0.6f)),
                t => 0.004f * (1f - 0.7f * t), _ => red, 3, 12, roundTip: false);
            Tube.Add(part, Spines.Smooth(Vector3.Zero, new Vector3(side * 0.03f, 0.03f, 0.08f), new Vector3(side * 0.05f, 0.02f, 0.16f)),
                t => 0.003f * (1f - 0.6f * t), _ => red, 3, 4);
        }
        return part;
    }

    // Red shell, darker across the back, banded where the abdomen's plates overlap.
    private static Texture2D Segments(Color red, Color dark) => TexturePainter.Paint(64, 128, (u, v) =>
    {
        float back = MathF.Max(0f, MathF.Cos(u * MathF.Tau));
        float band = v > 0.35f ? Markings.Stripes(v, 0.1f, 0.18f, 0.2f) : 0f;
        var c = Markings.Mix(red, dark, 0.55f * back + 0.4f * band);
        return c with { a = 1f };
    }, "Shrimp shell");
}
