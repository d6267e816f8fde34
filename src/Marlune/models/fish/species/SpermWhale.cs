using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Sperm whale: dark grey wrinkled skin, a huge square block of a head about a third of the body, a narrow
/// lower jaw lined with teeth and white inside the mouth, a low hump and knuckle-like bumps along the back, the
/// blowhole at the front left of the head, and wide triangular tail flukes.</summary>
public static class SpermWhale
{
    public const string Key = "SpermWhale";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Sea(GeoShape.Box(-60, 70, -180, 180)));

    public static FishDesign Build(FishContext c)
    {
        var grey = c.Colour(0, Markings.Hex("#4A4A4A"));
        var light = c.Colour(1, Markings.Hex("#6B6B6B"));
        var white = c.Colour(2, Color.white);

        const float head = 0.5f, length = 0.84f;
        var body = new FishBody(new LoftPlan
        {
            Spine = Spines.Body(length, t => 0.015f * MathF.Sin(MathF.PI * t) - 0.01f * t, head),
            Radius = t =>
            {
                // The block head holds its size, then the body tapers from behind it.
                float block = t < 0.34f ? MathF.Pow(MathF.Max(Markings.Smooth(0f, 0.04f, t), 0.25f), 0.5f) : 1f - 0.82f * MathF.Pow((t - 0.34f) / 0.66f, 1.2f);
                return new Vector2(0.095f, 0.125f) * block;
            },
            Shape = (t, a) =>
            {
                // Square corners on the head; the hump and knuckles along the back behind it.
                float square = 1f - Markings.Smooth(0.28f, 0.4f, t);
                float c4 = MathF.Pow(MathF.Abs(MathF.Cos(a)), 4f) + MathF.Pow(MathF.Abs(MathF.Sin(a)), 4f);
                float k = 1f + (MathF.Pow(1f / c4, 0.25f) - 1f) * square * 0.85f;
                float top = MathF.Pow(MathF.Max(MathF.Cos(a), 0f), 10f);
                float knuckles = Profiles.Bump(t, 0.6f, 0.035f) * 0.35f;
                for (int i = 0; i < 5; i++) knuckles += 0.12f * Profiles.Bump(t, 0.68f + i * 0.045f, 0.012f);
                return k * (1f + knuckles * top);
            },
            Rings = 44,
            Segments = 24,
            HeadBulge = 0.1f,
        });
        var dark = Markings.Shade(grey, -0.25f);
        body.Fin(MammalParts.Flukes(body.Surface.CenterAt(1f), 0.03f, 0.14f, 0.24f, 0.2f), new FinLook { Root = grey, Tip = dark, Rays = 0, Scallop = 0f }.Painter)
            .Eyes(0.36f, 108f, 0.012f, sink: 0.5f);
        var skin = body.Surface.Paint(256, 256, p =>
        {
            var cc = Markings.Mix(grey, light, 0.4f * Markings.Smooth(-0.5f, -0.9f, p.Normal.Y));
            // Wrinkles: fine wavy lines across the body behind the head.
            float wrinkle = Markings.Contours(p.Position.Z * 3f + 0.3f * Noise.Fractal(p.Position * 8f, 2, 3), 14f, 0.16f, 0.1f);
            cc = Markings.Mix(cc, dark, wrinkle * 0.5f * Markings.Smooth(0.3f, 0.45f, p.T));
            cc = Markings.Mix(cc, Markings.Shade(cc, 0.15f), Markings.Smooth(0.6f, 0.75f, Noise.Fractal(p.Position * 5f, 3, 8)) * 0.5f);
            // The white lining round the mouth, low at the front.
            float mouth = (1f - Markings.Smooth(0.18f, 0.3f, p.T)) * Markings.Smooth(-0.7f, -0.9f, p.Dorsal);
            return Markings.Mix(cc, Markings.Mix(white, light, 0.2f), mouth);
        }, "Sperm Whale Skin");
        var (mesh, materials) = body.Build("Sperm Whale", ModelMaterials.Skin("Sperm Whale Skin", skin, 0.35f, 18f), new Color(0.15f, 0.12f, 0.1f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, -0.1f, head - 0.08f), 0.3f);
        design.Wave = WaveSetup.Mammal(1f, head, falloff: 2.5f, flapPivot: 0.3f);
        // The narrow lower jaw with its teeth, hinged far back under the head.
        var jawShape = Loft.Build(new LoftPlan
        {
            Spine = Spines.Line(new Vector3(0f, 0f, 0.27f), new Vector3(0f, 0f, 0f)),
            Radius = t => new Vector2(0.022f + 0.012f * t, 0.012f),
            Rings = 10, Segments = 10,
            HeadBulge = 0.6f,
        });
        var teeth = new MeshPart();
        for (int i = 0; i < 9; i++)
            foreach (float side in new[] { 1f, -1f })
            {
                var root = new Vector3(side * 0.016f, 0.009f, 0.24f - i * 0.022f);
                teeth.Append(Shapes.Ellipsoid(root + new Vector3(0f, 0.007f, 0f), new Vector3(0.004f, 0.009f, 0.004f), Vector3.UnitY, Vector3.UnitZ, 6, 4));
            }
        var jawSkin = jawShape.Paint(64, 32, p => Markings.Mix(grey, white, Markings.Smooth(-0.2f, 0.5f, p.Normal.Y)), "Sperm Whale Jaw");
        string jaw = design.Add("Jaw", MeshAssembly.Build("Sperm Whale Jaw", jawShape.Part, teeth), [ModelMaterials.Skin("Sperm Whale Jaw", jawSkin, 0.3f), ModelMaterials.Plain("Sperm Whale Teeth", new Color(0.96f, 0.94f, 0.88f), 0.6f)],
            new Vector3(0f, -0.115f, head - 0.3f), new Vector3(-3f, 0f, 0f));
        var flipper = MammalParts.Paddle(new Vector3(1f, -0.7f, -0.3f), 0.08f, 0.022f, 0.008f, 0.4f);
        var flipperLeft = MammalParts.Paddle(new Vector3(-1f, -0.7f, -0.3f), 0.08f, 0.022f, 0.008f, 0.4f);
        var flipperLook = ModelMaterials.Plain("Sperm Whale Flipper", Markings.Shade(grey, -0.1f));
        design.Add("Flipper Right", flipper.Part.ToMesh("Sperm Whale Flipper"), [flipperLook], body.On(0.4f, 135f, 0.01f));
        design.Add("Flipper Left", flipperLeft.Part.ToMesh("Sperm Whale Flipper"), [flipperLook], body.On(0.4f, -135f, 0.01f));
        // The spout blows forward and to the left from the blowhole at the front left of the head.
        design.SpecialEffect = parent => FishEffects.Spout(parent, new Vector3(-0.05f, 0.12f, head - 0.03f), new Vector3(35f, 0f, 20f));
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.Cruiser with { IdleAmplitude = 0.025f, SwimAmplitude = 0.07f, SwimRate = 0.8f }), jaw);
        return design;
    }

    private static FishClips Clips(MotionKit m, string jaw)
    {
        const string B = MotionKit.Body;
        return new FishClips
        {
            Idle = m.Idle(4f),
            Swim = m.Swim(2.5f),
            Actions =
            [
                // 1: lifts its tail flukes high and dives.
                m.Action(1, 4.4f, b =>
                {
                    b.Turn(B, Axis.X, (0f, 0f), (1f, 20f), (2f, 70f), (2.8f, 70f), (4f, 0f), (4.4f, 0f));
                    b.Move(B, Axis.Y, (0f, 0f), (1f, 0.1f), (2f, -0.05f), (2.8f, -0.25f), (4f, 0f), (4.4f, 0f));
                    m.WaveKeys(b, [(0f, 0.05f), (1.2f, 0.12f), (2.2f, 0.05f), (4.4f, 0.03f)], (0f, 0.8f), (4.4f, 0.6f));
                }, bubblesAt: 2.2f),
                // 2: blows a spout angled forward to the left.
                m.Action(2, 3.2f, b =>
                {
                    MotionKit.Effects(b, 0.6f, FishRig.SpecialEffect);
                    b.MoveOut(B, Axis.Y, 0.05f, 0.1f, 0.5f, 1.8f, 2.8f);
                    b.Grow(B, Axis.Y, (0f, 1f), (0.45f, 1.03f), (0.7f, 0.99f), (1.2f, 1f), (3.2f, 1f));
                    m.Wave(b, 0.02f, 0.6f);
                }, bubblesAt: -1f),
                // 3: rests hanging upright in the water.
                m.Action(3, 5f, b =>
                {
                    b.TurnOut(B, Axis.X, -80f, 0.2f, 1.8f, 3.4f, 4.8f);
                    b.MoveOut(B, Axis.Y, 0.1f, 0.2f, 1.8f, 3.4f, 4.8f);
                    m.Wave(b, 0.01f, 0.4f);
                }, bubblesAt: 2f),
            ],
            Interaction = m.Interaction(4f, b => b.TurnLoop(jaw, Axis.X, 4f, 1)),
            // Opens its narrow lower jaw and snaps up the squid.
            Eat = m.Eat(2.4f, 0.9f, b =>
            {
                b.Turn(jaw, Axis.X, (0f, 0f), (0.5f, 40f), (0.8f, 40f), (0.95f, 0f), (2.4f, 0f));
                b.MoveOut(B, Axis.Z, 0.12f, 0.2f, 0.85f, 1.1f, 2.2f);
            }),
        };
    }
}
