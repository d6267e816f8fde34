namespace Engine.Raylib.Ui;

using System.Numerics;
using Engine.Raylib.Rendering;
using Raylib_cs;
using ThemeShadow = Engine.UiShadow;

/// <summary>
/// The platform layer's <see cref="UiTheme"/> in the painter's own terms: raylib colours, panel and button
/// paints worked out once. Sizes are in reference pixels (1280×720 canvas).
/// </summary>
public sealed class ThemePaints
{
    public ThemePaints(UiTheme theme)
    {
        Source = theme;
        Background = MaterialLook.ToRaylib(theme.Background);
        Surface = MaterialLook.ToRaylib(theme.Surface);
        Accent = MaterialLook.ToRaylib(theme.Accent);
        Highlight = MaterialLook.ToRaylib(theme.Highlight);
        Paper = MaterialLook.ToRaylib(theme.Paper);
        Text = MaterialLook.ToRaylib(theme.Text);
        TextMuted = MaterialLook.ToRaylib(theme.TextMuted);
        TextOnPaper = MaterialLook.ToRaylib(theme.TextOnPaper);
        TextShadow = MaterialLook.ToRaylib(theme.TextShadow);
        SmallShadow = Shadow(theme.SmallShadow);
        Panel = new PanelPaint(MaterialLook.ToRaylib(theme.PanelFillTop), MaterialLook.ToRaylib(theme.PanelFillBottom),
            MaterialLook.ToRaylib(theme.PanelBorder), theme.PanelBorderWidth, theme.PanelRadius, Shadow(theme.PanelShadow));
        Card = new PanelPaint(MaterialLook.ToRaylib(theme.CardFillTop), MaterialLook.ToRaylib(theme.CardFillBottom),
            MaterialLook.ToRaylib(theme.CardBorder), theme.PanelBorderWidth, theme.PanelRadius, Shadow(theme.CardShadow));
        PrimaryButton = ButtonPaint.FromColor(Accent, Text, theme.ButtonRadius, SmallShadow);
        SecondaryButton = ButtonPaint.FromColor(Surface, Text, theme.ButtonRadius, SmallShadow);
        IconButton = ButtonPaint.FromColor(MaterialLook.ToRaylib(theme.IconButton), Highlight, theme.ButtonRadius, SmallShadow);
        ProgressTrack = (MaterialLook.ToRaylib(theme.ProgressTrackTop), MaterialLook.ToRaylib(theme.ProgressTrackBottom),
            MaterialLook.ToRaylib(theme.ProgressTrackBorder));
    }

    /// <summary>The theme these paints come from.</summary>
    public UiTheme Source { get; }

    public Color Background { get; }
    public Color Surface { get; }
    public Color Accent { get; }
    public Color Highlight { get; }
    public Color Paper { get; }
    public Color Text { get; }
    public Color TextMuted { get; }
    public Color TextOnPaper { get; }
    public Color TextShadow { get; }

    public float PanelRadius => Source.PanelRadius;
    public float ButtonRadius => Source.ButtonRadius;
    public float Padding => Source.Padding;
    public float HeadingSize => Source.HeadingSize;
    public float BodySize => Source.BodySize;
    public float ButtonTextSize => Source.ButtonTextSize;

    /// <summary>Panels over the scene.</summary>
    public PanelPaint Panel { get; }

    /// <summary>A light card, for reading.</summary>
    public PanelPaint Card { get; }

    /// <summary>The main call to action.</summary>
    public ButtonPaint PrimaryButton { get; }

    /// <summary>Everything else.</summary>
    public ButtonPaint SecondaryButton { get; }

    /// <summary>Round icon buttons on the scene.</summary>
    public ButtonPaint IconButton { get; }

    public ShadowStyle SmallShadow { get; }

    /// <summary>The empty part of a progress bar: top, bottom and border.</summary>
    public (Color Top, Color Bottom, Color Border) ProgressTrack { get; }

    private static ShadowStyle Shadow(ThemeShadow s) => new(MaterialLook.ToRaylib(s.Color), s.Blur, s.Offset);
}
