using System.Text.Json;

namespace HalvrenKit;

/// <summary>
/// The metadata service's answer. Read by field name: a missing key keeps the field's default, other keys
/// are ignored. The empty answer (code 0, no success, no metadata) stands for "no answer".
/// </summary>
public sealed class MetadataJSON
{
    /// <summary>The answer is a few lines of JSON; a longer one is refused as it arrives.</summary>
    public const long MaxAnswerBytes = 64 * 1024;

    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    public int code;
    public bool success;
    public string? messages;

    /// <summary>Null when the service has no details for the file.</summary>
    public Metadata? metadata;

    /// <summary>The answer in <paramref name="body"/>, or null when it is empty or not such a JSON object.</summary>
    public static MetadataJSON? Parse(string? body)
    {
        if (string.IsNullOrWhiteSpace(body)) return null;
        try { return JsonSerializer.Deserialize<MetadataJSON>(body, options); }
        catch (JsonException) { return null; }
    }
}
