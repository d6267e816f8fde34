using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>Loads the interface texts for a scene opened straight away, without the start-up scene before it.</summary>
public static class InterfaceTexts
{
    /// <summary>A key every interface file has: while it has no text, no interface file is loaded.</summary>
    public const string ProbeKey = "app_name";

    /// <summary>
    /// Loads the chosen language's interface file when none is loaded yet, and refreshes the labels. A data
    /// folder that has never seen the start-up scene first gets the packaged files, as a first run would.
    /// </summary>
    public static void LoadIfNone()
    {
        if (!string.IsNullOrEmpty(LanguageController.GetTranslation(Enum.TextType.UI, ProbeKey))) return;
        if (LanguageController.GetTranslationFiles(Enum.TextType.UI).Length == 0) LanguageController.CopyTranslationFileFromResource(Enum.TextType.UI);
        if (LanguageController.GetTranslationFiles(Enum.TextType.UI).Length == 0) return;
        LanguageController.LoadTranslationFile(Enum.TextType.UI);
        TranslateText.RefreshAll();
    }
}
