using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Abyssal grenadier (a rattail): a brown fish with a bluish belly, a big head with large eyes and a
/// ridged, pointed snout over the mouth, a tall first dorsal fin with a long spine, a small chin whisker, and a
/// body tapering into a long thin rat-like tail with no tail fin, edged by long low fins.</summary>
public static class AbyssalGrenadier
{
    public const string Key = "AbyssalGrenadier";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Sea(GeoShape.Box(-70, 65, -180, 180)));

    public static FishDesign Build(FishContext c)
    {
        var brown = c.Colour(0, Markings.Hex("#6E5B4B"));
        var blue = c.Colour(1, Markings.Hex("#2F3E5C"));
        var dark = c.Colour(2, Markings.Hex("#1A1A1A"));

        const float head = 0.48f, length = 0.98f;
        var body = new FishBody(new LoftPlan
        {
            Spine = Spines.Body(length, t => 0.01f * MathF.Sin(MathF.PI * t), head),
            Radius = t => new Vector2(0.085f, 0.115f) * Profiles.Fish(t, 0.17f, 0.02f, 0.8f, 0.7f),
            // A ridge along the top of the snout.
            Shape = (t, a) => 1f + 0.15f * (1f - Markings.Smooth(0.05f, 0.15f, t)) * MathF.Pow(MathF.Max(MathF.Cos(a), 0f), 8f),
            Rings = 36,
            Segments = 20,
            Spacing = s => s * s * 0.3f + s * 0.7f,
            CapTail = false,
        });
        var fin = new FinLook { Root = Markings.Shade(brown, -0.2f), Tip = Markings.Shade(brown, -0.4f), TipAlpha = 0.7f, Rays = 14, Scallop = 0.02f };
        body.Fin(new FinShape { Root = body.RootAlong(0.2f, 0.3f, 0f), Direction = new Vector3(0f, 1f, -0.2f), Extent = s => 0.17f * MathF.Pow(1f - s, 0.8f) + 0.01f, Columns = 8, Rows = 5 },
                (u, v) => Markings.Mix(fin.Painter(u, v), dark, 1f - Markings.Smooth(0.06f, 0.14f, u)) with { a = fin.Painter(u, v).a })
            .Dorsal(0.34f, 0.99f, s => 0.025f * (1f - s) + 0.004f, s => 0.01f, fin with { Rays = 30 })
            .Ventral(0.3f, 0.99f, s => 0.05f * MathF.Pow(1f - s, 0.8f) + 0.004f, s => 0.01f, fin with { Rays = 30 })
            .SidePair(0.2f, 115f, 0.04f, Vector3.Normalize(new Vector3(0.5f, -0.1f, -1f)), s => 0.1f * MathF.Sin(MathF.PI * (0.2f + 0.8f * s)), fin)
            .SidePair(0.22f, 170f, 0.02f, Vector3.Normalize(new Vector3(0.2f, -1f, -0.6f)), s => 0.06f * MathF.Sin(MathF.PI * (0.3f + 0.7f * s)), fin)
            .Eyes(0.08f, 65f, 0.04f, sink: 0.25f);
        // The chin whisker.
        var chin = body.On(0.07f, 180f);
        var barbel = Shapes.Tube(Spines.Smooth(chin, chin + new Vector3(0f, -0.03f, -0.005f), chin + new Vector3(0f, -0.05f, 0.01f)), t => 0.005f * (1f - 0.7f * t), 6, 5);
        body.Extra(barbel.Part, ModelMaterials.Plain("Grenadier Barbel", Markings.Shade(brown, 0.2f)));

        var skin = body.Surface.Paint(192, 256, p =>
        {
            var cc = Markings.CounterShade(p, brown, Markings.Mix(blue, brown, 0.3f), 1.5f, -0.1f);
            var (d, _) = Noise.Cells(p.Position * new Vector3(40f, 40f, 34f), 0.6f, 17);
            cc = Markings.Mix(cc, Markings.Shade(cc, -0.25f), Markings.Smooth(0.4f, 0.55f, d));
            // Dark mouth under the snout, dark gill edge.
            float mouth = Markings.Band(p.T, 0.05f, 0.03f, 0.01f) * Markings.Smooth(-0.5f, -0.8f, p.Dorsal);
            float gill = Markings.Band(p.T, 0.15f, 0.008f, 0.005f) * Markings.Smooth(0.7f, 0.2f, MathF.Abs(p.Dorsal));
            return Markings.Mix(cc, dark, MathF.Max(mouth, gill * 0.7f));
        }, "Grenadier Skin");
        var (mesh, materials) = body.Build("Abyssal Grenadier", ModelMaterials.Skin("Grenadier Skin", skin, 0.35f, 20f), new Color(0.25f, 0.35f, 0.5f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, body.On(0.05f, 180f) with { X = 0f });
        design.Wave = WaveSetup.Fish(0.98f, head, falloff: 1.3f, waveLength: 0.8f, flapPivot: 0.09f);
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.Eel with { IdleAmplitude = 0.03f, SwimAmplitude = 0.07f, SwimRate = 1.3f }));
        return design;
    }

    private static FishClips Clips(MotionKit m)
    {
        const string B = MotionKit.Body;
        return new FishClips
        {
            Idle = m.Idle(3f, b => b.Turn(B, Axis.X, (0f, 12f), (3f, 12f))),
            Swim = m.Swim(1.5f),
            Actions =
            [
                // 1: a slow tail-up hover over the mud.
                m.Action(1, 3.6f, b =>
                {
                    b.TurnOut(B, Axis.X, 40f, 0.1f, 1.2f, 2.6f, 3.5f);
                    b.MoveOut(B, Axis.Y, -0.08f, 0.1f, 1.2f, 2.6f, 3.5f);
                    m.Wave(b, 0.025f, 0.8f);
                }, bubblesAt: 1.4f),
                // 2: a sniffing zig-zag swim.
                m.Action(2, 3f, b =>
                {
                    b.TurnSway(B, Axis.Y, 28f, 2.5f, 0.1f, 2.8f);
                    b.MoveSway(B, Axis.X, 0.08f, 2.5f, 0.1f, 2.8f);
                    b.MoveOut(B, Axis.Z, 0.2f, 0.1f, 1.5f, 2f, 2.9f);
                    b.Turn(B, Axis.X, (0f, 0f), (0.5f, 15f), (2.5f, 15f), (3f, 0f));
                }),
                // 3: a sudden burst forward.
                m.Action(3, 2f, b =>
                {
                    b.MoveOut(B, Axis.Z, 0.4f, 0.05f, 0.35f, 0.6f, 1.8f);
                    m.WaveKeys(b, [(0f, 0.05f), (0.1f, 0.14f), (0.5f, 0.05f), (2f, 0.03f)], (0f, 4f), (0.5f, 2f), (2f, 1f));
                }, bubblesAt: 0.15f),
            ],
            // Hovers nose-down over the carcass and bites off pieces.
            Interaction = m.Interaction(3f, b =>
            {
                b.Turn(B, Axis.X, (0f, 35f), (0.8f, 35f), (1f, 45f), (1.2f, 35f), (2f, 35f), (2.2f, 45f), (2.4f, 35f), (3f, 35f));
                b.Move(B, Axis.Z, (0f, 0f), (0.8f, 0f), (1f, 0.04f), (1.2f, 0f), (2f, 0f), (2.2f, 0.04f), (2.4f, 0f), (3f, 0f));
            }, bubblesAt: 1f),
            Eat = m.Eat(1.6f, 0.5f, b =>
            {
                b.TurnOut(B, Axis.X, 35f, 0.05f, 0.4f, 0.8f, 1.4f);
                b.MoveOut(B, Axis.Z, 0.08f, 0.2f, 0.45f, 0.6f, 1.3f);
            }),
        };
    }
}
