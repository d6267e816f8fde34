using Engine;

namespace HalvrenKit;

/// <summary>
/// Puts a finished download into the local content folder. The new file was written aside and is moved into
/// place first; only then do the older copies of that same file (and their ".meta" companions) go, so a
/// failed write never costs the copy already there.
/// </summary>
internal static class DownloadStore
{
    /// <summary>
    /// Moves the finished download <paramref name="downloaded"/> (written in the folder) into place as
    /// <paramref name="storedName"/>; false (logged) when it could not, leaving the folder's files as they were.
    /// </summary>
    public static bool Store(string folder, string baseName, string extension, string storedName, string downloaded)
    {
        string target = folder + storedName;
        bool replacing;
        try
        {
            if (!LocalFileNames.IsDirectlyIn(folder, target))
            {
                Debug.LogError($"DOWNLOAD NOT SAVED: {target} lies outside the local content folder.");
                return false;
            }
            replacing = File.Exists(target);
            File.Move(downloaded, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Debug.LogError($"DOWNLOAD NOT SAVED: {target} could not be written ({e.Message}); the local copies stay as they were.");
            return false;
        }
        // The replaced file's companion described the old contents.
        if (replacing) Delete(target + Config.EXT_META_FORMAT);
        DeleteOlderCopies(folder, baseName, extension, storedName);
        return true;
    }

    private static void DeleteOlderCopies(string folder, string baseName, string extension, string storedName)
    {
        List<string> names;
        try { names = Directory.EnumerateFiles(folder).Select(Path.GetFileName).OfType<string>().ToList(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Older copies of {storedName} could not be listed: {e.Message}");
            return;
        }
        foreach (string name in names)
        {
            if (string.Equals(name, storedName, StringComparison.Ordinal) || !LocalFileNames.IsCopyOf(name, baseName, extension)) continue;
            Delete(folder + name);
            Delete(folder + name + Config.EXT_META_FORMAT);
        }
    }

    private static void Delete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new file is in place; a leftover old copy only costs space.
            Debug.LogWarning($"Older copy {path} could not be deleted: {e.Message}");
        }
    }
}
