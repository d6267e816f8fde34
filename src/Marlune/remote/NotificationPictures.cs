namespace HalvrenKit;

/// <summary>Where a notification's picture is kept locally: the last path component of its URL, when that is a plain file name.</summary>
public static class NotificationPictures
{
    /// <summary>The last path component of <paramref name="url"/> without query or fragment; empty when there is none.</summary>
    public static string FileNameOf(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return "";
        string path = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : url.Split('?', '#')[0];
        string name = Uri.UnescapeDataString(path[(path.LastIndexOf('/') + 1)..]);
        // The name becomes a file of the local content folder: folders, "..", and hidden names never do.
        return LocalFileNames.IsPlainName(name) && !name.StartsWith('.') ? name : "";
    }
}
