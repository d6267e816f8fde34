using System.Text.Json;

namespace Marlune;

/// <summary>
/// The tank file's text: one compact JSON object, UTF-8 without byte-order mark, keys in the order
/// <c>objsData</c>, then per entry <c>keyModel</c> and <c>number</c>. Reading checks the whole shape, so a file
/// that parses but holds something else is refused like one that does not parse.
/// </summary>
public static class TankFile
{
    public static string Encode(ObjectsData data)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartArray("objsData");
            foreach (var entry in data.objsData ?? [])
            {
                json.WriteStartObject();
                json.WriteString("keyModel", entry.keyModel);
                json.WriteNumber("number", entry.number);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The file's record, or null with the reason it cannot be used.</summary>
    public static ObjectsData? Decode(ReadOnlyMemory<byte> bytes, out string problem)
    {
        // Tolerated on reading, never written.
        if (bytes.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        problem = "";
        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Refuse("the text is not a JSON object", out problem);
            if (!root.TryGetProperty("objsData", out var list) || list.ValueKind != JsonValueKind.Array)
                return Refuse("it has no objsData list", out problem);
            var entries = new ObjectData[list.GetArrayLength()];
            int i = 0;
            foreach (var element in list.EnumerateArray())
            {
                if (element.ValueKind != JsonValueKind.Object
                    || !element.TryGetProperty("keyModel", out var key) || key.ValueKind != JsonValueKind.String
                    || !element.TryGetProperty("number", out var number) || number.ValueKind != JsonValueKind.Number
                    || !number.TryGetInt32(out int count))
                    return Refuse($"entry {i + 1} is not a species key with a whole number", out problem);
                entries[i++] = new ObjectData { keyModel = key.GetString()!, number = count };
            }
            return new ObjectsData { objsData = entries };
        }
        catch (JsonException e)
        {
            return Refuse("it is not JSON: " + e.Message, out problem);
        }
        catch (ArgumentException e)
        {
            // Bytes that are not UTF-8.
            return Refuse("it is not UTF-8 text: " + e.Message, out problem);
        }
    }

    private static ObjectsData? Refuse(string why, out string problem)
    {
        problem = why;
        return null;
    }
}
