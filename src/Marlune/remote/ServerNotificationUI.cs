using Engine;
using HalvrenKit;

namespace HalvrenStudio;

/// <summary>
/// A screen's side of the notifications: when enabled it shows the popup (unless the user asked not to be
/// reminded today), shows the badge with the number of list notifications and hides the notification button
/// when there are none. A fetch that ends while the screen is up is followed at once.
/// </summary>
public sealed class ServerNotificationUI : Behaviour
{
    /// <summary>The badge on the notification button.</summary>
    public GameObject? _hasNotifSign;

    /// <summary>The number on the badge.</summary>
    public Text? _badgeCount;

    /// <summary>The button that opens the list.</summary>
    public Button? _notifButton;

    public FrameTask? _dailyCheckNotif;

    private bool popupShown;

    protected override void OnEnable()
    {
        popupShown = false;
        if (ServerNotificationController.HasInstance) ServerNotificationController.Instance.onNotificationsChanged.AddListener(Refresh);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (ServerNotificationController.HasInstance) ServerNotificationController.Instance.onNotificationsChanged.RemoveListener(Refresh);
    }

    /// <summary>Shows the popup once per showing of the screen, and keeps the badge and button in step.</summary>
    public void Refresh()
    {
        if (!popupShown && ServerNotificationController.HasPopUpNotifToShow() && AppData.Instance.IsReminderExpired())
        {
            popupShown = true;
            ShowPopUpNotification();
        }
        int count = ServerNotificationController.ListNotifCount();
        _hasNotifSign?.SetActive(count > 0);
        if (_badgeCount) _badgeCount!.text = count > 99 ? "99+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (count == 0) _notifButton?.gameObject.SetActive(false);
        else _notifButton?.gameObject.SetActive(true);
    }

    public void ShowPopUpNotification()
    {
        if (ServerNotificationController.HasPopUpNotifToShow()) ServerNotificationController.ShowNotification();
    }

    public void ShowNotificationList()
    {
        if (ServerNotificationController.HasListNotifToShow()) ServerNotificationController.ShowNotificationList();
    }
}
