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
    public const string DeviceKey = "camera_device";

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

    /// <summary>The webcam chosen among several (as the camera service names it), or null for the first one.</summary>
    public static string? DeviceName
    {
        get => PlayerPrefs.GetString(DeviceKey, "") is { Length: > 0 } name ? name : null;
        set
        {
            if (value == DeviceName) return;
            PlayerPrefs.SetString(DeviceKey, value ?? "");
            Changed?.Invoke();
        }
    }

    /// <summary>The webcam after the chosen one in <paramref name="devices"/> (round to the first), or null when there are none.</summary>
    public static string? NextDevice(IReadOnlyList<string> devices)
    {
        if (devices.Count == 0) return null;
        int at = DeviceName is { } name ? IndexOf(devices, name) : 0;
        return devices[(at + 1) % devices.Count];
    }

    private static int IndexOf(IReadOnlyList<string> devices, string name)
    {
        for (int i = 0; i < devices.Count; i++)
            if (devices[i] == name) return i;
        return -1;
    }

    /// <summary>The choice changed (a card-mode scene that is open switches at once).</summary>
    public static event Action? Changed;
}
