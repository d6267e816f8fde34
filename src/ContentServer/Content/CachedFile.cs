namespace ContentServer.Content;

/// <summary>A small file's bytes with the headers of its answer, made once and sent as long as the file is unchanged.</summary>
public sealed class CachedFile(byte[] bytes, long modifiedTicks, string contentType, string lastModified, string etag)
{
    public byte[] Bytes { get; } = bytes;

    /// <summary>The file's modification time (full precision) when it was read.</summary>
    public long ModifiedTicks { get; } = modifiedTicks;

    public string ContentType { get; } = contentType;

    /// <summary>Last-Modified as an HTTP date.</summary>
    public string LastModified { get; } = lastModified;

    /// <summary>ETag, quotes included.</summary>
    public string ETag { get; } = etag;
}
