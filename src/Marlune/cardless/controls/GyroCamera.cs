using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// Turns a camera with the device's gyroscope directly, without smoothing: a half turn about the device's own z,
/// then a quarter turn about the world's x, less the calibrated heading.
/// </summary>
public sealed class GyroCamera : Behaviour
{
    public float initialYAngle;
    public float appliedGyroYAngle;
    public float calibrationYAngle;

    protected override void Start()
    {
        var gyro = Input.gyro;
        if (gyro.isSupported && !gyro.enabled) gyro.enabled = true;
        // The desktop window sets its own frame rate; there is no rate for this camera to ask for.
        initialYAngle = transform.eulerAngles.Y;
    }

    protected override void Update()
    {
        var gyro = Input.gyro;
        if (!gyro.isSupported || !gyro.enabled) return;
        transform.rotation = gyro.attitude;
        transform.Rotate(new Vector3(0, 0, 180));
        transform.Rotate(new Vector3(90, 0, 0), worldSpace: true);
        appliedGyroYAngle = transform.eulerAngles.Y;
        transform.Rotate(new Vector3(0, -calibrationYAngle, 0), worldSpace: true);
    }

    public void CalibrateYAngle() => calibrationYAngle = appliedGyroYAngle - initialYAngle;
}
