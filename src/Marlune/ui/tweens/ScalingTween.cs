using System.Numerics;
using Engine;

namespace HalvrenStudio;

/// <summary>On its first frame, scales its own object to (<see cref="scaleX"/>, <see cref="scaleY"/>, <see cref="scaleZ"/>) over <see cref="duration"/> seconds.</summary>
public sealed class ScalingTween : Behaviour
{
    public float scaleX = 1, scaleY = 1, scaleZ = 1;
    public float duration = 1;

    protected override void Start() => transform.DOScale(new Vector3(scaleX, scaleY, scaleZ), duration);
}
