using Engine;
using HalvrenKit;

namespace Marlune.Models.Habitats;

/// <summary>
/// The model templates of every habitat of the catalogue, registered as resources "Models/&lt;Key&gt;" and built
/// on first load, together with the range maps of every catalogue entry ("Maps/&lt;Key&gt;").
/// </summary>
public static class HabitatModels
{
    public const string ResourcePrefix = "Models/";

    /// <summary>Every habitat with its builder, in catalogue order (gathered from the habitat files' <c>Entry</c>).</summary>
    public static IReadOnlyList<HabitatEntry> Habitats => CatalogueEntries.Of<HabitatEntry>();

    /// <summary>The habitat keys with a model of their own.</summary>
    public static IReadOnlyCollection<string> Keys => Habitats.Select(h => h.Key).ToArray();

    /// <summary>Registers every habitat template and every range map.</summary>
    public static void RegisterAll()
    {
        foreach (var entry in Habitats)
            Resources.Register(ResourcePrefix + entry.Key, () => Build(entry));
        Maps.RangeMaps.RegisterAll();
    }

    /// <summary>Builds the template of a habitat (a new one on every call); throws for a key without a model.</summary>
    public static GameObject Build(string key) =>
        Build(CatalogueEntries.Find<HabitatEntry>(key) ?? throw new ArgumentException($"No habitat model for '{key}'.", nameof(key)));

    private static GameObject Build(HabitatEntry entry)
    {
        var traits = SpeciesTraitsFile.For(entry.Key) ?? new SpeciesTraits { Key = entry.Key, IsFish = false };
        var b = new HabitatBuild(entry.Key, traits);
        entry.Build(b);
        return HabitatTemplate.Finish(b);
    }
}
