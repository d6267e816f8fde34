using System.Collections.Concurrent;
using System.Globalization;

namespace ContentServer.Content;

/// <summary>
/// Small files kept in memory: the interface texts, lists and pictures the app asks for again and again. Every use
/// compares the file's length and modification time with what was read, so a file replaced in the folder is read
/// again on its next request; a file that changes while it is read is not kept. The whole cache is bounded: when
/// it is full it starts over rather than tracking which file was used last.
/// </summary>
public sealed class SmallFileCache
{
    /// <summary>Files larger than this are sent from disk.</summary>
    public const int MaxFileBytes = 256 * 1024;

    private const long MaxTotalBytes = 64L * 1024 * 1024;

    private readonly ConcurrentDictionary<string, CachedFile> files = new(StringComparer.Ordinal);
    private long totalBytes;

    /// <summary>The file's bytes and headers, or null when it is too large or changed while it was read.</summary>
    /// <param name="file">The file, at its real path.</param>
    /// <param name="contentType">Its media type, stored with it.</param>
    public CachedFile? Get(FileInfo file, string contentType)
    {
        long length = file.Length;
        if (length > MaxFileBytes) return null;
        long modified = file.LastWriteTimeUtc.Ticks;
        if (files.TryGetValue(file.FullName, out var cached) && cached.Bytes.Length == length && cached.ModifiedTicks == modified)
            return cached;

        byte[] bytes;
        try { bytes = File.ReadAllBytes(file.FullName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        // Written to while it was read: send it from disk this time and look again next time.
        if (bytes.Length != length) return null;

        var lastModified = FileStamp.LastModified(file);
        var entry = new CachedFile(bytes, modified, contentType, lastModified.ToString("r", CultureInfo.InvariantCulture),
            FileStamp.ETag(length, lastModified));
        if (Interlocked.Add(ref totalBytes, length) > MaxTotalBytes)
        {
            files.Clear();
            Interlocked.Exchange(ref totalBytes, length);
        }
        files[file.FullName] = entry;
        return entry;
    }
}
