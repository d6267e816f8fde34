using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// The on-screen joystick: a finger (or the mouse) on the pad gives a direction with x and y in [-1, 1] and length
/// at most 1, and the knob follows it; letting go gives zero. The pad is anchored by a corner, so either axis spans
/// the whole pad. WASD and the arrow keys are the desktop's own joystick while the pad is not held.
/// </summary>
public sealed class VJHandler : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Graphic? jsContainer;
    public Graphic? joystick;
    public Vector3 inputDirection;

    private bool held;
    private bool fromKeys;

    protected override void Start() => inputDirection = Vector3.Zero;

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (jsContainer?.rectTransform is not { } pad) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(pad, eventData.position, out var q)) return;
        var size = pad.rect.size;
        if (size.X <= 0 || size.Y <= 0) return;
        float a = pad.pivot.X == 1f ? 1f : -1f, b = pad.pivot.Y == 1f ? 1f : -1f;
        Point(new Vector2(2 * q.X / size.X + a, 2 * q.Y / size.Y + b));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        held = false;
        Point(Vector2.Zero);
    }

    // Keys only steer while the pad is free, and letting go of them stops the mover as letting go of the pad does.
    protected override void Update()
    {
        if (held) return;
        var keys = Keys();
        if (keys == Vector2.Zero && !fromKeys) return;
        fromKeys = keys != Vector2.Zero;
        Point(keys);
    }

    private static Vector2 Keys()
    {
        // Shift and the arrows tilt the desktop's gyroscope instead.
        if (Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift)) return Vector2.Zero;
        float x = 0, y = 0;
        if (Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow)) x += 1;
        if (Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow)) x -= 1;
        if (Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.UpArrow)) y += 1;
        if (Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.DownArrow)) y -= 1;
        return new Vector2(x, y);
    }

    private void Point(Vector2 direction)
    {
        if (direction.LengthSquared() > 1f) direction = Vector2.Normalize(direction);
        inputDirection = new Vector3(direction, 0);
        if (joystick?.rectTransform is not { } knob || jsContainer?.rectTransform is not { } pad) return;
        var size = pad.rect.size;
        knob.anchoredPosition = new Vector2(direction.X * size.X / 3, direction.Y * size.Y / 3);
    }
}
