using Engine;

namespace HalvrenStudio;

/// <summary>One item of a <see cref="VerticalScrollViewSnap"/>: the item and the panel's anchored y that shows it.</summary>
public sealed class DragItemData
{
    public RectTransform? item;
    public float yPointPosition;
}
