using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Indonesian coelacanth: a heavy, dark brown fish flecked with pale gold, with thick armoured scales,
/// fleshy leg-like lobed pectoral and pelvic fins (which move in an alternating "walking" pattern), lobed second
/// dorsal and anal fins, and a three-lobed tail with a small extra middle lobe.</summary>
public static class IndonesianCoelacanth
{
    public const string Key = "IndonesianCoelacanth";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build,
        RangeArea.Spot(GeoShape.Ellipse(1.6, 124.7, 1.2, 1.5), GeoShape.Ellipse(-1.0, 136.0, 0.9, 1.1)));

    public static FishDesign Build(FishContext c)
    {
        // Deep steel blue with irregular white blotches (the living fish's colours).
        var brown = Markings.Mix(c.Colour(0, Markings.Hex("#5D4037")), Markings.Hex("#2C4A6B"), 0.9f);
        var gold = Markings.Mix(c.Colour(1, Markings.Hex("#D4AC0D")), Markings.Hex("#6F8FAF"), 0.9f);
        var dark = Markings.Mix(c.Colour(2, Markings.Hex("#3E2723")), Markings.Hex("#1A2C42"), 0.9f);

        const float head = 0.44f, length = 0.76f;
        var body = new FishBody(new LoftPlan
        {
            Spine = Spines.Body(length, null, head),
            // Long and heavy-set (about 4.5 times as long as deep), with a thick tail stalk.
            Radius = t => new Vector2(0.068f, 0.1f) * Profiles.Fish(t, 0.3f, 0.45f, 1.3f, 1.4f),
            Rings = 32,
            Segments = 22,
        });
        Color Skin(SurfacePoint p)
        {
            var cc = Markings.CounterShade(p, Markings.Shade(brown, -0.1f), Markings.Mix(brown, gold, 0.25f), 1.4f);
            var (d, _) = Noise.Cells(p.Position * new Vector3(26f, 26f, 22f), 0.5f, 41);
            cc = Markings.Mix(cc, Markings.Shade(dark, -0.2f), Markings.Smooth(0.4f, 0.5f, d) * 0.4f);
            float blotch = Markings.Spots(p.Position * new Vector3(1f, 1.3f, 0.8f), 9f, 0.28f, 6, 0.05f, 0.7f) * Markings.Smooth(0.3f, 0.42f, Noise.Value(p.Position * 14f, 2));
            return Markings.Mix(cc, Markings.Mix(Color.white, gold, 0.1f), blotch * 0.95f);
        }
        var fin = new FinLook { Root = Markings.Shade(brown, 0.1f), Tip = Markings.Mix(brown, gold, 0.2f), Rays = 12, Scallop = 0.04f, TipAlpha = 0.9f };
        // The three-lobed tail: upper and lower lobes and the small middle lobe continuing the spine.
        body.Tail(0.99f, s => 0.05f + 0.14f * Profiles.Bump(s, 0.12f, 0.14f) + 0.14f * Profiles.Bump(s, 0.88f, 0.14f) + 0.2f * Profiles.Bump(s, 0.5f, 0.05f),
                s => (s - 0.5f) * 0.28f, fin with { Rays = 16 })
            .Dorsal(0.3f, 0.42f, s => 0.12f * MathF.Pow(1f - s, 0.6f) + 0.01f, s => -0.02f * s, fin with { Rays = 7 })
            .Eyes(0.12f, 68f, 0.026f, sink: 0.35f);
        // Lobed second dorsal and anal fins, fixed to the body.
        var lobeDorsal = LobeFin.Build("Coelacanth Dorsal Lobe", new Vector3(0f, 1f, -0.9f), -Vector3.UnitZ, 0.08f, 0.025f, 0.05f, Skin, fin.Painter);
        var lobeAnal = LobeFin.Build("Coelacanth Anal Lobe", new Vector3(0f, -1f, -0.9f), -Vector3.UnitZ, 0.08f, 0.025f, 0.05f, Skin, fin.Painter);

        var skin = body.Surface.Paint(256, 128, Skin, "Coelacanth Skin");
        var (mesh, materials) = body.Build("Indonesian Coelacanth", ModelMaterials.Skin("Coelacanth Skin", skin, 0.3f, 16f), new Color(0.6f, 0.55f, 0.3f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, -0.02f, head));
        design.Wave = WaveSetup.Fish(0.96f, head, falloff: 2.5f, flapPivot: 0.5f);
        design.ColliderSize = design.ColliderSize with { X = 0.34f };
        design.Add("Dorsal Lobe", lobeDorsal.Mesh, lobeDorsal.Materials, body.On(0.66f, 0f, 0.01f));
        design.Add("Anal Lobe", lobeAnal.Mesh, lobeAnal.Materials, body.On(0.68f, 180f, 0.01f));
        // The paired lobes are the coelacanth's "legs": each swings on its own.
        var legs = new List<string>();
        foreach (var (name, dir, trail, t, angle) in new[]
                 {
                     ("Pectoral", new Vector3(0.6f, -0.3f, -0.8f), new Vector3(0f, 1f, -0.3f), 0.26f, 118f),
                     ("Pelvic", new Vector3(0.45f, -0.7f, -0.6f), new Vector3(0f, 0.3f, -1f), 0.55f, 150f),
                 })
        {
            foreach (float side in new[] { 1f, -1f })
            {
                var lobe = LobeFin.Build("Coelacanth " + name, dir with { X = dir.X * side }, trail, 0.1f, 0.022f, 0.05f, Skin, fin.Painter);
                var at = body.On(t, angle, 0.01f);
                legs.Add(design.Add(name + (side > 0 ? " Right" : " Left"), lobe.Mesh, lobe.Materials, at with { X = at.X * side }));
            }
        }
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.Cruiser with { IdleAmplitude = 0.02f, SwimAmplitude = 0.05f, SwimRate = 1f }), legs.ToArray());
        return design;
    }

    private static FishClips Clips(MotionKit m, string[] legs)
    {
        const string B = MotionKit.Body;
        // The lobes move like legs: front right with back left, then front left with back right.
        void Walk(ClipBuilder b, float degrees, int cycles)
        {
            b.TurnLoop(legs[0], Axis.Y, degrees, cycles, 0f);
            b.TurnLoop(legs[3], Axis.Y, degrees, cycles, 0f);
            b.TurnLoop(legs[1], Axis.Y, degrees, cycles, MathF.PI);
            b.TurnLoop(legs[2], Axis.Y, degrees, cycles, MathF.PI);
        }
        return new FishClips
        {
            Idle = m.Idle(3f, b => Walk(b, 10f, 1)),
            Swim = m.Swim(1.6f, b => Walk(b, 18f, 1)),
            Actions =
            [
                // 1: a slow drift head-down: its hunting pose.
                m.Action(1, 4f, b =>
                {
                    b.TurnOut(B, Axis.X, 65f, 0.2f, 1.6f, 2.6f, 3.8f);
                    b.MoveOut(B, Axis.Y, -0.06f, 0.2f, 1.6f, 2.6f, 3.8f);
                    m.Wave(b, 0.015f, 0.5f);
                    Walk(b, 6f, 2);
                }, bubblesAt: 1.7f),
                // 2: the alternating walking pattern of its paired lobe fins.
                m.Action(2, 3.2f, b =>
                {
                    Walk(b, 35f, 3);
                    b.MoveOut(B, Axis.Z, 0.08f, 0.1f, 1.6f, 2.2f, 3.1f);
                    m.Wave(b, 0.015f, 0.9f);
                }, bubblesAt: -1f),
                // 3: a slow backwards scull.
                m.Action(3, 3.2f, b =>
                {
                    b.MoveOut(B, Axis.Z, -0.18f, 0.1f, 1.8f, 2.2f, 3.1f);
                    Walk(b, 20f, 2);
                    m.Wave(b, 0.03f, 1.2f);
                }),
            ],
            // Backs slowly into the cave and rests there.
            Interaction = m.Interaction(4f, b =>
            {
                b.Move(B, Axis.Z, (0f, -0.08f), (2f, -0.1f), (4f, -0.08f));
                Walk(b, 8f, 1);
            }),
            Eat = m.Eat(1.6f, 0.5f, b => b.MoveOut(B, Axis.Z, 0.1f, 0.05f, 0.45f, 0.7f, 1.4f)),
        };
    }
}
