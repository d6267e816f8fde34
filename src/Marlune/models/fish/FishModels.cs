using Engine;

namespace Marlune.Models;

/// <summary>
/// The model templates of every animal of the catalogue, registered as resources "Models/&lt;Key&gt;". Each is
/// built from its species builder the first time it is loaded, then cloned for every use, so meshes, pictures,
/// materials and clips are made once and shared.
/// </summary>
public static class FishModels
{
    public const string ResourceFolder = "Models/";

    /// <summary>Every animal with its builder, in catalogue order (gathered from the species files' <c>Entry</c>).</summary>
    public static IReadOnlyList<AnimalEntry> Species => CatalogueEntries.Of<AnimalEntry>();

    /// <summary>Registers every animal's template.</summary>
    public static void RegisterAll()
    {
        foreach (var entry in Species)
            Resources.Register(ResourceFolder + entry.Key, () => FishTemplate.Build(entry.Key, entry.Build));
    }

    /// <summary>A new template of the animal <paramref name="key"/> (not registered), or null for a key that is not an animal.</summary>
    public static GameObject? Build(string key) =>
        CatalogueEntries.Find<AnimalEntry>(key) is { } entry ? FishTemplate.Build(entry.Key, entry.Build) : null;
}
