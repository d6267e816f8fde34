using System.Numerics;

namespace Engine;

/// <summary>
/// A scroll view: drags and the wheel move <see cref="content"/> inside <see cref="viewport"/> (by default
/// this element). The content keeps gliding after a drag (<see cref="inertia"/>) and springs back when
/// pulled past an edge (elastic movement). <see cref="normalizedPosition"/> is 0..1 on each axis (vertical 1
/// is the top); <see cref="onValueChanged"/> reports it after the content moved, once a frame.
/// Put a <see cref="RectMask2D"/> on the viewport to clip the content.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private ActionList<Vector2> _onValueChanged = new();
    private Scrollbar? _horizontalScrollbar, _verticalScrollbar;
    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Rect viewBounds, contentBounds, prevViewBounds, prevContentBounds;
    private Vector2 prevPosition;
    private bool dragging, scrolling, hasPrevious, barsDirty;

    public RectTransform? content { get; set; }

    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Share of the gliding speed kept after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float scrollSensitivity { get; set; } = 40f;

    /// <summary>Gliding speed of the content in canvas units per second.</summary>
    public Vector2 velocity { get; set; }

    public ActionList<Vector2> onValueChanged { get => _onValueChanged; set => _onValueChanged = value ?? new ActionList<Vector2>(); }

    public Scrollbar? horizontalScrollbar
    {
        get => _horizontalScrollbar;
        set { _horizontalScrollbar?.onValueChanged.RemoveListener(this, SetHorizontalFromBar); _horizontalScrollbar = value; value?.onValueChanged.AddListener(this, SetHorizontalFromBar); barsDirty = true; }
    }

    public Scrollbar? verticalScrollbar
    {
        get => _verticalScrollbar;
        set { _verticalScrollbar?.onValueChanged.RemoveListener(this, SetVerticalFromBar); _verticalScrollbar = value; value?.onValueChanged.AddListener(this, SetVerticalFromBar); barsDirty = true; }
    }

    private static void SetHorizontalFromBar(ScrollRect s, float v) => s.SetNormalizedPosition(v, 0);
    private static void SetVerticalFromBar(ScrollRect s, float v) => s.SetNormalizedPosition(v, 1);

    private RectTransform ViewRect => viewport ?? gameObject.rectTransform ?? throw new InvalidOperationException($"Scroll view '{name}' needs an interface object.");

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalizedPosition(value.X, 0); SetNormalizedPosition(value.Y, 1); }
    }

    public float horizontalNormalizedPosition { get => GetNormalizedPosition(0); set => SetNormalizedPosition(value, 0); }

    public float verticalNormalizedPosition { get => GetNormalizedPosition(1); set => SetNormalizedPosition(value, 1); }

    /// <summary>Stops gliding at once.</summary>
    public void StopMovement() => velocity = Vector2.Zero;

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float contentSize = contentBounds.size.Get(axis), viewSize = viewBounds.size.Get(axis);
        float viewMin = viewBounds.min.Get(axis), contentMin = contentBounds.min.Get(axis);
        if (contentSize <= viewSize + 0.001f) return viewMin > contentMin + 0.001f ? 1 : 0;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (content is null) return;
        Canvas.ForceUpdateCanvases();
        UpdateBounds();
        float hidden = contentBounds.size.Get(axis) - viewBounds.size.Get(axis);
        float targetMin = viewBounds.min.Get(axis) - value * hidden;
        Vector2 position = content.anchoredPosition;
        float target = position.Get(axis) + targetMin - contentBounds.min.Get(axis);
        if (MathF.Abs(position.Get(axis) - target) > 0.01f) content.anchoredPosition = position.With(axis, target);
        velocity = velocity.With(axis, 0);
        UpdateBounds();
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left) velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != InputButton.Left || !isActiveAndEnabled || content is null) return;
        UpdateBounds();
        // Measured from the press, so the content follows the pointer exactly once the drag threshold is passed.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.pressPosition, out pointerStartLocal)) return;
        contentStartPosition = content.anchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.button != InputButton.Left || content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.position, out var local)) return;
        UpdateBounds();
        Vector2 position = contentStartPosition + (local - pointerStartLocal);
        Vector2 offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left) dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content is null) return;
        UpdateBounds();
        Vector2 delta = eventData.scrollDelta;
        // The wheel turning away means "show what is above": the content moves down.
        delta.Y *= -1;
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        Vector2 position = content.anchoredPosition + delta * scrollSensitivity;
        // Wheel steps stop at the edges rather than stretching past them.
        if (movementType != MovementType.Unrestricted) position += CalculateOffset(position - content.anchoredPosition);
        SetContentAnchoredPosition(position);
        scrolling = true;
        UpdateBounds();
    }

    protected override void LateUpdate()
    {
        if (content is null) return;
        // A view scaled to nothing (a panel unfolding from a line) has no bounds to hold the content in: springing
        // back towards an empty rectangle would fling the content away, so it waits until the view has a size.
        if (!UpdateBounds())
        {
            scrolling = false;
            return;
        }
        float dt = Time.unscaledDeltaTime;
        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (dt > 0 && !dragging && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            Vector2 position = content.anchoredPosition;
            Vector2 v = velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float speed = v.Get(axis);
                float p = position.Get(axis);
                if (movementType == MovementType.Elastic && offset.Get(axis) != 0)
                {
                    p = SmoothDamp(p, p + offset.Get(axis), ref speed, scrolling ? elasticity * 3f : elasticity, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                }
                else if (inertia)
                {
                    speed *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    p += speed * dt;
                }
                else
                {
                    speed = 0;
                }
                position = position.With(axis, p);
                v = v.With(axis, speed);
            }
            velocity = v;
            if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (dragging && inertia && dt > 0)
        {
            Vector2 newVelocity = (content.anchoredPosition - prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, newVelocity, MathF.Min(1, dt * 10));
        }
        UpdateBounds();
        bool moved = !hasPrevious || viewBounds != prevViewBounds || contentBounds != prevContentBounds || content.anchoredPosition != prevPosition;
        if (moved || barsDirty)
        {
            Vector2 normalized = normalizedPosition;
            UpdateScrollbars(normalized);
            barsDirty = false;
            if (moved && hasPrevious) _onValueChanged.Invoke(normalized);
            prevViewBounds = viewBounds;
            prevContentBounds = contentBounds;
            prevPosition = content.anchoredPosition;
            hasPrevious = true;
        }
        scrolling = false;
    }

    private void UpdateScrollbars(Vector2 normalized)
    {
        if (_horizontalScrollbar is not null)
        {
            _horizontalScrollbar.size = contentBounds.width > 0 ? Mathf.Clamp01(viewBounds.width / contentBounds.width) : 1;
            _horizontalScrollbar.SetValueWithoutNotify(normalized.X);
        }
        if (_verticalScrollbar is not null)
        {
            _verticalScrollbar.size = contentBounds.height > 0 ? Mathf.Clamp01(viewBounds.height / contentBounds.height) : 1;
            _verticalScrollbar.SetValueWithoutNotify(normalized.Y);
        }
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (content is null) return;
        Vector2 current = content.anchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position != current) content.anchoredPosition = position;
    }

    /// <summary>The view's and the content's rectangles in the view's local space; content smaller than the view
    /// is treated as view-sized (placed by its pivot) so it cannot be scrolled.</summary>
    // False when the view cannot be measured (no content, or scaled to nothing on screen).
    private bool UpdateBounds()
    {
        RectTransform view = ViewRect;
        viewBounds = view.rect;
        if (content is null) { contentBounds = default; return false; }
        Span<Vector2> corners = stackalloc Vector2[4];
        content.GetScreenCorners(corners);
        if (!Matrix3x2.Invert(view.ScreenMatrix(), out var toView)) { contentBounds = default; return false; }
        for (int i = 0; i < 4; i++) corners[i] = Vector2.Transform(corners[i], toView);
        Rect b = RectTransform.Bounds2D(corners);
        Vector2 size = b.size, center = b.center, pivot = content.pivot;
        Vector2 excess = viewBounds.size - size;
        if (excess.X > 0) { center.X -= excess.X * (pivot.X - 0.5f); size.X = viewBounds.width; }
        if (excess.Y > 0) { center.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = viewBounds.height; }
        contentBounds = new Rect(center - size * 0.5f, size);
        return true;
    }

    private Vector2 CalculateOffset(Vector2 delta)
    {
        Vector2 offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        Vector2 min = contentBounds.min + delta, max = contentBounds.max + delta;
        if (horizontal)
        {
            float minOffset = viewBounds.xMin - min.X, maxOffset = viewBounds.xMax - max.X;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (vertical)
        {
            float minOffset = viewBounds.yMin - min.Y, maxOffset = viewBounds.yMax - max.Y;
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if (target - current > 0 == output > target) { output = target; velocity = (output - target) / dt; }
        return output;
    }

    internal override void AfterClone()
    {
        base.AfterClone();
        dragging = scrolling = hasPrevious = false;
    }
}
