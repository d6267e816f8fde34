using ContentServer.Hosting;
using ContentServer.Notifications;

namespace ContentServer.Endpoints;

/// <summary>The notification list for one app ("...get-notification-list?&amp;app=marlune").</summary>
internal static class NotificationEndpoints
{
    private static int _answers;

    public static void MapNotifications(this IEndpointRouteBuilder app) =>
        app.MapGet("/" + ContentRoutes.Notifications.TrimEnd('?'), List);

    private static async Task<IResult> List(HttpRequest request, NotificationSource source, PublicAddress address, CancellationToken cancel)
    {
        var id = Interlocked.Increment(ref _answers);
        var app = request.Query["app"].ToString();
        if (app.Length == 0)
            return Answer(id, StatusCodes.Status400BadRequest, "app is required", []);
        var entries = await source.ReadAsync(app, cancel);
        if (entries is null)
            return Answer(id, StatusCodes.Status500InternalServerError, "notifications unavailable", []);
        // Written as Notification, the declared element type, so the entry's app code stays out.
        var data = entries.Select(e => (Notification)(e with { Image = AbsoluteImage(e.Image, address.BaseUrl) })).ToList();
        return Answer(id, StatusCodes.Status200OK, "OK", data);
    }

    // A picture given as a content path is served by this service's storage route, at its public address.
    private static string AbsoluteImage(string image, Uri publicBase)
    {
        if (image.Length == 0 || Uri.TryCreate(image, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            return image;
        return publicBase + ContentRoutes.Storage + image.TrimStart('/');
    }

    private static IResult Answer(int id, int status, string message, IReadOnlyList<Notification> data) =>
        Results.Json(new NotificationAnswer(id, status == StatusCodes.Status200OK, [message], data), statusCode: status);
}
