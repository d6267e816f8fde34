using Engine;

namespace Marlune;

/// <summary>The notices at the top of card mode: the first scan notice, the scan notice while no card is seen, the lost-card hint and the camera hint.</summary>
internal static class CardModeNotices
{
    public static void Build(Transform canvas, TargetsController watcher, VirtualDesk desk, DeskHands hands)
    {
        watcher._notifScandCardIntroduction = Notice(canvas, "NotifScanIntro", "card_scan_intro", "Pick a card from the tray to begin", 20);
        watcher._notifScanCard = Notice(canvas, "NotifScanCard", "card_scan_hint", "No card on the table yet. Drag one from the tray!", 20);
        watcher._notifScanCard.SetActive(false);

        var lost = Notice(canvas, "NotifCardLost", "desk_card_lost_hint", "Can't see that card. Move it back to the middle of the table.", 84);
        lost.SetActive(false);
        desk.gameObject.AddComponent<DeskLostHint>(h =>
        {
            h.desk = desk;
            h.hands = hands;
            h.hint = lost;
        });

        UiBuild.Label(canvas, "LookHint", "desk_look_hint", "Right-drag to look around, wheel to move closer",
            UiPlace.At(UiCorner.TopLeft, 430, 28, 20, 14), TextRole.Caption, TextAnchor.MiddleLeft, UiColors.TextMuted);
    }

    public static GameObject Notice(Transform canvas, string name, string key, string fallback, float fromTop)
    {
        var panel = UiBuild.Panel(canvas, name, UiPlace.At(UiCorner.Top, 600, 56, 0, fromTop), cornerRadius: 28);
        panel.raycastTarget = false;
        UiBuild.Icon(panel.transform, "Icon", "info", UiPlace.At(UiCorner.Left, 30, 30, 16), UiColors.LightAqua);
        UiBuild.Label(panel.transform, "Text", key, fallback, UiPlace.Fill(56, 4, 20, 4), TextRole.Body);
        return panel.gameObject;
    }
}
