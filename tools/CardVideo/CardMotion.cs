using System.Numerics;
using Engine;

namespace CardVideo;

/// <summary>
/// How one card moves through the test video: outside the picture until <see cref="Enter"/>, sliding in from
/// <see cref="From"/> to <see cref="At"/> over <see cref="SlideSeconds"/>, drifting, turning and tilting while it
/// stays, and sliding out to <see cref="To"/> from <see cref="Leave"/>. Positions are in the camera's frame, in card
/// widths (+Z ahead, +Y up, +X to the picture's left).
/// </summary>
public sealed record CardMotion(string Key, Vector3 From, Vector3 At, Vector3 To, float Enter, float Leave)
{
    public float SlideSeconds { get; init; } = 1.2f;

    /// <summary>How far the table leans away from the camera, in degrees (0: the card faces the camera squarely).</summary>
    public float Tilt { get; init; } = 35f;

    /// <summary>The card's turn on the table at the start, and how far it turns to and fro while it stays.</summary>
    public float Turn { get; init; }
    public float TurnSwing { get; init; } = 25f;
    public float TiltSwing { get; init; } = 12f;
    public float Drift { get; init; } = 0.35f;
    public float Phase { get; init; }

    /// <summary>The card's pose at <paramref name="t"/> seconds, or null while it is away from the table.</summary>
    public Pose? PoseAt(float t)
    {
        if (t < Enter - SlideSeconds || t > Leave + SlideSeconds) return null;
        Vector3 p;
        if (t < Enter) p = Vector3.Lerp(From, At, Smooth((t - (Enter - SlideSeconds)) / SlideSeconds));
        else if (t > Leave) p = Vector3.Lerp(At, To, Smooth((t - Leave) / SlideSeconds));
        else p = At;
        float w = 2 * MathF.PI * (t + Phase);
        p += new Vector3(MathF.Sin(w / 6.1f), MathF.Sin(w / 4.3f) * 0.6f, MathF.Sin(w / 7.7f)) * Drift;
        float turn = Turn + TurnSwing * MathF.Sin(w / 5.3f);
        float tilt = Tilt + TiltSwing * MathF.Sin(w / 3.7f);
        return new Pose(p, Orientation(tilt, turn));
    }

    /// <summary>
    /// A card lying on a table that leans <paramref name="tiltDegrees"/> away, turned <paramref name="turnDegrees"/>
    /// about its own face normal: upright and readable at (0, 0) (its face towards the camera, its top edge up).
    /// </summary>
    public static Quaternion Orientation(float tiltDegrees, float turnDegrees)
    {
        // Facing the camera: the card's +Y (out of the print) points back along -Z, its top edge (-Z) points up.
        var facing = Quaternion.CreateFromRotationMatrix(new Matrix4x4(-1, 0, 0, 0, 0, 0, -1, 0, 0, -1, 0, 0, 0, 0, 0, 1));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tiltDegrees * MathF.PI / 180);
        return Quaternion.Normalize(tilt * facing * turn);
    }

    private static float Smooth(float x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - 2 * x);
}
