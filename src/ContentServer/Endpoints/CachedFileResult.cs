using ContentServer.Content;

namespace ContentServer.Endpoints;

/// <summary>The answer to a plain GET or HEAD of a small file held in memory: the headers of a whole-file answer and its bytes.</summary>
internal sealed class CachedFileResult(CachedFile file) : IResult
{
    public Task ExecuteAsync(HttpContext context)
    {
        var response = context.Response;
        response.ContentType = file.ContentType;
        response.ContentLength = file.Bytes.Length;
        response.Headers.LastModified = file.LastModified;
        response.Headers.ETag = file.ETag;
        response.Headers.AcceptRanges = "bytes";
        if (HttpMethods.IsHead(context.Request.Method) || file.Bytes.Length == 0) return Task.CompletedTask;
        return response.BodyWriter.WriteAsync(file.Bytes, context.RequestAborted).AsTask();
    }
}
