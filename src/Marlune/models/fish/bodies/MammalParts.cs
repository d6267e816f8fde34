using System.Numerics;
using Engine;

namespace Marlune.Models;

/// <summary>Pieces shared by the sea mammals: horizontal tail flukes and paddle flippers.</summary>
public static class MammalParts
{
    /// <summary>Horizontal flukes at the tail end <paramref name="root"/>: a crescent reaching back by <paramref name="length"/>
    /// and spreading to <paramref name="span"/> each side, with a notch in the middle when <paramref name="notch"/> is above 0.</summary>
    public static FinShape Flukes(Vector3 root, float rootWidth, float length, float span, float notch = 0.3f) => new()
    {
        RootStart = root + new Vector3(-rootWidth, 0f, 0f),
        RootEnd = root + new Vector3(rootWidth, 0f, 0f),
        Direction = -Vector3.UnitZ,
        Extent = s =>
        {
            float edge = MathF.Abs(2f * s - 1f); // 0 middle, 1 tips
            return length * (1f - notch + notch * MathF.Pow(edge, 0.7f)) * (1f - 0.15f * edge) + 0.005f;
        },
        Rake = s => (2f * s - 1f) * (span - rootWidth) * MathF.Pow(MathF.Abs(2f * s - 1f), 0.2f),
        Columns = 14,
        Rows = 4,
    };

    /// <summary>A paddle flipper from the origin along <paramref name="direction"/>, curving back by <paramref name="sweep"/>.</summary>
    public static LoftSurface Paddle(Vector3 direction, float length, float chord, float thickness, float sweep) =>
        Loft.Build(new LoftPlan
        {
            Spine = Spines.Smooth(Vector3.Zero, Vector3.Normalize(direction) * length * 0.5f, Vector3.Normalize(direction) * length + new Vector3(0f, 0f, -sweep * length)),
            Radius = t => new Vector2(chord * MathF.Pow(Profiles.Egg(t, 0.4f, 0.5f), 0.6f) + 0.004f, thickness * (1f - 0.5f * t) + 0.002f),
            Rings = 12,
            Segments = 12,
        });
}
