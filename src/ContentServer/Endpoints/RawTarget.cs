using Microsoft.AspNetCore.Http.Features;

namespace ContentServer.Endpoints;

/// <summary>
/// The request target as the client sent it. Kestrel removes "." and ".." segments before routing, so
/// "/storage/./x" would reach the handler as "/storage/x"; paths with such segments are never served, and
/// only the raw target still shows them.
/// </summary>
internal static class RawTarget
{
    public static bool HasDotSegment(HttpContext context)
    {
        string raw = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? context.Request.Path.Value ?? "";
        int query = raw.IndexOfAny(['?', '#']);
        if (query >= 0) raw = raw[..query];
        foreach (string segment in raw.Split('/'))
        {
            string decoded = segment.Contains('%') ? Uri.UnescapeDataString(segment) : segment;
            if (decoded is "." or "..") return true;
        }
        return false;
    }
}
