using Engine;

namespace HalvrenKit;

/// <summary>The folders the app saves into: the persistent folder and the local content folder inside it.</summary>
public static class StoredFolders
{
    public static IEnumerable<string> All => [AppFolders.PersistentDataPath, Config.STREAMING_PATH_ANDROID];

    /// <summary>Removes the temporary files that interrupted writes and downloads left in them.</summary>
    public static int RemoveLeftovers() => StaleTempFiles.Remove(All);
}
