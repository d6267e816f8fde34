using Engine;

namespace HalvrenStudio;

/// <summary>
/// Next and previous buttons of paged content: each slides the target's anchored x by one page. A press while
/// a slide is under way counts from the page nearest to where the content stands, so the content always comes
/// to rest on a whole page.
/// </summary>
public sealed class ScrollSlideInTween : Behaviour
{
    public float _moveDistance;
    public float _slideTime = 0.3f;
    public Ease _easeType = Ease.OutQuad;
    public RectTransform? _target;

    private float? firstPageX;
    private Tween? slide;

    public void MoveNext() => Slide(-_moveDistance);

    public void MovePrev() => Slide(_moveDistance);

    private void Slide(float by)
    {
        if (_target is null) return;
        float x = _target.anchoredPosition.X;
        firstPageX ??= x;
        if (slide is { } running && running.IsActive())
        {
            running.Kill();
            x = NearestPage(x);
        }
        slide = _target.DOAnchorPosX(x + by, _slideTime).SetEase(_easeType);
    }

    private float NearestPage(float x)
    {
        float page = MathF.Abs(_moveDistance);
        if (page < 1e-3f) return x;
        float origin = firstPageX ?? x;
        return origin + MathF.Round((x - origin) / page) * page;
    }
}
