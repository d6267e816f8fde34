using Engine;

namespace HalvrenStudio;

/// <summary>Plays its <see cref="MoveASideTween"/> show-up on its own object each time the object is enabled.</summary>
public sealed class MoveASideAppearTween : Behaviour
{
    public MoveASideTween _moveTween = new();

    protected override void OnEnable() => _moveTween.OnShow(gameObject);
}
