using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The small typed key-value store (int, float, string) kept in "prefs.json" in the persistent folder.
/// Every change is written through at once (write aside, then replace), so a crash loses nothing.
/// A file that cannot be read (damaged, not JSON, far too large, a folder) is moved aside, never lost, and
/// the store starts empty; <see cref="Loaded"/> tells callers that this happened.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    /// <summary>A few keys: anything larger is not a preferences file.</summary>
    public const long MaxFileBytes = StoredFile.MiB;

    private static Dictionary<string, JsonNode?>? values;
    private static string? loadedFrom;
    private static PrefsLoad loaded;

    private static string FilePath => Path.Combine(AppFolders.PersistentDataPath, FileName);

    private static Dictionary<string, JsonNode?> Values
    {
        get
        {
            if (values is null || loadedFrom != FilePath) Load();
            return values!;
        }
    }

    /// <summary>Forgets what is in memory, so the next access reads the file again (a restart, in tests).</summary>
    public static void Reload() { values = null; loadedFrom = null; }

    /// <summary>How the store was filled this run: from its file (or written since), with no file there, or empty because the file could not be read.</summary>
    public static PrefsLoad Loaded
    {
        get
        {
            _ = Values;
            return loaded;
        }
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var n) && n is JsonValue v && v.TryGetValue(out int i) ? i
        : Values.TryGetValue(key, out n) && n is JsonValue v2 && v2.TryGetValue(out double d) ? (int)d : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var n) && n is JsonValue v && v.TryGetValue(out double d) ? (float)d : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var n) && n is JsonValue v && v.TryGetValue(out string? s) ? s : defaultValue;

    public static void SetInt(string key, int value) => Set(key, JsonValue.Create(value));
    public static void SetFloat(string key, float value) => Set(key, JsonValue.Create((double)value));
    public static void SetString(string key, string value) => Set(key, JsonValue.Create(value ?? ""));

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) Save();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Save();
    }

    /// <summary>Writes the store; changes are already written through, so this only matters after a failed write.</summary>
    public static void Save()
    {
        var obj = new JsonObject();
        foreach (var (k, v) in Values.OrderBy(p => p.Key, StringComparer.Ordinal)) obj[k] = v?.DeepClone();
        try
        {
            AtomicFile.WriteAllText(FilePath, obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            // Written this run, the file is a store like any read one; a file that could not be read stays so noted.
            if (loaded == PrefsLoad.NoFile) loaded = PrefsLoad.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Preferences could not be saved to {FilePath}: {e.Message}");
        }
    }

    private static void Set(string key, JsonNode node)
    {
        Values[key] = node;
        Save();
    }

    private static void Load()
    {
        string path = FilePath;
        loadedFrom = path;
        values = new Dictionary<string, JsonNode?>(StringComparer.Ordinal);
        var read = StoredFile.Read(path, MaxFileBytes);
        if (read.Status == StoredFileStatus.Missing)
        {
            loaded = PrefsLoad.NoFile;
            return;
        }
        loaded = PrefsLoad.Unreadable;
        if (!read.IsRead)
        {
            StoredFile.SetAside(path, $"is not a preferences file ({read.Reason}); starting with empty preferences");
            return;
        }
        try
        {
            var root = JsonNode.Parse(StoredFile.Utf8Text(read.Bytes)) as JsonObject
                       ?? throw new JsonException("the file does not hold a JSON object");
            foreach (var (k, v) in root) values[k] = v?.DeepClone();
            loaded = PrefsLoad.Read;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            values.Clear();
            StoredFile.SetAside(path, $"could not be read ({e.Message}); starting with empty preferences");
        }
    }
}
