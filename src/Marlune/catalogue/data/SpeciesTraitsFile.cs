using System.Globalization;
using System.Text.Json;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>Reads <see cref="SpeciesTraits"/> from the packaged "Habitats.json" and "SpeciesSounds.json", once per
/// run. Unreadable files or values are logged and leave the defaults.</summary>
public static class SpeciesTraitsFile
{
    public const string TraitsFile = "Habitats.json";
    public const string SoundsFile = "SpeciesSounds.json";

    private static readonly RunScoped<Dictionary<string, SpeciesTraits>> table = new();

    /// <summary>Every species with authoring data, by key.</summary>
    public static IReadOnlyDictionary<string, SpeciesTraits> All => table.Value ??= Read(CatalogueFiles.ReadText(TraitsFile), CatalogueFiles.ReadText(SoundsFile));

    /// <summary>The authoring data of a species, or null when the content has none.</summary>
    public static SpeciesTraits? For(string key) => All.TryGetValue(key, out var t) ? t : null;

    internal static Dictionary<string, SpeciesTraits> Read(string traitsJson, string soundsJson)
    {
        var found = new Dictionary<string, SpeciesTraits>(StringComparer.Ordinal);
        if (Parse(traitsJson, TraitsFile) is { } traits)
        {
            using (traits)
            {
                ReadList(traits.RootElement, "Fish", isFish: true, found);
                ReadList(traits.RootElement, "Habitats", isFish: false, found);
            }
        }
        if (Parse(soundsJson, SoundsFile) is { } sounds)
        {
            using (sounds)
            {
                if (sounds.RootElement.ValueKind == JsonValueKind.Object)
                    foreach (var species in sounds.RootElement.EnumerateObject())
                        ReadSounds(species, found);
            }
        }
        return found;
    }

    private static JsonDocument? Parse(string json, string source)
    {
        if (json.Length == 0) return null;
        try { return JsonDocument.Parse(json); }
        catch (JsonException e)
        {
            Debug.LogError($"{source} is not valid JSON: {e.Message}");
            return null;
        }
    }

    private static void ReadList(JsonElement root, string list, bool isFish, Dictionary<string, SpeciesTraits> into)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(list, out var rows) || rows.ValueKind != JsonValueKind.Array) return;
        foreach (var row in rows.EnumerateArray())
        {
            string key = Text(row, "Key");
            if (key.Length == 0) continue;
            var t = Get(into, key);
            t.IsFish = isFish;
            t.BodyPlan = Text(row, "bodyPlan");
            t.swimSpeed = Number(row, "swimSpeed", 1f);
            t.fishTotalAction = (int)Number(row, "fishTotalAction", 0f);
            t.isEdible = row.TryGetProperty("isEdible", out var edible) && edible.ValueKind == JsonValueKind.True;
            t.isFeedingSpot = row.TryGetProperty("isFeedingSpot", out var feeding) && feeding.ValueKind == JsonValueKind.True;
            t.Habitat = Texts(row, "Habitat");
            t.Colours = Array.ConvertAll(Texts(row, "colours"), ParseColour);
            string kind = Text(row, "HabitatType");
            if (kind.Length > 0 && !System.Enum.TryParse(kind, ignoreCase: false, out t.HabitatType))
                Debug.LogError($"{TraitsFile}: '{key}' has an unknown habitat type '{kind}'.");
        }
    }

    private static void ReadSounds(JsonProperty species, Dictionary<string, SpeciesTraits> into)
    {
        if (species.Value.ValueKind != JsonValueKind.Object) return;
        var t = Get(into, species.Name);
        var v = species.Value;
        t.ShownSound = Text(v, "shown");
        t.ActionSounds = Texts(v, "actions");
        t.InteractionSound = Text(v, "interaction");
        t.EatSound = Text(v, "eat");
        t.AmbienceSound = Text(v, "ambience");
    }

    private static SpeciesTraits Get(Dictionary<string, SpeciesTraits> into, string key)
    {
        if (!into.TryGetValue(key, out var t)) into[key] = t = new SpeciesTraits { Key = key };
        return t;
    }

    private static string Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    private static float Number(JsonElement e, string name, float fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    private static string[] Texts(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Array) return [];
        var list = new List<string>();
        foreach (var item in v.EnumerateArray())
            if (item.ValueKind == JsonValueKind.String && item.GetString() is { Length: > 0 } s) list.Add(s);
        return list.ToArray();
    }

    /// <summary>"#RRGGBB" to a colour; grey for anything else.</summary>
    internal static Color ParseColour(string hex)
    {
        if (hex.Length == 7 && hex[0] == '#' && uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgb))
            return new Color(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
        return new Color(0.6f, 0.6f, 0.6f, 1f);
    }
}
