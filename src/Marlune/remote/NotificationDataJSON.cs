using System.Text.Json;
using Engine;

namespace HalvrenKit;

/// <summary>
/// The notification service's answer. Keys match fields by exact name, missing keys keep the defaults and
/// other keys are ignored. The answer comes from outside, so it is read entry by entry: an entry that is not
/// an object or has a field of the wrong type is skipped and logged, and only the first
/// <see cref="MaxNotifications"/> are kept, so one bad or oversized entry cannot hide or drown the others.
/// </summary>
public sealed class NotificationDataJSON
{
    /// <summary>More than anyone reads in one sitting; the rest of a longer answer is skipped.</summary>
    public const int MaxNotifications = 100;

    private static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    public int id;
    public bool success;
    public string[]? messages;
    public NotificationJSON[] data = [];

    /// <summary>The answer in <paramref name="body"/>, or null when it is empty or not a JSON object.</summary>
    public static NotificationDataJSON? Parse(string? body)
    {
        if (string.IsNullOrWhiteSpace(body)) return null;
        try
        {
            using var doc = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 16 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var root = doc.RootElement;
            return new NotificationDataJSON
            {
                id = Read<int>(root, "id"),
                success = Read<bool>(root, "success"),
                messages = Read<string[]>(root, "messages"),
                data = ReadEntries(root),
            };
        }
        catch (JsonException) { return null; }
    }

    private static NotificationJSON[] ReadEntries(JsonElement root)
    {
        if (!root.TryGetProperty("data", out var list) || list.ValueKind != JsonValueKind.Array) return [];
        var kept = new List<NotificationJSON>();
        int index = 0, skipped = 0;
        foreach (var entry in list.EnumerateArray())
        {
            if (kept.Count == MaxNotifications) { skipped++; continue; }
            try
            {
                if (entry.ValueKind == JsonValueKind.Object && entry.Deserialize<NotificationJSON>(options) is { } n) kept.Add(n);
                else Debug.LogWarning($"Notification {index} skipped: it is not an object.");
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                Debug.LogWarning($"Notification {index} skipped: {e.Message}");
            }
            index++;
        }
        if (skipped > 0) Debug.LogWarning($"{skipped} notifications after the first {MaxNotifications} were skipped.");
        return kept.ToArray();
    }

    private static T? Read<T>(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var value)) return default;
        try { return value.Deserialize<T>(options); }
        catch (Exception e) when (e is JsonException or InvalidOperationException) { return default; }
    }
}
