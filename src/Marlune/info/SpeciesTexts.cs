using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// A species' name and story in the current language: the description file's texts for its product name (the
/// display name in lower case with every space turned into "_"), else the catalogue's own. What the library shows
/// and what narration says come from here, so the voice reads what is on the screen.
/// </summary>
public static class SpeciesTexts
{
    /// <summary>The key of an entry in the description files: "Clown Anemonefish" gives "clown_anemonefish".</summary>
    public static string ProductName(ItemLibrary item) => item.Name.ToLowerInvariant().Replace(" ", "_");

    public static string Name(ItemLibrary item) => Or(Translated(Config.OKEY_OCEAN_NAME, item), item.Name);

    public static string Description(ItemLibrary item) => Or(Translated(Config.OKEY_OCEAN_DESC, item), item.Description);

    /// <summary>The description file's text alone (empty when it has none).</summary>
    public static string Translated(string key, ItemLibrary item) =>
        LanguageController.GetTranslation(Enum.TextType.DESCRIPTION, key, ProductName(item));

    private static string Or(string text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;
}
