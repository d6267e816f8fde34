using System.Numerics;

namespace Engine;

/// <summary>
/// The look the backend paints the interface in: panels, cards, buttons, labels and progress bars. The app
/// hands its own theme to the backend when it opens the window; these defaults are a plain grey. Sizes are in
/// reference pixels of a 1280×720 canvas.
/// </summary>
public sealed record UiTheme
{
    /// <summary>Darkest background colour (bands behind icons, deep panels).</summary>
    public Color Background { get; init; } = Color.FromHex("#202020");

    /// <summary>Body of ordinary buttons.</summary>
    public Color Surface { get; init; } = Color.FromHex("#505050");

    /// <summary>Body of the main call to action.</summary>
    public Color Accent { get; init; } = Color.FromHex("#7A7A7A");

    /// <summary>Glyphs on icon buttons, progress fills.</summary>
    public Color Highlight { get; init; } = Color.FromHex("#D0D0D0");

    /// <summary>The light reading colour (behind dark text).</summary>
    public Color Paper { get; init; } = Color.FromHex("#E8E8E8");

    public Color Text { get; init; } = Color.white;
    public Color TextMuted { get; init; } = Color.FromHex("#C8C8C8");
    public Color TextOnPaper { get; init; } = Color.FromHex("#202020");

    /// <summary>The soft shadow under labels on buttons and headings.</summary>
    public Color TextShadow { get; init; } = Color.FromHex("#00000090");

    public Color PanelFillTop { get; init; } = Color.FromHex("#404040E6");
    public Color PanelFillBottom { get; init; } = Color.FromHex("#303030EE");
    public Color PanelBorder { get; init; } = Color.FromHex("#FFFFFF55");
    public float PanelBorderWidth { get; init; } = 1.5f;
    public UiShadow PanelShadow { get; init; } = new(Color.FromHex("#00000080"), 18, new Vector2(0, 6));

    public Color CardFillTop { get; init; } = Color.FromHex("#F4F4F4");
    public Color CardFillBottom { get; init; } = Color.FromHex("#E8E8E8");
    public Color CardBorder { get; init; } = Color.FromHex("#B0B0B0");
    public UiShadow CardShadow { get; init; } = new(Color.FromHex("#00000070"), 16, new Vector2(0, 5));

    /// <summary>Body of round icon buttons.</summary>
    public Color IconButton { get; init; } = Color.FromHex("#404040");

    /// <summary>The shadow under buttons and other small raised things.</summary>
    public UiShadow SmallShadow { get; init; } = new(Color.FromHex("#00000070"), 8, new Vector2(0, 3));

    public Color ProgressTrackTop { get; init; } = Color.FromHex("#00000080");
    public Color ProgressTrackBottom { get; init; } = Color.FromHex("#000000A0");
    public Color ProgressTrackBorder { get; init; } = Color.FromHex("#FFFFFF40");

    public float PanelRadius { get; init; } = 18;
    public float ButtonRadius { get; init; } = 14;
    public float Padding { get; init; } = 20;
    public float HeadingSize { get; init; } = 34;
    public float BodySize { get; init; } = 22;
    public float ButtonTextSize { get; init; } = 22;
}
