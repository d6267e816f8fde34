using System.Text.Json;
using Engine;

namespace Marlune;

/// <summary>
/// The packaged per-species tank settings ("catalogue/TankSettings.json": <c>{"objAttributes": [rows]}</c>, one
/// <see cref="Attribute"/> per animal), read once per run. A missing or unreadable file is logged and gives no rows,
/// so the tank still opens (and offers nothing to add).
/// </summary>
public static class TankSettingsFile
{
    public const string FileName = "TankSettings.json";

    private static readonly HalvrenKit.RunScoped<Attribute[]> rows = new();

    public static Attribute[] Rows => rows.Value ??= Read(CatalogueFiles.ReadText(FileName));

    internal static Attribute[] Read(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json.Length == 0 ? "{}" : json);
            if (!document.RootElement.TryGetProperty("objAttributes", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                if (json.Length > 0) Debug.LogError($"{FileName} has no objAttributes list.");
                return [];
            }
            var found = new List<Attribute>();
            foreach (var row in list.EnumerateArray())
            {
                try
                {
                    found.Add(new Attribute
                    {
                        keyModel = row.GetProperty("keyModel").GetString() ?? "",
                        moveSpeed = row.GetProperty("moveSpeed").GetSingle(),
                        animationSpeed = row.GetProperty("animationSpeed").GetSingle(),
                        scale = row.GetProperty("scale").GetSingle(),
                    });
                }
                catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException)
                {
                    Debug.LogError($"{FileName}: a row without its four values was skipped ({e.Message}).");
                }
            }
            return found.ToArray();
        }
        catch (JsonException e)
        {
            Debug.LogError($"{FileName} is not JSON: {e.Message}");
            return [];
        }
    }
}
