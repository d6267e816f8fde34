using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Whale shark: the biggest fish, with a dark blue-grey back and sides covered in a checkerboard of pale
/// spots and thin pale stripes, a white belly, a very wide flat mouth right at the front of a broad flat head,
/// and three ridges along each side of the back.</summary>
public static class WhaleShark
{
    public const string Key = "WhaleShark";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Sea(GeoShape.Box(-30, 30, -180, 180)));

    public static FishDesign Build(FishContext c)
    {
        var back = Markings.Shade(c.Colour(0, Markings.Hex("#34495E")), -0.15f);
        var spot = c.Colour(1, Markings.Hex("#F4F6F7"));
        var belly = c.Colour(2, Markings.Hex("#D5DBDB"));
        Color Skin(SurfacePoint p)
        {
            var cc = Markings.CounterShade(p, back, Markings.Mix(belly, Color.white, 0.4f), 3.5f, -0.15f);
            float top = Markings.Smooth(-0.3f, 0f, p.Normal.Y);
            // Pale spots in rows between thin pale stripes running across the body; finer spots on the head.
            float across = p.T * 26f;
            float stripe = Markings.Stripes(across, 1f, 0.12f, 0.05f) * Markings.Smooth(0.22f, 0.3f, p.T);
            var cell = new Vector3(MathF.Floor(across) * 0.5f, p.Position.Y * 14f, p.Position.X * 14f);
            float spots = Markings.Spots(p.Position * new Vector3(1f, 1f, 1.2f), p.T < 0.25f ? 60f : 34f, 0.27f, 33, 0.05f, 0.45f);
            float mark = MathF.Max(stripe * 0.8f, spots) * top;
            cc = Markings.Mix(cc, spot, mark * (0.85f + 0.15f * Noise.Value(cell, 2)));
            // The wide flat mouth right at the front.
            float mouth = Markings.Band(p.T, 0.012f, 0.012f, 0.006f) * Markings.Band(p.Dorsal, -0.15f, 0.35f, 0.1f);
            return Markings.Mix(cc, new Color(0.12f, 0.12f, 0.15f), mouth);
        }
        var dark = Markings.Shade(back, -0.1f);
        var finLook = new FinLook { Root = back, Tip = dark, Rays = 0, Scallop = 0f };
        var design = SharkBody.Build(new SharkShape
        {
            Name = "Whale Shark",
            Head = 0.5f, Length = 0.78f, Width = 0.115f, Height = 0.1f, FlatHead = 0.45f, Ridges = 0.04f, Blunt = 3.2f,
            DorsalHeight = 0.12f, PectoralLength = 0.17f, TailHeight = 0.24f, EyeSize = 0.011f, EyeT = 0.06f, EyeAngle = 88f,
            Skin = Skin,
            Dorsal = finLook with { Root = Markings.Mix(back, spot, 0.1f) },
            Pectoral = finLook with { Root = back, Tip = Markings.Mix(back, belly, 0.3f) },
            Tail = finLook,
            Jaw = Markings.Mix(belly, back, 0.35f),
        }, c);
        const string Jaw = MotionKit.Body + "/" + SharkBody.Jaw;
        design.Clips = Clips(new MotionKit(c, design.Rig, SwimStyle.Cruiser));
        return design;

        static FishClips Clips(MotionKit m)
        {
            const string B = MotionKit.Body;
            return new FishClips
            {
                Idle = m.Idle(3f),
                Swim = m.Swim(2f),
                Actions =
                [
                    // 1: a slow wide circle with the mouth open.
                    m.Action(1, 5f, b =>
                    {
                        b.Spin(B, Axis.Y, 0.2f, 4.6f, 1f);
                        b.Move(B, Axis.X, Moves.Loop(5f, 0.25f, 1, 0f));
                        b.Move(B, Axis.Z, Moves.Loop(5f, 0.25f, 1, MathF.PI / 2f).Select(k => (k.Item1, k.Item2 - 0.25f)).ToArray());
                        b.TurnOut(Jaw, Axis.X, 22f, 0.2f, 0.8f, 4.2f, 4.8f);
                        b.TurnOut(B, Axis.Z, -12f, 0.2f, 1f, 4f, 4.8f);
                    }, bubblesAt: 1f),
                    // 2: tilts upright and gulps at the surface.
                    m.Action(2, 4f, b =>
                    {
                        b.TurnOut(B, Axis.X, -60f, 0.1f, 1.2f, 2.6f, 3.8f);
                        b.MoveOut(B, Axis.Y, 0.2f, 0.1f, 1.2f, 2.6f, 3.8f);
                        b.Turn(Jaw, Axis.X, (0f, 0f), (1.2f, 0f), (1.5f, 30f), (1.8f, 5f), (2.1f, 30f), (2.5f, 0f), (4f, 0f));
                        m.Wave(b, 0.02f, 0.5f);
                    }, bubblesAt: 1.6f),
                    // 3: a slow dive and a glide back up.
                    m.Action(3, 4.4f, b =>
                    {
                        b.Turn(B, Axis.X, (0f, 0f), (0.8f, 25f), (1.8f, 10f), (2.6f, -20f), (3.6f, -5f), (4.4f, 0f));
                        b.Move(B, Axis.Y, (0f, 0f), (1.6f, -0.22f), (2.4f, -0.24f), (3.8f, -0.02f), (4.4f, 0f));
                        b.MoveOut(B, Axis.Z, 0.2f, 0.2f, 2f, 2.6f, 4.2f);
                    }),
                ],
                // Swims slowly through the swarm with its huge mouth wide open, filtering.
                Interaction = m.Interaction(4f, b =>
                {
                    b.Turn(Jaw, Axis.X, (0f, 26f), (2f, 30f), (4f, 26f));
                    m.Wave(b, 0.05f, 0.75f);
                    b.TurnLoop(B, Axis.Y, 8f, 1);
                }, bubblesAt: 2f),
                Eat = m.Eat(2.4f, 0.8f, b =>
                {
                    b.Turn(Jaw, Axis.X, (0f, 0f), (0.5f, 30f), (1f, 30f), (1.3f, 0f), (2.4f, 0f));
                    b.MoveOut(B, Axis.Z, 0.12f, 0.2f, 0.9f, 1.2f, 2.2f);
                }),
            };
        }
    }
}
