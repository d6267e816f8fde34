using System.Numerics;
using Engine;

namespace HalvrenStudio;

/// <summary>Follows another scroll view vertically: bound to its value change, so the two scroll together.</summary>
public sealed class ScrollViewCustomUI : Behaviour
{
    public ScrollRect? _scrollView;

    public void OnGetAnotherScrollValue(Vector2 value)
    {
        if (_scrollView is not null) _scrollView.verticalNormalizedPosition = value.Y;
    }
}
