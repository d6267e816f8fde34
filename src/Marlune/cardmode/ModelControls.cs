using Engine;

namespace Marlune;

/// <summary>
/// Finds a model's touch controls (the pinch-zoom and drag-rotate components of the model manipulation
/// controls) by their class names, so the card behaviours can switch them without depending on where those
/// components live. Selecting one model turns the controls of the previous selection off.
/// </summary>
public static class ModelControls
{
    public const string ZoomControlName = "ZoomControl";
    public const string RotationControlName = "RotationControl";

    /// <summary>Gives a model template the touch controls every model carries (pinch zoom, drag rotation), which its behaviour switches.</summary>
    public static void AddTo(GameObject model)
    {
        model.AddComponent<ZoomControl>();
        model.AddComponent<RotationControl>();
    }

    /// <summary>The first behaviour on <paramref name="go"/> whose class is named <paramref name="typeName"/>, or null.</summary>
    public static Behaviour? Find(GameObject go, string typeName)
    {
        foreach (var b in go.GetComponents<Behaviour>())
            if (b.GetType().Name == typeName) return b;
        return null;
    }

    /// <summary>Switches a model's zoom and rotation controls (either may be missing).</summary>
    public static void Enable(Behaviour? zoom, Behaviour? rotation, bool isOn)
    {
        if (zoom) zoom!.enabled = isOn;
        if (rotation) rotation!.enabled = isOn;
    }

    /// <summary>The environment decoration's flag flipped, and the decoration (when there is one) shown to match.</summary>
    public static bool FlipEnvironment(bool shown, GameObject? environment)
    {
        if (environment) environment!.SetActive(!shown);
        return !shown;
    }

    /// <summary>Local position (0, 0, 0), rotation (0, 0, 0) and scale (1, 1, 1): a model's home pose in its wrapper.</summary>
    public static void ResetLocalPose(Transform t)
    {
        t.localPosition = System.Numerics.Vector3.Zero;
        t.localRotation = System.Numerics.Quaternion.Identity;
        t.localScale = System.Numerics.Vector3.One;
    }

    /// <summary>Turns off the controls of a selected model: its fish behaviour's, or else its habitat behaviour's.</summary>
    public static void TurnOffSelected(GameObject? selected)
    {
        if (!selected) return;
        if (selected!.GetComponent<CardModeFishInteraction>() is { } fish) fish.SetModelControl(false);
        else if (selected.GetComponent<CardModeHabitatInteraction>() is { } habitat) habitat.SetModelControl(false);
    }
}
