using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Titan triggerfish: a deep oval fish with a long sloping face and high eyes; scales with dark centres on a
/// pale yellow mesh, a dark yellow-spotted patch from the eye to the pectoral fin, a black "moustache" above the
/// mouth, a pale chin, black-edged fins, and a first back spine (the trigger) that stands up.</summary>
public static class TitanTriggerfish
{
    public const string Key = "TitanTriggerfish";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.IndoPacific(-25, 30, -150)));

    public static FishDesign Build(FishContext c)
    {
        var dark = c.Colour(0, Markings.Hex("#3D4F3A"));
        var yellow = c.Colour(1, Markings.Hex("#F4D03F"));
        var black = c.Colour(2, Markings.Hex("#111111"));
        var pale = c.Colour(3, Color.white);

        const float head = 0.44f, length = 0.72f;
        var body = new FishBody(new LoftPlan
        {
            Spine = Spines.Body(length, t => -0.05f * (1f - Markings.Smooth(0f, 0.45f, t)), head),
            Radius = t => new Vector2(0.09f, 0.24f) * Profiles.Fish(t, 0.42f, 0.25f, 0.9f, 1.5f),
            Rings = 30,
            Segments = 22,
        });
        var fin = new FinLook { Root = Markings.Mix(dark, yellow, 0.4f), Tip = Markings.Mix(dark, yellow, 0.5f), Edge = black, EdgeWidth = 0.16f, Rays = 12, Scallop = 0.02f };
        body.Dorsal(0.5f, 0.82f, s => 0.12f * MathF.Sin(MathF.PI * MathF.Pow(s, 0.6f)) + 0.015f, s => 0.05f * s, fin)
            .Ventral(0.5f, 0.82f, s => 0.11f * MathF.Sin(MathF.PI * MathF.Pow(s, 0.6f)) + 0.015f, s => 0.05f * s, fin)
            .Tail(0.99f, s => 0.16f * (1f - 0.25f * MathF.Sin(MathF.PI * s)), s => (s - 0.5f) * 0.26f, fin with { Rays = 14, EdgeWidth = 0.2f })
            .SidePair(0.36f, 100f, 0.05f, Vector3.Normalize(new Vector3(0.45f, 0f, -1f)), s => 0.08f * MathF.Sin(MathF.PI * (0.2f + 0.8f * s)), fin with { EdgeWidth = 0f, TipAlpha = 0.6f })
            .Eyes(0.28f, 42f, 0.036f, sink: 0.3f);

        var eye = body.On(0.28f, 42f);
        var skin = body.Surface.Paint(256, 128, p =>
        {
            float t = p.T;
            // Scales: dark centres on a pale yellow mesh.
            var (d, id) = Noise.Cells(p.Position * new Vector3(30f, 30f, 26f), 0.3f, 8);
            var scale = Markings.Mix(Markings.Shade(dark, 0.15f * id), Markings.Mix(yellow, pale, 0.15f), Markings.Smooth(0.42f, 0.56f, d));
            var cc = Markings.Mix(Markings.Mix(yellow, dark, 0.35f), scale, Markings.Smooth(0.25f, 0.38f, t));
            // The dark patch from the eye back and down to the pectoral base, with yellow spots.
            var mirrored = p.Position with { X = MathF.Abs(p.Position.X) };
            float patch = 1f - Markings.Smooth(0.07f, 0.11f, Vector3.Distance(mirrored, eye + new Vector3(0f, -0.06f, -0.05f)) - 0.04f);
            cc = Markings.Mix(cc, dark, patch);
            cc = Markings.Mix(cc, yellow, patch * Markings.Spots(p.Position, 70f, 0.22f, 3, 0.06f));
            // Black moustache above the mouth, pale chin and throat below it.
            float front = 1f - Markings.Smooth(0.08f, 0.14f, t);
            cc = Markings.Mix(cc, black, front * Markings.Band(p.Dorsal, 0.15f, 0.14f, 0.06f));
            cc = Markings.Mix(cc, Markings.Mix(pale, yellow, 0.3f), (1f - Markings.Smooth(0.14f, 0.3f, t)) * Markings.Smooth(-0.1f, -0.4f, p.Dorsal));
            return cc;
        }, "Triggerfish Skin");
        var (mesh, materials) = body.Build("Titan Triggerfish", ModelMaterials.Skin("Triggerfish Skin", skin, 0.35f, 20f), new Color(0.85f, 0.7f, 0.2f));

        var rig = c.NewRig();
        var mouth = body.On(0.005f, 90f) with { X = 0f };
        var design = FishDesign.Around(mesh, materials, rig, mouth);
        design.Wave = WaveSetup.Fish(0.96f, head, flapPivot: 0.08f);
        // The trigger: the first back spine, folded down at rest and standing up when alarmed.
        var spineShape = new FinShape
        {
            RootStart = new Vector3(0f, 0f, 0f), RootEnd = new Vector3(0f, 0f, -0.08f), Direction = new Vector3(0f, 1f, 0.15f),
            Extent = s => 0.13f * MathF.Pow(1f - s, 0.7f) + 0.005f, Columns = 6, Rows = 4,
        };
        var trigger = FishBody.LoneFin("Triggerfish Spine", spineShape, (u, v) => Markings.Mix(black, dark, u) with { a = 1f - Markings.Smooth(0.9f, 1f, v + 0.4f * u) });
        string spinePath = design.Add("Trigger", trigger.Mesh, trigger.Materials, body.On(0.37f, 0f, 0.01f), new Vector3(-70f, 0f, 0f));
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.ReefFish with { SwimAmplitude = 0.045f, IdleFlap = 0.2f }), spinePath);
        return design;
    }

    private static FishClips Clips(MotionKit m, string trigger)
    {
        const string B = MotionKit.Body;
        return new FishClips
        {
            Idle = m.Idle(2.4f),
            Swim = m.Swim(1.2f),
            Actions =
            [
                // 1: raises its trigger spine and turns sideways.
                m.Action(1, 2.6f, b =>
                {
                    b.TurnOut(trigger, Axis.X, 70f, 0.1f, 0.4f, 2f, 2.4f);
                    b.TurnOut(B, Axis.Y, -70f, 0.3f, 1f, 1.9f, 2.5f);
                    b.TurnOut(B, Axis.Z, 18f, 0.3f, 1f, 1.9f, 2.5f);
                }),
                // 2: blows a jet of water down at the sand.
                m.Action(2, 2.6f, b =>
                {
                    b.TurnOut(B, Axis.X, 50f, 0.1f, 0.7f, 1.8f, 2.4f);
                    b.MoveOut(B, Axis.Y, -0.08f, 0.1f, 0.7f, 1.8f, 2.4f);
                    b.Move(B, Axis.Z, (0f, 0f), (0.8f, 0f), (0.9f, -0.05f), (1.3f, 0f), (2.6f, 0f));
                }, bubblesAt: 0.9f),
                // 3: bites at the water with a quick shake of the head.
                m.Action(3, 2f, b =>
                {
                    b.TurnSway(B, Axis.Y, 14f, 3f, 0.3f, 1.5f);
                    b.Move(B, Axis.Z, (0f, 0f), (0.3f, 0.08f), (0.6f, 0.03f), (0.9f, 0.08f), (1.6f, 0f), (2f, 0f));
                }, bubblesAt: 0.6f),
            ],
            // Noses round the clam and nips at its edge.
            Interaction = m.Interaction(3.2f, b =>
            {
                b.Move(B, Axis.Z, (0f, 0f), (0.8f, 0.06f), (1f, 0.02f), (1.2f, 0.07f), (1.6f, 0f), (3.2f, 0f));
                b.Turn(B, Axis.X, (0f, 20f), (1.6f, 30f), (3.2f, 20f));
                b.TurnLoop(B, Axis.Y, 10f, 1);
            }, bubblesAt: 1.1f),
            Eat = m.Eat(1.4f, 0.5f, b =>
            {
                b.TurnOut(B, Axis.X, 25f, 0.1f, 0.4f, 0.7f, 1.2f);
                b.MoveOut(B, Axis.Z, 0.1f, 0.1f, 0.45f, 0.6f, 1.2f);
            }),
        };
    }
}
