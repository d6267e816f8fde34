using Engine;

namespace HalvrenStudio;

/// <summary>Plays its <see cref="MoveTween"/> show-up on its own object each time the object is enabled.</summary>
public sealed class MoveAppearTween : Behaviour
{
    public MoveTween _moveTween = new();

    protected override void OnEnable() => _moveTween.OnShow(gameObject);
}
