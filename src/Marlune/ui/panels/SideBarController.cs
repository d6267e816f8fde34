using System.Numerics;
using Engine;

namespace HalvrenStudio;

/// <summary>
/// A side bar that folds to its edge: minimised it slides out until only <see cref="_VisibleWhenMinimized"/>
/// units of it show (its toggle button), maximised it slides back.
/// </summary>
public sealed class SideBarController : Behaviour
{
    public const float SlideSeconds = 0.3f;

    public Transform? _MySideBar;
    public bool _IsMaximize = true;

    /// <summary>How much of the bar stays in view while minimised.</summary>
    public float _VisibleWhenMinimized = 56;

    private float shownX;
    private bool placed;

    protected override void Awake() => _MySideBar ??= transform;

    public void MaximazieMinimize()
    {
        _IsMaximize = !_IsMaximize;
        if (_MySideBar?.gameObject.rectTransform is not { } bar) return;
        if (!placed)
        {
            shownX = bar.anchoredPosition.X;
            placed = true;
        }
        // A bar on the right edge slides right to hide, one on the left slides left.
        float hidden = bar.rect.width - _VisibleWhenMinimized;
        float direction = bar.anchorMin.X >= 0.5f ? 1 : -1;
        bar.DOAnchorPosX(_IsMaximize ? shownX : shownX + direction * hidden, SlideSeconds);
    }
}
