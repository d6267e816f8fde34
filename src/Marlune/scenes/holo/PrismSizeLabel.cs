using System.Globalization;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// Writes the prism's sizes for this screen into its label whenever it shows: the translated sentence with
/// {tip}, {top} and {height} replaced by centimetres (the screen's size comes from its pixels and dots per inch).
/// </summary>
public sealed class PrismSizeLabel : Behaviour
{
    public const string Key = "holo_prism_size";
    public const string Fallback = "For this screen: small end {tip} cm, big end {top} cm, each piece {height} cm high.";

    public Text? label;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (label is null) return;
        var g = PrismGeometry.ForScreen(Screen.width, Screen.height, Screen.dpi, Screen.pixelSizeMm);
        string sentence = LanguageController.GetTranslation(Enum.TextType.UI, Key);
        label.text = Fill(sentence.Length > 0 ? sentence : Fallback, g, LanguageController.GetTranslation(Enum.TextType.UI, Config.OKEY_DOT));
    }

    /// <summary>
    /// The sentence with its three sizes in centimetres, one decimal. A language that groups digits with "."
    /// writes its decimals with ",".
    /// </summary>
    public static string Fill(string sentence, PrismGeometry g, string groupMark)
    {
        string Cm(float mm)
        {
            string s = (mm / 10f).ToString("0.0", CultureInfo.InvariantCulture);
            return groupMark == "." ? s.Replace('.', ',') : s;
        }
        return sentence.Replace("{tip}", Cm(g.TipSide)).Replace("{top}", Cm(g.TopSide)).Replace("{height}", Cm(g.FaceHeight));
    }
}
