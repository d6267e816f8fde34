using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The rotate button of cardless mode: each click flips the rotate toggle (<see cref="AppData.autoToggle"/>) and
/// saves it, then tells <see cref="onToggled"/> (the picker re-turns the placed models). The icon shows the state
/// in its tint, refreshed whenever the button is shown.
/// </summary>
public sealed class AutoRotateButton : Behaviour
{
    public Graphic? button;
    public Color inactiveImage = Color.FromHex("#8FE3EE");
    public Color activeImage = Color.FromHex("#FF7A59");
    public ActionList onToggled = new();

    protected override void OnEnable() => ShowState();

    public void OnClick()
    {
        var app = AppData.Instance;
        app.autoToggle = !app.autoToggle;
        AppData.SaveData();
        ShowState();
        onToggled.Invoke();
    }

    private void ShowState()
    {
        if (button) button!.color = AppData.Instance.autoToggle ? activeImage : inactiveImage;
    }
}
