using Engine;

namespace HalvrenKit;

/// <summary>
/// The translation settings of a rich-text label. It translates nothing itself: rich-text labels set their
/// text in code (a typed or formatted line), and the settings stay with the label for whoever does.
/// </summary>
public sealed class TranslateTextMeshPro : Behaviour
{
    public Enum.TextType type = Enum.TextType.UI;
    public string key = "";
    public string productName = "";

    /// <summary>Not used.</summary>
    public bool isTranslated;
}
