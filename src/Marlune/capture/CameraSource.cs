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
            RaiseChanged();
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
            RaiseChanged();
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

    // The listeners belong to the current run: a test's world that ended without destroying its scene is not kept
    // alive by them.
    private static readonly HalvrenKit.RunScoped<List<Action>> listeners = new();

    /// <summary>The choice changed (an AR scene that is open switches at once).</summary>
    public static event Action? Changed
    {
        add
        {
            if (value is not null) (listeners.Value ??= new List<Action>()).Add(value);
        }
        remove
        {
            if (value is not null) listeners.Value?.Remove(value);
        }
    }

    private static void RaiseChanged()
    {
        if (listeners.Value is { } now)
            foreach (var listener in now.ToArray()) listener();
    }
}
