using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Sea otter: dense dark brown fur with a pale grey-cream head and neck, long white whiskers, small round
/// ears, short front paws, big webbed hind feet and a thick flattened tail. It floats and paddles on its back, head
/// and tail raised out of the water and its paws held together on its chest.</summary>
public static class SeaOtter
{
    public const string Key = "SeaOtter";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.Box(33, 61, 140, -116)));
    private const string PawRight = "Paw Right";
    private const string PawLeft = "Paw Left";

    public static FishDesign Build(FishContext c)
    {
        var brown = Markings.Shade(c.Colour(0, Markings.Hex("#5D4037")), -0.25f);
        var tan = c.Colour(1, Markings.Hex("#A1887F"));
        var cream = c.Colour(2, Markings.Hex("#D7CCC8"));

        const float head = 0.44f, length = 0.94f;
        var body = new FishBody(new LoftPlan
        {
            // Arched towards the back, so that rolled over it lies in the water like a floating otter: belly low,
            // head and tail up.
            Spine = Spines.Body(length, t => 0.05f * MathF.Sin(MathF.PI * t) - 0.09f * MathF.Pow(MathF.Max(0f, 1f - t / 0.3f), 2f) - 0.03f * Markings.Smooth(0.8f, 1f, t), head),
            // A round head, a chubby body and a thick tapering tail, blended into one smooth outline.
            Radius = t =>
            {
                float head = 0.72f * Profiles.Egg(t / 0.22f, 0.55f, 0.55f);
                float trunk = Profiles.Egg((t - 0.17f) / 0.6f, 0.45f, 0.6f);
                float tail = t > 0.6f ? 0.32f * (1f - 0.8f * (t - 0.6f) / 0.4f) * Markings.Smooth(0.6f, 0.75f, t) : 0f;
                float r = MathF.Pow(MathF.Pow(head, 6f) + MathF.Pow(trunk, 6f) + MathF.Pow(tail, 6f), 1f / 6f);
                return new Vector2(0.12f, 0.105f) * r + new Vector2(0.004f);
            },
            // The tail is a flat paddle: pressed thin from above and below towards its tip.
            Shape = (t, a) => 1f - 0.5f * Markings.Smooth(0.62f, 0.85f, t) * MathF.Cos(a) * MathF.Cos(a),
            Rings = 40,
            Segments = 22,
        });
        Color Fur(SurfacePoint p)
        {
            // Dark all over, the belly hardly lighter: it is the side seen while it floats.
            var cc = Markings.CounterShade(p, Markings.Shade(brown, -0.1f), Markings.Mix(brown, tan, 0.15f), 1.5f);
            cc = Markings.Mix(cc, Markings.Mix(cream, tan, 0.35f), 1f - Markings.Smooth(0.12f, 0.26f, p.T));
            // The pale of the throat runs a little way down the chest, which faces up while it floats.
            float chest = (1f - Markings.Smooth(0.24f, 0.4f, p.T)) * Markings.Smooth(0.1f, -0.5f, p.Dorsal);
            cc = Markings.Mix(cc, Markings.Mix(cream, tan, 0.6f), chest * 0.5f);
            // Fur: fine streaks along the body.
            float streak = Noise.Value(new Vector3(p.Position.X * 90f, p.Position.Y * 90f, p.Position.Z * 12f), 7);
            cc = Markings.Mix(cc, Markings.Shade(cc, -0.2f), streak * 0.5f);
            // Dark nose at the tip of the snout.
            float nose = 1f - Markings.Smooth(0.012f, 0.03f, p.T) ;
            return Markings.Mix(cc, new Color(0.1f, 0.08f, 0.08f), nose * Markings.Smooth(-0.3f, 0.3f, p.Dorsal));
        }
        var foot = new FinLook { Root = Markings.Shade(brown, -0.3f), Tip = Markings.Shade(brown, -0.4f), Rays = 5, RayDarkness = 0.3f, Scallop = 0.1f };
        // The big webbed hind feet, spread beside the tail.
        body.SidePair(0.7f, 150f, 0.06f, Vector3.Normalize(new Vector3(0.7f, -0.15f, -1f)), s => 0.17f * MathF.Pow(MathF.Sin(MathF.PI * (0.15f + 0.85f * s)), 0.7f), foot)
            .Eyes(0.07f, 70f, 0.016f, sink: 0.3f);
        // Ears, the round whisker pads of the muzzle and the long whiskers, fanned out to be seen from afar.
        var ears = new MeshPart();
        var pads = new MeshPart();
        var whiskers = new MeshPart();
        foreach (float side in new[] { 1f, -1f })
        {
            ears.Append(Shapes.Ellipsoid(new Vector3(0.062f * side, 0.064f, head - 0.11f), new Vector3(0.018f, 0.016f, 0.011f), Vector3.UnitZ, null, 8, 5));
            var pad = new Vector3(0.02f * side, -0.016f, head - 0.022f);
            pads.Append(Shapes.Ellipsoid(pad, new Vector3(0.022f, 0.018f, 0.018f), Vector3.UnitZ, null, 8, 6));
            for (int i = 0; i < 5; i++)
            {
                var root = pad + new Vector3(0.014f * side, 0.006f - 0.005f * i, 0.004f);
                var tip = root + new Vector3(0.12f * side, 0.03f - 0.02f * i, -0.035f);
                whiskers.Append(Shapes.Tube(Spines.Smooth(root, (root + tip) * 0.5f + new Vector3(0f, 0.01f, 0f), tip), t => 0.0028f * (1f - 0.7f * t), 4, 4).Part);
            }
        }
        body.Extra(ears, ModelMaterials.Plain("Otter Ears", Markings.Shade(brown, -0.2f), 0.2f));
        body.Extra(pads, ModelMaterials.Plain("Otter Muzzle", Markings.Mix(cream, Color.white, 0.3f), 0.2f));
        body.Extra(whiskers, ModelMaterials.Plain("Otter Whiskers", new Color(0.97f, 0.96f, 0.92f), 0.4f));
        var skin = body.Surface.Paint(256, 256, Fur, "Otter Fur");
        var (mesh, materials) = body.Build("Sea Otter", ModelMaterials.Skin("Otter Fur", skin, 0.12f, 8f, 0.5f), new Color(0.12f, 0.08f, 0.06f));
        materials[0].SetColor(ShaderParameters.RimColor, new Color(0.9f, 0.85f, 0.75f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, -0.02f, head), 0.2f);
        design.Wave = WaveSetup.Mammal(length, head, falloff: 1.8f, flapPivot: 0.5f);
        // The short front paws, held up on its chest when floating.
        var paws = new List<string>();
        foreach (float side in new[] { 1f, -1f })
        {
            // An arm folded up along the chest, ending in a round dark mitt of a paw.
            var hand = new Vector3(0.012f * side, -0.05f, 0.085f);
            var arm = Shapes.Tube(Spines.Smooth(Vector3.Zero, new Vector3(0.01f * side, -0.04f, 0.035f), hand), t => 0.02f * (1f - 0.25f * t), 8, 8);
            var pawPicture = arm.Paint(32, 32, p => Markings.Mix(Markings.Shade(brown, -0.2f), tan, 0.2f), "Otter Paw");
            var mitt = Shapes.Ellipsoid(hand, new Vector3(0.024f, 0.02f, 0.026f), Vector3.UnitZ, null, 10, 6);
            var pawMesh = MeshAssembly.Build("Otter Paw", arm.Part, mitt);
            paws.Add(design.Add(side > 0 ? PawRight : PawLeft, pawMesh, [ModelMaterials.Skin("Otter Paw", pawPicture, 0.1f), ModelMaterials.Plain("Otter Mitt", Markings.Shade(brown, -0.45f), 0.2f)],
                body.On(0.3f, 150f * side, 0.02f)));
        }
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.Cruiser with { IdleAmplitude = 0.015f, IdleRate = 0.5f, SwimAmplitude = 0.06f, SwimRate = 1.4f }), paws[0], paws[1]);
        return design;
    }

    private static FishClips Clips(MotionKit m, string right, string left)
    {
        const string B = MotionKit.Body;
        // Floating on its back: rolled over and raised to the surface.
        const float Back = 180f, Float = 0.06f;
        void OnBack(ClipBuilder b)
        {
            b.Turn(B, Axis.Z, (0f, Back), (b.Length, Back));
            b.Move(B, Axis.Y, (0f, Float), (b.Length * 0.5f, Float + 0.015f), (b.Length, Float));
        }
        return new FishClips
        {
            Idle = m.Idle(4f, b =>
            {
                OnBack(b);
                b.TurnLoop(right, Axis.X, 8f, 1);
                b.TurnLoop(left, Axis.X, 8f, 1, 0.6f);
            }),
            // It swims on its back too, paddling with its hind feet, paws on its chest.
            Swim = m.Swim(1.6f, b =>
            {
                OnBack(b);
                b.TurnLoop(right, Axis.X, 6f, 2);
                b.TurnLoop(left, Axis.X, 6f, 2, 0.5f);
            }),
            Actions =
            [
                // 1: floats on its back and grooms its fur, paws rubbing its chest.
                m.Action(1, 3.6f, b =>
                {
                    OnBack(b);
                    b.TurnSway(right, Axis.X, 35f, 5f, 0.2f, 3.3f);
                    b.TurnSway(left, Axis.X, -35f, 5f, 0.3f, 3.4f);
                    b.TurnSway(B, Axis.Y, 10f, 2f, 0.2f, 3.4f);
                }, bubblesAt: -1f),
                // 2: rolls over and over in the water.
                m.Action(2, 3.6f, b =>
                {
                    b.Spin(B, Axis.Z, 0.2f, 3.2f, 2f, Back);
                    b.Move(B, Axis.Y, (0f, Float), (1.8f, Float + 0.04f), (3.6f, Float));
                }, bubblesAt: 1.6f),
                // 3: bangs a shell on its belly with a stone.
                m.Action(3, 3.2f, b =>
                {
                    OnBack(b);
                    foreach (var paw in new[] { right, left })
                        b.Turn(paw, Axis.X, (0f, 0f), (0.4f, -40f), (0.6f, 10f), (0.9f, -40f), (1.1f, 10f), (1.4f, -40f), (1.6f, 10f), (1.9f, -40f), (2.1f, 10f), (2.6f, 0f), (3.2f, 0f));
                }, bubblesAt: 0.6f),
                // 4: dives head first and pops back up.
                m.Action(4, 4f, b =>
                {
                    b.Turn(B, Axis.X, (0f, 0f), (0.6f, 60f), (1.4f, 40f), (2.2f, -40f), (3f, 0f), (4f, 0f));
                    b.Move(B, Axis.Y, (0f, 0f), (1.2f, -0.3f), (1.8f, -0.32f), (2.8f, 0.05f), (3.2f, 0f), (4f, 0f));
                    b.Move(B, Axis.Z, (0f, 0f), (1.2f, 0.15f), (2.8f, 0.1f), (4f, 0f));
                    m.WaveKeys(b, [(0f, 0.04f), (0.6f, 0.1f), (2.8f, 0.1f), (4f, 0.02f)], (0f, 1.5f), (4f, 1.5f));
                }, bubblesAt: 0.8f),
            ],
            // Rolls itself up in the kelp fronds and floats, resting.
            Interaction = m.Interaction(5f, b =>
            {
                OnBack(b);
                b.TurnLoop(B, Axis.Y, 12f, 1);
                b.Turn(right, Axis.X, (0f, -30f), (5f, -30f));
                b.Turn(left, Axis.X, (0f, -30f), (5f, -30f));
            }),
            // Dives, grabs the urchin and crunches it while floating on its back.
            Eat = m.Eat(4f, 2.2f, b =>
            {
                b.Turn(B, Axis.Z, (0f, 0f), (0.3f, 0f), (1.4f, 0f), (1.8f, Back), (4f, Back));
                b.Turn(B, Axis.X, (0f, 0f), (0.4f, 50f), (1f, 30f), (1.4f, 0f), (4f, 0f));
                b.Move(B, Axis.Y, (0f, 0f), (0.8f, -0.2f), (1.4f, -0.1f), (1.8f, Float), (4f, Float));
                foreach (var paw in new[] { right, left })
                    b.Turn(paw, Axis.X, (0f, 0f), (2f, 0f), (2.3f, -45f), (2.6f, -20f), (2.9f, -45f), (3.2f, -20f), (3.5f, -45f), (4f, -30f));
            }),
        };
    }
}
