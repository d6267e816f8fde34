using System.Net;
using System.Net.Http;

namespace Engine;

/// <summary>
/// The one HTTP client of the app: pooled connections, a bounded connect time, no overall time limit of its
/// own (each request sets its own), and connections renewed now and then so a changed address is noticed.
/// </summary>
internal static class SharedHttpClient
{
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);

    private static readonly Lazy<HttpClient> client = new(() =>
    {
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = ConnectTimeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            PooledConnectionIdleTimeout = TimeSpan.FromMinutes(1),
            AutomaticDecompression = DecompressionMethods.All,
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 10,
        };
        var http = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
        http.DefaultRequestHeaders.UserAgent.ParseAdd(AppIdentity.Current.UserAgent);
        return http;
    });

    public static HttpClient Instance => client.Value;
}
