using Engine;

namespace Marlune;

/// <summary>
/// The settings' switch between the virtual desk and the webcam for card mode. It shows the kept choice each time
/// it appears and keeps the user's new choice; card mode, when open, follows at once (and asks for camera access
/// only when the webcam is chosen).
/// </summary>
public sealed class CameraSourceToggle : Behaviour
{
    public Toggle? toggle;

    protected override void Awake() => toggle?.onValueChanged.AddListener(OnChanged);

    protected override void OnEnable() => toggle?.SetIsOnWithoutNotify(CameraSource.UsesWebcam);

    private static void OnChanged(bool useWebcam) => CameraSource.UsesWebcam = useWebcam;
}
