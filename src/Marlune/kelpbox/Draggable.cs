using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// Lets a newly spawned object follow the pointer: every pixel the finger (or the mouse with its left button held)
/// moves carries the object 1/1000 of a unit along the world's x and y, or, with a <see cref="view"/>, as far as
/// a pixel spans at the object's depth in that camera, so it stays under the pointer however far away it swims;
/// z never changes, and <see cref="keepInside"/> holds it in a box. Lifting the finger ends the drag. Only a press
/// that began after the drag started counts, so the click that spawned the object neither ends its drag nor makes
/// it jump. Two or more fingers pause the drag; a cancelled touch leaves it open.
/// </summary>
public sealed class Draggable : Behaviour
{
    public const float PixelsPerUnit = 1000f;

    public Action<GameObject>? _onEndDrag;
    public GameObject? _obj;
    public Vector2 _currentTouchPosition;
    public bool _isDragging;

    /// <summary>The camera the object is seen through; null: a fixed 1/1000 unit per pixel.</summary>
    public Camera? view;

    /// <summary>The box the object is kept in while dragged; null: anywhere.</summary>
    public Bounds? keepInside;

    // Whether the finger now down went down since the drag started.
    private bool pressSeen;

    public void StartDrag(GameObject obj, Action<GameObject>? onEndDrag)
    {
        _obj = obj;
        _onEndDrag = onEndDrag;
        _currentTouchPosition = Input.mousePosition;
        _isDragging = true;
        pressSeen = false;
    }

    protected override void Update()
    {
        if (!_isDragging || Input.touchCount != 1) return;
        var touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                pressSeen = true;
                _currentTouchPosition = touch.position;
                break;
            case TouchPhase.Moved when pressSeen:
                if (_obj) _obj!.transform.position = Moved(_obj!.transform.position, touch.position - _currentTouchPosition);
                _currentTouchPosition = touch.position;
                break;
            case TouchPhase.Ended when pressSeen:
                OnEndDrag();
                break;
        }
    }

    private Vector3 Moved(Vector3 position, Vector2 pixels)
    {
        Vector2 delta = pixels / PixelsPerUnit;
        if (view && view!.isActiveAndEnabled)
        {
            var onScreen = view.WorldToScreenPoint(position);
            if (onScreen.Z > 0f)
            {
                var there = view.ScreenToWorldPoint(new Vector3(onScreen.X + pixels.X, onScreen.Y + pixels.Y, onScreen.Z));
                delta = new Vector2(there.X - position.X, there.Y - position.Y);
            }
        }
        var moved = position + new Vector3(delta.X, delta.Y, 0f);
        return keepInside is { } box ? box.ClosestPoint(moved) : moved;
    }

    /// <summary>Ends the drag at once and hands the object to the end callback.</summary>
    public void OnEndDrag()
    {
        _isDragging = false;
        if (_onEndDrag is not null && _obj) _onEndDrag(_obj!);
    }
}
