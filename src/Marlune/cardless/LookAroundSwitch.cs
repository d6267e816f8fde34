using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// The look-around tool of cardless mode: while on, the AR camera follows the device's gyroscope (on the desktop,
/// right-drag or Shift and the arrow keys tilt it), starting from where the camera looks now; off, the camera
/// goes back to its own view. The icon's tint shows the state.
/// </summary>
public sealed class LookAroundSwitch : Behaviour
{
    public GyroControl? gyroControl;
    public Graphic? icon;
    public Color onColour = Color.FromHex("#FF7A59");
    public Color offColour = Color.FromHex("#8FE3EE");
    public bool isOn;

    private Quaternion viewBefore;

    protected override void OnEnable() => ShowState();

    public void OnClick()
    {
        if (gyroControl is null) return;
        isOn = !isOn;
        var camera = gyroControl.transform;
        if (isOn)
        {
            viewBefore = camera.rotation;
            var angles = camera.eulerAngles;
            Input.gyro.Hold(angles.Y, angles.X > 180 ? angles.X - 360 : angles.X);
            gyroControl.enabled = true;
            if (gyroControl.cameraContainer is not null) gyroControl.gyroEnabled = gyroControl.EnableGyro();
        }
        else
        {
            gyroControl.DisableGyro();
            gyroControl.enabled = false;
            camera.rotation = viewBefore;
        }
        ShowState();
    }

    private void ShowState()
    {
        if (icon is not null) icon.color = isOn ? onColour : offColour;
    }
}
