using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Clown anemonefish: a small, deep orange fish with three white bands edged in black (behind the eye, a
/// mid-body band bulging forward, at the tail base), black-edged orange fins and a rounded tail.</summary>
public static class ClownAnemonefish
{
    public const string Key = "ClownAnemonefish";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.Box(-22, 26, 92, 152)));

    public static FishDesign Build(FishContext c)
    {
        var orange = c.Colour(0, Markings.Hex("#F26B1D"));
        var white = c.Colour(1, Color.white);
        var black = c.Colour(2, Markings.Hex("#111111"));

        var body = new FishBody(new LoftPlan
        {
            Spine = Spines.Body(0.72f, t => 0.01f * MathF.Sin(MathF.PI * t), head: 0.45f),
            Radius = t => new Vector2(0.1f, 0.2f) * Profiles.Fish(t, 0.36f, 0.3f, 1.3f),
            Rings = 30,
            Segments = 22,
        });
        var fin = new FinLook { Root = orange, Tip = orange, Edge = black, EdgeWidth = 0.14f, Rays = 10, Scallop = 0.05f };
        body.Dorsal(0.24f, 0.52f, s => 0.07f + 0.03f * MathF.Sin(MathF.PI * s), s => -0.02f * s, fin with { Scallop = 0.22f, Rays = 9 })
            .Dorsal(0.5f, 0.86f, s => 0.14f * MathF.Sin(MathF.PI * MathF.Pow(s, 0.7f)) + 0.02f, s => 0.06f * s, fin)
            .Ventral(0.58f, 0.86f, s => 0.12f * MathF.Sin(MathF.PI * MathF.Pow(s, 0.7f)) + 0.02f, s => 0.05f * s, fin)
            .Tail(0.99f, s => 0.2f * (0.8f + 0.2f * MathF.Sin(MathF.PI * s)), s => (s - 0.5f) * 0.2f, fin with { EdgeWidth = 0.12f, Rays = 12 })
            .SidePair(0.3f, 110f, 0.07f, Vector3.Normalize(new Vector3(0.6f, -0.1f, -1f)), s => 0.12f * MathF.Sin(MathF.PI * (0.2f + 0.8f * s)), fin with { EdgeWidth = 0f, TipAlpha = 0.8f })
            .SidePair(0.36f, 165f, 0.05f, Vector3.Normalize(new Vector3(0.25f, -1f, -0.8f)), s => 0.1f * MathF.Sin(MathF.PI * (0.3f + 0.7f * s)), fin with { EdgeWidth = 0.2f })
            .Eyes(0.11f, 62f, 0.042f);

        var skin = body.Surface.Paint(256, 128, p =>
        {
            float t = p.T, side = p.Dorsal;
            var color = Markings.Mix(Markings.Shade(orange, 0.25f), orange, Markings.Smooth(-0.9f, 0.2f, p.Normal.Y));
            float Band(float center, float half) => Markings.Band(t, center, half, 0.008f);
            float head = 0.2f + 0.02f * side;
            float mid = 0.5f - 0.06f * (1f - MathF.Abs(side));
            float tail = 0.9f;
            float edge = MathF.Max(MathF.Max(Band(head, 0.055f), Band(mid, 0.06f)), Band(tail, 0.04f));
            float inner = MathF.Max(MathF.Max(Band(head, 0.04f), Band(mid, 0.045f)), Band(tail, 0.026f));
            color = Markings.Mix(color, black, edge);
            color = Markings.Mix(color, white, inner);
            // A dark mouth line at the snout.
            float mouth = Markings.Band(t, 0.01f, 0.015f, 0.01f) * Markings.Band(side, -0.15f, 0.2f, 0.1f);
            return Markings.Mix(color, Markings.Shade(orange, -0.6f), mouth);
        }, "Clownfish Skin");
        var (mesh, materials) = body.Build("Clown Anemonefish", ModelMaterials.Skin("Clownfish Skin", skin, 0.45f, 30f), new Color(0.85f, 0.45f, 0.1f));

        var rig = c.NewRig();
        var design = new FishDesign
        {
            Mesh = mesh,
            Materials = materials,
            Rig = rig,
            ColliderCenter = new Vector3(0f, 0f, 0f),
            ColliderSize = new Vector3(0.26f, 0.44f, 0.98f),
            HabitatSlot = new Vector3(0f, -0.05f, 0.75f),
            Mouth = new Vector3(0f, 0f, 0.46f),
            Wave = WaveSetup.Fish(0.95f, 0.45f, flapPivot: 0.1f),
        };
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.ReefFish));
        return design;
    }

    private static FishClips Clips(MotionKit m)
    {
        const string B = MotionKit.Body;
        return new FishClips
        {
            Idle = m.Idle(),
            Swim = m.Swim(),
            Actions =
            [
                // 1: a quick dart forward and a sharp turn.
                m.Action(1, 2f, b =>
                {
                    b.MoveOut(B, Axis.Z, 0.35f, 0.05f, 0.45f, 0.6f, 1.8f);
                    b.TurnOut(B, Axis.Y, 160f, 0.55f, 0.85f, 1.1f, 1.7f);
                    m.WaveKeys(b, [(0f, 0.05f), (0.3f, 0.12f), (0.9f, 0.08f), (2f, 0.03f)], (0f, 4f), (0.5f, 4f), (2f, 2f));
                }),
                // 2: the anemone dance: wiggling the whole body in place.
                m.Action(2, 2.4f, b =>
                {
                    m.WaveKeys(b, [(0f, 0.03f), (0.3f, 0.14f), (2f, 0.14f), (2.4f, 0.03f)], (0f, 6f), (2.4f, 6f));
                    b.TurnSway(B, Axis.Y, 12f, 4f, 0.2f, 2.2f);
                }),
                // 3: rolls onto its side and flicks back upright.
                m.Action(3, 2f, b =>
                {
                    b.TurnOut(B, Axis.Z, 80f, 0.1f, 0.6f, 1.1f, 1.35f);
                    b.MoveOut(B, Axis.Y, -0.06f, 0.1f, 0.6f, 1.1f, 1.4f);
                }, bubblesAt: 1.2f),
                // 4: darts out, nips at an intruder and hurries home.
                m.Action(4, 2.6f, b =>
                {
                    b.Move(B, Axis.Z, (0f, 0f), (0.5f, 0.45f), (0.8f, 0.4f), (0.95f, 0.48f), (1.1f, 0.4f), (1.25f, 0.48f), (2.2f, 0f), (2.6f, 0f));
                    b.Turn(B, Axis.X, (0f, 0f), (0.8f, 0f), (0.95f, 10f), (1.1f, 0f), (1.25f, 10f), (1.4f, 0f), (2.6f, 0f));
                    m.WaveKeys(b, [(0f, 0.05f), (0.4f, 0.12f), (1.5f, 0.12f), (2.6f, 0.04f)], (0f, 5f), (2.6f, 3f));
                }, bubblesAt: 0.95f),
            ],
            // Nestles down among the tentacles, rubbing its sides against them.
            Interaction = m.Interaction(3f, b =>
            {
                b.MoveLoop(B, Axis.Y, 0.03f, 1);
                b.TurnLoop(B, Axis.Z, 22f, 2);
                b.TurnLoop(B, Axis.Y, 10f, 1, 1f);
            }, bubblesAt: 1.5f),
            Eat = m.Eat(1.4f, 0.45f, b =>
            {
                b.MoveOut(B, Axis.Z, 0.12f, 0f, 0.4f, 0.5f, 1.2f);
                b.TurnOut(B, Axis.X, 12f, 0.3f, 0.45f, 0.55f, 0.9f);
            }),
        };
    }
}
