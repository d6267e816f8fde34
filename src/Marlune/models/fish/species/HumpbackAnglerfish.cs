using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Humpback anglerfish: a round, soft, velvety black fish with a huge upturned mouth full of long
/// see-through needle teeth, tiny eyes, small pectoral fins, and a short fishing rod on its forehead ending in a
/// glowing pale-blue lure.</summary>
public static class HumpbackAnglerfish
{
    public const string Key = "HumpbackAnglerfish";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Sea(GeoShape.Box(-45, 45, -180, 180)));

    public static FishDesign Build(FishContext c)
    {
        var black = c.Colour(0, Markings.Hex("#111111"));
        var grey = c.Colour(1, Markings.Hex("#2B2B2B"));
        var glow = c.Colour(2, Markings.Hex("#BDEFFF"));

        const float head = 0.34f, length = 0.7f;
        var body = new FishBody(new LoftPlan
        {
            Spine = Spines.Body(length, t => 0.03f * MathF.Sin(MathF.PI * t), head),
            Radius = t => new Vector2(0.23f, 0.25f) * Profiles.Fish(t, 0.38f, 0.12f, 2.4f, 1.1f),
            // The mouth opening cuts the front low: the upper head is rounder than the chin.
            Shape = (t, a) => 1f - 0.1f * (1f - Markings.Smooth(0f, 0.25f, t)) * MathF.Max(-MathF.Cos(a), 0f),
            Rings = 30,
            Segments = 24,
        });
        var fin = new FinLook { Root = grey, Tip = Markings.Shade(grey, 0.1f), TipAlpha = 0.8f, Rays = 8, Scallop = 0.04f };
        body.Dorsal(0.65f, 0.85f, s => 0.06f * MathF.Sin(MathF.PI * s) + 0.01f, s => 0.02f * s, fin)
            .Ventral(0.68f, 0.86f, s => 0.05f * MathF.Sin(MathF.PI * s) + 0.01f, s => 0.02f * s, fin)
            .Tail(0.99f, s => 0.12f * (0.8f + 0.2f * MathF.Sin(MathF.PI * s)), s => (s - 0.5f) * 0.1f, fin with { Rays = 8 })
            .SidePair(0.5f, 100f, 0.05f, Vector3.Normalize(new Vector3(0.6f, 0f, -1f)), s => 0.07f * MathF.Sin(MathF.PI * (0.2f + 0.8f * s)), fin)
            .Eyes(0.2f, 45f, 0.016f, sink: 0.45f);
        // Upper teeth along the top of the mouth.
        var teeth = new MeshPart();
        for (int i = 0; i < 9; i++)
        {
            float a = -60f + i * 15f;
            var root = body.On(0.06f + 0.03f * MathF.Abs(a) / 60f, 90f + a * 0.9f + (a < 0 ? 0f : 0f) + 0f, 0.005f) with { Y = -0.02f };
            teeth.Append(Tooth(root, new Vector3(0f, -1f, 0.15f), 0.05f - 0.015f * MathF.Abs(a) / 60f));
        }
        body.Extra(teeth, ModelMaterials.Jelly("Angler Teeth", TexturePainter.Solid(new Color(0.92f, 0.96f, 1f)), 0.8f));
        var skin = body.Surface.Paint(256, 128, p =>
        {
            var cc = Markings.Mix(black, grey, 0.4f * Noise.Fractal(p.Position * 12f, 3, 2));
            // The wide mouth line round the front.
            float mouth = Markings.Band(p.T, 0.05f, 0.04f, 0.015f) * Markings.Band(p.Dorsal, -0.2f, 0.5f, 0.2f);
            return Markings.Mix(cc, new Color(0.02f, 0.02f, 0.03f), mouth);
        }, "Angler Skin");
        var (mesh, materials) = body.Build("Humpback Anglerfish", ModelMaterials.Skin("Angler Skin", skin, 0.15f, 10f, 0.5f), new Color(0.3f, 0.35f, 0.4f));
        materials[0].SetColor(ShaderParameters.RimColor, new Color(0.35f, 0.55f, 0.7f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, -0.03f, head));
        design.Wave = WaveSetup.Fish(0.86f, head, falloff: 3f, flapPivot: 0.2f);

        // The huge lower jaw, hinged far back under the eyes, with its needle teeth pointing up.
        var jawPart = new MeshPart();
        var jawShell = Loft.Build(new LoftPlan
        {
            Spine = Spines.Line(new Vector3(0f, 0f, 0.2f), new Vector3(0f, 0f, -0.02f)),
            Radius = t => new Vector2(0.2f, 0.06f) * MathF.Pow(Profiles.Egg(t, 0.3f, 0.5f), 0.7f),
            Shape = (t, a) => MathF.Cos(a) > 0f ? 0.25f : 1f,
            Rings = 12, Segments = 18,
        });
        jawPart.Append(jawShell.Part);
        var jawTeeth = new MeshPart();
        for (int i = 0; i < 11; i++)
        {
            float a = (i - 5) / 5f;
            var root = new Vector3(a * 0.15f, 0.01f, 0.03f + 0.15f * (1f - a * a));
            jawTeeth.Append(Tooth(root, new Vector3(0f, 1f, 0.35f), 0.07f - 0.03f * MathF.Abs(a)));
        }
        var jawSkin = jawShell.Paint(64, 32, p => Markings.Mix(black, grey, 0.3f), "Angler Jaw");
        var jawMesh = MeshAssembly.Build("Angler Jaw", jawPart, jawTeeth);
        string jaw = design.Add("Jaw", jawMesh, [ModelMaterials.Skin("Angler Jaw", jawSkin, 0.15f), materials[3]], new Vector3(0f, -0.09f, head - 0.2f), new Vector3(-8f, 0f, 0f));

        // The fishing rod: a thin stalk bending forward from the forehead, with the glowing lure at its tip.
        var rodBase = body.On(0.16f, 0f, 0.005f);
        var rod = Shapes.Tube(Spines.Smooth(Vector3.Zero, new Vector3(0f, 0.1f, 0.03f), new Vector3(0f, 0.16f, 0.12f), new Vector3(0f, 0.14f, 0.2f)), t => 0.008f * (1f - 0.5f * t), 10, 6);
        var lureTip = new Vector3(0f, 0.14f, 0.2f);
        var lure = Shapes.Ellipsoid(lureTip + new Vector3(0f, -0.012f, 0.004f), new Vector3(0.022f, 0.026f, 0.022f), Vector3.UnitZ, null, 12, 8);
        var halo = Shapes.Ellipsoid(lureTip + new Vector3(0f, -0.012f, 0.004f), new Vector3(0.04f), Vector3.UnitZ, null, 12, 8);
        var rodMesh = MeshAssembly.Build("Angler Lure", rod.Part, lure, halo);
        var haloLook = ModelMaterials.Jelly("Lure Halo", TexturePainter.Solid(glow), 0.25f);
        haloLook.emissionColor = glow * 0.8f;
        string lurePath = design.Add("Lure", rodMesh, [ModelMaterials.Plain("Angler Rod", grey), ModelMaterials.Glow("Angler Lure", glow, 1.6f), haloLook], rodBase);
        design.HabitatSlot = new Vector3(0f, 0.02f, head + 0.3f);
        design.SpecialEffect = parent => FishEffects.GlowCloud(parent, lureTip + rodBase, glow.WithAlpha(0.8f));
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.Cruiser with { IdleAmplitude = 0.008f, SwimAmplitude = 0.03f, SwimRate = 1.2f, IdleFlap = 0.3f, SwimFlap = 0.5f }), jaw, lurePath);
        return design;
    }

    /// <summary>A long thin see-through tooth from <paramref name="root"/>.</summary>
    private static MeshPart Tooth(Vector3 root, Vector3 direction, float length) =>
        Shapes.Tube(Spines.Line(root, root + Vector3.Normalize(direction) * length), t => 0.006f * (1f - 0.9f * t), 3, 5).Part;

    private static FishClips Clips(MotionKit m, string jaw, string lure)
    {
        const string B = MotionKit.Body;
        return new FishClips
        {
            Idle = m.Idle(3f, b => { b.TurnLoop(lure, Axis.X, 6f, 1); b.TurnLoop(jaw, Axis.X, 3f, 1); }),
            Swim = m.Swim(1.6f, b => b.TurnLoop(lure, Axis.X, -10f, 1)),
            Actions =
            [
                // 1: waggles its glowing lure in slow circles.
                m.Action(1, 3.2f, b =>
                {
                    b.TurnLoop(lure, Axis.X, 18f, 3);
                    b.TurnLoop(lure, Axis.Z, 18f, 3, MathF.PI / 2f);
                }, bubblesAt: -1f),
                // 2: a sudden wide gulp.
                m.Action(2, 2f, b =>
                {
                    b.Turn(jaw, Axis.X, (0f, 0f), (0.25f, 45f), (0.5f, 45f), (0.65f, 0f), (2f, 0f));
                    b.Move(B, Axis.Z, (0f, 0f), (0.45f, 0.1f), (0.7f, 0.12f), (2f, 0f));
                    b.TurnOut(lure, Axis.X, -20f, 0.1f, 0.3f, 0.6f, 1f);
                }, bubblesAt: 0.65f),
                // 3: a slow paddle with its small pectoral fins.
                m.Action(3, 3f, b =>
                {
                    b.Flap(B, (0f, 0.3f), (0.4f, 1.4f), (2.5f, 1.4f), (3f, 0.3f));
                    m.Wave(b, 0.02f, 1.5f);
                    b.MoveOut(B, Axis.Z, 0.1f, 0.1f, 2f, 2.3f, 3f);
                    b.MoveSway(B, Axis.Y, 0.02f, 3f, 0.1f, 2.9f);
                }),
            ],
            Interaction = m.Interaction(3f, b => b.TurnLoop(lure, Axis.X, 12f, 2)),
            // Waits motionless, then lunges forward with its mouth wide open and gulps.
            Eat = m.Eat(2.4f, 1.2f, b =>
            {
                b.Turn(jaw, Axis.X, (0f, 0f), (0.8f, 0f), (1f, 50f), (1.25f, 50f), (1.4f, 0f), (2.4f, 0f));
                b.Move(B, Axis.Z, (0f, 0f), (0.8f, 0f), (1.15f, 0.16f), (1.4f, 0.14f), (2.4f, 0f));
                b.TurnLoop(lure, Axis.X, 8f, 2);
                b.Event(1.25f, nameof(FishModule.PlayAnimationEffect), FishRig.SpecialEffect);
            }),
        };
    }
}
