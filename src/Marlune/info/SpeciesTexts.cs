using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// A species' name and story in the current language: the description file's texts for its product name (the
/// display name in lower case with every space turned into "_"), else the catalogue's own. What the library shows
/// and what narration says come from here, so the voice reads what is on the screen, and the other scenes that
/// name species (the ocean layers, the species strips) name them alike.
/// </summary>
public static class SpeciesTexts
{
    /// <summary>The key of an entry in the description files: "Clown Anemonefish" gives "clown_anemonefish".</summary>
    public static string ProductName(ItemLibrary item) => item.Name.ToLowerInvariant().Replace(" ", "_");

    public static string Name(ItemLibrary item) => Or(Translated(Config.OKEY_OCEAN_NAME, item), item.Name);

    public static string Description(ItemLibrary item) => Or(Translated(Config.OKEY_OCEAN_DESC, item), item.Description);

    public static string ScientificName(ItemLibrary item) => Or(Translated(Config.OKEY_OCEAN_LATIN_NAME, item), item.ScientificName);

    /// <summary>The name of the catalogue entry <paramref name="key"/> in the current language; the key itself when the catalogue has no name for it.</summary>
    public static string Name(string key) => ArModelManager.Instance.MyLibraryData.GetItemLibrary(key) is { } item
        ? Or(Name(item), key)
        : key;

    /// <summary>
    /// Loads the current language's description file, for a scene that names species without going through the
    /// library's download check. A data folder that has never seen the start-up scene first gets the packaged files.
    /// </summary>
    public static void Load()
    {
        if (LanguageController.GetTranslationFiles(Enum.TextType.DESCRIPTION).Length == 0)
            LanguageController.CopyTranslationFileFromResource(Enum.TextType.DESCRIPTION);
        LanguageController.LoadTranslationFile(Enum.TextType.DESCRIPTION);
    }

    /// <summary>The description file's text alone (empty when it has none).</summary>
    public static string Translated(string key, ItemLibrary item) =>
        LanguageController.GetTranslation(Enum.TextType.DESCRIPTION, key, ProductName(item));

    private static string Or(string text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;
}
