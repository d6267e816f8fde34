using System.Numerics;

namespace Engine;

/// <summary>Turns each frame's raw input into held/down/up keys and buttons and touches with phases.</summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly InputFrame previous = new();
    private readonly InputFrame current = new();
    private readonly List<Touch> touches = new();
    private readonly Dictionary<int, Vector2> lastTouchPositions = new();
    private readonly Dictionary<int, Vector2> now = new();
    private bool mouseWasTouch;

    public FramePhase Phase => FramePhase.Early;
    public int Order => -1000;

    /// <summary>Where input comes from; nothing is pressed while it is null.</summary>
    public IInputSource? Source { get; set; }

    public InputFrame Current => current;

    /// <summary>The gyroscope (on the desktop the stand-in tilted by right-drag and Shift + arrows).</summary>
    public Gyroscope Gyro { get; } = new();
    public IReadOnlyList<Touch> Touches => touches;

    public void Run(World world)
    {
        current.CopyTo(previous);
        current.ScrollDelta = Vector2.Zero;
        current.Text.Clear();
        Source?.Poll(current);
        BuildTouches();
        Gyro.Step(current, PointerDelta, world.Time.unscaledDeltaTime);
    }

    public bool Held(KeyCode k) => current.KeysHeld.Contains(k);
    public bool Down(KeyCode k) => current.KeysHeld.Contains(k) && !previous.KeysHeld.Contains(k);
    public bool Up(KeyCode k) => !current.KeysHeld.Contains(k) && previous.KeysHeld.Contains(k);
    public bool AnyDown => current.KeysHeld.Any(k => !previous.KeysHeld.Contains(k)) || Enumerable.Range(0, 3).Any(ButtonDown);
    public bool Button(int b) => b is >= 0 and < 3 && current.MouseButtons[b];
    public bool ButtonDown(int b) => b is >= 0 and < 3 && current.MouseButtons[b] && !previous.MouseButtons[b];
    public bool ButtonUp(int b) => b is >= 0 and < 3 && !current.MouseButtons[b] && previous.MouseButtons[b];
    public Vector2 PointerDelta => current.PointerPosition - previous.PointerPosition;

    private void BuildTouches()
    {
        touches.Clear();
        now.Clear();
        foreach (var (id, pos) in current.Touches) now[id] = pos;
        bool mouseIsTouch = current.Touches.Count == 0 && current.MouseButtons[0];
        if (mouseIsTouch) now[0] = current.PointerPosition;

        foreach (var (id, pos) in now)
        {
            if (lastTouchPositions.TryGetValue(id, out var last))
            {
                var delta = pos - last;
                touches.Add(new Touch(id, pos, delta, delta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary));
            }
            else
            {
                touches.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Began));
            }
        }
        foreach (var (id, last) in lastTouchPositions)
            if (!now.ContainsKey(id))
                // A mouse release happens where the pointer is now; a lifted finger where it was last seen.
                touches.Add(new Touch(id, id == 0 && mouseWasTouch ? current.PointerPosition : last, Vector2.Zero, TouchPhase.Ended));

        if (touches.Count > 1) touches.Sort(static (a, b) => a.fingerId.CompareTo(b.fingerId));
        mouseWasTouch = mouseIsTouch;
        lastTouchPositions.Clear();
        foreach (var (id, pos) in now) lastTouchPositions[id] = pos;
    }
}
