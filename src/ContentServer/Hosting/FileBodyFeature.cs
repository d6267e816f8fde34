using System.IO.Pipelines;
using Microsoft.AspNetCore.Http.Features;

namespace ContentServer.Hosting;

/// <summary>
/// Sends file answers straight from the file into the response's pipe in large pieces. The server's own
/// fallback copies through an asynchronous file stream in 16 KB steps, a thread hop each, which made file
/// answers several times slower than the same folder served by nginx. Reads of files in the page cache are
/// quick, so they are done in place. Everything else is the server's.
/// </summary>
internal sealed class FileBodyFeature(IHttpResponseBodyFeature inner) : IHttpResponseBodyFeature
{
    private const int PieceBytes = 256 * 1024;

    public Stream Stream => inner.Stream;

    public PipeWriter Writer => inner.Writer;

    public void DisableBuffering() => inner.DisableBuffering();

    public Task StartAsync(CancellationToken cancellationToken = default) => inner.StartAsync(cancellationToken);

    public Task CompleteAsync() => inner.CompleteAsync();

    public async Task SendFileAsync(string path, long offset, long? count, CancellationToken cancellationToken = default)
    {
        using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        long remaining = count ?? RandomAccess.GetLength(file) - offset;
        var writer = inner.Writer;
        while (remaining > 0)
        {
            var memory = writer.GetMemory((int)Math.Min(remaining, PieceBytes));
            int wanted = (int)Math.Min(remaining, memory.Length);
            int read = RandomAccess.Read(file, memory.Span[..wanted], offset);
            // The file shrank since its length was sent: the answer cannot be whole, so the connection must end.
            if (read == 0) throw new IOException($"{path} ended {remaining} bytes early.");
            writer.Advance(read);
            offset += read;
            remaining -= read;
            var flushed = await writer.FlushAsync(cancellationToken);
            if (flushed.IsCanceled || flushed.IsCompleted) return;
        }
    }
}
