using Engine;

namespace HalvrenStudio;

/// <summary>Next and previous buttons of paged content: each slides the target's anchored x by one page.</summary>
public sealed class ScrollSlideInTween : Behaviour
{
    public float _moveDistance;
    public float _slideTime = 0.3f;
    public Ease _easeType = Ease.OutQuad;
    public RectTransform? _target;

    public void MoveNext() => Slide(-_moveDistance);

    public void MovePrev() => Slide(_moveDistance);

    private void Slide(float by)
    {
        if (_target is null) return;
        _target.DOAnchorPosX(_target.anchoredPosition.X + by, _slideTime).SetEase(_easeType);
    }
}
