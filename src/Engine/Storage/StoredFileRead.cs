namespace Engine;

/// <summary>How reading a stored file went.</summary>
public enum StoredFileStatus
{
    Missing,
    Read,

    /// <summary>Larger than what that kind of file ever holds; not read.</summary>
    TooLarge,

    /// <summary>A folder, pipe or device where a file should be; not opened.</summary>
    NotAFile,

    /// <summary>The file system refused (no access, I/O error).</summary>
    Failed,
}

/// <summary>The outcome of <see cref="StoredFile.Read"/>: the bytes when read, otherwise the reason.</summary>
public readonly record struct StoredFileRead(StoredFileStatus Status, byte[] Bytes, string Reason)
{
    public bool IsRead => Status == StoredFileStatus.Read;
}
