using System.Globalization;

namespace Engine;

/// <summary>
/// Reads the files the app keeps (preferences, records, settings, downloaded texts) with a size limit suited
/// to each, so a huge or odd file can never stall or exhaust start-up, and sets bad ones aside without
/// losing them.
/// </summary>
public static class StoredFile
{
    public const long KiB = 1024;
    public const long MiB = 1024 * KiB;

    /// <summary>The whole file when it is a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    public static StoredFileRead Read(string path, long maxBytes)
    {
        switch (FileTypes.Of(path))
        {
            case FileType.Missing: return new(StoredFileStatus.Missing, [], "there is no such file");
            case FileType.Directory: return new(StoredFileStatus.NotAFile, [], "it is a folder, not a file");
            case FileType.Special: return new(StoredFileStatus.NotAFile, [], "it is a pipe or device, not a file");
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            if (stream.Length > maxBytes) return TooLarge(stream.Length, maxBytes);
            // Read one byte past the limit: the file may have grown since its length was asked.
            var buffer = new byte[(int)Math.Min(stream.Length, maxBytes) + 1];
            int filled = 0, n;
            while (filled < buffer.Length && (n = stream.Read(buffer, filled, buffer.Length - filled)) > 0) filled += n;
            if (filled > maxBytes) return TooLarge(filled, maxBytes);
            return new(StoredFileStatus.Read, buffer.AsSpan(0, filled).ToArray(), "");
        }
        catch (FileNotFoundException) { return new(StoredFileStatus.Missing, [], "there is no such file"); }
        catch (DirectoryNotFoundException) { return new(StoredFileStatus.Missing, [], "there is no such file"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(StoredFileStatus.Failed, [], e.Message);
        }
    }

    /// <summary>
    /// Moves a file (or whatever stands at <paramref name="path"/>) aside as path + ".broken-" + UTC time, so
    /// it is kept for a look but no longer read, and logs one line. Returns the new name, or null when it
    /// could not be moved.
    /// </summary>
    public static string? SetAside(string path, string why)
    {
        string aside = path + ".broken-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try
        {
            if (Directory.Exists(path))
            {
                for (int i = 2; Directory.Exists(aside) || File.Exists(aside); i++) aside = aside.Split('~')[0] + "~" + i;
                Directory.Move(path, aside);
            }
            else File.Move(path, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{path} {why}; it could not be set aside ({e.Message}) and is ignored.");
            return null;
        }
        Debug.LogError($"{path} {why}; kept as {Path.GetFileName(aside)} and not read.");
        return aside;
    }

    /// <summary>The bytes as UTF-8 text (a byte-order mark skipped); throws <see cref="System.Text.DecoderFallbackException"/> on bytes that are not UTF-8.</summary>
    public static string Utf8Text(byte[] bytes)
    {
        int skip = bytes.AsSpan().StartsWith(System.Text.Encoding.UTF8.Preamble) ? 3 : 0;
        return StrictUtf8.GetString(bytes, skip, bytes.Length - skip);
    }

    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static StoredFileRead TooLarge(long size, long maxBytes) =>
        new(StoredFileStatus.TooLarge, [], $"it holds {size} bytes, more than the {maxBytes} such a file may");
}
