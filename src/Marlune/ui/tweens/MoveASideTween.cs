using System.Numerics;
using Engine;

namespace HalvrenStudio;

/// <summary>Shows an element by sliding one axis of its anchored position from the show start to the show end; the other axis stays.</summary>
public sealed class MoveASideTween : TweenShowUp
{
    public MoveAData _tweenOnShow = new();
    public MoveAData _tweenOnHide = new();
    public HalvrenKit.Vector _Vector = HalvrenKit.Vector.Y;

    public void OnShow(GameObject obj)
    {
        if (obj.rectTransform is not { } rect) return;
        var show = _tweenOnShow;
        if (_Vector == HalvrenKit.Vector.Y)
        {
            // Placed by its anchored position like the x case: a local position would move an element whose
            // anchors are off centre sideways and start it at the wrong height.
            rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, show.startPosition);
            rect.DOAnchorPosY(show.endPosition, show.time).SetEase(show.easeType);
        }
        else
        {
            rect.anchoredPosition = new Vector2(show.startPosition, rect.anchoredPosition.Y);
            rect.DOAnchorPosX(show.endPosition, show.time).SetEase(show.easeType);
        }
    }

    public void OnHide(GameObject obj)
    {
        if (obj.rectTransform is not { } rect) return;
        var hide = _tweenOnHide;
        if (_Vector == HalvrenKit.Vector.Y) rect.DOAnchorPosY(hide.endPosition, hide.time).SetEase(hide.easeType);
        else rect.DOAnchorPosX(hide.endPosition, hide.time).SetEase(hide.easeType);
    }
}
