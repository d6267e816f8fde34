using Engine;

namespace HalvrenStudio;

/// <summary>
/// A uniform scale show-up: puts the element at the show start factor and scales it to the show end. (Elements
/// that should only grow in height use <see cref="ScaleHeightTween"/>.)
/// </summary>
public sealed class ScaleTween : TweenShowUp
{
    public ScaleData _tweenOnShow = new() { startScale = 0, endScale = 1, time = 0.3f };
    public ScaleData _tweenOnHide = new() { startScale = 1, endScale = 0, time = 0.3f };

    public void OnShow(GameObject obj)
    {
        obj.transform.localScale = System.Numerics.Vector3.One * _tweenOnShow.startScale;
        obj.transform.DOScale(_tweenOnShow.endScale, _tweenOnShow.time).SetEase(_tweenOnShow.easeType);
    }

    public void OnHide(GameObject obj) => obj.transform.DOScale(_tweenOnHide.endScale, _tweenOnHide.time).SetEase(_tweenOnHide.easeType);
}
