namespace Engine.Raylib.Tests.Support;

using System.Numerics;
using Color = Engine.Color;

/// <summary>A dark blue theme with a warm accent, so the demo's panels, text and buttons are drawn as an app would draw them.</summary>
internal static class SeaTheme
{
    public static readonly UiTheme Theme = new()
    {
        Background = Color.FromHex("#0B2545"),
        Surface = Color.FromHex("#1B6F9E"),
        Accent = Color.FromHex("#FF7A59"),
        Highlight = Color.FromHex("#8FE3EE"),
        Paper = Color.FromHex("#F3DDAE"),
        TextMuted = Color.FromHex("#C5E6F0"),
        TextOnPaper = Color.FromHex("#0B2545"),
        TextShadow = Color.FromHex("#03142A90"),
        PanelFillTop = Color.FromHex("#164A6DE6"),
        PanelFillBottom = Color.FromHex("#0B2545EE"),
        PanelBorder = Color.FromHex("#8FE3EE55"),
        PanelShadow = new UiShadow(Color.FromHex("#01081A80"), 18, new Vector2(0, 6)),
        CardFillTop = Color.FromHex("#FBF1DC"),
        CardFillBottom = Color.FromHex("#F3DDAE"),
        CardBorder = Color.FromHex("#D9B77A"),
        IconButton = Color.FromHex("#1B4F78"),
    };
}
