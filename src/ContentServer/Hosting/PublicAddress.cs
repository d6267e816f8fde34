namespace ContentServer.Hosting;

/// <summary>
/// The address clients reach this service at, for the URLs it writes into answers (notification pictures).
/// Set with --publicUrl (behind a proxy or CDN it is not the listening address); otherwise the first
/// address the server listens on. Never taken from the request: a client's Host header is its own to say.
/// </summary>
public sealed class PublicAddress(Uri? configured, Func<IReadOnlyCollection<string>> listening)
{
    private Uri? resolved = configured;

    /// <summary>The base URL, ending in "/".</summary>
    public Uri BaseUrl => resolved ??= FromListening();

    /// <summary>Reads an http(s) base URL setting; null when absent.</summary>
    /// <exception cref="ArgumentException">The value is not an absolute http(s) URL without query or fragment.</exception>
    public static Uri? Parse(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        if (!Uri.TryCreate(value.Trim(), UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https")
            || uri.Query.Length > 0 || uri.Fragment.Length > 0)
            throw new ArgumentException($"The public URL '{value}' is not an http(s) base address.");
        string text = uri.GetLeftPart(UriPartial.Path);
        return new Uri(text.EndsWith('/') ? text : text + "/");
    }

    private Uri FromListening()
    {
        string first = listening().FirstOrDefault() ?? ContentServerApp.DefaultUrl;
        return new Uri(first.TrimEnd('/') + "/");
    }
}
