namespace Engine;

/// <summary>A running <see cref="AssetArchive.LoadFromFileAsync"/>: done with the archive, or done with the reason it was refused.</summary>
public sealed class AssetArchiveRequest
{
    private volatile bool done;

    public bool isDone => done;

    /// <summary>The archive once done; null when it was refused.</summary>
    public AssetArchive? assetArchive { get; private set; }

    /// <summary>Why the archive was refused; null when it loaded.</summary>
    public string? error { get; private set; }

    internal void Finish(AssetArchive? archive, string? why)
    {
        assetArchive = archive;
        error = why;
        done = true;
    }
}
