using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The depth and size unit the user chose, kept in the preferences store under "depthformat" as "m" or "ft",
/// and a species' depth and size texts in either unit: the description file's, which are in the current language
/// ("3 - 50 kaki"), else the catalogue's. Every screen that shows depths uses these, so the choice made in one is
/// the one shown in the others.
/// </summary>
public static class DepthUnits
{
    /// <summary>The preference key of the unit choice; values "m" and "ft".</summary>
    public const string PLAYERPREF_KEY_SAVED_DEPTH_FORMAT = "depthformat";

    public const string Metres = "m";
    public const string Feet = "ft";

    /// <summary>Whether a unit was ever stored.</summary>
    public static bool IsStored => PlayerPrefs.HasKey(PLAYERPREF_KEY_SAVED_DEPTH_FORMAT);

    /// <summary>The stored unit: feet exactly when the stored value is "ft" (anything else is metres), feet when nothing is stored.</summary>
    public static DepthFormat Stored =>
        !IsStored || PlayerPrefs.GetString(PLAYERPREF_KEY_SAVED_DEPTH_FORMAT) == Feet ? DepthFormat.FT : DepthFormat.M;

    /// <summary>Stores the unit at once (it survives a crash).</summary>
    public static void Store(DepthFormat format)
    {
        PlayerPrefs.SetString(PLAYERPREF_KEY_SAVED_DEPTH_FORMAT, format == DepthFormat.FT ? Feet : Metres);
        PlayerPrefs.Save();
    }

    /// <summary>The unit the button switches to: feet from metres, metres from feet.</summary>
    public static DepthFormat Other(DepthFormat format) => format == DepthFormat.FT ? DepthFormat.M : DepthFormat.FT;

    public const string ShortMetresKey = "unit_m_short", ShortFeetKey = "unit_ft_short";
    public const string SuffixMetresKey = "unit_m_suffix", SuffixFeetKey = "unit_ft_suffix";

    /// <summary>The short name of a unit as a unit button shows it, in the current language ("M" or "FT" when the
    /// interface texts lack it).</summary>
    public static string ShortName(DepthFormat format) => format == DepthFormat.FT
        ? UiText(ShortFeetKey, "FT")
        : UiText(ShortMetresKey, "M");

    /// <summary>The unit written after a depth, in the current language ("m" or "ft" when the interface texts lack it).</summary>
    public static string Suffix(DepthFormat format) => format == DepthFormat.FT
        ? UiText(SuffixFeetKey, "ft")
        : UiText(SuffixMetresKey, "m");

    private static string UiText(string key, string fallback) => Or(LanguageController.GetTranslation(Enum.TextType.UI, key), fallback);

    public const string DepthMetresKey = "ocean_depth_m", DepthFeetKey = "ocean_depth_ft";
    public const string SizeMetresKey = "ocean_size_m", SizeFeetKey = "ocean_size_ft";

    /// <summary>The entry's depth range in the unit (empty when neither the description file nor the catalogue has one).</summary>
    public static string Depth(ItemLibrary item, DepthFormat format) => format == DepthFormat.FT
        ? Or(SpeciesTexts.Translated(DepthFeetKey, item), item.Depth.DepthValueFt)
        : Or(SpeciesTexts.Translated(DepthMetresKey, item), item.Depth.DepthValue);

    /// <summary>The entry's body size in the unit (empty when neither the description file nor the catalogue has one).</summary>
    public static string Size(ItemLibrary item, DepthFormat format) => format == DepthFormat.FT
        ? Or(SpeciesTexts.Translated(SizeFeetKey, item), item.SizeFt)
        : Or(SpeciesTexts.Translated(SizeMetresKey, item), item.Size);

    private static string Or(string text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;
}
