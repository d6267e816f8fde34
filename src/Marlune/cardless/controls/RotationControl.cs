using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// Drag rotation on a model: one finger (the mouse) dragged sideways turns the model about its own up axis,
/// <see cref="rotationSpeed"/> degrees per screen unit. A drag belongs to what it began on: one that began on the
/// interface (a strip button being dragged out) or on another object with a collider (another model, a card)
/// turns nothing, nor does a drag while the pointer is over the interface. Drags on the model itself, on the
/// detected surface or on open water turn it.
/// </summary>
public sealed class RotationControl : Behaviour
{
    public float rotationSpeed = 0.5f;

    private bool pressedElsewhere;

    protected override void Update()
    {
        if (Input.touchCount != 1) return;
        var touch = Input.GetTouch(0);
        if (touch.phase == TouchPhase.Began) pressedElsewhere = BelongsElsewhere(touch.position);
        if (touch.tapCount != 1 || touch.phase != TouchPhase.Moved || pressedElsewhere) return;
        if (GeneralFunction.IsPointerOverUIObject()) return;
        transform.Rotate(new Vector3(0, -rotationSpeed * touch.deltaPosition.X, 0));
    }

    private bool BelongsElsewhere(Vector2 screenPoint)
    {
        if (GeneralFunction.IsPointerOverUIObject(screenPoint)) return true;
        if (Camera.main is not { } camera || !Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit)) return false;
        var t = hit.transform;
        return !t.IsChildOf(transform) && !SurfacePointer.IsSurface(hit.gameObject);
    }
}
