namespace HalvrenStudio;

/// <summary>A move along one axis of the anchored position, over <see cref="time"/> seconds.</summary>
public class MoveAData : TweenData
{
    public float time;
    public float startPosition;
    public float endPosition;
}
