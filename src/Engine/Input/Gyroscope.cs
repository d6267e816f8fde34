using System.Numerics;

namespace Engine;

/// <summary>
/// The device's gyroscope: its attitude while enabled. A desktop has none, so this one is a stand-in the user
/// tilts by hand: dragging with the right mouse button, or Shift and the arrow keys, turns the device's heading
/// (yaw) and tilt (pitch). The attitude follows the phone convention: a device held upright facing along world
/// +Z reads the attitude that gyroscope cameras turn into looking straight ahead.
/// </summary>
public sealed class Gyroscope
{
    /// <summary>Degrees of turn per pixel of right-drag, and per second while an arrow key is held.</summary>
    public const float DegreesPerPixel = 0.25f, DegreesPerSecond = 60f;

    /// <summary>The inverse of the remapping gyroscope cameras apply (a half turn about the device's own z, then (90, 180, 180) in world axes).</summary>
    private static readonly Quaternion ToDevice = Quaternion.Inverse(VectorMath.Euler(90, 180, 180));
    private static readonly Quaternion OwnHalfTurn = Quaternion.Inverse(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));

    /// <summary>Whether the attitude is kept up to date.</summary>
    public bool enabled { get; set; }

    /// <summary>Whether this device has a gyroscope; the desktop's stand-in always does unless a test says otherwise.</summary>
    public bool isSupported { get; set; } = true;

    private bool rightWasHeld;

    public float yaw { get; private set; }
    public float pitch { get; private set; }

    public Quaternion attitude => ToDevice * VectorMath.Euler(pitch, yaw, 0) * OwnHalfTurn;

    /// <summary>Holds the device at a heading and tilt (degrees; positive pitch tilts it to look down).</summary>
    public void Hold(float yawDegrees, float pitchDegrees)
    {
        yaw = yawDegrees;
        pitch = Math.Clamp(pitchDegrees, -89f, 89f);
    }

    internal void Step(InputFrame now, Vector2 pointerDelta, float deltaTime)
    {
        // Only a drag counts: the frame the button goes down may come with a jump of the pointer.
        bool dragging = now.MouseButtons[1] && rightWasHeld;
        rightWasHeld = now.MouseButtons[1];
        if (!enabled) return;
        float dYaw = 0, dPitch = 0;
        if (dragging)
        {
            dYaw += pointerDelta.X * DegreesPerPixel;
            dPitch -= pointerDelta.Y * DegreesPerPixel;
        }
        bool shift = now.KeysHeld.Contains(KeyCode.LeftShift) || now.KeysHeld.Contains(KeyCode.RightShift);
        if (shift)
        {
            float step = DegreesPerSecond * deltaTime;
            if (now.KeysHeld.Contains(KeyCode.RightArrow)) dYaw += step;
            if (now.KeysHeld.Contains(KeyCode.LeftArrow)) dYaw -= step;
            if (now.KeysHeld.Contains(KeyCode.UpArrow)) dPitch -= step;
            if (now.KeysHeld.Contains(KeyCode.DownArrow)) dPitch += step;
        }
        if (dYaw != 0 || dPitch != 0) Hold(yaw + dYaw, pitch + dPitch);
    }
}
