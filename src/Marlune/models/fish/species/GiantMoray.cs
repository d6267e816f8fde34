using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Giant moray: a thick brown snake-like eel with dense black speckles turning into leopard-like spots behind
/// the head, a black patch round the small gill opening, one long tall fin along the whole back, and a mouth that is
/// often open showing its teeth. It swims by a long wave running down its body.</summary>
public static class GiantMoray
{
    public const string Key = "GiantMoray";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.IndoPacific(-30, 30, -128)));

    public static FishDesign Build(FishContext c)
    {
        var brown = Markings.Mix(c.Colour(0, Markings.Hex("#8D6E63")), new Color(0.55f, 0.45f, 0.25f), 0.4f);
        var dark = c.Colour(1, Markings.Hex("#3E2723"));
        var pale = c.Colour(2, Markings.Hex("#D7CCC8"));

        const float head = 0.5f, length = 1f;
        var body = new FishBody(new LoftPlan
        {
            Spine = Spines.Body(length, t => 0.01f * MathF.Sin(MathF.PI * t), head),
            // A round tube that thins to a point, so the tail reads as an eel's and not a cut-off plank.
            Radius = t => new Vector2(0.05f) * (Profiles.Fish(t, 0.12f, 0.02f, 1.2f, 1.1f) + 0.15f * Profiles.Bump(t, 0.12f, 0.06f)),
            Rings = 48,
            Segments = 18,
            Spacing = s => 0.25f * s * s + 0.75f * s,
        });
        // A dark rim outlines the fin against light water.
        var fin = new FinLook { Root = brown, Tip = Markings.Mix(brown, dark, 0.55f), Edge = Markings.Mix(dark, brown, 0.3f), EdgeWidth = 0.15f, Rays = 40, RayDarkness = 0.1f, Scallop = 0f };
        // One long fleshy fin along the back, rising just behind the head, about as tall as the body is thick and
        // easy to see from afar, fading out at the tail tip where it meets the one underneath.
        body.Dorsal(0.1f, 1f, s => 0.006f + 0.05f * Markings.Smooth(0f, 0.12f, s) * (1f - s * s * s), s => 0.004f, fin)
            .Ventral(0.5f, 1f, s => 0.005f + 0.034f * Markings.Smooth(0f, 0.15f, s) * (1f - s * s * s), s => 0.004f, fin)
            .Eyes(0.04f, 55f, 0.014f, sink: 0.3f);
        var gill = body.On(0.14f, 105f);
        var skin = body.Surface.Paint(128, 512, p =>
        {
            float t = p.T;
            var cc = Markings.CounterShade(p, brown, Markings.Mix(brown, pale, 0.5f), 1.5f);
            // Fine speckles over the head that grow into leopard spots further back.
            float grow = Markings.Smooth(0.04f, 0.35f, t);
            float speckles = Markings.Spots(p.Position, 95f, 0.2f, 19, 0.06f, 0.7f);
            float leopard = Markings.Spots(p.Position * new Vector3(1f, 1f, 0.75f), 36f, 0.3f, 23, 0.05f, 0.6f);
            cc = Markings.Mix(cc, dark, speckles + (leopard - speckles) * grow);
            // The black patch round the gill opening.
            float patch = 1f - Markings.Smooth(0.012f, 0.022f, Vector3.Distance(p.Position with { X = MathF.Abs(p.Position.X) }, gill));
            cc = Markings.Mix(cc, new Color(0.05f, 0.04f, 0.04f), patch);
            // The long mouth line.
            float mouth = (1f - Markings.Smooth(0.06f, 0.09f, t)) * Markings.Band(p.Dorsal, -0.1f, 0.08f, 0.05f);
            return Markings.Mix(cc, new Color(0.1f, 0.05f, 0.05f), mouth);
        }, "Moray Skin");
        var (mesh, materials) = body.Build("Giant Moray", ModelMaterials.Skin("Moray Skin", skin, 0.45f, 30f, 0.25f), new Color(0.7f, 0.6f, 0.3f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, 0f, head));
        design.Wave = WaveSetup.Fish(length, head, falloff: 1f, waveLength: 0.6f, flapPivot: 1f);
        // The lower jaw with a row of teeth, hinged under the eye.
        var jawShape = Loft.Build(new LoftPlan
        {
            Spine = Spines.Line(new Vector3(0f, 0f, 0.075f), new Vector3(0f, 0f, -0.005f)),
            Radius = t => new Vector2(0.03f, 0.012f) * MathF.Pow(Profiles.Egg(t, 0.6f, 0.5f), 0.6f),
            Rings = 8, Segments = 10,
        });
        var teeth = new MeshPart();
        for (int i = 0; i < 6; i++)
            foreach (float side in new[] { 1f, -1f })
            {
                var root = new Vector3(side * (0.012f - i * 0.0015f), 0.008f, 0.065f - i * 0.011f);
                teeth.Append(Shapes.Tube(Spines.Line(root, root + new Vector3(0f, 0.012f, 0.003f)), t => 0.0025f * (1f - 0.8f * t), 2, 4).Part);
            }
        var jawMesh = MeshAssembly.Build("Moray Jaw", jawShape.Part, teeth);
        var jawSkin = jawShape.Paint(64, 32, p => Markings.Mix(Markings.Mix(brown, pale, 0.4f), dark, 0.2f), "Moray Jaw");
        string jaw = design.Add("Jaw", jawMesh, [ModelMaterials.Skin("Moray Jaw", jawSkin, 0.5f), ModelMaterials.Plain("Moray Teeth", new Color(0.95f, 0.93f, 0.88f), 0.6f)],
            new Vector3(0f, -0.022f, head - 0.07f));
        design.HabitatSlot = new Vector3(0f, 0f, head + 0.2f);
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.Eel), jaw);
        return design;
    }

    private static FishClips Clips(MotionKit m, string jaw)
    {
        const string B = MotionKit.Body;
        // The jaw rests a little open, as a moray breathes with its mouth ajar.
        const float Gape = 14f;
        return new FishClips
        {
            Idle = m.Idle(3f, b => b.Turn(jaw, Axis.X, (0f, Gape), (1.5f, 20f), (3f, Gape))),
            Swim = m.Swim(1.4f, b => b.Turn(jaw, Axis.X, (0f, Gape), (1.4f, Gape))),
            Actions =
            [
                // 1: a wavy slither forward and back.
                m.Action(1, 3.6f, b =>
                {
                    b.Move(B, Axis.Z, (0f, 0f), (1.4f, 0.25f), (1.8f, 0.25f), (3.4f, 0f), (3.6f, 0f));
                    m.WaveKeys(b, [(0f, 0.04f), (0.3f, 0.1f), (3.2f, 0.1f), (3.6f, 0.04f)], (0f, 1.6f), (1.6f, 1.6f), (1.8f, -1.6f), (3.6f, -1.2f));
                }, bubblesAt: -1f),
                // 2: opens and closes its mouth slowly, breathing.
                m.Action(2, 3.2f, b =>
                {
                    b.Turn(jaw, Axis.X, (0f, Gape), (0.8f, 32f), (1.4f, Gape), (2.2f, 32f), (2.8f, Gape), (3.2f, Gape));
                    m.Wave(b, 0.02f, 0.6f);
                }, bubblesAt: 1.4f),
                // 3: rears its head up and sways.
                m.Action(3, 3.4f, b =>
                {
                    b.TurnOut(B, Axis.X, -35f, 0.1f, 0.8f, 2.6f, 3.3f);
                    b.MoveOut(B, Axis.Y, 0.12f, 0.1f, 0.8f, 2.6f, 3.3f);
                    b.TurnSway(B, Axis.Y, 22f, 2f, 0.8f, 2.6f);
                    b.Turn(jaw, Axis.X, (0f, Gape), (1f, 20f), (2.4f, 20f), (3.4f, Gape));
                }),
            ],
            // Slides into a crack until only its head pokes out.
            Interaction = m.Interaction(4f, b =>
            {
                b.Move(B, Axis.Z, (0f, -0.35f), (2f, -0.38f), (4f, -0.35f));
                b.Turn(jaw, Axis.X, (0f, Gape + 2f), (1f, 24f), (2f, Gape + 2f), (3f, 24f), (4f, Gape + 2f));
                m.Wave(b, 0.01f, 0.5f);
            }),
            Eat = m.Eat(1.6f, 0.5f, b =>
            {
                b.Turn(jaw, Axis.X, (0f, Gape), (0.35f, 40f), (0.55f, 0f), (1f, 10f), (1.6f, Gape));
                b.MoveOut(B, Axis.Z, 0.15f, 0.1f, 0.45f, 0.6f, 1.4f);
            }),
        };
    }
}
