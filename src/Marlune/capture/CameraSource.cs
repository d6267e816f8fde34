using Engine;

namespace Marlune;

/// <summary>
/// What card mode looks through: the virtual desk (the default, which needs no camera) or a real webcam.
/// Only the webcam needs camera access, so the start button asks for it only then. The choice is a
/// preference, so it holds across runs.
/// </summary>
public static class CameraSource
{
    public const string PreferenceKey = "camera_source";
    public const string Webcam = "webcam";
    public const string Desk = "desk";

    /// <summary>True when card mode uses the webcam.</summary>
    public static bool UsesWebcam
    {
        get => string.Equals(PlayerPrefs.GetString(PreferenceKey, Desk), Webcam, StringComparison.OrdinalIgnoreCase);
        set
        {
            if (value == UsesWebcam) return;
            PlayerPrefs.SetString(PreferenceKey, value ? Webcam : Desk);
            Changed?.Invoke();
        }
    }

    /// <summary>The choice changed (a card-mode scene that is open switches at once).</summary>
    public static event Action? Changed;
}
