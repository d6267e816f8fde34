using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Hydrothermal vent crab: a completely white, flattened, rounded shell, claws of unequal size dark at the
/// finger tips, and eyes reduced to small pale patches.</summary>
public static class HydrothermalVentCrab
{
    public const string Key = "HydrothermalVentCrab";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build,
        RangeArea.Spot(GeoShape.Band(1.6, 21, -108.5, 10, -104, 0, -102, -10, -110, -20, -113),
            GeoShape.Band(1.4, 0.8, -100, 1.5, -86)));

    public static FishDesign Build(FishContext c)
    {
        var white = c.Colour(0, Markings.Hex("#F4F1EA"));
        var cream = c.Colour(1, Markings.Hex("#D9D3C7"));
        var dark = c.Colour(2, Markings.Hex("#333333"));
        var design = CrabBody.Build(new CrabShape
        {
            Name = "Hydrothermal Vent Crab",
            Width = 0.205f, Length = 0.25f, Height = 0.055f, Teeth = 0, RightClaw = 0.13f, LeftClaw = 0.09f, EyeStalks = false, LegThickness = 0.011f,
            Shell = white, ShellPattern = cream, Legs = Markings.Mix(white, cream, 0.5f), ClawTips = dark,
        }, c);
        design.Clips = CrabMotion.Clips(CrabMotion.Kit(c, design.Rig), m =>
        [
            // 1: scuttles sideways and freezes.
            m.Action(1, 3f, b => CrabMotion.Scuttle(b, -0.28f, 0.1f, 0.7f, 2f, 2.8f), bubblesAt: -1f),
            // 2: raises one claw and snaps it.
            m.Action(2, 2.6f, b =>
            {
                CrabMotion.Raise(b, CrabMotion.Right, 1f, 0.1f, 0.6f, 1.8f, 2.4f, 60f);
                CrabMotion.Snap(b, CrabMotion.RightFinger, 0.9f, 1.3f, 1.6f);
            }, bubblesAt: 1.3f),
        ], b =>
        {
            // Climbs up the tubes and nips at the red plumes.
            b.Move(MotionKit.Body, Axis.Y, (0f, 0.06f), (1.8f, 0.09f), (3.6f, 0.06f));
            b.Turn(MotionKit.Body, Axis.X, (0f, -25f), (3.6f, -25f));
            CrabMotion.Raise(b, CrabMotion.Right, 1f, 0.4f, 0.9f, 1.6f, 2.1f, 40f);
            CrabMotion.Snap(b, CrabMotion.RightFinger, 1.2f, 2.6f);
            b.Phase(CrabMotion.Legs, 4f);
            b.Flap(CrabMotion.Legs, 0.25f);
        });
        return design;
    }
}
