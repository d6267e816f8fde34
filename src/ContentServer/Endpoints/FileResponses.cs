using ContentServer.Content;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Net.Http.Headers;

namespace ContentServer.Endpoints;

/// <summary>Answers a GET or HEAD for a file: type, validators, conditional requests and ranges.</summary>
internal static class FileResponses
{
    private const string FallbackContentType = "application/octet-stream";

    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    /// <summary>GET and HEAD of prefix + path, the path mapped to a content-folder path.</summary>
    public static void MapFileRoute(this IEndpointRouteBuilder app, string prefix, Func<string, string> contentPath) =>
        app.MapMethods("/" + prefix + "{**path}", [HttpMethods.Get, HttpMethods.Head],
            (string? path, ContentFolder folder, SmallFileCache cache, HttpContext context) =>
                Serve(string.IsNullOrEmpty(path) || RawTarget.HasDotSegment(context) ? ContentLookup.Invalid : folder.Resolve(contentPath(path)), cache, context));

    private static IResult Serve(ContentLookup lookup, SmallFileCache cache, HttpContext context)
    {
        switch (lookup.Status)
        {
            case LookupStatus.Invalid:
                return Results.BadRequest();
            case LookupStatus.NotFound:
                return Results.NotFound();
        }
        var file = lookup.File!;
        // The app checks freshness itself; caches in between must revalidate.
        context.Response.Headers.CacheControl = "no-cache";
        if (WholeFileResult.IsPlain(context.Request))
        {
            string type = ContentType(file.Name);
            return cache.Get(file, type) is { } cached ? new CachedFileResult(cached) : new WholeFileResult(file, type);
        }
        var lastModified = FileStamp.LastModified(file);
        return Results.File(file.FullName, ContentType(file.Name), lastModified: lastModified,
            entityTag: EntityTagHeaderValue.Parse(FileStamp.ETag(file.Length, lastModified)), enableRangeProcessing: true);
    }

    private static string ContentType(string fileName) =>
        ContentTypes.TryGetContentType(fileName, out var type) ? type : FallbackContentType;
}
