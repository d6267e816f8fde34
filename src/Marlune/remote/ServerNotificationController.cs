using Engine;
using HalvrenStudio;

namespace HalvrenKit;

/// <summary>
/// The app-wide notification service: fetches the service's notifications once per start and keeps them for
/// the run, shows the "POPUP" ones in the popup carousel (picture, title, text, action button, do-not-remind
/// toggle) and the "LIST" ones as cards of the list. A failed fetch is logged and keeps what an earlier
/// fetch of the run brought; the user sees no error.
/// </summary>
public sealed class ServerNotificationController : MonoSingleton<ServerNotificationController>
{
    /// <summary>Notification answers are small; a longer body is refused rather than read into memory.</summary>
    public const long MaxAnswerBytes = 4L * 1024 * 1024;

    public GameObject? notificationPanel;
    public Text? title;
    public Text? message;
    public Text? button;
    public Toggle? reminder;
    public ScrollRectSnap? imageScrollRect;
    public GameObject? imageURLPanel;
    public GameObject? imageURLPrefab;
    public ToggleGroup? scrollPagePanel;
    public GameObject? scrollPageTogglePrefab;
    public RectTransform? _notifListPanel;
    public RectTransform? _notifListContentParent;
    public ServerNotificationContentUI? _notifListContent;

    public Callback? stopCallback;
    public Callback? closeCallback;
    public Callback? failedCallback;
    public FrameTask? checkServerCoroutine;

    /// <summary>The notifications of the last successful answer; null before any.</summary>
    public NotificationJSON[]? notifications;
    public List<ScrollPageToggle> notificationToggles = new();
    public List<ServerNotificationContentUI> notifListContents = new();
    public NotificationDataJSON? _result;
    public int currentIndex;
    public string currentURL = "";

    /// <summary>Raised when a fetch ended with an answer, so a screen already showing can follow it.</summary>
    public readonly ActionList onNotificationsChanged = new();

    // The popup notifications of the pages shown, in page order.
    private List<NotificationJSON> popupPages = new();

    protected override void Awake()
    {
        base.Awake();
        notificationToggles = new List<ScrollPageToggle>();
        notifListContents = new List<ServerNotificationContentUI>();
        popupPages = new List<NotificationJSON>();
    }

    /// <summary>Whether a fetch is running.</summary>
    public bool IsFetching => checkServerCoroutine is { IsRunning: true };

    // ---- fetching ----

    /// <summary>Stores the callbacks and starts the fetch (a running one is replaced).</summary>
    public static void GetNotificationFromServer(Callback? closeCallback = null, Callback? stopCallback = null, Callback? failedCallback = null)
    {
        var c = Instance;
        c.closeCallback = closeCallback;
        c.stopCallback = stopCallback;
        c.failedCallback = failedCallback;
        if (c.IsFetching) c.StopTask(c.checkServerCoroutine!);
        c.checkServerCoroutine = c.StartTask(c.CheckServer());
    }

    /// <summary>Stops the fetch, closes the message box and the popup, and tells the caller.</summary>
    public static void StopGetNotificationFromServer()
    {
        if (!HasInstance) return;
        var c = Instance;
        if (c.IsFetching) c.StopTask(c.checkServerCoroutine!);
        c.checkServerCoroutine = null;
        if (MessageBox.HasInstance) MessageBox.HideMessage();
        c.notificationPanel?.SetActive(false);
        c.stopCallback?.Invoke();
    }

    public static bool HasNotifToShow() => HasInstance && Instance.notifications is { Length: > 0 };

    public static bool HasPopUpNotifToShow() => HasInstance && Instance.notifications?.Any(n => n.IsPopup) == true;

    public static bool HasListNotifToShow() => HasInstance && Instance.notifications?.Any(n => n.IsList) == true;

    /// <summary>How many "LIST" notifications there are (the number on the badge).</summary>
    public static int ListNotifCount() => HasInstance ? Instance.notifications?.Count(n => n.IsList) ?? 0 : 0;

    private IEnumerator<Wait> CheckServer()
    {
        using var request = WebRequest.Get(Config.GetNotificationServerAPI());
        request.maxBodyBytes = MaxAnswerBytes;
        yield return Wait.For(request.SendWebRequest());
        NotificationDataJSON? answer = null;
        // No service at the address is the usual offline start: one calm line. A service that answers wrongly is an error.
        if (request.isUnreachable)
            Debug.Log($"API ERROR: {request.error} ({Authority(request.url)}); no notifications this time.");
        else if (request.result != WebRequestResult.Success)
            Debug.LogError("API ERROR: " + request.error);
        else if ((answer = NotificationDataJSON.Parse(request.text)) is null)
            Debug.LogWarning("NOTIFICATION NOT AVAILABLE");
        NotificationFinished(answer);
        yield return Wait.NextFrame;
    }

    private static string Authority(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.GetLeftPart(UriPartial.Authority) : "the notification service";

    /// <summary>
    /// Keeps an answer (an absent one keeps the former notifications), then tells the caller and closes the
    /// message box a caller may have opened for the fetch. A fetch without a caller (the start-up's) leaves the
    /// message box alone: it ends in the background and must not close a dialog the user is reading.
    /// </summary>
    public void NotificationFinished(NotificationDataJSON? answer)
    {
        if (answer is not null)
        {
            _result = answer;
            notifications = answer.data;
        }
        bool hasCaller = closeCallback is not null || stopCallback is not null || failedCallback is not null;
        closeCallback?.Invoke();
        if (hasCaller && MessageBox.HasInstance) MessageBox.HideMessage();
        if (answer is not null) onNotificationsChanged.Invoke();
    }

    // ---- the popup ----

    public static void ShowNotification() => Instance.ShowNotifPopUp();

    /// <summary>Shows the text of popup page <paramref name="index"/>; an index that names no page changes nothing.</summary>
    public static void ShowNotification(int index) => Instance.ShowPage(index);

    /// <summary>Swipes the carousel to page <paramref name="index"/>.</summary>
    public void ShowContent(int index) => imageScrollRect?.SwipeContent(index);

    /// <summary>The carousel settled on a page: show its text and switch its dot on.</summary>
    public void OnContentSwiped()
    {
        if (imageScrollRect is null) return;
        int index = imageScrollRect.GetContentIndex();
        ShowPage(index);
        if (index >= 0 && index < notificationToggles.Count) notificationToggles[index].SetIsOnWithoutNotify(true);
    }

    /// <summary>The carousel's arrows: the next or previous page, its text and its dot.</summary>
    public void ShowNextPage() => TurnTo(currentIndex + 1);

    public void ShowPreviousPage() => TurnTo(currentIndex - 1);

    private void TurnTo(int index)
    {
        if (index < 0 || index >= popupPages.Count) return;
        ShowContent(index);
        ShowPage(index);
        if (index < notificationToggles.Count) notificationToggles[index].SetIsOnWithoutNotify(true);
    }

    /// <summary>The action button: closes the message box and opens the page's link.</summary>
    public void NotificationOnClick()
    {
        if (MessageBox.HasInstance) MessageBox.HideMessage();
        OpenURL.Open(currentURL);
    }

    public void CloseOnClick()
    {
        CloseNotification();
        closeCallback?.Invoke();
    }

    /// <summary>Keeps the do-not-remind choice, closes the message box and hides the popup.</summary>
    public void CloseNotification()
    {
        var data = AppData.Instance;
        data.doNotRemindMe = reminder is { isOn: true };
        if (data.doNotRemindMe) data.reminderDate = DateTime.Now;
        AppData.SaveData();
        if (MessageBox.HasInstance) MessageBox.HideMessage();
        notificationPanel?.SetActive(false);
    }

    private void ShowNotifPopUp()
    {
        if (notifications is null) return;
        if (imageURLPanel is { } pages) Clear(pages.transform);
        if (scrollPagePanel is { } dots) Clear(dots.transform);
        if (notifications.Length == 0) return;

        notificationToggles = new List<ScrollPageToggle>();
        popupPages = notifications.Where(n => n.IsPopup).ToList();
        for (int page = 0; page < popupPages.Count; page++)
        {
            AddPage(popupPages[page]);
            if (notifications.Length > 1) AddDot(page);
        }
        // The carousel collects its pages on first use: make it collect the new ones.
        if (imageScrollRect is not null)
        {
            imageScrollRect.contentChildren = null;
            imageScrollRect.contentIndex = 0;
            if (imageScrollRect.content is { } content) content.anchoredPosition = content.anchoredPosition with { X = 0 };
        }

        notificationPanel?.SetActive(true);
        ShowPage(0);
        if (notificationToggles.Count > 0) notificationToggles[0].SetIsOnWithoutNotify(true);
    }

    private void AddPage(NotificationJSON n)
    {
        if (imageURLPrefab is null || imageURLPanel is null) return;
        var page = Instantiate(imageURLPrefab, imageURLPanel.transform);
        page.name = "Page";
        page.SetActive(true);
        if (page.GetComponentInChildren<ImageURL>(true) is { } picture)
        {
            picture.SetDownloadInfo(n.image ?? "", n.ImageFileName);
            picture.LoadImageFromURL();
        }
    }

    private void AddDot(int page)
    {
        if (scrollPageTogglePrefab is null || scrollPagePanel is null) return;
        var dot = Instantiate(scrollPageTogglePrefab, scrollPagePanel.transform);
        dot.name = "Dot " + page;
        dot.SetActive(true);
        if (dot.GetComponent<ScrollPageToggle>() is not { } toggle) return;
        toggle.pageIndex = page;
        toggle.pager = imageScrollRect;
        toggle.SetToggleGroup(scrollPagePanel);
        toggle.SetIsOnWithoutNotify(false);
        toggle.onShowPage.AddListener(ShowPage);
        notificationToggles.Add(toggle);
    }

    private void ShowPage(int index)
    {
        if (index < 0 || index >= popupPages.Count) return;
        currentIndex = index;
        var n = popupPages[index];
        if (title) title!.text = n.title ?? "";
        if (message) message!.text = n.Text;
        if (button) button!.text = n.button_text ?? "";
        currentURL = n.url ?? "";
    }

    // ---- the list ----

    public static void ShowNotificationList() => Instance.ShowNotifList();

    /// <summary>Hides the list.</summary>
    public void CloseNotificationList() => _notifListPanel?.gameObject.SetActive(false);

    private void ShowNotifList()
    {
        foreach (var card in notifListContents)
            if (card) Detach(card.gameObject);
        notifListContents = new List<ServerNotificationContentUI>();
        if (notifications is null || _notifListContent is null || _notifListContentParent is null) return;
        foreach (var n in notifications.Where(n => n.IsList))
        {
            var card = Instantiate(_notifListContent, _notifListContentParent);
            card.transform.localScale = System.Numerics.Vector3.One;
            card.gameObject.SetActive(true);
            card.Init(n);
            notifListContents.Add(card);
        }
        _notifListPanel?.gameObject.SetActive(true);
    }

    // Children are destroyed at the end of the frame: take them out first, so the rebuilt pages are the only ones counted.
    private static void Clear(Transform parent)
    {
        for (int i = parent.childCount - 1; i >= 0; i--) Detach(parent.GetChild(i).gameObject);
    }

    private static void Detach(GameObject go)
    {
        go.SetActive(false);
        go.transform.SetParent(null);
        Destroy(go);
    }
}
