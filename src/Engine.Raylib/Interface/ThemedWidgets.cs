namespace Engine.Raylib.Interface;

using Engine.Raylib.Ui;
using RColor = Raylib_cs.Color;

/// <summary>
/// Which draw items the theme paints instead of a flat rectangle, and the button styles it paints them with
/// (cached per colour and radius, so steady frames allocate nothing).
/// </summary>
internal sealed class ThemedWidgets
{
    private readonly ThemePaints _theme;
    private readonly Dictionary<(uint Color, int Radius, int Scale), ButtonPaint> _styles = new();

    public ThemedWidgets(ThemePaints theme)
    {
        _theme = theme;
        Panel = theme.Panel;
    }

    /// <summary>The theme's panel look.</summary>
    public PanelPaint Panel { get; }

    /// <summary>A widget's own plain-colour graphic (no sprite) under a tint or no transition: drawn as a themed control.</summary>
    public static bool IsWidgetBody(in UiDrawItem item) =>
        item.Owner is { } w && ReferenceEquals(w.targetGraphic, item.Graphic) && item.Sprite is null
        && item.Kind is UiDrawKind.Rect or UiDrawKind.Image && item.Graphic is not (IconImage or PanelImage)
        && w.transition is Transition.ColorTint or Transition.None;

    /// <summary>The track and fill of a slider: plain-colour graphics drawn as pills.</summary>
    public static bool IsSliderPart(in UiDrawItem item) =>
        item.Owner is Slider && !ReferenceEquals(item.Owner.targetGraphic, item.Graphic) && item.Sprite is null
        && item.Kind is UiDrawKind.Rect or UiDrawKind.Image && item.Graphic is not (IconImage or PanelImage);

    public static ButtonState StateOf(SelectionState s) => s switch
    {
        SelectionState.Highlighted or SelectionState.Selected => ButtonState.Hover,
        SelectionState.Pressed => ButtonState.Pressed,
        SelectionState.Disabled => ButtonState.Disabled,
        _ => ButtonState.Normal,
    };

    /// <summary>A button style from one colour, with the theme's radius and shadow at the canvas scale.</summary>
    public ButtonPaint Style(RColor color, float radius, float scale)
    {
        var packed = (uint)color.R << 24 | (uint)color.G << 16 | (uint)color.B << 8 | color.A;
        var key = (packed, (int)MathF.Round(radius * 4), (int)MathF.Round(scale * 100));
        if (!_styles.TryGetValue(key, out var style))
        {
            var s = _theme.SmallShadow;
            style = ButtonPaint.FromColor(color, _theme.Text, radius, s with { Blur = s.Blur * scale, Offset = s.Offset * scale });
            if (_styles.Count > 256) _styles.Clear();
            _styles[key] = style;
        }
        return style;
    }
}
