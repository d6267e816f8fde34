using Engine;
using HalvrenKit;
using HalvrenStudio;
using Marlune.Tests.Scenes.Ar;
using Marlune.Tests.Scenes.Intro;

namespace Marlune.Tests.Remote.Notifications;

/// <summary>The notifications as a user meets them on the start panel, with the content service running and without it.</summary>
public sealed class NotificationJourneyTests : IAsyncLifetime
{
    private const string List = """
        [
          { "id": "p1", "type": "POPUP", "title": "Welcome", "messages": ["Meet the reef", "Say hello"], "image": "pictures/ClownAnemonefish.png", "button_text": "Learn more", "url": "https://example.org/reef" },
          { "id": "l1", "type": "LIST", "title": "Build a reef", "messages": ["Drag species into the tank"], "image": "pictures/GiantKelp.png", "url": "" },
          { "id": "p2", "type": "POPUP", "title": "Manta week", "messages": ["Wings four metres wide"], "image": "pictures/ReefMantaRay.png", "button_text": "Read", "url": "javascript:alert(1)" },
          { "id": "x1", "type": "popup", "title": "Never shown" },
          { "id": "l2", "type": "LIST", "title": "Languages", "messages": ["Three of them"], "image": "pictures/missing.png", "url": "https://example.org/lang" },
          { "id": "p3", "type": "POPUP", "title": "Turtles", "messages": ["They graze on seagrass"], "image": "pictures/GreenSeaTurtle.png", "button_text": "OK", "url": "" }
        ]
        """;

    private NotificationBed bed = null!;

    public async Task InitializeAsync() => bed = await NotificationBed.StartAsync(List);

    public async Task DisposeAsync() => await bed.DisposeAsync();

    private static ServerNotificationController Notes => ServerNotificationController.Instance;

    private IntroRun? current;

    private string Shown(string path) => Find(path).GetComponent<Text>()!.text;

    private GameObject Find(string path) => current!.Host.FindUi(path) ?? throw new InvalidOperationException(path + " is not there");

    [Fact]
    public void The_popup_pages_through_the_popups_in_order_the_list_shows_the_list_ones_and_do_not_remind_holds_the_popup_back_next_start()
    {
        using (var run = current = bed.Run())
        {
            run.FirstRunToStart();
            Assert.True(ServedTexts.Pump(run.Host, () => NotificationBed.PopupShown), "the popup never showed");
            run.Host.Advance(NotificationPopupBuilder.PopupOpenSeconds);

            // Three popup pages in answer order, each with its picture, and three dots with the first on.
            Assert.Equal(3, Notes.imageURLPanel!.transform.childCount);
            Assert.True(ServedTexts.Pump(run.Host, () => Pages().All(p => p.sprite is not null)), "the pictures never arrived");
            Assert.Equal(3, Notes.notificationToggles.Count);
            Assert.True(Notes.notificationToggles[0].thisToggle!.isOn);
            Assert.Equal(("Welcome", "Meet the reef. Say hello", "Learn more"),
                (Shown("NotificationPanel/Card/Title"), Shown("NotificationPanel/Card/Message"), Shown("NotificationPanel/Card/ButtonAction/Label")));

            run.Host.Click("NotificationPanel/Card/ButtonNext");
            Assert.Equal("Manta week", Shown("NotificationPanel/Card/Title"));
            Assert.True(Notes.notificationToggles[1].thisToggle!.isOn);
            // Its link is not a web link: refused, nothing opened.
            run.Host.Click("NotificationPanel/Card/ButtonAction");
            Assert.Empty(Opened(run));

            run.Host.Click("NotificationPanel/Card/Dots/Dot 2");
            Assert.Equal("Turtles", Shown("NotificationPanel/Card/Title"));
            run.Host.Click("NotificationPanel/Card/ButtonPrevious");
            run.Host.Click("NotificationPanel/Card/ButtonPrevious");
            Assert.Equal("Welcome", Shown("NotificationPanel/Card/Title"));
            run.Host.Click("NotificationPanel/Card/ButtonAction");
            Assert.Equal(["https://example.org/reef"], Opened(run));

            // The badge counts the list notifications; the list shows them, the link button only where there is a link.
            Assert.Equal("2", Shown("UIPanel/ButtonNotifications/Badge/Count"));
            Assert.Equal(System.Numerics.Vector3.One, Find("UIPanel/ButtonNotifications/Badge").transform.localScale);
            run.Host.Click("NotificationPanel/Card/ToggleReminder");
            run.Host.Click("NotificationPanel/Card/ButtonClose");
            Assert.False(NotificationBed.PopupShown);
            Assert.True(AppData.Instance.doNotRemindMe);

            run.Host.Click("UIPanel/ButtonNotifications");
            Assert.True(NotificationBed.ListShown);
            // The list's card rises into its place.
            var listCard = Find("NotificationList/Card").rectTransform!;
            Assert.InRange(listCard.anchoredPosition.Y, -NotificationListBuilder.RiseDistance, -1f);
            run.Host.Advance(NotificationListBuilder.RiseSeconds + 0.1f);
            Assert.Equal(0, listCard.anchoredPosition.Y, 2);
            var cards = Notes.notifListContents;
            Assert.Equal(["Build a reef", "Languages"], cards.Select(c => c._textTitle!.text));
            Assert.Equal([false, true], cards.Select(c => c._btnOpenUrl!.gameObject.activeSelf));
            Assert.True(ServedTexts.Pump(run.Host, () => cards[0]._imageNotif!.thisImage!.sprite is not null), "the card's picture never arrived");
            // A picture the service does not have leaves its card without one, and leaves no file.
            Assert.Null(cards[1]._imageNotif!.thisImage!.sprite);
            Assert.False(File.Exists(Config.STREAMING_PATH_ANDROID + "missing.png"));
        }

        using var second = current = bed.Run();
        second.Open();
        second.ConfirmNotice();
        second.Host.Tap(IntroRun.ScreenCentre);
        Assert.True(second.Until(IntroStage.StartPanel, 5));
        Assert.True(ServedTexts.Pump(second.Host, () => ServerNotificationController.HasListNotifToShow()), "the second start fetched nothing");
        second.Host.Step(5);
        Assert.False(NotificationBed.PopupShown);
        Assert.True(Find("UIPanel/ButtonNotifications/Badge").activeSelf);
    }

    [Fact]
    public void Without_the_service_there_is_no_popup_no_badge_no_message_and_one_log_line()
    {
        using var run = current = new IntroRun(bed.Folder.Path);
        run.FirstRunToStart();
        run.Host.Step(10);

        Assert.False(NotificationBed.PopupShown);
        Assert.False(IntroRun.MessageUp);
        Assert.False(Find("UIPanel").transform.Find("ButtonNotifications")!.gameObject.activeSelf);
        var line = Assert.Single(run.Host.Log.Lines, l => l.ToString().Contains("API ERROR"));
        // Offline is the usual state, not a fault: an information line naming the address.
        Assert.Equal((LogLevel.Info, "API ERROR: Cannot connect to destination host (http://127.0.0.1:1); no notifications this time."), line);
    }

    [Fact]
    public void A_failed_fetch_after_a_good_one_keeps_the_notifications_of_the_run()
    {
        using var run = bed.Run();
        run.Open();
        Assert.True(ServedTexts.Pump(run.Host, () => ServerNotificationController.HasPopUpNotifToShow()));

        using (AppSettings.Override(AppSettings.ForServer(IntroRun.ClosedServer)))
        {
            ServerNotificationController.GetNotificationFromServer();
            Assert.True(ServedTexts.Pump(run.Host, () => !Notes.IsFetching));
        }
        Assert.Equal(["p1", "l1", "p2", "x1", "l2", "p3"], Notes.notifications!.Select(n => n.id));
    }

    [Fact]
    public void The_start_up_fetch_ending_leaves_a_message_the_user_is_reading()
    {
        using var run = current = bed.Run();
        run.Open();
        MessageBox.ShowMessage(HalvrenKit.Enum.MessageType.OK, "", "Still here", MessageBox.HideMessage);
        Assert.True(ServedTexts.Pump(run.Host, () => !Notes.IsFetching && Notes.notifications is not null));
        run.Host.Step(2);
        Assert.True(IntroRun.MessageUp);
        Assert.Equal("Still here", IntroRun.MessageText);
    }

    [Fact]
    public void A_picture_that_is_no_picture_is_not_shown_and_not_kept()
    {
        // PNG's signature, then nothing a decoder can read: the download's own checks let it through.
        bed.Serve("pictures/fake.png", [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, .. System.Text.Encoding.UTF8.GetBytes("<html>not found</html>")]);
        using var run = current = bed.Run();
        run.Open();
        var picture = UiBuild.Picture(UiBuild.Canvas().transform, "Picture", UiPlace.Centre(100, 100), Color.clear);
        var url = picture.gameObject.AddComponent<ImageURL>(i => i.thisImage = picture);
        url.SetDownloadInfo(bed.Server.StorageUrl + "pictures/fake.png", "fake.png");

        url.LoadImageFromURL();
        Assert.True(ServedTexts.Pump(run.Host, () => DownloadController.GetDownloadInfo("fake.png") is null));

        Assert.Null(picture.sprite);
        Assert.False(File.Exists(Config.STREAMING_PATH_ANDROID + "fake.png"));
        Assert.Contains(run.Host.Log.Lines, l => l.ToString().Contains("Picture fake.png not shown"));
    }

    private static Image[] Pages() =>
        Enumerable.Range(0, Notes.imageURLPanel!.transform.childCount)
            .Select(i => Notes.imageURLPanel.transform.GetChild(i).gameObject.GetComponentInChildren<ImageURL>()!.thisImage!).ToArray();

    private static IReadOnlyList<string> Opened(IntroRun run) => ((HeadlessAppPlatform)run.Host.World.Services.App).OpenedUrls;
}
