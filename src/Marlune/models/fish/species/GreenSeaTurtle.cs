using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Green sea turtle: a smooth olive-brown shell with darker streaks fanning across each plate, a small
/// rounded head with a short blunt beak, big front flippers and a pale yellow underside.</summary>
public static class GreenSeaTurtle
{
    public const string Key = "GreenSeaTurtle";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Sea(GeoShape.Box(-35, 35, -180, 180)));

    public static FishDesign Build(FishContext c)
    {
        var shell = c.Colour(0, Markings.Hex("#6D8B3A"));
        var streak = c.Colour(1, Markings.Hex("#8D6E63"));
        var belly = c.Colour(2, Markings.Hex("#F5E6C8"));
        var design = TurtleBody.Build(new TurtleShape
        {
            Name = "Green Sea Turtle",
            Shell = Markings.Mix(shell, streak, 0.25f), Streak = Markings.Shade(streak, -0.35f), Skin = Markings.Shade(Markings.Mix(shell, streak, 0.5f), -0.2f), Belly = belly,
            HeadLength = 0.15f, HeadWidth = 0.055f, Hook = 0.004f,
        }, c);
        design.Clips = TurtleMotion.Clips(new MotionKit(c, design.Rig, SwimStyle.Flapper), new TurtleMoves
        {
            // 1: a strong flipper stroke and a glide.
            Action1 = (m, b) =>
            {
                TurtleMotion.Stroke(b, 55f, (0f, 0.4f), (1.2f, 0.4f), (1.6f, 0.05f), (3f, 0.05f));
                b.MoveOut(MotionKit.Body, Axis.Z, 0.25f, 0.1f, 1.4f, 2f, 2.9f);
            },
            // 2: pokes its head up to breathe.
            Action2 = (m, b) =>
            {
                b.TurnOut(MotionKit.Body, Axis.X, -30f, 0.1f, 0.9f, 2.2f, 2.9f);
                b.MoveOut(MotionKit.Body, Axis.Y, 0.15f, 0.1f, 0.9f, 2.2f, 2.9f);
                b.TurnOut(TurtleMotion.HeadPath, Axis.X, -25f, 0.6f, 1.1f, 2f, 2.6f);
            },
            // 3: a slow banking turn.
            Action3 = (m, b) =>
            {
                b.TurnOut(MotionKit.Body, Axis.Z, 30f, 0.1f, 1f, 2.2f, 3.2f);
                b.TurnOut(MotionKit.Body, Axis.Y, -70f, 0.2f, 1.6f, 2f, 3.3f);
                TurtleMotion.Stroke(b, 30f, (0f, 0.35f), (3.4f, 0.35f));
            },
            // Lowers its head to the meadow and bites off leaves with short nodding pulls.
            Eat = b =>
            {
                b.TurnOut(MotionKit.Body, Axis.X, 25f, 0.1f, 0.6f, 2.4f, 2.9f);
                b.Turn(TurtleMotion.HeadPath, Axis.X, (0f, 0f), (0.6f, 20f), (0.9f, 30f), (1.1f, 10f), (1.4f, 30f), (1.6f, 10f), (1.9f, 30f), (2.1f, 10f), (2.6f, 0f), (3f, 0f));
            },
            Interaction = b =>
            {
                b.Move(MotionKit.Body, Axis.Y, (0f, -0.05f), (2f, -0.06f), (4f, -0.05f));
                TurtleMotion.Stroke(b, 10f, (0f, 0.2f), (4f, 0.2f));
            },
        });
        return design;
    }
}
