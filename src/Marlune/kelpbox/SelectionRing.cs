using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>The glowing ring round a selected tank object: shown while it is selected, turning slowly and breathing.</summary>
public sealed class SelectionRing : Behaviour
{
    public const float TurnDegreesPerSecond = 40f;
    public const float BreathsPerSecond = 1.2f;

    private Vector3 restScale = Vector3.One;

    protected override void Awake() => restScale = transform.localScale;

    public void Show(bool shown) => gameObject.SetActive(shown);

    protected override void Update()
    {
        float t = Time.time;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * TurnDegreesPerSecond * Mathf.Deg2Rad);
        transform.localScale = restScale * (1f + 0.06f * MathF.Sin(t * BreathsPerSecond * MathF.Tau));
    }
}
