using Engine;
using HalvrenStudio;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The selected animal's action button ("Make it move!") in a panel at the bottom right that slides up into view
/// when an animal is selected and back down out of view. Both AR scenes use it; card mode's panel is taller and
/// carries the animal's name above the button.
/// </summary>
internal static class ActionPanelBuilder
{
    public const float HiddenY = -120;

    /// <summary>Builds the hidden panel and returns its slide; <paramref name="bind"/> wires the button before the
    /// action button itself listens to it, so what it binds runs first on a click.</summary>
    public static InOutFrameUI Build(Transform layer, UiPlace place, UiPlace buttonPlace, float shownY, Action<Transform, Button>? bind = null)
    {
        var group = UiBuild.Group(layer, "ActionPanel", place);
        var button = UiBuild.Button(group, "ButtonAction", "tool_action", "Make it move!", buttonPlace, icon: "play");
        bind?.Invoke(group, button);
        button.gameObject.AddComponent<ActionButton>(a => a.thisButtonImage = button.GetComponent<Image>());
        var slide = group.gameObject.AddComponent<InOutFrameUI>(s =>
        {
            s.axis = Enum.Axis.Y_AXIS;
            s._InValue = shownY;
            s._OutValue = HiddenY;
            s._TargetTransform = group;
        });
        group.gameObject.SetActive(false);
        return slide;
    }
}
