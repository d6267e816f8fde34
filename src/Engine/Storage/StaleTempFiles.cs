namespace Engine;

/// <summary>
/// Removes what writes that never finished left behind: files of <see cref="AtomicFile"/>'s temporary naming
/// that nobody has written to for a while (a write still under way, by another copy of the app, is younger).
/// </summary>
public static class StaleTempFiles
{
    /// <summary>How long a temporary file must have lain untouched to count as left over.</summary>
    public static readonly TimeSpan MinimumAge = TimeSpan.FromMinutes(1);

    /// <summary>Removes the stale temporary files directly in each folder; returns how many went.</summary>
    public static int Remove(IEnumerable<string> folders, DateTime? nowUtc = null)
    {
        DateTime cutoff = (nowUtc ?? DateTime.UtcNow) - MinimumAge;
        int removed = 0;
        foreach (string folder in folders)
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                foreach (var file in new DirectoryInfo(folder).EnumerateFiles(".*.tmp", SearchOption.TopDirectoryOnly))
                {
                    if (!AtomicFile.IsTempName(file.Name) || file.LastWriteTimeUtc > cutoff) continue;
                    try
                    {
                        file.Delete();
                        removed++;
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        Debug.LogWarning($"Left-over temporary file {file.FullName} could not be removed: {e.Message}");
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Left-over temporary files in {folder} could not be listed: {e.Message}");
            }
        }
        if (removed > 0) Debug.Log($"Removed {removed} left-over temporary file(s) of interrupted writes.");
        return removed;
    }
}
