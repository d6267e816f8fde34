using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>The glowing ring round a selected tank object: shown while it is selected, always facing the camera so it
/// reads as a circle round the animal whichever way the animal swims, turning slowly and breathing.</summary>
public sealed class SelectionRing : Behaviour
{
    public const float TurnDegreesPerSecond = 40f;
    public const float BreathsPerSecond = 1.2f;

    private Vector3 restScale = Vector3.One;

    protected override void Awake() => restScale = transform.localScale;

    public void Show(bool shown) => gameObject.SetActive(shown);

    protected override void LateUpdate()
    {
        float t = Time.time;
        // The hoop lies in its own xz-plane: its y axis points at the camera.
        var facing = Camera.main is { } view ? view.transform.position - transform.position : -Vector3.UnitZ;
        facing = facing.LengthSquared() > 1e-8f ? Vector3.Normalize(facing) : -Vector3.UnitZ;
        var along = Vector3.UnitY - Vector3.Dot(Vector3.UnitY, facing) * facing;
        if (along.LengthSquared() < 1e-6f) along = Vector3.UnitZ - Vector3.Dot(Vector3.UnitZ, facing) * facing;
        transform.rotation = VectorMath.LookRotation(Vector3.Normalize(along), facing)
                             * Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * TurnDegreesPerSecond * Mathf.Deg2Rad);
        transform.localScale = restScale * (1f + 0.06f * MathF.Sin(t * BreathsPerSecond * MathF.Tau));
    }
}
