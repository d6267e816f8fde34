using System.Numerics;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// Moves an object from the on-screen joystick: along the table (joystick up is away, world z) in
/// <see cref="Enum.MovementType.FORWARD"/> mode, or up the screen (world y) and kept inside its middle in
/// <see cref="Enum.MovementType.UP"/> mode. The step is per frame at full deflection; with <see cref="isRotate"/>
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
        if (movementType == Enum.MovementType.FORWARD)
        {
            transform.position += new Vector3(direction.X, 0, direction.Y) * moveSpeed;
            return;
        }
        transform.position += direction * moveSpeed;
        KeepOnScreen();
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
