using System.Numerics;
using Engine;

namespace HalvrenStudio;

/// <summary>
/// Steps a vertical panel from item to item: a drag up by at least the threshold shows the next item, a drag
/// down the previous one; the panel slides to the item, which grows in while the one before vanishes. It starts
/// on item 1, so the item above it peeks in. Indices that name no item are ignored.
/// </summary>
public sealed class VerticalScrollViewSnap : Behaviour, IBeginDragHandler, IEndDragHandler, IDragHandler
{
    public RectTransform? _panelSlide;
    public float _slideTime = 0.3f;
    public DragItemData[] _dragItemData = [];
    public float _dragTreshold = 10f;
    public int _currentIndex = -1;
    public float _dragDistance;
    public Vector2 _dragStartPosition;
    public Vector2 _dragEndPosition;

    protected override void OnEnable()
    {
        _currentIndex = -1;
        ShowItem(1);
    }

    public void ShowItem(int index)
    {
        if (index == _currentIndex || index < 0 || index >= _dragItemData.Length) return;
        if (_currentIndex >= 0 && _currentIndex < _dragItemData.Length && _dragItemData[_currentIndex].item is { } previous)
            previous.localScale = Vector3.Zero;
        _currentIndex = index;
        var data = _dragItemData[index];
        _panelSlide?.DOAnchorPosY(data.yPointPosition, _slideTime);
        data.item?.DOScale(new Vector3(1, 1, 0), _slideTime).SetEase(Ease.Linear);
    }

    public void ShowNext()
    {
        if (_currentIndex + 1 < _dragItemData.Length) ShowItem(_currentIndex + 1);
    }

    public void ShowPrev()
    {
        if (_currentIndex - 1 >= 0) ShowItem(_currentIndex - 1);
    }

    public void OnDragStart() => _dragStartPosition = Input.mousePosition;

    /// <summary>Pointer positions count from the screen's bottom, so a drag up has a positive distance.</summary>
    public void OnDragEnd()
    {
        _dragEndPosition = Input.mousePosition;
        _dragDistance = _dragEndPosition.Y - _dragStartPosition.Y;
        if (MathF.Abs(_dragDistance) < _dragTreshold) return;
        if (_dragDistance >= 0) ShowNext();
        else ShowPrev();
    }

    public void OnBeginDrag(PointerEventData eventData) => OnDragStart();

    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData) => OnDragEnd();
}
