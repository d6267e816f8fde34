using System.Numerics;
using Engine;

namespace HalvrenStudio;

/// <summary>Shows an element by setting its height scale to the show start (z flat) and growing it to the show end; its width stays.</summary>
public sealed class ScaleHeightTween : TweenShowUp
{
    public ScaleData _tweenOnShow = new();
    public ScaleData _tweenOnHide = new();

    public void OnShow(GameObject obj)
    {
        obj.transform.localScale = new Vector3(obj.transform.localScale.X, _tweenOnShow.startScale, 0);
        obj.transform.DOScaleY(_tweenOnShow.endScale, _tweenOnShow.time).SetEase(_tweenOnShow.easeType);
    }

    public void OnHide(GameObject obj) => obj.transform.DOScaleY(_tweenOnHide.endScale, _tweenOnHide.time).SetEase(_tweenOnHide.easeType);
}
