using System.Numerics;

namespace HalvrenStudio;

/// <summary>A move between two local positions over <see cref="time"/> seconds.</summary>
public class MoveData : TweenData
{
    public Vector3 startPosition;
    public Vector3 endPosition;
    public float time;
}
