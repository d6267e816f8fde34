using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Hawksbill turtle: overlapping shell plates marbled with amber, gold and dark brown rays, a saw-toothed
/// rear edge to the shell, a narrow head with a sharp hooked bird-like beak and a yellowish underside.</summary>
public static class HawksbillTurtle
{
    public const string Key = "HawksbillTurtle";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.Box(-30, 30, -180, 180)));

    public static FishDesign Build(FishContext c)
    {
        var brown = c.Colour(0, Markings.Hex("#8B5A2B"));
        var amber = c.Colour(1, Markings.Hex("#E0A96D"));
        var dark = c.Colour(2, Markings.Hex("#3E2723"));
        var belly = c.Colour(3, Markings.Hex("#F3E5AB"));
        var design = TurtleBody.Build(new TurtleShape
        {
            Name = "Hawksbill Turtle",
            ShellLength = 0.6f, ShellWidth = 0.22f, ShellHeight = 0.11f, Serrated = true,
            Shell = brown, Streak = dark, Marble = amber, Skin = Markings.Mix(brown, dark, 0.3f), Belly = belly,
            HeadLength = 0.16f, HeadWidth = 0.045f, Hook = 0.018f, FlipperLength = 0.3f,
        }, c);
        design.Clips = TurtleMotion.Clips(new MotionKit(c, design.Rig, SwimStyle.Flapper with { SwimRate = 1f }), new TurtleMoves
        {
            // 1: a swift flipper stroke and a glide.
            Action1 = (m, b) =>
            {
                TurtleMotion.Stroke(b, 55f, (0f, 0.6f), (1.2f, 0.6f), (1.5f, 0.05f), (3f, 0.05f));
                b.MoveOut(MotionKit.Body, Axis.Z, 0.3f, 0.05f, 1.2f, 1.8f, 2.9f);
            },
            // 2: tilts its head down and peers into a crack.
            Action2 = (m, b) =>
            {
                b.TurnOut(MotionKit.Body, Axis.X, 25f, 0.1f, 0.9f, 2.2f, 2.9f);
                b.TurnOut(TurtleMotion.HeadPath, Axis.X, 30f, 0.4f, 1.1f, 2f, 2.7f);
                b.Turn(TurtleMotion.HeadPath, Axis.Y, (0f, 0f), (1.1f, 0f), (1.4f, 15f), (1.7f, -15f), (2f, 0f), (3f, 0f));
            },
            // 3: a slow roll to one side.
            Action3 = (m, b) => b.TurnOut(MotionKit.Body, Axis.Z, 60f, 0.2f, 1.3f, 2.1f, 3.2f),
            // Wedges itself under the coral ledge and settles to rest.
            Interaction = b =>
            {
                b.Move(MotionKit.Body, Axis.Y, (0f, -0.08f), (2f, -0.09f), (4f, -0.08f));
                b.Turn(MotionKit.Body, Axis.X, (0f, 4f), (4f, 4f));
                TurtleMotion.Stroke(b, 6f, (0f, 0.15f), (4f, 0.15f));
            },
            // Reaches in with its pointed beak and tears off a bite of sponge.
            Eat = b =>
            {
                b.TurnOut(MotionKit.Body, Axis.X, 15f, 0.1f, 0.5f, 2.4f, 2.9f);
                b.Move(TurtleMotion.HeadPath, Axis.Z, (0f, 0f), (0.7f, 0.05f), (1.1f, 0.05f), (1.3f, -0.02f), (1.7f, 0.04f), (1.9f, -0.02f), (2.6f, 0f), (3f, 0f));
                b.Turn(TurtleMotion.HeadPath, Axis.Y, (0f, 0f), (1.2f, 0f), (1.35f, 20f), (1.55f, 0f), (1.85f, -20f), (2.1f, 0f), (3f, 0f));
            },
        });
        return design;
    }
}
