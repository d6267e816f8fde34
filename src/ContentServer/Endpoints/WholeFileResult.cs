using System.Globalization;
using ContentServer.Content;

namespace ContentServer.Endpoints;

/// <summary>
/// The answer to a plain GET or HEAD (no range, no condition) of a file: the same headers the framework's
/// file result writes, and the whole file. Most requests are plain, and the framework's general file result
/// costs several times the work of the request itself; ranges and conditions still go to it.
/// </summary>
internal sealed class WholeFileResult(FileInfo file, string contentType) : IResult
{
    /// <summary>True when nothing in the request asks for part of the file or a conditional answer.</summary>
    public static bool IsPlain(HttpRequest request)
    {
        var h = request.Headers;
        return h.Range.Count == 0 && h.IfRange.Count == 0 && h.IfNoneMatch.Count == 0 && h.IfModifiedSince.Count == 0
               && h.IfMatch.Count == 0 && h.IfUnmodifiedSince.Count == 0;
    }

    public Task ExecuteAsync(HttpContext context)
    {
        var response = context.Response;
        var lastModified = FileStamp.LastModified(file);
        WriteHeaders(response, contentType, file.Length, lastModified.ToString("r", CultureInfo.InvariantCulture),
            FileStamp.ETag(file.Length, lastModified));
        if (HttpMethods.IsHead(context.Request.Method) || file.Length == 0) return Task.CompletedTask;
        return response.SendFileAsync(file.FullName, 0, file.Length, context.RequestAborted);
    }

    /// <summary>The headers of a whole-file answer, the same wherever its bytes come from.</summary>
    public static void WriteHeaders(HttpResponse response, string contentType, long length, string lastModified, string etag)
    {
        response.ContentType = contentType;
        response.ContentLength = length;
        response.Headers.LastModified = lastModified;
        response.Headers.ETag = etag;
        response.Headers.AcceptRanges = "bytes";
    }
}
