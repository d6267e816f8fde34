using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Blacktip reef shark: a slender light grey-brown shark with a white belly and a pale band along the
/// flank, a short rounded snout, and bold black tips on its first dorsal fin (with a pale band below the tip),
/// its pectoral fins and the lower lobe of its tail.</summary>
public static class BlacktipReefShark
{
    public const string Key = "BlacktipReefShark";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build,
        RangeArea.Coast(GeoShape.IndoPacific(-30, 30, -130), GeoShape.Ellipse(33.5, 30, 2.2, 6)));

    public static FishDesign Build(FishContext c)
    {
        var grey = c.Colour(0, Markings.Hex("#8E9A9F"));
        var white = c.Colour(1, Color.white);
        var black = c.Colour(2, Markings.Hex("#0B0B0B"));
        Color Skin(SurfacePoint p)
        {
            var cc = Markings.CounterShade(p, grey, white, 5f, -0.25f);
            // The pale band along the flank, reaching forward from the pelvic fins.
            float band = Markings.Band(p.Normal.Y, -0.12f, 0.06f, 0.04f) * Markings.Band(p.T, 0.62f, 0.14f, 0.06f);
            return Markings.Mix(cc, Markings.Mix(grey, white, 0.7f), band);
        }
        Color BlackTip(float u, float v, float from, bool paleBelow)
        {
            var cc = Markings.Mix(grey, Markings.Shade(grey, -0.1f), v);
            if (paleBelow) cc = Markings.Mix(cc, Markings.Mix(grey, white, 0.6f), Markings.Band(v, from - 0.1f, 0.06f, 0.04f));
            return Markings.Mix(cc, black, Markings.Smooth(from - 0.03f, from + 0.03f, v));
        }
        var plain = new FinLook { Root = grey, Tip = grey, Rays = 0, Scallop = 0f };
        var design = SharkBody.Build(new SharkShape
        {
            Name = "Blacktip Reef Shark",
            Head = 0.5f, Length = 0.8f, Width = 0.075f, Height = 0.085f,
            DorsalHeight = 0.13f, PectoralLength = 0.16f, TailHeight = 0.25f, EyeSize = 0.016f, EyeT = 0.09f, EyeAngle = 75f,
            Skin = Skin,
            Dorsal = plain,
            Pectoral = plain,
            Tail = plain,
            Iris = new Color(0.75f, 0.7f, 0.3f),
            Jaw = white,
        }, c);
        // The black tips: the fins share one picture, painted here cell by cell.
        var fins = design.Materials[1];
        // Fin cells in build order: first dorsal, second dorsal, anal, pectorals, pelvics, tail.
        Color Plain(float u, float v) => Markings.Mix(grey, Markings.Shade(grey, -0.15f), v);
        fins.mainTexture = new FinAtlas(6).Paint(64, 64,
            (u, v) => BlackTip(u, v, 0.72f, true),
            Plain,
            Plain,
            (u, v) => BlackTip(u, v, 0.7f, false),
            Plain,
            (u, v) => u > 0.55f ? BlackTip(u, v, 0.55f, false) : Plain(u, v));
        const string Jaw = MotionKit.Body + "/" + SharkBody.Jaw;
        design.Clips = Clips(new MotionKit(c, design.Rig, SwimStyle.Cruiser with { IdleAmplitude = 0.04f, IdleRate = 1f, SwimAmplitude = 0.08f, SwimRate = 1.6f }));
        return design;

        static FishClips Clips(MotionKit m)
        {
            const string B = MotionKit.Body;
            return new FishClips
            {
                Idle = m.Idle(2f),
                Swim = m.Swim(1.25f),
                Actions =
                [
                    // 1: a fast S-shaped sprint and turn.
                    m.Action(1, 2.6f, b =>
                    {
                        b.Move(B, Axis.Z, (0f, 0f), (0.8f, 0.35f), (1.3f, 0.4f), (2.4f, 0f), (2.6f, 0f));
                        b.Move(B, Axis.X, (0f, 0f), (0.4f, 0.1f), (0.8f, -0.1f), (1.3f, 0.05f), (2.4f, 0f), (2.6f, 0f));
                        b.Turn(B, Axis.Y, (0f, 0f), (0.4f, 30f), (0.8f, -30f), (1.3f, 160f), (2f, 40f), (2.6f, 0f));
                        m.WaveKeys(b, [(0f, 0.06f), (0.2f, 0.14f), (1.4f, 0.12f), (2.6f, 0.05f)], (0f, 2.5f), (2.6f, 1.5f));
                    }, bubblesAt: 0.5f),
                    // 2: glides with its back fin tip up, as if in shallow water.
                    m.Action(2, 3.4f, b =>
                    {
                        b.MoveOut(B, Axis.Y, 0.15f, 0.1f, 0.8f, 2.6f, 3.3f);
                        b.MoveOut(B, Axis.Z, 0.2f, 0.1f, 2f, 2.6f, 3.3f);
                        b.TurnOut(B, Axis.X, -6f, 0.1f, 0.8f, 2.6f, 3.3f);
                        m.Wave(b, 0.025f, 0.7f);
                    }, bubblesAt: -1f),
                    // 3: a quick sideways flick of the head.
                    m.Action(3, 1.8f, b =>
                    {
                        b.Turn(B, Axis.Y, (0f, 0f), (0.2f, 35f), (0.45f, -10f), (0.7f, 0f), (1.8f, 0f));
                        b.Turn(Jaw, Axis.X, (0f, 0f), (0.2f, 18f), (0.45f, 0f), (1.8f, 0f));
                    }, bubblesAt: 0.25f),
                ],
                // Weaves slowly in and out between the roots.
                Interaction = m.Interaction(4f, b =>
                {
                    b.MoveLoop(B, Axis.X, 0.12f, 1);
                    b.TurnLoop(B, Axis.Y, 30f, 1, MathF.PI / 2f);
                    m.Wave(b, 0.06f, 1.25f);
                }),
                Eat = m.Eat(1.6f, 0.5f, b =>
                {
                    b.Turn(Jaw, Axis.X, (0f, 0f), (0.35f, 28f), (0.55f, 0f), (1.6f, 0f));
                    b.MoveOut(B, Axis.Z, 0.15f, 0.1f, 0.45f, 0.6f, 1.4f);
                }),
            };
        }
    }
}
