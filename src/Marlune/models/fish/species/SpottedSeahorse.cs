using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Spotted seahorse: an upright fish with a body of ring-like plates with low rounded bumps, yellow with
/// small dark spots, a curled grasping tail, a small rounded crown on the head, a thick tube snout and a tiny
/// fluttering back fin that drives it along.</summary>
public static class SpottedSeahorse
{
    public const string Key = "SpottedSeahorse";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build,
        RangeArea.Coast(GeoShape.Box(-25, 35, 62, 180), GeoShape.Ellipse(20.5, -157, 2.5, 4)));
    private const float S = 1.25f;

    public static FishDesign Build(FishContext c)
    {
        var yellow = c.Colour(0, Markings.Hex("#E6B800"));
        var dark = c.Colour(1, Markings.Hex("#2B2B2B"));
        var cream = c.Colour(2, Markings.Hex("#F5DEB3"));
        Color Paint(SurfacePoint p)
        {
            var cc = Markings.Mix(Markings.Shade(yellow, -0.15f), Markings.Mix(yellow, cream, 0.35f), Markings.Smooth(-0.4f, 0.6f, p.Normal.Z));
            float spots = Markings.Spots(p.Position, 60f, 0.2f, 7, 0.07f, 0.7f);
            // Faint rings between the body plates.
            float rings = Markings.Contours(p.Position.Y * 1.6f, 30f, 0.12f, 0.08f) * 0.25f;
            return Markings.Mix(Markings.Mix(cc, Markings.Shade(yellow, -0.4f), rings), dark, spots * 0.85f);
        }

        // Trunk and tail: down from the neck, a round belly in front, then the tail curling forward.
        var trunk = Loft.Build(new LoftPlan
        {
            Spine = Spines.Smooth(new Vector3[]
            {
                new(0f, 0.355f, -0.05f), new(0f, 0.25f, -0.005f), new(0f, 0.07f, 0.01f), new(0f, -0.05f, -0.005f), new(0f, -0.15f, -0.025f),
                new(0f, -0.24f, -0.02f), new(0f, -0.3f, 0.03f), new(0f, -0.29f, 0.09f), new(0f, -0.24f, 0.1f), new(0f, -0.215f, 0.065f), new(0f, -0.235f, 0.04f),
            }.Select(p => p * S).ToArray()),
            // A slim neck, the round belly in front, then the tail thinning to its tip.
            Radius = t => new Vector2(0.05f, 0.058f + 0.03f * Profiles.Bump(t, 0.24f, 0.12f)) * S
                * (0.62f + 0.38f * Markings.Smooth(0f, 0.12f, t)) * (0.22f + 0.78f * (1f - Markings.Smooth(0.18f, 0.95f, t))),
            // Ring-like plates with low bumps along four ridges.
            Shape = (t, a) => 1f + 0.1f * MathF.Pow(MathF.Abs(MathF.Cos(t * 60f)), 6f) + 0.06f * MathF.Pow(MathF.Abs(MathF.Cos(2f * a)), 4f),
            Up = Vector3.UnitZ,
            Rings = 64,
            Segments = 16,
            HeadBulge = 0.2f,
        });
        // Head: a rounded crown narrowing to the tube snout, tilted slightly down.
        var head = Loft.Build(new LoftPlan
        {
            Spine = Spines.Smooth(new Vector3[] { new(0f, 0.38f, -0.07f), new(0f, 0.37f, 0.0f), new(0f, 0.335f, 0.09f), new(0f, 0.305f, 0.16f) }.Select(p => p * S).ToArray()),
            Radius = t => new Vector2(0.046f, 0.056f) * S * (t < 0.4f ? Profiles.Egg(t / 0.8f, 0.5f, 0.5f) : 0.36f + 0.2f * Profiles.Bump(t, 1f, 0.06f)) + new Vector2(0.004f),
            Up = Vector3.UnitY,
            Rings = 20,
            Segments = 16,
            HeadBulge = 0.3f,
            TailBulge = 0.15f,
        });
        var crown = Shapes.Ellipsoid(new Vector3(0f, 0.432f, -0.04f) * S, new Vector3(0.018f, 0.024f, 0.02f) * S, Vector3.UnitY, Vector3.UnitZ, 10, 6);
        var skinPart = new MeshPart().Append(trunk.Part).Append(head.Part).Append(crown);
        var skinPicture = trunk.Paint(128, 256, Paint, "Seahorse Skin");
        var headPicture = head.Paint(64, 64, Paint, "Seahorse Head");
        var eyes = Eyes.Pair(new Vector3(0.037f, 0.384f, -0.005f) * S, 0.014f * S, new Vector3(1f, 0.1f, 0.3f));
        // Tiny pectoral fins behind the head.
        var pectoral = FinMembrane.Pair(new FinShape
        {
            RootStart = new Vector3(0.03f, 0.33f, -0.035f) * S, RootEnd = new Vector3(0.03f, 0.305f, -0.035f) * S, Direction = new Vector3(0.6f, 0f, -1f),
            Extent = u => 0.03f * S * MathF.Sin(MathF.PI * (0.2f + 0.8f * u)), Columns = 4, Rows = 2,
        });
        var finPicture = TexturePainter.Paint(32, 32, (u, v) => Markings.Mix(cream, yellow, u) with { a = 0.75f }, "Seahorse Fins");
        var mesh = MeshAssembly.Build("Spotted Seahorse", trunk.Part, new MeshPart().Append(head.Part).Append(crown), eyes, pectoral);
        var materials = new[]
        {
            ModelMaterials.Skin("Seahorse Skin", skinPicture, 0.35f, 20f),
            ModelMaterials.Skin("Seahorse Head", headPicture, 0.35f, 20f),
            ModelMaterials.Eye(Eyes.Texture(new Color(0.55f, 0.45f, 0.15f))),
            ModelMaterials.Fin("Seahorse Fins", finPicture, 0f),
        };

        var rig = c.NewRig();
        var snout = new Vector3(0f, 0.305f, 0.165f) * S;
        var design = FishDesign.Around(mesh, materials, rig, snout, 0.2f);
        design.Wave = WaveSetup.Flapping(1f);
        // The little back fin, fluttering fast as the seahorse glides.
        var fin = FishBody.LoneFin("Seahorse Dorsal", new FinShape
        {
            RootStart = new Vector3(0f, 0.04f, 0f) * S, RootEnd = new Vector3(0f, -0.06f, 0f) * S, Direction = new Vector3(0f, -0.2f, -1f),
            Extent = u => 0.05f * S * MathF.Sin(MathF.PI * (0.1f + 0.8f * u)), Columns = 8, Rows = 3,
        }, new FinLook { Root = cream, Tip = Markings.Mix(cream, Color.white, 0.5f), TipAlpha = 0.6f, Rays = 12, RayDarkness = 0.3f, Scallop = 0.03f }.Painter);
        string finPath = design.Add("Dorsal Fin", fin.Mesh, fin.Materials, new Vector3(0f, 0.03f, -0.045f) * S);
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.Crawler with { IdleFlap = 0f, SwimFlap = 0f, Bob = 0.02f }), finPath);
        return design;
    }

    private static FishClips Clips(MotionKit m, string fin)
    {
        const string B = MotionKit.Body;
        void Flutter(ClipBuilder b, float degrees, int beats) => b.TurnLoop(fin, Axis.Y, degrees, beats);
        return new FishClips
        {
            Idle = m.Idle(2.4f, b => { Flutter(b, 12f, 6); b.TurnLoop(B, Axis.X, 3f, 1); }),
            Swim = m.Swim(1.2f, b => { Flutter(b, 30f, 10); b.Turn(B, Axis.X, (0f, 10f), (1.2f, 10f)); }),
            Actions =
            [
                // 1: bobs up and down with its back fin fluttering.
                m.Action(1, 2.8f, b =>
                {
                    b.MoveSway(B, Axis.Y, 0.08f, 2f, 0.1f, 2.6f);
                    Flutter(b, 35f, 16);
                }),
                // 2: a quick flick of the snout (a suction snap).
                m.Action(2, 1.8f, b =>
                {
                    b.Turn(B, Axis.X, (0f, 0f), (0.35f, -12f), (0.5f, 18f), (0.8f, 0f), (1.8f, 0f));
                    Flutter(b, 15f, 6);
                }, bubblesAt: 0.5f),
                // 3: a slow turn showing off its curled tail.
                m.Action(3, 4f, b =>
                {
                    b.Spin(B, Axis.Y, 0.2f, 3.6f, 1f);
                    b.TurnOut(B, Axis.Z, 10f, 0.3f, 1.2f, 2.6f, 3.6f);
                    Flutter(b, 25f, 16);
                }),
            ],
            // Wraps its tail round a root and holds on, swaying.
            Interaction = m.Interaction(3.6f, b =>
            {
                b.TurnLoop(B, Axis.Z, 10f, 1);
                b.TurnLoop(B, Axis.X, 6f, 1, MathF.PI / 2f);
                b.Move(B, Axis.Y, (0f, -0.04f), (1.8f, -0.05f), (3.6f, -0.04f));
                Flutter(b, 10f, 8);
            }),
            Eat = m.Eat(1.6f, 0.5f, b =>
            {
                b.Turn(B, Axis.X, (0f, 0f), (0.35f, -10f), (0.5f, 20f), (0.9f, 0f), (1.6f, 0f));
                Flutter(b, 15f, 6);
            }),
        };
    }
}
