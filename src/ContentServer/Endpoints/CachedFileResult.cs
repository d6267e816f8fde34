using ContentServer.Content;

namespace ContentServer.Endpoints;

/// <summary>The answer to a plain GET or HEAD of a small file held in memory: the headers of a whole-file answer and its bytes.</summary>
internal sealed class CachedFileResult(CachedFile file) : IResult
{
    public Task ExecuteAsync(HttpContext context)
    {
        var response = context.Response;
        WholeFileResult.WriteHeaders(response, file.ContentType, file.Bytes.Length, file.LastModified, file.ETag);
        if (HttpMethods.IsHead(context.Request.Method) || file.Bytes.Length == 0) return Task.CompletedTask;
        return response.BodyWriter.WriteAsync(file.Bytes, context.RequestAborted).AsTask();
    }
}
