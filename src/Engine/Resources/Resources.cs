namespace Engine;

/// <summary>
/// Finds packaged assets by path without extension ("!HalvrenKit/Prefab/MessageBox", "UIScripts/english_ui").
/// Templates are registered in code under a path; files are found in the resources folder by any known extension.
/// Everything loaded is cached for the run.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string, Type), object> cache = new();
    private static readonly Dictionary<Type, (string[] Extensions, Func<string, string, object?> Load)> fileLoaders = new()
    {
        [typeof(TextAsset)] = (new[] { ".json", ".txt", ".xml", ".csv", ".bytes", ".dat", "" },
            (name, file) => new TextAsset(name, File.ReadAllText(file), file)),
    };

    /// <summary>Registers a template (or any asset) built by code on first load.</summary>
    public static void Register(string path, Func<object> factory)
    {
        factories[Normalise(path)] = factory;
        cache.Keys.Where(k => k.Item1 == Normalise(path)).ToList().ForEach(k => cache.Remove(k));
    }

    public static bool IsRegistered(string path) => factories.ContainsKey(Normalise(path));

    /// <summary>Teaches the store to read files of a type: the extensions to probe and how to read one file.</summary>
    public static void RegisterFileLoader<T>(string[] extensions, Func<string, string, T?> load) where T : class =>
        fileLoaders[typeof(T)] = (extensions, (n, f) => load(n, f));

    /// <summary>The asset at <paramref name="path"/>, or null (with a log line) when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        string key = Normalise(path);
        if (cache.TryGetValue((key, typeof(T)), out var hit)) return (T)hit;
        object? asset = null;
        if (factories.TryGetValue(key, out var factory))
        {
            try { asset = factory(); }
            catch (Exception e) { Debug.LogError($"Building resource '{key}' failed: {e}"); return null; }
        }
        else if (fileLoaders.TryGetValue(typeof(T), out var loader))
        {
            asset = LoadFile(key, loader.Extensions, loader.Load);
        }
        if (asset is not T typed)
        {
            Debug.LogWarning($"Resource '{key}' of type {typeof(T).Name} was not found.");
            return null;
        }
        cache[(key, typeof(T))] = typed;
        return typed;
    }

    /// <summary>A template's object.</summary>
    public static GameObject? Load(string path) => Load<GameObject>(path);

    /// <summary>Forgets cached file assets (files written at run time become visible); templates stay registered.</summary>
    public static void ClearCache() => cache.Clear();

    /// <summary>Forgets everything: registrations and cache (a fresh run in tests).</summary>
    public static void Reset()
    {
        factories.Clear();
        cache.Clear();
    }

    /// <summary>The full path of the first file for <paramref name="path"/> with one of the extensions, or null.</summary>
    public static string? FindFile(string path, IEnumerable<string> extensions)
    {
        string key = Normalise(path);
        if (key.Split('/').Any(part => part == "..")) return null;
        string baseFile = Path.Combine(AppFolders.ResourcesPath, key.Replace('/', Path.DirectorySeparatorChar));
        foreach (var ext in extensions)
            if (File.Exists(baseFile + ext)) return baseFile + ext;
        return null;
    }

    private static object? LoadFile(string key, string[] extensions, Func<string, string, object?> load)
    {
        string? file = FindFile(key, extensions);
        if (file is null) return null;
        try { return load(Path.GetFileName(key), file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or FormatException)
        {
            Debug.LogError($"Resource file '{file}' could not be read: {e.Message}");
            return null;
        }
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
