using Engine;

namespace Marlune;

/// <summary>
/// The tank file "KelpboxData.json" in the persistent folder: which species the tank holds and how many of each.
/// A save is written aside and then moved over the old file, so a crash during a save leaves the old tank or the
/// new one. A file that cannot be used is moved aside as "KelpboxData.json.broken-&lt;time&gt;" (one line in the
/// log) instead of being overwritten by the next save, and the tank starts empty.
/// </summary>
public sealed class SaveLoad : Behaviour
{
    public const string FileName = "KelpboxData.json";
    public const string BrokenSuffix = ".broken-";

    /// <summary>A full tank's file is a few kilobytes; anything far larger is not a tank file.</summary>
    public const int MaximumFileBytes = 64 * 1024;

    private ObjectsData _objsData = new();

    public ObjectsData objsData => _objsData;

    public static string FilePath => Path.Combine(AppFolders.PersistentDataPath, FileName);

    /// <summary>Reads the file; without one, or with one that cannot be used, the record stays without entries.</summary>
    public void Load()
    {
        string path = FilePath;
        RemoveLeftovers();
        if (!File.Exists(path)) return;
        byte[] bytes;
        try
        {
            bytes = ReadCapped(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The tank file {path} could not be read ({e.Message}); the tank starts empty.");
            return;
        }
        string problem = $"it is larger than {MaximumFileBytes / 1024} KB";
        var data = bytes.Length > MaximumFileBytes ? null : TankFile.Decode(bytes, out problem);
        if (data is null)
        {
            KeepAside(path, problem);
            return;
        }
        _objsData = data;
    }

    /// <summary>Counts the objects by species in the order first met, logs the text and writes the file.
    /// False (logged) when the file could not be written.</summary>
    public bool Save(IReadOnlyList<GameObject?> objs)
    {
        var entries = new List<ObjectData>();
        foreach (var obj in objs)
        {
            if (obj is null) continue;
            string key = TankNames.KeyOf(obj.name);
            var entry = entries.Find(e => e.keyModel == key);
            if (entry is not null) entry.number++;
            else entries.Add(new ObjectData { keyModel = key, number = 1 });
        }
        _objsData.objsData = entries.ToArray();
        string text = TankFile.Encode(_objsData);
        Debug.Log(text);
        try
        {
            AtomicFile.WriteAllText(FilePath, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The tank could not be saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    // A save cut short by a crash leaves its text aside, never in the file; those pieces are of no use.
    private static void RemoveLeftovers()
    {
        if (!Directory.Exists(AppFolders.PersistentDataPath)) return;
        foreach (var piece in Directory.EnumerateFiles(AppFolders.PersistentDataPath, "." + FileName + ".*.tmp"))
        {
            try { File.Delete(piece); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private static byte[] ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[MaximumFileBytes + 1];
        int total = 0, read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        return buffer.AsSpan(0, total).ToArray();
    }

    private static void KeepAside(string path, string problem)
    {
        string stamp = path + BrokenSuffix + DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = stamp;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = stamp + "-" + n;
        try
        {
            File.Move(path, aside);
            Debug.LogWarning($"The tank file could not be used ({problem}); it was kept as {Path.GetFileName(aside)} and the tank starts empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The tank file could not be used ({problem}) nor kept aside ({e.Message}); the tank starts empty.");
        }
    }
}
