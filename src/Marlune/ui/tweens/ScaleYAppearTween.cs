using Engine;

namespace HalvrenStudio;

/// <summary>Plays its <see cref="ScaleHeightTween"/> show-up on its own object each time the object is enabled.</summary>
public sealed class ScaleYAppearTween : Behaviour
{
    public ScaleHeightTween _scaleYTween = new();

    protected override void OnEnable() => _scaleYTween.OnShow(gameObject);
}
