using Engine;

namespace HalvrenKit;

/// <summary>The translation files on the device: which local copy to load, and the first-run copy of the packaged ones.</summary>
internal static class TranslationFiles
{
    /// <summary>A language's texts fill well under a megabyte; a file far above that is not one.</summary>
    public const long MaxFileBytes = 8 * StoredFile.MiB;

    /// <summary>Null when the file at <paramref name="path"/> is a translation file (an object with a "data" list), else what it is instead.</summary>
    public static string? Problem(string path)
    {
        var read = StoredFile.Read(path, MaxFileBytes);
        if (!read.IsRead) return read.Reason;
        return LexoraDataJSON.Parse(Decode(read.Bytes))?.data is null ? "it is not a translation file" : null;
    }

    /// <summary>The text of a file's bytes: UTF-8, a byte-order mark skipped, as the files are written.</summary>
    public static string Decode(byte[] bytes)
    {
        int skip = bytes.AsSpan().StartsWith(System.Text.Encoding.UTF8.Preamble) ? 3 : 0;
        return System.Text.Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
    }

    /// <summary>
    /// Of the local files starting with the base name, the copy to load: a downloaded one (base + "_" + token
    /// + ".json", the newest if several) before the packaged base + ".json"; files of other shapes never.
    /// </summary>
    public static string? Choose(string[] paths, string baseName)
    {
        string packaged = baseName + Config.EXT_JSON_FORMAT;
        string? chosen = null;
        DateTime chosenTime = DateTime.MinValue;
        bool hasPackaged = false;
        foreach (string path in paths)
        {
            string name = Path.GetFileName(path);
            if (!LocalFileNames.IsCopyOf(name, baseName, Config.EXT_JSON_FORMAT)) continue;
            if (name == packaged) { hasPackaged = true; continue; }
            DateTime time = File.GetLastWriteTimeUtc(path);
            if (chosen is null || time > chosenTime) (chosen, chosenTime) = (path, time);
        }
        if (chosen is null && hasPackaged) chosen = paths.First(p => Path.GetFileName(p) == packaged);
        return chosen;
    }

    /// <summary>
    /// Copies the packaged text assets of <paramref name="resourceFolder"/> into the local content folder as
    /// asset name + ".json", never over a file already there; a file-system error ends the copy.
    /// </summary>
    public static void CopyPackaged(string resourceFolder)
    {
        string folder = Path.Combine(AppFolders.ResourcesPath, resourceFolder.TrimEnd('/'));
        string[] names;
        try
        {
            names = Directory.Exists(folder)
                ? Directory.EnumerateFiles(folder).Select(Path.GetFileNameWithoutExtension).OfType<string>()
                    .Where(n => n.Length > 0 && !n.StartsWith('.')).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToArray()
                : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Packaged translation files in {folder} could not be listed: {e.Message}");
            return;
        }
        if (names.Length == 0) Debug.LogWarning($"No packaged translation files in {folder}.");
        foreach (string name in names)
        {
            var asset = Resources.Load<TextAsset>(resourceFolder + name);
            if (asset is null) continue;
            string target = Config.STREAMING_PATH_ANDROID + name + Config.EXT_JSON_FORMAT;
            try
            {
                Directory.CreateDirectory(Config.STREAMING_PATH_ANDROID);
                if (File.Exists(target)) continue;
                AtomicFile.WriteAllBytes(target, asset.bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                Debug.LogError($"Packaged translation file {name} could not be copied to {target} ({e.Message}); the remaining files are not copied.");
                return;
            }
        }
    }
}
