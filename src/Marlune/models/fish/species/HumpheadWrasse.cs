using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Humphead wrasse: a big green to blue-green fish with a bulging forehead hump, thick fleshy lips, a
/// maze of wavy dark lines over the head, two dark lines back from each eye and pale yellow-green fin edges.</summary>
public static class HumpheadWrasse
{
    public const string Key = "HumpheadWrasse";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.IndoPacific(-25, 27, -140)));
    private const string Jaw = "Jaw";

    public static FishDesign Build(FishContext c)
    {
        var green = c.Colour(0, Markings.Hex("#2E8B57"));
        var teal = c.Colour(1, Markings.Hex("#48C9B0"));
        var lines = c.Colour(2, Markings.Hex("#1F618D"));
        var yellow = c.Colour(3, Markings.Hex("#F4D03F"));

        const float head = 0.42f, length = 0.74f;
        var body = new FishBody(new LoftPlan
        {
            Spine = Spines.Body(length, t => 0.015f * MathF.Sin(MathF.PI * t), head),
            Radius = t => new Vector2(0.1f, 0.18f) * Profiles.Fish(t, 0.33f, 0.32f, 1.4f),
            // The hump swells the top of the head; the lips are separate pieces.
            Shape = (t, a) => 1f + 0.55f * Profiles.Bump(t, 0.13f, 0.09f) * MathF.Pow(MathF.Max(MathF.Cos(a), 0f), 2f),
            Rings = 32,
            Segments = 24,
        });
        var fin = new FinLook { Root = Markings.Shade(green, -0.1f), Tip = teal, Edge = yellow, EdgeWidth = 0.1f, Rays = 11, Scallop = 0.03f };
        body.Dorsal(0.3f, 0.86f, s => 0.06f + 0.05f * MathF.Sin(MathF.PI * MathF.Pow(s, 1.6f)), s => 0.05f * s, fin)
            .Ventral(0.62f, 0.86f, s => 0.05f + 0.06f * MathF.Sin(MathF.PI * s), s => 0.04f * s, fin)
            .Tail(0.99f, s => 0.17f * (0.85f + 0.15f * MathF.Sin(MathF.PI * s)), s => (s - 0.5f) * 0.2f, fin with { Rays = 14 })
            .SidePair(0.31f, 112f, 0.07f, Vector3.Normalize(new Vector3(0.55f, -0.1f, -1f)), s => 0.13f * MathF.Sin(MathF.PI * (0.15f + 0.85f * s)), fin with { Edge = yellow, EdgeWidth = 0.18f, TipAlpha = 0.85f })
            .SidePair(0.36f, 165f, 0.04f, Vector3.Normalize(new Vector3(0.25f, -1f, -0.7f)), s => 0.08f * MathF.Sin(MathF.PI * (0.3f + 0.7f * s)), fin)
            .Eyes(0.12f, 72f, 0.03f);

        var lipColour = Markings.Mix(teal, yellow, 0.35f);
        var upperLip = Shapes.Ellipsoid(new Vector3(0f, -0.005f, head - 0.005f), new Vector3(0.05f, 0.022f, 0.03f), Vector3.UnitZ, null, 14, 8);
        body.Extra(upperLip, ModelMaterials.Plain("Wrasse Lips", lipColour, 0.5f));

        var skin = body.Surface.Paint(256, 128, p =>
        {
            float t = p.T;
            var c0 = Markings.CounterShade(p, Markings.Shade(green, -0.15f), Markings.Mix(teal, Color.white, 0.25f), 1.6f, -0.2f);
            // Scales: each one a little lighter in the middle and darker at its rim.
            var (d, _) = Noise.Cells(p.Position * new Vector3(34f, 30f, 26f), 0.75f, 4);
            c0 = Markings.Mix(c0, Markings.Shade(c0, -0.22f), Markings.Smooth(0.45f, 0.6f, d) * Markings.Smooth(0.2f, 0.3f, t));
            // The maze of wavy lines on the head, fading out behind the gills.
            float maze = Markings.Contours(Noise.Fractal(p.Position * 9f, 3, 21), 5f, 0.18f, 0.12f);
            c0 = Markings.Mix(c0, lines, maze * (1f - Markings.Smooth(0.2f, 0.32f, t)));
            // Two dark lines running back from the eye.
            float eyeLine = Markings.Band(p.Dorsal, 0.5f, 0.05f, 0.03f) + Markings.Band(p.Dorsal, 0.05f, 0.05f, 0.03f);
            c0 = Markings.Mix(c0, lines, MathF.Min(eyeLine, 1f) * Markings.Band(t, 0.2f, 0.07f, 0.03f));
            return c0;
        }, "Wrasse Skin");
        var (mesh, materials) = body.Build("Humphead Wrasse", ModelMaterials.Skin("Wrasse Skin", skin, 0.4f, 24f), new Color(0.9f, 0.6f, 0.15f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, -0.02f, head + 0.02f));
        design.Wave = WaveSetup.Fish(0.98f, head + 0.02f, flapPivot: 0.1f);
        // The lower lip is the jaw, hinged at the corner of the mouth.
        var lowerLip = Shapes.Ellipsoid(new Vector3(0f, -0.01f, 0.035f), new Vector3(0.045f, 0.02f, 0.035f), Vector3.UnitZ, null, 14, 8);
        string jaw = design.Add(Jaw, lowerLip.ToMesh("Wrasse Jaw"), [ModelMaterials.Plain("Wrasse Jaw", Markings.Shade(lipColour, -0.1f), 0.5f)],
            new Vector3(0f, -0.03f, head - 0.04f));
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.ReefFish with { SwimAmplitude = 0.06f, SwimRate = 1.8f }), jaw);
        return design;
    }

    private static FishClips Clips(MotionKit m, string jaw)
    {
        const string B = MotionKit.Body;
        return new FishClips
        {
            Idle = m.Idle(2.8f, b => b.TurnLoop(jaw, Axis.X, 3f, 1)),
            Swim = m.Swim(1.4f),
            Actions =
            [
                // 1: a slow proud cruise ending with a flick of the tail.
                m.Action(1, 3f, b =>
                {
                    b.MoveOut(B, Axis.Z, 0.25f, 0.1f, 1.6f, 1.9f, 2.9f);
                    m.WaveKeys(b, [(0f, 0.04f), (1.6f, 0.05f), (1.9f, 0.15f), (2.3f, 0.04f), (3f, 0.03f)], (0f, 1.5f), (1.7f, 1.5f), (1.9f, 4f), (2.4f, 1.5f), (3f, 1.2f));
                }, bubblesAt: 2f),
                // 2: turns to look at the viewer and pouts its big lips.
                m.Action(2, 3f, b =>
                {
                    b.TurnOut(B, Axis.Y, -55f, 0.1f, 0.8f, 2.2f, 2.9f);
                    b.Turn(jaw, Axis.X, (0f, 0f), (1f, 0f), (1.3f, 14f), (1.6f, 4f), (1.9f, 14f), (2.2f, 0f), (3f, 0f));
                }, bubblesAt: 1.3f),
                // 3: the crunch: opens and snaps its jaws twice.
                m.Action(3, 2.2f, b =>
                {
                    b.Turn(jaw, Axis.X, (0f, 0f), (0.3f, 28f), (0.5f, 0f), (0.9f, 28f), (1.1f, 0f), (2.2f, 0f));
                    b.Move(B, Axis.Z, (0f, 0f), (0.45f, 0.04f), (0.55f, 0f), (1.05f, 0.04f), (1.15f, 0f), (2.2f, 0f));
                }, bubblesAt: 0.5f),
            ],
            // Slides into the gap under the coral mound and settles there.
            Interaction = m.Interaction(4f, b =>
            {
                b.Move(B, Axis.Y, (0f, -0.06f), (2f, -0.08f), (4f, -0.06f));
                b.TurnLoop(B, Axis.X, 3f, 1);
                b.TurnLoop(jaw, Axis.X, 5f, 2);
            }),
            Eat = m.Eat(1.6f, 0.5f, b =>
            {
                b.MoveOut(B, Axis.Z, 0.12f, 0f, 0.45f, 0.6f, 1.4f);
                b.Turn(jaw, Axis.X, (0f, 0f), (0.35f, 30f), (0.55f, 0f), (0.8f, 20f), (1f, 0f), (1.6f, 0f));
            }),
        };
    }
}
