using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// Swims an object from waypoint to waypoint of the <see cref="MovementArea"/>. The object swims along its own
/// heading and steers towards its target at a limited rate, so it curves round like a fish instead of sliding
/// sideways or snapping about; it never climbs or dives steeper than <see cref="MaximumPitchDegrees"/>. Within
/// <see cref="ArrivalDistance"/> of its target it takes a new one; a step that would carry it past the target
/// stops on it.
/// </summary>
public sealed class Move : Behaviour
{
    public const float ArrivalDistance = 2f;
    public const float MaximumPitchDegrees = 35f;

    /// <summary>The tightest circle a swimmer of body length 1 turns on, in world units: fast swimmers turn faster,
    /// so every swimmer still reaches targets well inside <see cref="ArrivalDistance"/>; big animals turn on wider
    /// circles, up to <see cref="WidestTurnRadius"/>.</summary>
    public const float TurnRadius = 0.6f, WidestTurnRadius = 0.95f;

    /// <summary>The slowest turn, in degrees per second.</summary>
    public const float MinimumTurnDegrees = 70f;

    public MovementArea? _movementArea;
    public Vector3 _currentTargetPosition;
    public float _speed;

    private FrameTask? swimming;

    /// <summary>Degrees per second this swimmer turns at.</summary>
    public float TurnDegreesPerSecond
    {
        get
        {
            float radius = Math.Clamp(TurnRadius * 0.6f * transform.lossyScale.X, TurnRadius, WidestTurnRadius);
            return MathF.Max(MinimumTurnDegrees, _speed / radius * Mathf.Rad2Deg);
        }
    }

    protected override void Start() => _movementArea ??= MovementArea.Instance;

    public void Init(float speed)
    {
        _movementArea ??= MovementArea.Instance;
        _speed = speed;
        if (swimming is { IsRunning: true }) StopTask(swimming);
        swimming = StartTask(Swim());
    }

    private IEnumerator<Wait> Swim()
    {
        _currentTargetPosition = _movementArea!.GetRandomPoint();
        Step(Time.deltaTime);
        yield return Wait.NextFrame;
        while (true)
        {
            if (Vector3.Distance(transform.position, _currentTargetPosition) < ArrivalDistance)
                _currentTargetPosition = _movementArea!.GetRandomPoint();
            Step(Time.deltaTime);
            yield return Wait.NextFrame;
        }
    }

    private void Step(float dt)
    {
        var position = transform.position;
        var toTarget = _currentTargetPosition - position;
        float distance = toTarget.Length();
        float stride = _speed * dt;
        if (distance < 1e-5f) return;

        var wanted = LimitPitch(toTarget / distance, transform.forward);
        var turned = VectorMath.RotateTowards(transform.rotation, VectorMath.LookRotation(wanted, Vector3.UnitY), TurnDegreesPerSecond * dt);
        var heading = Vector3.Transform(Vector3.UnitZ, turned);
        transform.rotation = VectorMath.LookRotation(heading, Vector3.UnitY);
        transform.position = distance <= stride ? _currentTargetPosition : position + heading * stride;
    }

    // A target straight above or below is climbed to along the current heading, in a spiral.
    private static Vector3 LimitPitch(Vector3 direction, Vector3 forward)
    {
        float limit = MathF.Tan(MaximumPitchDegrees * Mathf.Deg2Rad);
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-8f) flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-8f) flat = Vector3.UnitZ;
        float across = flat.Length();
        if (MathF.Abs(direction.Y) <= across * limit) return direction;
        return Vector3.Normalize(flat + new Vector3(0f, MathF.Sign(direction.Y) * across * limit, 0f));
    }
}
