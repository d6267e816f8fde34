using System.Numerics;

namespace Engine;

/// <summary>
/// Steadies a tracked pose: the position through a <see cref="OneEuroFilter"/> per axis, the rotation by a slerp
/// whose blend follows the same rule on the angular speed. Units: the pose's own (card widths) and seconds.
/// </summary>
public sealed class PoseSmoother
{
    private readonly OneEuroFilter x, y, z;
    private readonly float minCutoff, beta;
    private Quaternion rotation = Quaternion.Identity;
    private float angularSpeed;
    private bool primed;

    public PoseSmoother(float minCutoff = 1.2f, float beta = 4f)
    {
        this.minCutoff = minCutoff;
        this.beta = beta;
        x = new OneEuroFilter { MinCutoff = minCutoff, Beta = beta };
        y = new OneEuroFilter { MinCutoff = minCutoff, Beta = beta };
        z = new OneEuroFilter { MinCutoff = minCutoff, Beta = beta };
    }

    public void Reset()
    {
        x.Reset();
        y.Reset();
        z.Reset();
        primed = false;
    }

    public Pose Step(Pose sample, float dt)
    {
        var p = new Vector3(x.Step(sample.position.X, dt), y.Step(sample.position.Y, dt), z.Step(sample.position.Z, dt));
        var target = Quaternion.Normalize(sample.rotation);
        if (!primed || !(dt > 0f))
        {
            if (!primed) { rotation = target; angularSpeed = 0f; }
            primed = true;
            return new Pose(p, rotation);
        }
        // Turn the target into the same hemisphere, so the slerp takes the short way.
        if (Quaternion.Dot(rotation, target) < 0f) target = -target;
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(rotation, target)), 0f, 1f));
        angularSpeed += OneEuroFilter.Alpha(1f, dt) * (angle / dt - angularSpeed);
        rotation = Quaternion.Normalize(Quaternion.Slerp(rotation, target, OneEuroFilter.Alpha(minCutoff + beta * angularSpeed, dt)));
        return new Pose(p, rotation);
    }
}
