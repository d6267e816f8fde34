using System.Numerics;
using Engine;
using HalvrenKit;
using HalvrenStudio;

namespace Marlune;

/// <summary>The notification popup: a card over the veil with the picture carousel, its page dots and arrows, the texts, the do-not-remind toggle, the action button and close.</summary>
internal static class NotificationPopupBuilder
{
    /// <summary>How long the popup's card takes to unfold.</summary>
    public const float PopupOpenSeconds = 0.25f;

    private const float PageWidth = ServerNotificationControllerTemplate.PageWidth, PageHeight = ServerNotificationControllerTemplate.PageHeight;

    public static void Build(Transform root, ServerNotificationController c)
    {
        var panel = UiBuild.Group(root, "NotificationPanel", UiPlace.Fill());
        UiBuild.Veil(panel);
        var body = UiBuild.Panel(panel, "Card", UiPlace.Centre(760, 640), fill: UiColors.DialogCard);
        // The card unfolds from a line each time the popup opens.
        body.gameObject.AddComponent<ScaleYAppearTween>(t => t._scaleYTween = new ScaleHeightTween { _tweenOnShow = new ScaleData { startScale = 0, endScale = 1, time = PopupOpenSeconds } });
        var card = body.transform;

        var carousel = UiBuild.ScrollList(card, "Carousel", UiPlace.At(UiCorner.Top, PageWidth, PageHeight, 0, 40), vertical: false, spacing: 0, padding: 0);
        var snap = carousel.gameObject.AddComponent<ScrollRectSnap>(s =>
        {
            s.thisScrollRect = carousel;
            s.content = carousel.content;
        });
        snap.OnSnapEnd.AddListener(c.OnContentSwiped);
        c.imageScrollRect = snap;
        c.imageURLPanel = carousel.content!.gameObject;
        c.imageURLPrefab = PageTemplate(card);

        UiBuild.IconButton(card, "ButtonPrevious", "arrow-left", "button_previous", "Previous", UiPlace.At(UiCorner.Top, 48, 48, -PageWidth / 2 + 10, 40 + PageHeight / 2 - 24))
            .onClick.AddListener(c.ShowPreviousPage);
        UiBuild.IconButton(card, "ButtonNext", "arrow-right", "button_next", "Next", UiPlace.At(UiCorner.Top, 48, 48, PageWidth / 2 - 10, 40 + PageHeight / 2 - 24))
            .onClick.AddListener(c.ShowNextPage);

        var dots = UiBuild.Row(card, "Dots", UiPlace.At(UiCorner.Top, 400, 22, 0, 40 + PageHeight + 12), spacing: 10);
        c.scrollPagePanel = dots.gameObject.AddComponent<ToggleGroup>(g => g.allowSwitchOff = false);
        c.scrollPageTogglePrefab = DotTemplate(card);

        c.title = UiBuild.Text(card, "Title", "", UiPlace.At(UiCorner.Top, 680, 44, 0, 40 + PageHeight + 44), TextRole.Heading);
        c.message = UiBuild.Text(card, "Message", "", UiPlace.At(UiCorner.Top, 680, 96, 0, 40 + PageHeight + 94), TextRole.Body, colour: UiColors.TextMuted);

        c.reminder = UiBuild.Toggle(card, "ToggleReminder", "notification_do_not_remind", "Do not remind me today", UiPlace.At(UiCorner.BottomLeft, 300, 44, 40, 34));
        var action = UiBuild.Button(card, "ButtonAction", "", "", UiPlace.At(UiCorner.BottomRight, 220, 60, 40, 26), ButtonStyle.Primary);
        action.onClick.AddListener(c.NotificationOnClick);
        c.button = action.transform.Find("Label")!.gameObject.GetComponent<Text>();

        UiBuild.IconButton(card, "ButtonClose", "close", "button_close", "Close", UiPlace.At(UiCorner.TopRight, 44, 44, -14, -14))
            .onClick.AddListener(c.CloseOnClick);

        c.notificationPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }

    // One page of the carousel: a deep tile with the picture fitted inside it once it has arrived.
    private static GameObject PageTemplate(Transform parent)
    {
        var page = UiBuild.Panel(parent, "PagePrefab", UiPlace.Sized(PageWidth, PageHeight), PanelStyle.Flat, UiColors.DeepNavy, 14);
        var picture = UiBuild.Picture(page.transform, "Picture", UiPlace.Fill(6), Color.clear);
        picture.preserveAspect = true;
        picture.gameObject.AddComponent<ImageURL>(i => i.thisImage = picture);
        page.gameObject.SetActive(false);
        return page.gameObject;
    }

    // One page dot: a ring that fills with coral while its page shows.
    private static GameObject DotTemplate(Transform parent)
    {
        var ring = UiBuild.Panel(parent, "DotPrefab", UiPlace.Sized(22, 22), PanelStyle.Flat, UiColors.OceanBlue, 11);
        ring.raycastTarget = true;
        var fill = UiBuild.Panel(ring.transform, "On", UiPlace.Fill(4), PanelStyle.Flat, UiColors.Coral, 7);
        fill.raycastTarget = false;
        var toggle = ring.gameObject.AddComponent<Toggle>(t =>
        {
            t.targetGraphic = ring;
            t.graphic = fill;
        });
        var page = ring.gameObject.AddComponent<ScrollPageToggle>(p =>
        {
            p.thisToggle = toggle;
            p.thisImage = null;
        });
        toggle.onValueChanged.AddListener(page.OnClick);
        ring.gameObject.SetActive(false);
        return ring.gameObject;
    }
}
