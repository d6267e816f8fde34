using Engine;
using HalvrenKit;

namespace HalvrenStudio;

/// <summary>One card of the notification list: picture, title, text and, when the notification has a link, the button that opens it.</summary>
public sealed class ServerNotificationContentUI : Behaviour
{
    public Text? _textTitle;
    public Text? _textDesc;
    public ImageURL? _imageNotif;
    public OpenURL? _btnOpenUrl;

    public void Init(NotificationJSON notifData)
    {
        Debug.Log("Notification " + notifData.id);
        if (_textTitle) _textTitle!.text = notifData.title ?? "";
        if (_textDesc) _textDesc!.text = notifData.Text;
        // Loaded on the card's first frame when the template's picture loads itself.
        _imageNotif?.SetDownloadInfo(notifData.image ?? "", notifData.ImageFileName);
        if (_btnOpenUrl is null) return;
        bool hasLink = !string.IsNullOrEmpty(notifData.url);
        _btnOpenUrl.gameObject.SetActive(hasLink);
        if (hasLink) _btnOpenUrl.SetURL(notifData.url!);
    }
}
