using System.Numerics;

namespace Marlune.Models;

/// <summary>
/// What a loft is made of: a spine curve from the head (t = 0) to the tail (t = 1), an elliptical cross-section
/// at every point of it (half width along the side axis, half height along the up axis) and an optional
/// multiplier per angle for ridges, flat bellies or square heads. Angles start at the top (0), reach the right
/// side (+X for a fish facing +Z) at π/2 and the belly at π. Texture coordinates follow: u is the angle over
/// 2π, v is t.
/// </summary>
public sealed class LoftPlan
{
    /// <summary>Spine point at t. Default: a straight fish of length 1 facing +Z, head at z = 0.5.</summary>
    public Func<float, Vector3> Spine { get; init; } = t => new Vector3(0f, 0f, 0.5f - t);

    /// <summary>Half width (x) and half height (y) of the cross-section at t.</summary>
    public required Func<float, Vector2> Radius { get; init; }

    /// <summary>Radius multiplier at (t, angle); null for plain ellipses.</summary>
    public Func<float, float, float>? Shape { get; init; }

    /// <summary>The up direction at the head; carried along the spine without twisting.</summary>
    public Vector3 Up { get; init; } = Vector3.UnitY;

    /// <summary>Cross-sections along the spine (at least 2).</summary>
    public int Rings { get; init; } = 28;

    /// <summary>Vertices around each cross-section (at least 3).</summary>
    public int Segments { get; init; } = 20;

    /// <summary>Maps an even 0..1 step to t, to put more rings where the shape changes fast (the head). Null: even.</summary>
    public Func<float, float>? Spacing { get; init; }

    /// <summary>Closes the head end with a fan to the spine point (needed when the head radius is not 0).</summary>
    public bool CapHead { get; init; } = true;

    /// <summary>Closes the tail end likewise.</summary>
    public bool CapTail { get; init; } = true;

    /// <summary>How far the head cap's centre bulges beyond the first ring, in multiples of its radius (0 flat).</summary>
    public float HeadBulge { get; init; } = 0.5f;

    /// <summary>Same for the tail cap.</summary>
    public float TailBulge { get; init; } = 0.3f;
}
