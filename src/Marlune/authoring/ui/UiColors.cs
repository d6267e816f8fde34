using Engine;

namespace Marlune;

/// <summary>
/// The ocean theme's colours by the names the app's builders use (see <see cref="OceanTheme"/>, which the
/// renderer paints its panels and buttons with), plus the few tints only the app's own layouts need.
/// </summary>
public static class UiColors
{
    public static readonly Color DeepNavy = OceanTheme.DeepNavy;
    public static readonly Color OceanBlue = OceanTheme.OceanBlue;
    public static readonly Color LightAqua = OceanTheme.LightAqua;
    public static readonly Color Sand = OceanTheme.Sand;
    public static readonly Color Coral = OceanTheme.Coral;

    /// <summary>Text on dark panels.</summary>
    public static readonly Color Text = OceanTheme.Theme.Text;

    /// <summary>Secondary text on dark panels.</summary>
    public static readonly Color TextMuted = OceanTheme.Theme.TextMuted;

    /// <summary>Text on sand cards.</summary>
    public static readonly Color TextOnLight = OceanTheme.Theme.TextOnPaper;

    /// <summary>Fill of the translucent navy glass panels.</summary>
    public static readonly Color Glass = OceanTheme.Glass;

    /// <summary>Fill of dialog cards over the veil: the glass colour, nearly opaque so the scene does not show through the text.</summary>
    public static readonly Color DialogCard = Color.FromHex("#164A6DFA");

    /// <summary>Fill of the light reading cards.</summary>
    public static readonly Color Card = OceanTheme.Card;

    /// <summary>The soft navy veil laid over the whole screen behind dialogs and the loading panel.</summary>
    public static readonly Color Veil = Color.FromHex("#03142AB8");

    /// <summary>Body of icon buttons.</summary>
    public static readonly Color IconBody = OceanTheme.IconBody;

    /// <summary>Empty part of sliders and progress bars.</summary>
    public static readonly Color Track = Color.FromHex("#0B254599");
}
