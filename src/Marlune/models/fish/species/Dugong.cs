using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Dugong: a smooth grey-brown sea cow, paler underneath, with a whale-like forked tail fluke, small
/// paddle flippers, tiny eyes and a broad, down-turned snout ending in a bristly horseshoe-shaped upper lip.</summary>
public static class Dugong
{
    public const string Key = "Dugong";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.IndoPacific(-27, 27, 170)));

    public static FishDesign Build(FishContext c)
    {
        var grey = Markings.Shade(c.Colour(0, Markings.Hex("#A1887F")), -0.25f);
        var pale = c.Colour(1, Markings.Hex("#D7CCC8"));
        var dark = c.Colour(2, Markings.Hex("#6D4C41"));

        const float head = 0.42f, length = 0.76f;
        var body = new FishBody(new LoftPlan
        {
            // The snout turns down towards the grass it grazes.
            Spine = Spines.Body(length, t => -0.05f * MathF.Pow(1f - Markings.Smooth(0f, 0.18f, t), 2f) + 0.01f * MathF.Sin(MathF.PI * t), head),
            Radius = t => new Vector2(0.125f, 0.115f) * Profiles.Fish(t, 0.4f, 0.14f, 2.2f, 1f) * (1f - 0.25f * Profiles.Bump(t, 0.12f, 0.05f)),
            Rings = 34,
            Segments = 24,
        });
        Color Skin(SurfacePoint p)
        {
            var cc = Markings.CounterShade(p, grey, pale, 1.2f, -0.2f);
            cc = Markings.Mix(cc, Markings.Shade(cc, -0.12f), Noise.Fractal(p.Position * 9f, 3, 3) * 0.6f);
            float freckles = Markings.Spots(p.Position, 90f, 0.12f, 4, 0.05f) * 0.4f;
            return Markings.Mix(cc, dark, freckles);
        }
        var flukeLook = new FinLook { Root = grey, Tip = Markings.Shade(grey, -0.15f), Rays = 0, Scallop = 0f };
        body.Fin(MammalParts.Flukes(body.Surface.CenterAt(1f), 0.03f, 0.12f, 0.2f, 0.35f), flukeLook.Painter)
            .Eyes(0.09f, 70f, 0.012f, sink: 0.5f);
        // The snout disc with its bristly horseshoe lip.
        var disc = Shapes.Ellipsoid(new Vector3(0f, -0.06f, head - 0.01f), new Vector3(0.07f, 0.04f, 0.035f), Vector3.Normalize(new Vector3(0f, -0.8f, 0.6f)), Vector3.UnitZ, 16, 8);
        var bristles = TexturePainter.Paint(64, 64, (u, v) =>
        {
            float dx = u - 0.5f, dy = v - 0.5f;
            float r = MathF.Sqrt(dx * dx + dy * dy) * 2f;
            float dots = Markings.Spots(new Vector3(u * 8f, v * 8f, 0f), 3f, 0.25f, 5, 0.05f);
            var cc = Markings.Mix(Markings.Shade(pale, -0.1f), dark, dots * 0.7f);
            return Markings.Mix(cc, new Color(0.3f, 0.2f, 0.18f), Markings.Band(r, 0.15f, 0.1f, 0.05f) * Markings.Smooth(0.45f, 0.55f, v));
        }, "Dugong Snout");
        body.Extra(disc, ModelMaterials.Skin("Dugong Snout", bristles, 0.2f));
        var skin = body.Surface.Paint(256, 128, Skin, "Dugong Skin");
        var (mesh, materials) = body.Build("Dugong", ModelMaterials.Skin("Dugong Skin", skin, 0.3f, 16f), new Color(0.2f, 0.15f, 0.1f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, -0.07f, head), 0.22f);
        design.Wave = WaveSetup.Mammal(0.9f, head, flapPivot: 0.3f);
        var flipper = MammalParts.Paddle(new Vector3(1f, -0.6f, -0.1f), 0.12f, 0.03f, 0.01f, 0.4f);
        var flipperPicture = flipper.Paint(64, 32, Skin, "Dugong Flipper");
        var flippers = new List<string>();
        foreach (float side in new[] { 1f, -1f })
        {
            var surface = side > 0 ? flipper : MammalParts.Paddle(new Vector3(-1f, -0.6f, -0.1f), 0.12f, 0.03f, 0.01f, 0.4f);
            flippers.Add(design.Add(side > 0 ? "Flipper Right" : "Flipper Left", surface.Part.ToMesh("Dugong Flipper"), [ModelMaterials.Skin("Dugong Flipper", flipperPicture, 0.3f)],
                body.On(0.24f, 125f * side, 0.01f)));
        }
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.Cruiser with { IdleAmplitude = 0.02f, IdleRate = 0.5f, SwimAmplitude = 0.06f, SwimRate = 0.8f }), flippers);
        return design;
    }

    private static FishClips Clips(MotionKit m, List<string> flippers)
    {
        const string B = MotionKit.Body;
        void Paddle(ClipBuilder b, float degrees, int cycles)
        {
            b.TurnLoop(flippers[0], Axis.Z, degrees, cycles);
            b.TurnLoop(flippers[1], Axis.Z, -degrees, cycles);
        }
        return new FishClips
        {
            Idle = m.Idle(4f, b => Paddle(b, 8f, 1)),
            Swim = m.Swim(2.5f, b => Paddle(b, 15f, 2)),
            Actions =
            [
                // 1: rises to the surface, takes a breath and sinks back.
                m.Action(1, 4.4f, b =>
                {
                    b.TurnOut(B, Axis.X, -30f, 0.1f, 1f, 1.6f, 2.4f);
                    b.Move(B, Axis.Y, (0f, 0f), (1.6f, 0.3f), (2.4f, 0.32f), (4.2f, 0f), (4.4f, 0f));
                    b.Grow(B, Axis.Y, (0f, 1f), (1.7f, 1f), (2f, 1.06f), (2.4f, 1f), (4.4f, 1f));
                }, bubblesAt: 2.6f),
                // 2: a slow roll onto its back and over.
                m.Action(2, 4f, b =>
                {
                    b.Spin(B, Axis.Z, 0.3f, 3.6f, 1f);
                    Paddle(b, 20f, 2);
                }),
                // 3: nods its snout down as if sniffing the sand.
                m.Action(3, 3f, b =>
                {
                    b.Turn(B, Axis.X, (0f, 0f), (0.6f, 25f), (1f, 12f), (1.4f, 25f), (1.8f, 12f), (2.4f, 0f), (3f, 0f));
                    b.MoveOut(B, Axis.Y, -0.05f, 0.3f, 0.8f, 2f, 2.8f);
                }, bubblesAt: 1f),
            ],
            Interaction = m.Interaction(4f, b => Paddle(b, 10f, 2)),
            // Presses its bristly snout into the meadow and chews with slow munching moves.
            Eat = m.Eat(3.6f, 1f, b =>
            {
                b.Turn(B, Axis.X, (0f, 0f), (0.8f, 32f), (1.2f, 26f), (1.6f, 32f), (2f, 26f), (2.4f, 32f), (2.8f, 26f), (3.4f, 0f), (3.6f, 0f));
                b.MoveOut(B, Axis.Y, -0.08f, 0.2f, 0.8f, 2.8f, 3.4f);
            }),
        };
    }
}
