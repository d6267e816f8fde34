using Engine;

namespace HalvrenStudio;

/// <summary>Plays its <see cref="ScaleTween"/> show-up on its own object each time the object is enabled.</summary>
public sealed class ScaleAppearTween : Behaviour
{
    public ScaleTween _scaleTween = new();

    protected override void OnEnable() => _scaleTween.OnShow(gameObject);
}
