using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Mud crab: a smooth, wide, dark green-brown shell with nine sharp teeth on each front side edge, two big
/// heavy claws with orange-brown tips, and a last pair of legs flattened into paddles for swimming.</summary>
public static class MudCrab
{
    public const string Key = "MudCrab";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.Box(-33, 30, 30, 180)));

    public static FishDesign Build(FishContext c)
    {
        var shell = Markings.Mix(c.Colour(0, Markings.Hex("#2F4F2F")), Markings.Hex("#2A3018"), 0.9f);
        var olive = c.Colour(1, Markings.Hex("#556B2F"));
        var tips = c.Colour(2, Markings.Hex("#C8A165"));
        var design = CrabBody.Build(new CrabShape
        {
            Name = "Mud Crab",
            Width = 0.27f, Length = 0.27f, Height = 0.085f, Teeth = 9, RightClaw = 0.2f, LeftClaw = 0.18f, Paddles = true, LegThickness = 0.02f,
            Shell = shell, ShellPattern = olive, Legs = Markings.Mix(shell, olive, 0.5f), ClawTips = Markings.Mix(tips, new Color(0.8f, 0.45f, 0.2f), 0.4f),
        }, c);
        design.Clips = CrabMotion.Clips(CrabMotion.Kit(c, design.Rig), m =>
        [
            // 1: scuttles sideways and stops.
            m.Action(1, 2.8f, b => CrabMotion.Scuttle(b, 0.3f, 0.1f, 0.9f, 1.6f, 2.5f), bubblesAt: -1f),
            // 2: raises both claws wide in a threat display.
            m.Action(2, 2.8f, b =>
            {
                CrabMotion.Raise(b, CrabMotion.Right, 1f, 0.1f, 0.6f, 2f, 2.6f, 55f);
                CrabMotion.Raise(b, CrabMotion.Left, -1f, 0.1f, 0.6f, 2f, 2.6f, 55f);
                CrabMotion.Snap(b, CrabMotion.RightFinger, 0.9f, 1.5f);
                CrabMotion.Snap(b, CrabMotion.LeftFinger, 1.2f);
                b.MoveOut(MotionKit.Body, Axis.Y, 0.04f, 0.1f, 0.6f, 2f, 2.6f);
            }, bubblesAt: -1f),
            // 3: digs with its legs as if burrowing.
            m.Action(3, 3f, b =>
            {
                b.MoveOut(MotionKit.Body, Axis.Y, -0.04f, 0.2f, 0.8f, 2.2f, 2.9f);
                b.TurnSway(MotionKit.Body, Axis.Z, 6f, 4f, 0.2f, 2.6f);
                b.Phase(CrabMotion.Legs, 12f);
                b.Flap(CrabMotion.Legs, (0f, 0.1f), (0.4f, 0.7f), (2.4f, 0.7f), (3f, 0.1f));
            }, bubblesAt: 1.2f),
        ], b =>
        {
            // Scuttles between the roots and digs in at their base.
            b.Move(MotionKit.Body, Axis.Y, (0f, -0.02f), (1.8f, -0.035f), (3.6f, -0.02f));
            b.Phase(CrabMotion.Legs, 8f);
            b.Flap(CrabMotion.Legs, 0.4f);
            b.TurnLoop(MotionKit.Body, Axis.Y, 10f, 1);
        });
        return design;
    }
}
