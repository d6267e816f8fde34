using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Banggai cardinalfish: a small silvery disc of a fish with three bold black bars (through the eye, before
/// the first fin, mid-body), long pointed second dorsal and anal fins with black front edges, a deeply forked
/// tail, white dots on the rear body and fins, and a tasselled first dorsal fin.</summary>
public static class BanggaiCardinalfish
{
    public const string Key = "BanggaiCardinalfish";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Spot(GeoShape.Ellipse(-1.6, 123.4, 1.3, 1.8)));

    public static FishDesign Build(FishContext c)
    {
        var silver = c.Colour(0, Markings.Hex("#C0C0C0"));
        var black = c.Colour(1, Markings.Hex("#111111"));
        var white = c.Colour(2, Color.white);

        const float head = 0.36f, length = 0.56f;
        var body = new FishBody(new LoftPlan
        {
            Spine = Spines.Body(length, null, head),
            Radius = t => new Vector2(0.075f, 0.2f) * Profiles.Fish(t, 0.38f, 0.28f, 1.2f, 1.4f),
            Rings = 30,
            Segments = 22,
        });
        float Dot(float u, float v, int seed) => Markings.Spots(new Vector3(u * 3f, v * 3f, 0.5f), 4.5f, 0.16f, seed, 0.05f);
        Color DottedFin(float u, float v, bool blackFront)
        {
            var cc = Markings.Mix(Markings.Shade(silver, -0.35f), Markings.Shade(silver, -0.55f), v);
            cc = Markings.Mix(cc, white, Dot(u, v, 5));
            if (blackFront) cc = Markings.Mix(cc, black, 1f - Markings.Smooth(0.08f, 0.16f, u));
            float a = 1f - Markings.Smooth(0.96f, 1f, v + 0.25f * MathF.Abs(MathF.Sin(MathF.PI * u * 7f)) * Markings.Smooth(0.2f, 0.6f, u));
            return cc with { a = a };
        }
        body.Fin(new FinShape { Root = body.RootAlong(0.3f, 0.42f, 0f), Direction = new Vector3(0f, 1f, -0.2f), Extent = s => 0.09f * (1f - 0.6f * s), Columns = 6, Rows = 4 },
                (u, v) => (Markings.Mix(black, Markings.Shade(silver, -0.4f), v) with { a = 1f - Markings.Smooth(0.7f, 1f, v + 0.3f * MathF.Abs(MathF.Sin(MathF.PI * u * 5f))) }))
            // The long pointed second dorsal and anal fins sweep back and out.
            .Fin(new FinShape { Root = body.RootAlong(0.48f, 0.72f, 0f), Direction = new Vector3(0f, 1f, -0.55f), Extent = s => 0.26f * MathF.Pow(1f - s, 1.3f) + 0.02f, Rake = s => -0.02f, Columns = 10, Rows = 5 },
                (u, v) => DottedFin(u, v, true))
            .Fin(new FinShape { Root = body.RootAlong(0.5f, 0.72f, 180f), Direction = new Vector3(0f, -1f, -0.55f), Extent = s => 0.24f * MathF.Pow(1f - s, 1.3f) + 0.02f, Columns = 10, Rows = 5 },
                (u, v) => DottedFin(u, v, true))
            // Deeply forked tail.
            .Tail(0.99f, s => 0.26f * (1f - 0.75f * MathF.Pow(MathF.Sin(MathF.PI * s), 2f)), s => (s - 0.5f) * 0.5f,
                new FinLook { Root = Markings.Shade(silver, -0.3f), Tip = Markings.Shade(silver, -0.5f), Edge = black, EdgeWidth = 0.08f, Rays = 14, Scallop = 0f })
            .SidePair(0.3f, 108f, 0.05f, Vector3.Normalize(new Vector3(0.5f, -0.1f, -1f)), s => 0.1f * MathF.Sin(MathF.PI * (0.2f + 0.8f * s)), new FinLook { Root = silver, Tip = silver, TipAlpha = 0.45f, Rays = 9 })
            // Long pelvic fins, black with white dots.
            .SidePair(0.38f, 170f, 0.04f, Vector3.Normalize(new Vector3(0.2f, -1f, -0.5f)), s => 0.16f * MathF.Sin(MathF.PI * (0.3f + 0.7f * s)),
                new FinLook { Root = black, Tip = black, Rays = 4, Scallop = 0.05f })
            .Eyes(0.13f, 70f, 0.045f, sink: 0.25f);

        var skin = body.Surface.Paint(256, 128, p =>
        {
            float t = p.T;
            var cc = Markings.CounterShade(p, Markings.Shade(silver, -0.2f), Markings.Shade(silver, 0.35f), 2f);
            cc = Markings.Mix(cc, Markings.Shade(cc, 0.4f), 0.5f * Markings.Smooth(0.6f, 1f, MathF.Abs(p.Normal.X)));
            float bars = MathF.Max(MathF.Max(Markings.Band(t, 0.13f, 0.05f, 0.008f), Markings.Band(t, 0.33f, 0.055f, 0.008f)), Markings.Band(t, 0.6f, 0.06f, 0.008f));
            cc = Markings.Mix(cc, black, bars);
            float dots = Markings.Spots(p.Position, 45f, 0.16f, 12, 0.05f) * Markings.Smooth(0.62f, 0.75f, t);
            return Markings.Mix(cc, white, dots);
        }, "Banggai Skin");
        var (mesh, materials) = body.Build("Banggai Cardinalfish", ModelMaterials.Skin("Banggai Skin", skin, 0.7f, 40f, 0.45f), new Color(0.95f, 0.8f, 0.2f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, 0f, head));
        design.Wave = WaveSetup.Fish(0.86f, head, flapPivot: 0.08f);
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.ReefFish with { IdleAmplitude = 0.015f, SwimAmplitude = 0.05f, IdleFlap = 0.3f }));
        return design;
    }

    private static FishClips Clips(MotionKit m)
    {
        const string B = MotionKit.Body;
        return new FishClips
        {
            Idle = m.Idle(2.4f),
            Swim = m.Swim(1.2f),
            Actions =
            [
                // 1: hovers and fans its long fins.
                m.Action(1, 2.6f, b =>
                {
                    m.WaveKeys(b, [(0f, 0.02f), (0.5f, 0.05f), (2.1f, 0.05f), (2.6f, 0.02f)], (0f, 2.2f), (2.6f, 2.2f));
                    b.Flap(B, (0f, 0.3f), (0.5f, 1.1f), (2.1f, 1.1f), (2.6f, 0.3f));
                    b.MoveSway(B, Axis.Y, 0.03f, 2f, 0.2f, 2.4f);
                }),
                // 2: a quick dart to hide, then it peeks out again.
                m.Action(2, 2.8f, b =>
                {
                    b.Move(B, Axis.Z, (0f, 0f), (0.25f, -0.3f), (1.4f, -0.32f), (2.2f, -0.05f), (2.8f, 0f));
                    b.Turn(B, Axis.Y, (0f, 0f), (0.25f, 25f), (1.2f, 10f), (1.8f, -15f), (2.4f, 0f), (2.8f, 0f));
                    m.WaveKeys(b, [(0f, 0.04f), (0.2f, 0.12f), (0.6f, 0.03f), (2.8f, 0.03f)], (0f, 5f), (0.5f, 2f), (2.8f, 2f));
                }, bubblesAt: 0.3f),
                // 3: a gentle swaying turn.
                m.Action(3, 3f, b =>
                {
                    b.TurnSway(B, Axis.Y, 35f, 1f, 0.2f, 2.8f);
                    b.TurnSway(B, Axis.Z, 12f, 1f, 0.2f, 2.8f);
                }),
            ],
            // Slips in between the spines (or branches) and hovers there.
            Interaction = m.Interaction(3.2f, b =>
            {
                b.MoveLoop(B, Axis.Y, 0.02f, 1);
                b.TurnLoop(B, Axis.Y, 6f, 1, 0.5f);
                b.Flap(B, 0.6f);
            }),
            Eat = m.Eat(1.3f, 0.45f, b => b.MoveOut(B, Axis.Z, 0.1f, 0.05f, 0.4f, 0.55f, 1.1f)),
        };
    }
}
