using System.Text;

namespace Engine;

/// <summary>
/// Turns a caller's file name into a safe, plain name inside one folder, and finds a name that is not taken.
/// Names can come from outside (recordings, remote titles), so separators, control characters, leading dots
/// and reserved device names never survive.
/// </summary>
public static class GalleryFileNames
{
    private const int MaxStemLength = 100;
    private static readonly char[] alwaysBad = { '/', '\\', ':', '*', '?', '"', '<', '>', '|' };
    private static readonly string[] reserved =
    {
        "CON", "PRN", "AUX", "NUL", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>
    /// A safe file name: the stem of <paramref name="fileName"/> cleaned up, with <paramref name="extension"/>
    /// (".png") when the name's own extension is not one of <paramref name="allowedExtensions"/>.
    /// </summary>
    public static string Sanitise(string? fileName, string extension, IReadOnlyCollection<string> allowedExtensions)
    {
        string name = Clean(fileName ?? "");
        string ext = Path.GetExtension(name);
        string stem = name;
        if (ext.Length > 0 && allowedExtensions.Contains(ext, StringComparer.OrdinalIgnoreCase))
            stem = name[..^ext.Length];
        else
            ext = extension;
        stem = stem.Trim().TrimEnd('.').Trim();
        if (stem.Length > MaxStemLength) stem = stem[..MaxStemLength].TrimEnd();
        if (stem.Length == 0) stem = AppIdentity.Current.Name + "_" + DateTime.Now.ToString("yyyyMMdd_HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        if (reserved.Contains(stem.Split('.')[0], StringComparer.OrdinalIgnoreCase)) stem = "_" + stem;
        return stem + ext.ToLowerInvariant();
    }

    /// <summary>A folder name for an album, or null when the album is empty or cleans up to nothing.</summary>
    public static string? SanitiseFolder(string? album)
    {
        string name = Clean(album ?? "").Trim().TrimEnd('.').Trim();
        if (name.Length > MaxStemLength) name = name[..MaxStemLength];
        if (name.Length == 0) return null;
        return reserved.Contains(name, StringComparer.OrdinalIgnoreCase) ? "_" + name : name;
    }

    /// <summary>
    /// Moves <paramref name="tempFile"/> into <paramref name="folder"/> under <paramref name="fileName"/> or, when that
    /// name is taken, under "stem (2).ext", "stem (3).ext"... Never replaces an existing file. Returns the final path.
    /// </summary>
    public static string MoveToFreeName(string tempFile, string folder, string fileName)
    {
        string stem = Path.GetFileNameWithoutExtension(fileName);
        string ext = Path.GetExtension(fileName);
        for (int n = 1; n < 10_000; n++)
        {
            string candidate = Path.Combine(folder, n == 1 ? fileName : $"{stem} ({n}){ext}");
            if (File.Exists(candidate) || Directory.Exists(candidate)) continue;
            try
            {
                File.Move(tempFile, candidate, overwrite: false);
                return candidate;
            }
            catch (IOException) when (File.Exists(candidate))
            {
                // Taken between the check and the move (another save): try the next number.
            }
        }
        throw new IOException($"No free file name for {fileName} in {folder}.");
    }

    private static string Clean(string raw)
    {
        var sb = new StringBuilder(raw.Length);
        var invalid = Path.GetInvalidFileNameChars();
        foreach (char c in raw)
            sb.Append(char.IsControl(c) || Array.IndexOf(alwaysBad, c) >= 0 || Array.IndexOf(invalid, c) >= 0 ? '_' : c);
        // No hidden files and no "." or "..".
        return sb.ToString().Trim().TrimStart('.');
    }
}
