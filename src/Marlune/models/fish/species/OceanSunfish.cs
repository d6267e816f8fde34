using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Ocean sunfish: a tall, flat, oval body that looks like a swimming head, silvery grey with paler blotches,
/// a very tall fin on the back and a matching one underneath, no true tail but a stiff scalloped rounded flap (the
/// clavus), and a small round mouth. It swims by sculling its two tall fins from side to side together.</summary>
public static class OceanSunfish
{
    public const string Key = "OceanSunfish";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Sea(GeoShape.Box(-50, 60, -180, 180)));

    public static FishDesign Build(FishContext c)
    {
        var grey = c.Colour(0, Markings.Hex("#9EA7AD"));
        var pale = c.Colour(1, Markings.Hex("#D6DCE0"));
        var dark = c.Colour(2, Markings.Hex("#5D6D7E"));

        const float head = 0.3f, length = 0.56f;
        var body = new FishBody(new LoftPlan
        {
            Spine = Spines.Body(length, null, head),
            Radius = t => new Vector2(0.07f, 0.27f) * MathF.Pow(Profiles.Egg(t, 0.42f, 0.5f), 0.8f) + new Vector2(0.006f, 0.05f) * Markings.Smooth(0.6f, 1f, t),
            Rings = 30,
            Segments = 24,
            CapTail = true,
            TailBulge = 0.05f,
        });
        // The clavus: a rounded, scalloped flap round the back end.
        var clavusLook = new FinLook { Root = grey, Tip = Markings.Shade(grey, -0.15f), Edge = pale, EdgeWidth = 0.12f, Rays = 9, Scallop = 0.22f };
        body.Fin(new FinShape
            {
                RootStart = body.On(0.9f, 0f, 0.01f), RootEnd = body.On(0.9f, 180f, 0.01f), Direction = -Vector3.UnitZ,
                Extent = s => 0.1f * MathF.Sin(MathF.PI * (0.1f + 0.8f * s)) + 0.02f, Rake = s => (s - 0.5f) * 0.12f, Columns = 12, Rows = 4,
            }, clavusLook.Painter)
            .SidePair(0.3f, 95f, 0.04f, Vector3.Normalize(new Vector3(0.3f, 0.2f, -1f)), s => 0.06f * MathF.Sin(MathF.PI * (0.2f + 0.8f * s)), new FinLook { Root = grey, Tip = dark, Rays = 6 })
            .Eyes(0.16f, 72f, 0.03f, sink: 0.3f);

        var mottle = body.Surface.Paint(256, 128, p =>
        {
            var cc = Markings.CounterShade(p, Markings.Mix(grey, dark, 0.3f), pale, 1.8f);
            float blotch = Markings.Smooth(0.52f, 0.62f, Noise.Fractal(p.Position * 7f, 3, 14));
            cc = Markings.Mix(cc, Markings.Shade(pale, 0.25f), blotch * 0.8f);
            cc = Markings.Mix(cc, Markings.Shade(dark, -0.1f), Markings.Smooth(0.55f, 0.95f, p.Normal.Y) * 0.5f);
            // The small round mouth at the front.
            float mouth = 1f - Markings.Smooth(0.012f, 0.02f, Vector3.Distance(p.Position with { X = 0f }, new Vector3(0f, -0.01f, head)));
            return Markings.Mix(cc, Markings.Shade(dark, -0.5f), mouth);
        }, "Sunfish Skin");
        var (mesh, materials) = body.Build("Ocean Sunfish", ModelMaterials.Skin("Sunfish Skin", mottle, 0.3f, 18f), new Color(0.3f, 0.35f, 0.4f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, -0.01f, head + 0.01f));
        design.Wave = WaveSetup.Fish(0.7f, head, falloff: 3f, flapPivot: 0.06f);
        // The two tall fins scull together, so each is a part that swings about the body's long axis.
        var finPaint = new FinLook { Root = grey, Tip = Markings.Shade(dark, 0.1f), Edge = dark, EdgeWidth = 0.1f, Rays = 8, Scallop = 0.02f }.Painter;
        var dorsal = FishBody.LoneFin("Sunfish Dorsal", new FinShape
        {
            RootStart = new Vector3(0f, -0.02f, 0.07f), RootEnd = new Vector3(0f, -0.02f, -0.07f), Direction = new Vector3(0f, 1f, -0.45f),
            Extent = s => 0.36f * MathF.Pow(MathF.Max(MathF.Sin(MathF.PI * (0.15f + 0.85f * s)), 0f), 0.6f) * (1f - 0.25f * s), Rake = s => -0.08f * s, Columns = 8, Rows = 6,
        }, finPaint);
        var anal = FishBody.LoneFin("Sunfish Anal", new FinShape
        {
            RootStart = new Vector3(0f, 0.02f, 0.07f), RootEnd = new Vector3(0f, 0.02f, -0.07f), Direction = new Vector3(0f, -1f, -0.45f),
            Extent = s => 0.34f * MathF.Pow(MathF.Max(MathF.Sin(MathF.PI * (0.15f + 0.85f * s)), 0f), 0.6f) * (1f - 0.25f * s), Rake = s => -0.08f * s, Columns = 8, Rows = 6,
        }, finPaint);
        string up = design.Add("Dorsal Fin", dorsal.Mesh, dorsal.Materials, body.On(0.74f, 0f, 0.02f));
        string down = design.Add("Anal Fin", anal.Mesh, anal.Materials, body.On(0.74f, 180f, 0.02f));
        design.HabitatSlot = new Vector3(0f, 0f, head + 0.3f);
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.Cruiser with { IdleAmplitude = 0.005f, SwimAmplitude = 0.01f }), up, down);
        return design;
    }

    private static FishClips Clips(MotionKit m, string up, string down)
    {
        const string B = MotionKit.Body;
        void Scull(ClipBuilder b, float degrees, int beats)
        {
            b.TurnLoop(up, Axis.Z, degrees, beats);
            b.TurnLoop(down, Axis.Z, degrees, beats);
        }
        return new FishClips
        {
            Idle = m.Idle(3f, b => Scull(b, 14f, 1)),
            Swim = m.Swim(1.6f, b => Scull(b, 32f, 1)),
            Actions =
            [
                // 1: flaps its tall fins side to side together, hard.
                m.Action(1, 2.4f, b =>
                {
                    b.TurnSway(up, Axis.Z, 48f, 3f, 0.1f, 2.2f);
                    b.TurnSway(down, Axis.Z, 48f, 3f, 0.1f, 2.2f);
                    b.MoveOut(B, Axis.Z, 0.15f, 0.1f, 1.5f, 1.8f, 2.4f);
                }),
                // 2: lies flat on its side as if basking at the surface.
                m.Action(2, 4f, b =>
                {
                    b.TurnOut(B, Axis.Z, 85f, 0.2f, 1.2f, 2.8f, 3.8f);
                    b.MoveOut(B, Axis.Y, 0.12f, 0.2f, 1.2f, 2.8f, 3.8f);
                    b.TurnSway(up, Axis.Z, 10f, 2f, 1.2f, 2.8f);
                }, bubblesAt: 1.3f),
                // 3: a slow nose-down dive and back.
                m.Action(3, 3.6f, b =>
                {
                    b.TurnOut(B, Axis.X, 45f, 0.1f, 1f, 1.8f, 3.2f);
                    b.MoveOut(B, Axis.Y, -0.2f, 0.3f, 1.6f, 2f, 3.4f);
                    b.MoveOut(B, Axis.Z, 0.1f, 0.3f, 1.6f, 2f, 3.4f);
                    b.TurnSway(up, Axis.Z, 30f, 3f, 0.1f, 3.4f);
                    b.TurnSway(down, Axis.Z, 30f, 3f, 0.1f, 3.4f);
                }),
            ],
            // Holds still while the jellies drift in, then nips them one by one.
            Interaction = m.Interaction(3.6f, b =>
            {
                Scull(b, 10f, 2);
                b.Move(B, Axis.Z, (0f, 0f), (1f, 0f), (1.2f, 0.06f), (1.5f, 0f), (2.4f, 0f), (2.6f, 0.06f), (2.9f, 0f), (3.6f, 0f));
            }, bubblesAt: 1.25f),
            Eat = m.Eat(1.6f, 0.5f, b =>
            {
                b.MoveOut(B, Axis.Z, 0.1f, 0.1f, 0.45f, 0.7f, 1.4f);
                Scull(b, 16f, 1);
            }),
        };
    }
}
