using System.Text.Json;
using Engine;

namespace HalvrenKit;

/// <summary>
/// The content service's base URLs, read once per run. Layers, later ones winning: the local content
/// service at http://127.0.0.1:5080; "settings.json" in the persistent folder (keys "serverUrl",
/// "storageUrl", "fileApiUrl", "streamingUrl", "utilityApiUrl"); the environment (MARLUNE_SERVER_URL,
/// MARLUNE_STORAGE_URL, MARLUNE_API_URL, MARLUNE_STREAMING_URL, MARLUNE_NOTIFICATION_URL); an
/// <see cref="Override"/>. A server URL sets all four bases from one host. Every base ends in "/".
/// </summary>
public sealed record AppSettings
{
    public const string FileName = "settings.json";
    public const string DefaultServerUrl = "http://127.0.0.1:5080";

    /// <summary>A handful of addresses; anything larger is not a settings file.</summary>
    public const long MaxFileBytes = 64 * StoredFile.KiB;

    private static readonly RunScoped<AppSettings> loaded = new();
    private static AppSettings? overridden;

    /// <summary>Storage server base: files are at this base plus their relative path.</summary>
    public required string StorageUrl { get; init; }

    /// <summary>File API base; the metadata query is appended to it.</summary>
    public required string FileApiUrl { get; init; }

    /// <summary>Streaming server base: videos are at this base plus their file name.</summary>
    public required string StreamingUrl { get; init; }

    /// <summary>Utility API base; the notification list path is appended to it.</summary>
    public required string UtilityApiUrl { get; init; }

    /// <summary>The settings in force: the override if one is set, else those loaded for this run.</summary>
    public static AppSettings Current => overridden ?? (loaded.Value ??= Load());

    /// <summary>The four bases of a content service at <paramref name="serverUrl"/> (e.g. "http://127.0.0.1:5080").</summary>
    public static AppSettings ForServer(string serverUrl)
    {
        string root = AsBase(serverUrl) ?? throw new ArgumentException($"'{serverUrl}' is not an http(s) address.", nameof(serverUrl));
        return new AppSettings
        {
            StorageUrl = root + "storage/",
            FileApiUrl = root + "api/",
            StreamingUrl = root + "stream/",
            UtilityApiUrl = root + "api/",
        };
    }

    /// <summary>Replaces the settings until the returned handle is disposed (tests, the command line).</summary>
    public static IDisposable Override(AppSettings settings)
    {
        var previous = overridden;
        overridden = Normalised(settings);
        return new Restore(() => overridden = previous);
    }

    /// <summary>Forgets the loaded settings so the next use reads the file and environment again.</summary>
    internal static void Reload() => loaded.Clear();

    private static AppSettings Load()
    {
        var s = ForServer(DefaultServerUrl);
        var file = ReadFile(Path.Combine(AppFolders.PersistentDataPath, FileName));
        s = Apply(s, "settings.json", file.GetValueOrDefault("serverUrl"), file.GetValueOrDefault("storageUrl"),
            file.GetValueOrDefault("fileApiUrl"), file.GetValueOrDefault("streamingUrl"), file.GetValueOrDefault("utilityApiUrl"));
        s = Apply(s, "environment", Env("MARLUNE_SERVER_URL"), Env("MARLUNE_STORAGE_URL"), Env("MARLUNE_API_URL"),
            Env("MARLUNE_STREAMING_URL"), Env("MARLUNE_NOTIFICATION_URL"));
        return s;
    }

    private static AppSettings Apply(AppSettings s, string source, string? server, string? storage, string? fileApi, string? streaming, string? utility)
    {
        if (Valid(server, source, "server") is { } root) s = ForServer(root);
        return s with
        {
            StorageUrl = Valid(storage, source, "storage") ?? s.StorageUrl,
            FileApiUrl = Valid(fileApi, source, "file API") ?? s.FileApiUrl,
            StreamingUrl = Valid(streaming, source, "streaming") ?? s.StreamingUrl,
            UtilityApiUrl = Valid(utility, source, "utility API") ?? s.UtilityApiUrl,
        };
    }

    // A base is an absolute http(s) address without query or fragment: the app appends paths and queries
    // to it, so anything else would build wrong requests. Bad values are reported and ignored.
    private static string? Valid(string? value, string source, string what)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        string? b = AsBase(value);
        if (b is null) Debug.LogWarning($"Settings: the {what} URL '{value}' from {source} is not an http(s) base address; ignored.");
        return b;
    }

    private static string? AsBase(string value)
    {
        if (!Uri.TryCreate(value.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (uri.Query.Length > 0 || uri.Fragment.Length > 0 || value.Contains('?') || value.Contains('#')) return null;
        string text = uri.GetLeftPart(UriPartial.Path);
        return text.EndsWith('/') ? text : text + "/";
    }

    private static AppSettings Normalised(AppSettings s) => new()
    {
        StorageUrl = AsBase(s.StorageUrl) ?? throw new ArgumentException($"Storage URL '{s.StorageUrl}' is not an http(s) base address."),
        FileApiUrl = AsBase(s.FileApiUrl) ?? throw new ArgumentException($"File API URL '{s.FileApiUrl}' is not an http(s) base address."),
        StreamingUrl = AsBase(s.StreamingUrl) ?? throw new ArgumentException($"Streaming URL '{s.StreamingUrl}' is not an http(s) base address."),
        UtilityApiUrl = AsBase(s.UtilityApiUrl) ?? throw new ArgumentException($"Utility API URL '{s.UtilityApiUrl}' is not an http(s) base address."),
    };

    private static string? Env(string name) => Environment.GetEnvironmentVariable(name);

    private static Dictionary<string, string> ReadFile(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var read = StoredFile.Read(path, MaxFileBytes);
        if (read.Status == StoredFileStatus.Missing) return values;
        if (read.Status is StoredFileStatus.TooLarge or StoredFileStatus.NotAFile)
        {
            StoredFile.SetAside(path, $"is not a settings file ({read.Reason}); using the defaults");
            return values;
        }
        try
        {
            if (!read.IsRead) throw new IOException(read.Reason);
            using var doc = JsonDocument.Parse(StoredFile.Utf8Text(read.Bytes));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file does not hold a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String) values[p.Name] = p.Value.GetString()!;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogWarning($"Settings file {path} could not be read ({e.Message}); using the defaults.");
        }
        return values;
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        private Action? pending = undo;

        public void Dispose()
        {
            pending?.Invoke();
            pending = null;
        }
    }
}
