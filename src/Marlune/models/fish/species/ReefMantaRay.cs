using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Reef manta ray: a wide, flat, diamond-shaped ray with pointed wing tips, a black back with two pale
/// shoulder patches forming a T, a white belly with dark spots, two rolled-up head fins beside a wide mouth at the
/// front, and a short whip tail without a stinger. It flies through the water by flapping its wings.</summary>
public static class ReefMantaRay
{
    public const string Key = "ReefMantaRay";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build,
        RangeArea.Coast(4.5, GeoShape.IndoPacific(-30, 30, -150)));

    public static FishDesign Build(FishContext c)
    {
        var black = c.Colour(0, Markings.Hex("#1B1B1B"));
        var white = c.Colour(1, Color.white);
        var grey = c.Colour(2, Markings.Hex("#8A9499"));

        const float head = 0.3f, length = 0.52f, span = 0.5f;
        // Half the wing span along the body: a blunt head, wing tips swept back to t = 0.42, a narrow tail end.
        static float Wing(float t) => t < 0.42f
            ? 0.3f + 0.7f * MathF.Pow(MathF.Sin(MathF.PI * 0.5f * t / 0.42f), 1.6f)
            : 0.1f + 0.9f * MathF.Pow(MathF.Max(1f - (t - 0.42f) / 0.58f, 0f), 1.4f);
        var loft = Loft.Build(new LoftPlan
        {
            Spine = Spines.Body(length, null, head),
            Radius = t => new Vector2(span * Wing(t), 0.07f * Profiles.Egg(t, 0.35f, 0.6f) + 0.01f),
            Rings = 40,
            Segments = 40,
            CapHead = true,
            HeadBulge = 0.05f,
        });
        // Thin wings: flatten the body the further a point lies from the middle.
        static float Thickness(float x) => 0.22f + 0.78f * MathF.Exp(-MathF.Pow(MathF.Abs(x) / 0.12f, 2f));
        var body = new MeshPart().Append(loft.Part).Bend(p => p with { Y = p.Y * Thickness(p.X) });
        var skin = loft.Paint(256, 256, p =>
        {
            float top = Markings.Smooth(-0.15f, 0.15f, p.Normal.Y);
            // Back: black with the two pale shoulder patches of the T.
            var back = black;
            var shoulder = new Vector2(MathF.Abs(p.Position.X) - 0.12f, p.Position.Z - 0.13f);
            float patch = 1f - Markings.Smooth(0.05f, 0.075f, new Vector2(shoulder.X * 0.8f, shoulder.Y * 1.6f + shoulder.X * 0.9f).Length());
            back = Markings.Mix(back, Markings.Mix(grey, white, 0.6f), patch);
            // Belly: white with dark spots, five gill slits each side, dark wing edges.
            var belly = Markings.Mix(white, black, Markings.Spots(p.Position * new Vector3(1f, 0.3f, 1f), 22f, 0.2f, 8, 0.05f) * Markings.Smooth(0.0f, 0.08f, p.Position.Z) * (1f - Markings.Smooth(0.2f, 0.25f, p.Position.Z)));
            float gills = 0f;
            for (int i = 0; i < 5; i++) gills = MathF.Max(gills, Markings.Band(p.Position.Z, 0.18f - i * 0.025f, 0.003f, 0.002f) * Markings.Band(MathF.Abs(p.Position.X), 0.09f, 0.025f, 0.008f));
            belly = Markings.Mix(belly, Markings.Shade(grey, -0.4f), gills);
            belly = Markings.Mix(belly, Markings.Shade(grey, -0.3f), Markings.Smooth(0.8f, 0.97f, MathF.Abs(p.Position.X) / (span * Wing(p.T))));
            var cc = Markings.Mix(belly, back, top);
            // The wide mouth across the front.
            float mouth = Markings.Smooth(head - 0.02f, head - 0.005f, p.Position.Z) * Markings.Band(p.Position.X, 0f, 0.07f, 0.01f) * (1f - top);
            return Markings.Mix(cc, new Color(0.05f, 0.05f, 0.06f), mouth);
        }, "Manta Skin");
        // The short whip tail.
        var tail = Shapes.Tube(Spines.Line(new Vector3(0f, 0f, head - length + 0.02f), new Vector3(0f, 0.01f, head - length - 0.2f)), t => 0.012f * (1f - 0.8f * t), 10, 6);
        var eyes = Eyes.Pair(new Vector3(0.115f, 0.005f, head - 0.05f), 0.014f, new Vector3(1f, 0.1f, 0.3f));
        var mesh = MeshAssembly.Build("Reef Manta Ray", body, tail.Part, eyes);
        var materials = new[]
        {
            ModelMaterials.Skin("Manta Skin", skin, 0.3f, 20f),
            ModelMaterials.Plain("Manta Tail", Markings.Shade(black, 0.1f)),
            ModelMaterials.Eye(Eyes.Texture(new Color(0.25f, 0.2f, 0.15f))),
        };

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, 0f, head), 0.3f);
        design.ColliderSize = design.ColliderSize with { Y = 0.12f };
        // The wings beat about a hinge close to the body; the spine wave is barely used.
        design.Wave = WaveSetup.Fish(length + 0.2f, head, falloff: 2f, flapPivot: 0.1f);
        // The two head fins, rolled up like horns beside the mouth; they unroll (open and spread) to feed.
        var lobe = FishBody.LoneFin("Manta Head Fin", new FinShape
        {
            RootStart = new Vector3(0f, 0.01f, 0f), RootEnd = new Vector3(0f, -0.01f, 0f), Direction = Vector3.UnitZ,
            Extent = u => 0.1f, Cup = 0.035f, Columns = 4, Rows = 6,
        }, (u, v) => Markings.Mix(black, Markings.Shade(black, 0.25f), v), width: 16, height: 32);
        var fins = new List<string>();
        foreach (float side in new[] { 1f, -1f })
            fins.Add(design.Add(side > 0 ? "Head Fin Right" : "Head Fin Left", lobe.Mesh, lobe.Materials, new Vector3(0.075f * side, 0f, head - 0.02f), new Vector3(10f, 15f * side, 80f * side)));
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.Flapper with { IdleFlap = 0.25f, SwimFlap = 0.55f }), fins[0], fins[1]);
        return design;
    }

    private static FishClips Clips(MotionKit m, string right, string left)
    {
        const string B = MotionKit.Body;
        // Unrolling a head fin turns it flat and points it forward and down.
        void Unroll(ClipBuilder b, float start, float open, float close, float end)
        {
            foreach (var (fin, side) in new[] { (right, 1f), (left, -1f) })
            {
                b.TurnOut(fin, Axis.Z, -70f * side, start, open, close, end);
                b.TurnOut(fin, Axis.X, 25f, start, open, close, end);
            }
        }
        return new FishClips
        {
            Idle = m.Idle(3f),
            Swim = m.Swim(2f),
            Actions =
            [
                // 1: one big slow wing flap, then a glide.
                m.Action(1, 3.2f, b =>
                {
                    b.PhaseRate(B, 0f, (0f, 0.5f), (1.6f, 0.5f), (2f, 0.1f), (3.2f, 0.1f));
                    b.Flap(B, (0f, 0.4f), (0.4f, 1.3f), (1.6f, 1.3f), (2.2f, 0.15f), (3.2f, 0.15f));
                    b.MoveOut(B, Axis.Z, 0.25f, 0.2f, 2f, 2.4f, 3.1f);
                    b.MoveOut(B, Axis.Y, 0.06f, 0.2f, 1f, 1.8f, 3f);
                }, bubblesAt: -1f),
                // 2: a barrel roll: a somersault loop in place.
                m.Action(2, 3.4f, b =>
                {
                    b.Spin(B, Axis.X, 0.3f, 3f, -1f);
                    b.Move(B, Axis.Y, (0f, 0f), (0.3f, 0f), (1f, 0.15f), (1.65f, 0.3f), (2.3f, 0.15f), (3f, 0f), (3.4f, 0f));
                    b.Move(B, Axis.Z, (0f, 0f), (0.3f, 0f), (1f, 0.12f), (1.65f, 0f), (2.3f, -0.12f), (3f, 0f), (3.4f, 0f));
                    b.Flap(B, 0.5f);
                }, bubblesAt: 1.6f),
                // 3: unrolls its head fins and sweeps them forward.
                m.Action(3, 3f, b =>
                {
                    Unroll(b, 0.2f, 0.8f, 2.2f, 2.8f);
                    foreach (var fin in new[] { right, left })
                        b.Turn(fin, Axis.Y, (0f, 0f), (1f, 0f), (1.3f, -20f), (1.6f, 10f), (1.9f, -20f), (2.2f, 0f), (3f, 0f));
                }),
            ],
            // Loops slowly through the swarm with its head fins unrolled, funnelling food into its mouth.
            Interaction = m.Interaction(5f, b =>
            {
                foreach (var (fin, side) in new[] { (right, 1f), (left, -1f) })
                {
                    b.Turn(fin, Axis.Z, (0f, -70f * side), (5f, -70f * side));
                    b.Turn(fin, Axis.X, (0f, 25f), (5f, 25f));
                }
                b.Move(B, Axis.Y, Moves.Loop(5f, 0.1f, 1, 0f));
                b.Turn(B, Axis.X, Moves.Loop(5f, 20f, 1, MathF.PI / 2f));
                b.Flap(B, 0.5f);
            }, bubblesAt: 2.5f),
            Eat = m.Eat(2.4f, 0.8f, b =>
            {
                Unroll(b, 0f, 0.4f, 1.6f, 2.2f);
                b.MoveOut(B, Axis.Z, 0.1f, 0.2f, 0.8f, 1.2f, 2.2f);
            }),
        };
    }
}
