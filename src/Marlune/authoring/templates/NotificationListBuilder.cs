using Engine;
using HalvrenKit;
using HalvrenStudio;

namespace Marlune;

/// <summary>The notification list: a card over the veil with a heading, close, and a scrolling column of notification cards.</summary>
internal static class NotificationListBuilder
{
    private const float CardHeight = 150;

    /// <summary>How far below its place the list's card starts, and how long it takes to rise into place.</summary>
    public const float RiseDistance = 48, RiseSeconds = 0.3f;

    public static void Build(Transform root, ServerNotificationController c)
    {
        var panel = UiBuild.Group(root, "NotificationList", UiPlace.Fill());
        UiBuild.Veil(panel);
        var card = UiBuild.Panel(panel, "Card", UiPlace.Centre(760, 600), fill: UiColors.DialogCard).transform;
        // The card rises into place each time the list opens.
        card.gameObject.AddComponent<MoveASideAppearTween>(t => t._moveTween = new MoveASideTween
        {
            _Vector = HalvrenKit.Vector.Y,
            _tweenOnShow = new MoveAData { startPosition = -RiseDistance, endPosition = 0, time = RiseSeconds },
        });
        UiBuild.Label(card, "Title", "notification_list_title", "Notifications", UiPlace.Top(56, 24), TextRole.Heading);
        UiBuild.IconButton(card, "ButtonClose", "close", "button_close", "Close", UiPlace.At(UiCorner.TopRight, 44, 44, -14, -14))
            .onClick.AddListener(c.CloseNotificationList);
        var list = UiBuild.ScrollList(card, "List", UiPlace.Fill(24, 24, 24, 96));
        c._notifListContentParent = list.content;
        c._notifListContent = CardTemplate(card);
        c._notifListPanel = panel;
        panel.gameObject.SetActive(false);
    }

    // One notification: its picture on the left, title and text beside it, and the link button when it has a link.
    private static ServerNotificationContentUI CardTemplate(Transform parent)
    {
        var body = UiBuild.Panel(parent, "CardPrefab", UiPlace.Sized(0, CardHeight), PanelStyle.Card, cornerRadius: 14);
        var t = body.transform;
        var tile = UiBuild.Panel(t, "PictureTile", UiPlace.At(UiCorner.Left, 170, 126, 12, 0), PanelStyle.Flat, UiColors.DeepNavy, 10);
        var picture = UiBuild.Picture(tile.transform, "Picture", UiPlace.Fill(4), Color.clear);
        picture.preserveAspect = true;
        var image = picture.gameObject.AddComponent<ImageURL>(i =>
        {
            i.thisImage = picture;
            i.isAutoLoad = true;
        });
        var titleText = UiBuild.Text(t, "Title", "", UiPlace.Fill(200, 84, 150, 12), TextRole.Title, TextAnchor.MiddleLeft, UiColors.TextOnLight);
        var desc = UiBuild.Text(t, "Text", "", UiPlace.Fill(200, 12, 150, 68), TextRole.Body, TextAnchor.UpperLeft, UiColors.TextOnLight);
        var link = UiBuild.Button(t, "ButtonLink", "notification_open_link", "Open", UiPlace.At(UiCorner.Right, 120, 52, 16, 0), ButtonStyle.Primary);
        var open = link.gameObject.AddComponent<OpenURL>();
        link.onClick.AddListener(open.OnClick);
        var content = body.gameObject.AddComponent<ServerNotificationContentUI>(u =>
        {
            u._textTitle = titleText;
            u._textDesc = desc;
            u._imageNotif = image;
            u._btnOpenUrl = open;
        });
        body.gameObject.SetActive(false);
        return content;
    }
}
