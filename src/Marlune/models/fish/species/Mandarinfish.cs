using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Mandarinfish: a small, stocky, bright blue fish covered in wavy orange swirls edged in green and
/// yellow, with orange-and-blue striped fins, big fan-like pelvic fins it hops on, a tall spiny first dorsal
/// fin (the sail) and big red eyes.</summary>
public static class Mandarinfish
{
    public const string Key = "Mandarinfish";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.Box(-23, 26, 105, 162)));

    public static FishDesign Build(FishContext c)
    {
        var blue = c.Colour(0, Markings.Hex("#1E63C6"));
        var orange = c.Colour(1, Markings.Hex("#FF8C1A"));
        var green = c.Colour(2, Markings.Hex("#2ECC71"));
        var yellow = c.Colour(3, Markings.Hex("#F1C40F"));

        const float head = 0.46f, length = 0.74f;
        var body = new FishBody(new LoftPlan
        {
            Spine = Spines.Body(length, t => -0.01f * t, head),
            Radius = t => new Vector2(0.12f, 0.125f) * Profiles.Fish(t, 0.24f, 0.28f, 1.5f, 1.3f),
            Shape = (t, a) => 1f - 0.12f * MathF.Max(-MathF.Cos(a), 0f), // a flatter belly it rests on
            Rings = 30,
            Segments = 22,
        });
        Color Swirl(Vector3 p, Color baseColor, float scale)
        {
            float n = Noise.Fractal(p * scale, 3, 31);
            float lines = Markings.Contours(n, 6f, 0.34f, 0.1f);
            float rim = Markings.Contours(n, 6f, 0.5f, 0.08f) - lines;
            var cc = Markings.Mix(baseColor, Markings.Mix(green, yellow, Noise.Value(p * 5f, 3)), MathF.Max(rim, 0f));
            return Markings.Mix(cc, orange, lines);
        }
        Color Stripes(float u, float v) => Markings.Mix(Markings.Mix(blue, orange, Markings.Stripes(v * 3f + u * 1.5f, 0.5f, 0.45f, 0.15f)), Markings.Shade(blue, 0.2f), 0f);
        var stripedFin = new FinLook { Rays = 0, Scallop = 0.02f, TipAlpha = 0.95f };
        Color StripedPaint(float u, float v) => Stripes(u, v) with { a = stripedFin.Painter(u, v).a };
        body.Fin(new FinShape { Root = body.RootAlong(0.5f, 0.9f, 0f), Direction = Vector3.UnitY, Extent = s => 0.09f * MathF.Sin(MathF.PI * MathF.Pow(s, 0.8f)) + 0.015f, Rake = s => 0.05f * s, Columns = 10, Rows = 4 }, StripedPaint)
            .Fin(new FinShape { Root = body.RootAlong(0.55f, 0.9f, 180f), Direction = -Vector3.UnitY, Extent = s => 0.07f * MathF.Sin(MathF.PI * MathF.Pow(s, 0.8f)) + 0.015f, Rake = s => 0.04f * s, Columns = 10, Rows = 4 }, StripedPaint)
            .Tail(0.99f, s => 0.17f * (0.75f + 0.25f * MathF.Sin(MathF.PI * s)), s => (s - 0.5f) * 0.16f, new FinLook { Root = orange, Tip = blue, Edge = blue, EdgeWidth = 0.25f, Rays = 10 })
            .SidePair(0.28f, 105f, 0.06f, Vector3.Normalize(new Vector3(0.7f, 0.05f, -0.8f)), s => 0.09f * MathF.Sin(MathF.PI * (0.2f + 0.8f * s)), new FinLook { Root = blue, Tip = Markings.Shade(blue, 0.4f), TipAlpha = 0.5f, Rays = 8 })
            // The big pelvic fins it stands and hops on.
            .SidePair(0.22f, 160f, 0.07f, Vector3.Normalize(new Vector3(0.55f, -0.8f, -0.3f)), s => 0.13f * MathF.Sin(MathF.PI * (0.15f + 0.85f * s)), new FinLook { Root = orange, Tip = blue, Edge = Markings.Shade(blue, -0.3f), EdgeWidth = 0.2f, Rays = 6, Scallop = 0.1f }, cup: 0.02f)
            .Eyes(0.12f, 55f, 0.042f, sink: 0.2f);

        var skin = body.Surface.Paint(320, 160, p =>
        {
            var cc = Swirl(p.Position, blue, 7f);
            return Markings.Mix(cc, Markings.Shade(cc, 0.2f), Markings.Smooth(0f, -0.9f, p.Normal.Y) * 0.5f);
        }, "Mandarinfish Skin");
        var (mesh, materials) = body.Build("Mandarinfish", ModelMaterials.Skin("Mandarinfish Skin", skin, 0.55f, 36f), new Color(0.9f, 0.2f, 0.1f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, -0.02f, head));
        design.Wave = WaveSetup.Fish(0.95f, head, flapPivot: 0.12f);
        design.HabitatSlot = new Vector3(0f, 0f, head + 0.22f);
        // The first dorsal fin lies low at rest and rises like a sail.
        var sailShape = new FinShape
        {
            RootStart = new Vector3(0f, 0f, 0.06f), RootEnd = new Vector3(0f, 0f, -0.07f), Direction = new Vector3(0f, 1f, -0.25f),
            Extent = s => 0.16f * MathF.Sin(MathF.PI * MathF.Pow(s, 0.45f)) + 0.01f, Rake = s => -0.03f * s, Columns = 8, Rows = 5,
        };
        var sail = FishBody.LoneFin("Mandarinfish Sail", sailShape, (u, v) => StripedPaint(u, v) with { a = new FinLook { Rays = 5, Scallop = 0.25f }.Painter(u, v).a });
        string sailPath = design.Add("Sail", sail.Mesh, sail.Materials, body.On(0.34f, 0f, 0.01f), scale: new Vector3(1f, 0.45f, 1f));
        design.Clips = Clips(new MotionKit(c, rig, SwimStyle.ReefFish with { SwimAmplitude = 0.05f, SwimRate = 3f, IdleFlap = 0.25f }), sailPath);
        return design;
    }

    private static FishClips Clips(MotionKit m, string sail)
    {
        const string B = MotionKit.Body;
        return new FishClips
        {
            Idle = m.Idle(2f),
            Swim = m.Swim(1f),
            Actions =
            [
                // 1: hops forward on its pelvic fins: three little bounces.
                m.Action(1, 2.4f, b =>
                {
                    b.Move(B, Axis.Z, (0f, 0f), (0.6f, 0.1f), (1.2f, 0.2f), (1.8f, 0.3f), (2.4f, 0f));
                    b.Move(B, Axis.Y, (0f, 0f), (0.3f, 0.07f), (0.6f, 0f), (0.9f, 0.07f), (1.2f, 0f), (1.5f, 0.07f), (1.8f, 0f), (2.4f, 0f));
                    b.Turn(B, Axis.X, (0f, 0f), (0.3f, -8f), (0.6f, 0f), (0.9f, -8f), (1.2f, 0f), (1.5f, -8f), (1.8f, 0f), (2.4f, 0f));
                }, bubblesAt: 1.8f),
                // 2: raises its tall back fin like a sail.
                m.Action(2, 2.6f, b =>
                {
                    b.Grow(sail, Axis.Y, (0f, 1f), (0.5f, 2.3f), (2f, 2.3f), (2.5f, 1f), (2.6f, 1f));
                    b.TurnOut(B, Axis.Z, 8f, 0.4f, 0.8f, 1.8f, 2.3f);
                }, bubblesAt: 0.6f),
                // 3: rises a little and spins slowly: the sunset dance.
                m.Action(3, 3.4f, b =>
                {
                    b.MoveOut(B, Axis.Y, 0.16f, 0.1f, 0.9f, 2.5f, 3.3f);
                    b.Spin(B, Axis.Y, 0.7f, 2.7f, 1f);
                    b.Grow(sail, Axis.Y, (0f, 1f), (0.8f, 2f), (2.6f, 2f), (3.2f, 1f), (3.4f, 1f));
                }, bubblesAt: 1.5f),
            ],
            // Hops slowly among the branches, pecking at tiny food.
            Interaction = m.Interaction(3f, b =>
            {
                b.Move(B, Axis.Y, (0f, 0f), (0.4f, 0.04f), (0.8f, 0f), (1.9f, 0f), (2.3f, 0.04f), (2.6f, 0f), (3f, 0f));
                b.Turn(B, Axis.X, (0f, 0f), (1f, 0f), (1.2f, 18f), (1.4f, 0f), (1.6f, 18f), (1.8f, 0f), (3f, 0f));
                b.TurnLoop(B, Axis.Y, 15f, 1);
            }, bubblesAt: 1.3f),
            Eat = m.Eat(1.4f, 0.5f, b =>
            {
                b.TurnOut(B, Axis.X, 20f, 0.1f, 0.45f, 0.6f, 1.2f);
                b.MoveOut(B, Axis.Z, 0.06f, 0.1f, 0.45f, 0.6f, 1.2f);
            }),
        };
    }
}
