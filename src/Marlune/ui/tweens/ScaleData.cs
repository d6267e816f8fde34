namespace HalvrenStudio;

/// <summary>A scale from one factor to another over <see cref="time"/> seconds.</summary>
public class ScaleData : TweenData
{
    public float startScale;
    public float endScale;
    public float time;
}
