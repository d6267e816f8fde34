using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>The interface keys and texts of the threat, diet and conservation values ("threat_pollution", "diet_algae", "conservation_least_concern").</summary>
public static class PropertyLabels
{
    public static string ThreatKey(Enum.ThreatStatusLibrary value) => "threat_" + value.ToString().ToLowerInvariant();

    public static string DietKey(Enum.DietLibrary value) => "diet_" + value.ToString().ToLowerInvariant();

    public static string ConservationKey(Enum.ConservationStatusLibrary value) => "conservation_" + value.ToString().ToLowerInvariant();

    /// <summary>The status's name in the current language, else its value in words.</summary>
    public static string Conservation(Enum.ConservationStatusLibrary value)
    {
        string text = LanguageController.GetTranslation(Enum.TextType.UI, ConservationKey(value));
        return text.Length > 0 ? text : Words(value.ToString());
    }

    /// <summary>"LEAST_CONCERN" as "Least concern".</summary>
    public static string Words(string name)
    {
        string words = name.Replace('_', ' ').ToLowerInvariant();
        return words.Length == 0 ? words : char.ToUpperInvariant(words[0]) + words[1..];
    }
}
