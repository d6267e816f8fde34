using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Mariana snailfish: a pale pink, see-through, jelly-like tadpole of a fish, with a wide soft head, small
/// dark eyes, long soft fins along the back and belly joining round the tail, and pectoral fins with a long lower
/// lobe. A glassy outer layer over the pink body gives the gelatinous look.</summary>
public static class MarianaSnailfish
{
    public const string Key = "MarianaSnailfish";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build,
        RangeArea.Spot(GeoShape.Band(1.2, 11.2, 141.5, 12.2, 145.3, 15, 147.6, 19.5, 148)));

    public static FishDesign Build(FishContext c)
    {
        // The content's pale pink reads as white under water light; a deeper shade of it keeps the body pink.
        var pink = Markings.Mix(c.Colour(0, Markings.Hex("#F3D1DC")), new Color(0.9f, 0.48f, 0.6f), 0.7f);
        var pale = c.Colour(1, Markings.Hex("#F8E5EC"));
        var deep = c.Colour(2, Markings.Hex("#C7A0B0"));

        const float head = 0.46f, length = 0.9f;
        // Tadpole: a big round head, then a quick soft taper into a long thin tail.
        Func<float, Vector2> radius = t => new Vector2(0.13f, 0.12f) * Profiles.Fish(t, 0.18f, 0.03f, 1.8f, 0.6f);
        var spine = Spines.Body(length, t => -0.015f * MathF.Sin(MathF.PI * t), head);
        var body = new FishBody(new LoftPlan { Spine = spine, Radius = radius, Rings = 32, Segments = 22 });
        var fin = new FinLook { Root = pink, Tip = pale, TipAlpha = 0.45f, Rays = 24, RayDarkness = 0.1f, Scallop = 0.01f };
        // Back and belly fins stay low and meet a small rounded tail fin, one soft frill round the tail.
        Func<float, float> frill = s => 0.012f + 0.035f * MathF.Sin(MathF.PI * (0.15f + 0.75f * s));
        body.Dorsal(0.3f, 0.99f, frill, s => 0.02f * s, fin)
            .Ventral(0.32f, 0.99f, frill, s => 0.02f * s, fin)
            .Tail(0.995f, s => 0.03f + 0.05f * MathF.Sin(MathF.PI * s), s => (s - 0.5f) * 0.05f, fin with { Rays = 8 })
            // Pectoral fins: the lower part of each is a long lobe.
            .SidePair(0.2f, 125f, 0.09f, Vector3.Normalize(new Vector3(0.6f, -0.3f, -1f)), s => 0.07f + 0.09f * s * s, fin with { Rays = 12 })
            .Eyes(0.09f, 55f, 0.022f, sink: 0.4f);

        var skin = body.Surface.Paint(256, 128, p =>
        {
            var cc = Markings.CounterShade(p, pink, Markings.Mix(pink, pale, 0.6f), 1.2f);
            // Organs showing faintly through the skin behind the head.
            float inside = Markings.Smooth(0.55f, 0.7f, Noise.Fractal(p.Position * 7f, 2, 5)) * Markings.Band(p.T, 0.3f, 0.12f, 0.08f);
            return Markings.Mix(cc, deep, inside * 0.5f);
        }, "Snailfish Skin");
        // The glassy outer jelly, a little larger than the body.
        var jelly = Loft.Build(new LoftPlan { Spine = spine, Radius = t => radius(t) * 1.12f + new Vector2(0.006f), Rings = 24, Segments = 18 });
        var jellyLook = ModelMaterials.Jelly("Snailfish Jelly", TexturePainter.Solid(Markings.Mix(pale, pink, 0.7f)), 0.32f);
        jellyLook.SetFloat(ShaderParameters.Rim, 0.3f);
        jellyLook.SetFloat(ShaderParameters.Specular, 0.4f);
        body.Extra(jelly.Part, jellyLook);
        var (mesh, materials) = body.Build("Mariana Snailfish", ModelMaterials.Skin("Snailfish Skin", skin, 0.5f, 30f, 0.4f), new Color(0.1f, 0.08f, 0.1f));
        materials[0].SetColor(ShaderParameters.RimColor, new Color(1f, 0.85f, 0.9f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, -0.02f, head));
        design.Wave = WaveSetup.Fish(0.96f, head, falloff: 1.4f, waveLength: 0.9f, flapPivot: 0.12f);
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.Eel with { IdleAmplitude = 0.025f, SwimAmplitude = 0.06f, SwimRate = 1f, IdleFlap = 0.2f, SwimFlap = 0.3f }), c.GroundY);
        return design;
    }

    private static FishClips Clips(MotionKit m, float ground)
    {
        const string B = MotionKit.Body;
        // Resting on the bottom: the body sinks until its belly and lower fin lobes touch the floor.
        float rest = ground + 0.14f;
        return new FishClips
        {
            Idle = m.Idle(3f),
            Swim = m.Swim(1.6f),
            Actions =
            [
                // 1: a slow wavy tadpole swim.
                m.Action(1, 3.2f, b =>
                {
                    m.WaveKeys(b, [(0f, 0.04f), (0.5f, 0.11f), (2.6f, 0.11f), (3.2f, 0.03f)], (0f, 1.2f), (3.2f, 1.2f));
                    b.MoveOut(B, Axis.Z, 0.18f, 0.2f, 2.4f, 2.6f, 3.2f);
                    b.MoveSway(B, Axis.Y, 0.03f, 2f, 0.2f, 3f);
                }, bubblesAt: -1f),
                // 2: sinks and rests on the bottom on its fins.
                m.Action(2, 4f, b =>
                {
                    b.MoveOut(B, Axis.Y, rest, 0.1f, 1.4f, 2.8f, 3.9f);
                    b.TurnOut(B, Axis.X, -6f, 0.1f, 1.4f, 2.8f, 3.9f);
                    m.WaveKeys(b, [(0f, 0.03f), (1.4f, 0.005f), (2.8f, 0.005f), (4f, 0.03f)], (0f, 0.6f), (4f, 0.6f));
                    b.Flap(B, (0f, 0.2f), (1.4f, 0f), (2.8f, 0f), (4f, 0.2f));
                }, bubblesAt: 1.5f),
                // 3: a quick suction gulp.
                m.Action(3, 1.8f, b =>
                {
                    b.Grow(B, Axis.X, (0f, 1f), (0.3f, 1.12f), (0.45f, 0.94f), (0.8f, 1f), (1.8f, 1f));
                    b.Move(B, Axis.Z, (0f, 0f), (0.3f, -0.02f), (0.45f, 0.06f), (1.2f, 0f), (1.8f, 0f));
                }, bubblesAt: 0.45f),
            ],
            Interaction = m.Interaction(3f, b => b.MoveLoop(B, Axis.Y, 0.02f, 1)),
            // Hovers over the amphipods and sucks them up with quick gulps.
            Eat = m.Eat(2.2f, 0.5f, b =>
            {
                b.TurnOut(B, Axis.X, 20f, 0.05f, 0.4f, 1.8f, 2.1f);
                b.Grow(B, Axis.X, (0f, 1f), (0.4f, 1.1f), (0.5f, 0.95f), (0.9f, 1.1f), (1f, 0.95f), (1.4f, 1.1f), (1.5f, 0.95f), (1.9f, 1f), (2.2f, 1f));
            }),
        };
    }
}
