using Engine;

namespace HalvrenStudio;

/// <summary>
/// A link on a button: <see cref="OnClick"/>, bound to the button, opens <see cref="URL"/> in the system browser.
/// Links come from remote content, so only absolute http and https links are handed to the system; anything
/// else ("javascript:", "file:", a bare path) is refused and logged.
/// </summary>
public sealed class OpenURL : Behaviour
{
    public string URL = "";

    public void SetURL(string URL) => this.URL = URL ?? "";

    /// <summary>Opens the link; an empty one does nothing.</summary>
    public void OnClick() => Open(URL);

    /// <summary>Opens the link after <paramref name="delay"/> seconds.</summary>
    public void OnClickWithDelay(float delay) => StartTask(OpenLater(delay));

    /// <summary>Hands a web link to the system browser; false (logged) for an empty or refused one.</summary>
    public static bool Open(string? url)
    {
        if (string.IsNullOrEmpty(url)) return false;
        if (!IsWebLink(url))
        {
            Debug.LogWarning($"Link refused: only http and https links are opened ('{Printable(url)}').");
            return false;
        }
        Application.OpenURL(url.Trim());
        return true;
    }

    /// <summary>True for an absolute http or https link with a host.</summary>
    public static bool IsWebLink(string? url) =>
        UrlPolicy.IsSafeToOpen(url, out var uri) && uri!.Scheme is "http" or "https";

    private IEnumerator<Wait> OpenLater(float delay)
    {
        yield return Wait.Seconds(delay);
        OnClick();
    }

    private static string Printable(string url) =>
        new(url.Take(120).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
