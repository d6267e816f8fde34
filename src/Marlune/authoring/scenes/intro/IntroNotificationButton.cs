using Engine;
using HalvrenStudio;

namespace Marlune;

/// <summary>The start panel's notification button with its badge; the panel's <see cref="ServerNotificationUI"/> shows the popup when the panel appears.</summary>
internal static class IntroNotificationButton
{
    /// <summary>How long the badge takes to pop up.</summary>
    public const float BadgePopSeconds = 0.3f;

    public static ServerNotificationUI Build(RectTransform panel, UiPlace place)
    {
        var button = UiBuild.IconButton(panel, "ButtonNotifications", "info", "notification_button", "Notifications", place);
        var badge = UiBuild.Panel(button.transform, "Badge", UiPlace.At(UiCorner.TopRight, 28, 28, -8, -8), PanelStyle.Flat, UiColors.Coral, 14);
        badge.raycastTarget = false;
        // The badge pops up from nothing the first time it shows.
        badge.rectTransform.localScale = System.Numerics.Vector3.Zero;
        badge.gameObject.AddComponent<ScalingTween>(t => t.duration = BadgePopSeconds);
        var count = UiBuild.Text(badge.transform, "Count", "", UiPlace.Fill(), TextRole.Caption);
        badge.gameObject.SetActive(false);
        var ui = panel.gameObject.AddComponent<ServerNotificationUI>(u =>
        {
            u._notifButton = button;
            u._hasNotifSign = badge.gameObject;
            u._badgeCount = count;
        });
        button.onClick.AddListener(ui.ShowNotificationList);
        return ui;
    }
}
