using System.Numerics;

namespace Engine;

/// <summary>The current frame's input, the way components read it. Screen pixels, origin bottom-left, y up.</summary>
public static class Input
{
    private static InputSystem System => World.Current.System<InputSystem>();

    public static bool GetKey(KeyCode key) => System.Held(key);
    public static bool GetKeyDown(KeyCode key) => System.Down(key);
    public static bool GetKeyUp(KeyCode key) => System.Up(key);
    public static bool anyKeyDown => System.AnyDown;

    public static bool GetMouseButton(int button) => System.Button(button);
    public static bool GetMouseButtonDown(int button) => System.ButtonDown(button);
    public static bool GetMouseButtonUp(int button) => System.ButtonUp(button);

    public static Vector2 mousePosition => System.Current.PointerPosition;
    public static Vector2 mouseDelta => System.PointerDelta;
    public static Vector2 mouseScrollDelta => System.Current.ScrollDelta;
    public static bool mousePresent => System.Current.PointerPresent;

    /// <summary>Text typed this frame (for input fields).</summary>
    public static string inputString => System.Current.Text.ToString();

    public static Gyroscope gyro => System.Gyro;

    public static int touchCount => System.Touches.Count;
    public static Touch GetTouch(int index) => System.Touches[index];
    public static IReadOnlyList<Touch> touches => System.Touches;
}
