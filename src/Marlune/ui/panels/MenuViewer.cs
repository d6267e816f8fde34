using System.Numerics;
using Engine;

namespace HalvrenStudio;

/// <summary>
/// A menu that expands from its button: opening scales it in and then grows it to its open size and height;
/// closing shrinks it back and then scales it away.
/// </summary>
public sealed class MenuViewer : Behaviour
{
    public RectTransform? _TargetPanel;
    public Vector2 _TargetDeltaSize;
    public Vector2 _InitDeltaSize;
    public float _TargetPosY;
    public float _InitPosY;
    public bool _IsActive;

    private Sequence? motion;

    public void EnableDisable()
    {
        _IsActive = !_IsActive;
        if (_TargetPanel is not { } panel) return;
        if (motion is { } running && running.IsActive()) running.Kill();
        if (_IsActive)
        {
            motion = Tweens.Sequence()
                .Append(panel.DOScale(Vector3.One, 0.2f))
                .Append(panel.DOSizeDelta(_TargetDeltaSize, 0.3f))
                .Join(panel.DOAnchorPosY(_TargetPosY, 0.3f));
        }
        else
        {
            motion = Tweens.Sequence()
                .Append(panel.DOSizeDelta(_InitDeltaSize, 0.3f))
                .Join(panel.DOAnchorPosY(_InitPosY, 0.3f))
                .Append(panel.DOScale(Vector3.Zero, 0.3f));
        }
        motion.Play();
    }
}
