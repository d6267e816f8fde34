using System.Numerics;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// Moves an object from the on-screen joystick, as seen through the main camera: along the ground (joystick up is
/// away from the viewer) in <see cref="Enum.MovementType.FORWARD"/> mode, or up the screen (world y) and kept
/// inside its middle in <see cref="Enum.MovementType.UP"/> mode; joystick right is always screen right. The step is per frame at full deflection; with <see cref="isRotate"/>
/// the object also turns towards the side it is pushed. Without a joystick of its own it takes the one tagged
/// "GameController".
/// </summary>
public sealed class MoveControl : Behaviour
{
    /// <summary>How far in from each viewport edge an object moving up the screen is kept.</summary>
    public const float ViewportMargin = 0.07f;

    public Enum.MovementType movementType = Enum.MovementType.UP;
    public float moveSpeed = 5f;
    public bool isRotate;
    public float turnRate = 15f;
    public VJHandler? jsMovement;
    public Vector3 direction;

    public Vector3 GetDirection() => direction;

    protected override void OnEnable()
    {
        if (jsMovement) return;
        jsMovement = GameObject.FindWithTag(Config.TAG_GAME_CONTROLLER)?.GetComponent<VJHandler>();
    }

    protected override void Update()
    {
        if (!jsMovement) return;
        direction = jsMovement!.inputDirection;
        if (direction.LengthSquared() == 0f) return;
        if (isRotate) Rotate(direction.X > 0 ? 1 : -1);
        var (right, ahead) = ViewAxes();
        if (movementType == Enum.MovementType.FORWARD)
        {
            transform.position += (right * direction.X + ahead * direction.Y) * moveSpeed;
            return;
        }
        transform.position += (right * direction.X + Vector3.UnitY * direction.Y) * moveSpeed;
        KeepOnScreen();
    }

    // The joystick's right is the screen's right and its up is away from the viewer (forward mode): for a camera
    // looking along +z that is world -x and +z, since the scene is right-handed. Forward mode keeps to the ground.
    private static (Vector3 Right, Vector3 Ahead) ViewAxes()
    {
        if (Camera.main is not { } camera) return (-Vector3.UnitX, Vector3.UnitZ);
        var view = camera.transform;
        var right = -view.right;
        var ahead = view.forward with { Y = 0 };
        ahead = ahead.LengthSquared() > 1e-8f ? Vector3.Normalize(ahead) : Vector3.Cross(right, Vector3.UnitY);
        return (right, ahead);
    }

    /// <summary>Turns the object's yaw within [90, 270] degrees, snapping it into that range when it is outside.</summary>
    public void Rotate(float dir)
    {
        float yaw = transform.localEulerAngles.Y;
        if (yaw < 90f || yaw > 270f)
        {
            transform.localEulerAngles = new Vector3(0, Math.Clamp(yaw, 90f, 270f), 0);
            return;
        }
        var angles = transform.localEulerAngles;
        transform.localEulerAngles = angles with { Y = yaw - dir * turnRate * Time.deltaTime };
    }

    private void KeepOnScreen()
    {
        if (Camera.main is not { } camera) return;
        var v = camera.WorldToViewportPoint(transform.position);
        v.X = Math.Clamp(v.X, ViewportMargin, 1 - ViewportMargin);
        v.Y = Math.Clamp(v.Y, ViewportMargin, 1 - ViewportMargin);
        transform.position = camera.ViewportToWorldPoint(v);
    }
}
