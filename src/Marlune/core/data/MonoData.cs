using Engine;

namespace HalvrenKit;

/// <summary>
/// A record singleton kept as one binary file, "T's class name.dat", in the local content folder. The record
/// is created on first access and read from its file; fields marked <see cref="NonSerializedAttribute"/> are
/// never written or read. Every save also writes the same bytes to a second copy ("T.backup.dat"), so when
/// the record file is found damaged (its checksum says so) the last good copy is read instead. A missing
/// file, or no good copy at all, leaves the defaults (a damaged file is logged and left in place until the
/// next save replaces it); a failed save is logged and the next one tries again.
/// </summary>
public class MonoData<T> where T : class, new()
{
    /// <summary>A record holds a few settings; anything larger is not a record file.</summary>
    public const long MaxFileBytes = StoredFile.MiB;

    private static readonly RunScoped<T> holder = new();

    /// <summary>The record; on first access made with its defaults, then filled from its file.</summary>
    public static T Instance
    {
        get
        {
            if (holder.Value is { } existing) return existing;
            holder.Value = new T();
            LoadData();
            return holder.Value!;
        }
    }

    /// <summary>The record file's full path.</summary>
    public static string FilePath => Config.STREAMING_PATH_ANDROID + typeof(T).Name + Config.EXT_DATA_FORMAT;

    /// <summary>The last good copy, written after the record file by every save. Ends in ".dat", so the data reset removes it too.</summary>
    public static string BackupPath => Config.STREAMING_PATH_ANDROID + typeof(T).Name + ".backup" + Config.EXT_DATA_FORMAT;

    /// <summary>Reads the record file, if there is one, into a new instance; a damaged one gives way to the last good copy.</summary>
    public static void LoadData()
    {
        if (!EnsureFolder()) return;
        string path = FilePath;
        var read = StoredFile.Read(path, MaxFileBytes);
        if (read.Status == StoredFileStatus.Missing) return;
        string error = "";
        if (read.IsRead && RecordCodec.TryDecode<T>(read.Bytes, out var record, out error))
        {
            holder.Value = record;
            return;
        }
        if (read.IsRead)
            Debug.LogError($"Record file {path} could not be decoded: {error}.");
        else if (read.Status is StoredFileStatus.TooLarge or StoredFileStatus.NotAFile)
            StoredFile.SetAside(path, $"is not a record file ({read.Reason})");
        else
            Debug.LogError($"Record file {path} could not be read ({read.Reason}).");

        var backup = StoredFile.Read(BackupPath, MaxFileBytes);
        if (backup.IsRead && RecordCodec.TryDecode<T>(backup.Bytes, out var good, out _))
        {
            holder.Value = good;
            Debug.LogWarning($"Record {typeof(T).Name} restored from its last good copy {Path.GetFileName(BackupPath)}.");
        }
        else
            Debug.LogError($"Record {typeof(T).Name} has no good copy: using the defaults; the file is kept until the next save replaces it.");
    }

    /// <summary>Writes the record to its file, replacing it. False (and logged) when the write failed; the values stay in memory for the next try.</summary>
    public static bool SaveData()
    {
        var record = Instance;
        string path = FilePath;
        byte[] bytes;
        try
        {
            bytes = RecordCodec.Encode(record);
            Directory.CreateDirectory(Config.STREAMING_PATH_ANDROID);
            RecordFile.Writer(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"Record file {path} could not be saved ({e.Message}); the next save tries again.");
            return false;
        }
        // The record file is whole now; a copy that failed only costs the fallback, so the save still counts.
        try { AtomicFile.WriteAllBytes(BackupPath, bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogWarning($"The last good copy {BackupPath} could not be written: {e.Message}");
        }
        return true;
    }

    /// <summary>Deletes every ".dat" file directly in the local content folder (not in sub-folders), whatever record it holds. The record in memory is left as it is.</summary>
    public static void DeleteData()
    {
        string folder = Config.STREAMING_PATH_ANDROID;
        if (!Directory.Exists(folder)) return;
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.TopDirectoryOnly).ToList())
        {
            if (!Path.GetFileName(file).EndsWith(Config.EXT_DATA_FORMAT, StringComparison.Ordinal)) continue;
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Record file {file} could not be deleted: {e.Message}");
            }
        }
    }

    /// <summary>Forgets the record in memory, as a restart would (tests only).</summary>
    internal static void ResetInstance() => holder.Clear();

    private static bool EnsureFolder()
    {
        try
        {
            Directory.CreateDirectory(Config.STREAMING_PATH_ANDROID);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Local content folder {Config.STREAMING_PATH_ANDROID} could not be created: {e.Message}");
            return false;
        }
    }
}
