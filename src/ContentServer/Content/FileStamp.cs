using System.Globalization;

namespace ContentServer.Content;

/// <summary>
/// The one modification time of a file that every answer uses, cut to whole seconds: HTTP dates
/// carry no fractions, so a finer time would never match If-Modified-Since.
/// </summary>
public static class FileStamp
{
    /// <summary>Format of the metadata token: digits only, so it is safe inside any file name.</summary>
    public const string TokenFormat = "yyyyMMddHHmmss";

    public static DateTimeOffset LastModified(FileInfo file)
    {
        var utc = file.LastWriteTimeUtc;
        return new DateTimeOffset(utc.Ticks - utc.Ticks % TimeSpan.TicksPerSecond, TimeSpan.Zero);
    }

    /// <summary>The entity tag of a file of this length and time, quotes included.</summary>
    public static string ETag(long length, DateTimeOffset lastModified) =>
        string.Create(CultureInfo.InvariantCulture, $"\"{length:x}-{lastModified.ToUnixTimeSeconds():x}\"");

    /// <summary>The modification token the metadata endpoint reports, e.g. "20240506070809" (UTC).</summary>
    public static string Token(FileInfo file) => LastModified(file).ToString(TokenFormat, CultureInfo.InvariantCulture);
}
