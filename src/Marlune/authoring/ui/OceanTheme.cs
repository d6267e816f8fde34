using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// The app's one look: ocean blues, sand and a warm coral accent, rounded glass panels with soft shadows. The
/// executable hands <see cref="Theme"/> to the window backend, which paints panels, buttons and labels in it;
/// <see cref="UiColors"/> names the same colours for the app's own builders.
/// </summary>
public static class OceanTheme
{
    public static readonly Color DeepNavy = Color.FromHex("#0B2545");
    public static readonly Color OceanBlue = Color.FromHex("#1B6F9E");
    public static readonly Color LightAqua = Color.FromHex("#8FE3EE");
    public static readonly Color Sand = Color.FromHex("#F3DDAE");
    public static readonly Color Coral = Color.FromHex("#FF7A59");
    public static readonly Color Glass = Color.FromHex("#164A6DE6");
    public static readonly Color Card = Color.FromHex("#FBF1DC");
    public static readonly Color IconBody = Color.FromHex("#1B4F78");

    public static readonly UiTheme Theme = new()
    {
        Background = DeepNavy,
        Surface = OceanBlue,
        Accent = Coral,
        Highlight = LightAqua,
        Paper = Sand,
        Text = Color.white,
        TextMuted = Color.FromHex("#C5E6F0"),
        TextOnPaper = DeepNavy,
        TextShadow = Color.FromHex("#03142A90"),
        PanelFillTop = Glass,
        PanelFillBottom = Color.FromHex("#0B2545EE"),
        PanelBorder = Color.FromHex("#8FE3EE55"),
        PanelShadow = new UiShadow(Color.FromHex("#01081A80"), 18, new Vector2(0, 6)),
        CardFillTop = Card,
        CardFillBottom = Sand,
        CardBorder = Color.FromHex("#D9B77A"),
        CardShadow = new UiShadow(Color.FromHex("#01081A70"), 16, new Vector2(0, 5)),
        IconButton = IconBody,
        SmallShadow = new UiShadow(Color.FromHex("#01081A70"), 8, new Vector2(0, 3)),
        ProgressTrackTop = Color.FromHex("#03142A80"),
        ProgressTrackBottom = Color.FromHex("#03142AA0"),
        ProgressTrackBorder = Color.FromHex("#8FE3EE40"),
    };
}
