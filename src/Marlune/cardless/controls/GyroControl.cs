using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// Turns a camera with the device's gyroscope, smoothed: the camera is put in a "Camera Container" that takes the
/// device's attitude each frame, and the camera eases towards it (<see cref="_smoothing"/> of the way per frame).
/// Calibrating makes the present heading read as straight ahead. On a device without a gyroscope it does nothing.
/// </summary>
public sealed class GyroControl : Behaviour
{
    public const string ContainerName = "Camera Container";

    /// <summary>Applied in world axes after the device's half turn about its own z: maps the phone's frame to the scene's.</summary>
    public static readonly Vector3 DeviceToWorld = new(90, 180, 180);

    public bool gyroEnabled;
    public Gyroscope? gyro;
    public float _initialYAngle;
    public float _appliedGyroYAngle;
    public float _calibrationYAngle;
    public float _tempSmoothing;
    public float _smoothing = 0.01f;
    public float initialXAngle;
    public float initialYAngle;
    public GameObject? cameraContainer;

    protected override void Start()
    {
        cameraContainer = new GameObject(ContainerName);
        // Posed as the camera, so the camera sits in it unturned and the first attitude does not turn it twice.
        cameraContainer.transform.SetPositionAndRotation(transform.position, transform.rotation);
        transform.SetParent(cameraContainer.transform, worldPositionStays: true);
        initialXAngle = cameraContainer.transform.eulerAngles.X;
        initialYAngle = cameraContainer.transform.eulerAngles.Y;
        gyroEnabled = EnableGyro();
    }

    public bool EnableGyro()
    {
        var device = Input.gyro;
        if (!device.isSupported) return false;
        gyro = device;
        gyro.enabled = true;
        return true;
    }

    public void DisableGyro() => gyroEnabled = false;

    protected override void Update()
    {
        if (!gyroEnabled || gyro is null || cameraContainer is null) return;
        var container = cameraContainer.transform;
        container.rotation = gyro.attitude;
        container.Rotate(new Vector3(0, 0, 180));
        container.Rotate(DeviceToWorld, worldSpace: true);
        _appliedGyroYAngle = container.eulerAngles.Y;
        container.Rotate(new Vector3(0, -_calibrationYAngle, 0), worldSpace: true);
        transform.rotation = Quaternion.Slerp(transform.rotation, container.rotation, _smoothing);
    }

    /// <summary>The present heading becomes straight ahead; the camera snaps there in one frame.</summary>
    public void CalibrateAngle() => StartTask(Calibrate());

    private IEnumerator<Wait> Calibrate()
    {
        _calibrationYAngle = _appliedGyroYAngle - _initialYAngle;
        _tempSmoothing = _smoothing;
        _smoothing = 1f;
        yield return Wait.NextFrame;
        _smoothing = _tempSmoothing;
    }
}
