using Engine;

namespace Marlune;

/// <summary>The arrow keys step through the holo view's species while the information panel is closed.</summary>
public sealed class HoloKeys : Behaviour
{
    public HoloModeSceneController? controller;

    protected override void Update()
    {
        if (controller is null || controller.infoPanel is { activeSelf: true } || controller.holoPanel is not { activeSelf: true }) return;
        if (Input.GetKeyDown(KeyCode.RightArrow)) controller.NextOnClick();
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) controller.PrevOnClick();
    }
}
