using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// Lets a newly spawned object follow the pointer: every pixel the finger (or the mouse with its left button held)
/// moves carries the object 1/1000 of a unit along the world's x and y; lifting it ends the drag. Only a press that
/// began after the drag started counts, so the click that spawned the object neither ends its drag nor makes it
/// jump. Two or more fingers pause the drag; a cancelled touch leaves it open.
/// </summary>
public sealed class Draggable : Behaviour
{
    public const float PixelsPerUnit = 1000f;

    public Action<GameObject>? _onEndDrag;
    public GameObject? _obj;
    public Vector2 _currentTouchPosition;
    public bool _isDragging;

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
                var delta = (touch.position - _currentTouchPosition) / PixelsPerUnit;
                if (_obj) _obj!.transform.position += new Vector3(delta.X, delta.Y, 0f);
                _currentTouchPosition = touch.position;
                break;
            case TouchPhase.Ended when pressSeen:
                OnEndDrag();
                break;
        }
    }

    /// <summary>Ends the drag at once and hands the object to the end callback.</summary>
    public void OnEndDrag()
    {
        _isDragging = false;
        if (_onEndDrag is not null && _obj) _onEndDrag(_obj!);
    }
}
