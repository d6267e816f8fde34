using Engine;

namespace HalvrenStudio;

/// <summary>Shows an element by putting it at the show start and moving its local position to the show end.</summary>
public sealed class MoveTween : TweenShowUp
{
    public MoveData _tweenOnShow = new();
    public MoveData _tweenOnHide = new();

    public void OnShow(GameObject obj)
    {
        obj.transform.localPosition = _tweenOnShow.startPosition;
        obj.transform.DOLocalMove(_tweenOnShow.endPosition, _tweenOnShow.time).SetEase(_tweenOnShow.easeType);
    }

    public void OnHide(GameObject obj) =>
        obj.transform.DOLocalMove(_tweenOnHide.endPosition, _tweenOnHide.time).SetEase(_tweenOnHide.easeType);
}
