using Engine;

namespace HalvrenStudio;

/// <summary>Positions a scroll view from elsewhere: <see cref="SnapTo"/> jumps to a marker whose anchored position is a normalised scroll position.</summary>
public sealed class ScrollUICustomInterraction : Behaviour
{
    public ScrollRect? _scrollRect;

    protected override void Awake() => _scrollRect ??= GetComponent<ScrollRect>();

    /// <summary>Sets the scroll view's normalised position to <paramref name="target"/>'s anchored position, and stops any glide.</summary>
    public void SnapTo(RectTransform? target)
    {
        if (_scrollRect is null || target is null) return;
        _scrollRect.StopMovement();
        _scrollRect.normalizedPosition = target.anchoredPosition;
    }
}
