using System.Text.Json;
using System.Xml;
using Engine;

namespace HalvrenKit;

/// <summary>
/// What a downloaded file must look like before it may replace anything: the kinds the app knows, told by
/// the extension (JSON and XML texts, PNG and JPEG pictures, MP4 videos, glTF binary objects), each with a
/// size limit and a check of its shape. An error page, an empty answer or a cut-off file fails the check;
/// files of other kinds are only held to the largest limit.
/// </summary>
internal static class DownloadShapes
{
    private const long TextLimit = 8 * StoredFile.MiB;
    private const long PictureLimit = 64 * StoredFile.MiB;

    /// <summary>The most bytes a download of this extension may have.</summary>
    public static long LimitFor(string extension) => Kind(extension) switch
    {
        "json" or "xml" => TextLimit,
        "png" or "jpeg" => PictureLimit,
        // A model archive larger than the reader takes is stopped at that size, not fetched whole and thrown away.
        "glb" => AssetArchive.MaxArchiveBytes,
        _ => WebRequest.MaxFileBytes,
    };

    /// <summary>Null when the file at <paramref name="path"/> has the shape of its kind, else what is wrong.</summary>
    public static string? Problem(string extension, string path)
    {
        string kind = Kind(extension);
        if (kind.Length == 0) return null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return kind switch
            {
                "json" => JsonProblem(file),
                "xml" => XmlProblem(file),
                "png" => Starts(file, [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], 0) ? null : "it is not a PNG picture",
                "jpeg" => Starts(file, [0xFF, 0xD8, 0xFF], 0) ? null : "it is not a JPEG picture",
                "mp4" => Starts(file, "ftyp"u8.ToArray(), 4) ? null : "it is not an MP4 video",
                "glb" => GlbProblem(file),
                _ => null,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be read back ({e.Message})";
        }
    }

    private static string Kind(string extension) => extension.ToLowerInvariant() switch
    {
        ".json" => "json",
        ".xml" => "xml",
        ".png" => "png",
        ".jpg" or ".jpeg" => "jpeg",
        ".mp4" or ".m4v" or ".mov" => "mp4",
        ".glb" => "glb",
        _ => "",
    };

    private static bool Starts(Stream file, byte[] signature, int offset)
    {
        var head = new byte[offset + signature.Length];
        return file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length
               && head.AsSpan(offset).SequenceEqual(signature);
    }

    private static string? JsonProblem(Stream file)
    {
        try
        {
            using var doc = JsonDocument.Parse(file);
            return doc.RootElement.ValueKind is JsonValueKind.Object or JsonValueKind.Array ? null : "it holds no JSON object or list";
        }
        catch (JsonException e) { return $"it is not JSON ({e.Message})"; }
    }

    private static string? XmlProblem(Stream file)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(file, settings);
            while (reader.Read()) { }
            return null;
        }
        catch (XmlException e) { return $"it is not XML ({e.Message})"; }
    }

    // A binary glTF starts "glTF", version 2, and states its own length, which must be the file's.
    private static string? GlbProblem(FileStream file)
    {
        var head = new byte[12];
        if (file.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12 || !head.AsSpan(0, 4).SequenceEqual("glTF"u8))
            return "it is not a glTF binary";
        if (BitConverter.ToUInt32(head, 4) != 2) return "its glTF version is not 2";
        return BitConverter.ToUInt32(head, 8) == file.Length ? null : "it is cut short or has bytes after its end";
    }
}
