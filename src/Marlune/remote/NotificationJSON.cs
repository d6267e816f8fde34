namespace HalvrenKit;

/// <summary>One notification of the service's answer. "POPUP" ones show in the popup carousel, "LIST" ones as cards of the list.</summary>
public sealed class NotificationJSON
{
    public string? id;

    /// <summary>"POPUP" or "LIST" (exact case); any other value is shown nowhere.</summary>
    public string? type;

    public long started_at;
    public long expired_at;

    /// <summary>The text, shown as the strings joined with ". ".</summary>
    public string[]? messages;

    public string? title;

    /// <summary>URL of the picture.</summary>
    public string? image;

    /// <summary>The popup's action button label.</summary>
    public string? button_text;

    /// <summary>The link the action button opens; empty for none.</summary>
    public string? url;

    /// <summary>The text as shown: the messages joined with ". ".</summary>
    public string Text => messages is null ? "" : string.Join(". ", messages);

    /// <summary>The last path component of the picture's URL: the name it is kept under in the local content folder.</summary>
    public string ImageFileName => NotificationPictures.FileNameOf(image);

    public bool IsPopup => type == Config.NOTIF_POPUP;

    public bool IsList => type == Config.NOTIF_LIST;
}
