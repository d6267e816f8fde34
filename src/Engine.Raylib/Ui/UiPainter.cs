namespace Engine.Raylib.Ui;

using System.Numerics;
using Engine.Raylib.Text;
using Engine.Raylib.Ui.Icons;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// Draws the interface in pixels of the current target: panels, buttons, text, icons, images and
/// nine-slices, honouring the clip stack and the group alpha. Create it while the window is open,
/// outside BeginTextureMode (the icon cache renders on creation).
/// </summary>
public sealed class UiPainter : IDisposable
{
    private readonly RoundedRectPainter _rects = new();
    private bool _disposed;

    /// <param name="preloadIcons">Paint every icon now (else each when first prepared, see <see cref="IconCache"/>).</param>
    /// <param name="theme">The look to paint in (default: the platform layer's plain one).</param>
    public UiPainter(UiTheme? theme = null, bool preloadIcons = true)
    {
        Theme = new ThemePaints(theme ?? new UiTheme());
        Icons = new IconCache(preloadIcons);
    }

    public ThemePaints Theme { get; }

    public ClipStack Clip { get; } = new();

    public AlphaStack Alpha { get; } = new();

    public IconCache Icons { get; }

    /// <summary>A rounded panel in <paramref name="style"/> (default: the theme's glass panel) with its shadow.</summary>
    public void Panel(Rectangle area, PanelPaint? style = null)
    {
        var s = style ?? Theme.Panel;
        if (!Clip.IsVisible(Grow(area, s.Shadow.Blur * 2 + Math.Abs(s.Shadow.Offset.Y)))) return;
        Shadow(area, s.Radius, s.Shadow);
        RoundedRect(area, s.Radius, s.FillTop, s.FillBottom, s.Border, s.BorderWidth);
    }

    public void RoundedRect(Rectangle area, float radius, Color top, Color bottom, Color border = default, float borderWidth = 0)
        => _rects.Fill(area, radius, Alpha.Apply(top), Alpha.Apply(bottom), Alpha.Apply(border), borderWidth);

    public void Shadow(Rectangle area, float radius, ShadowStyle shadow)
        => _rects.Shadow(area, radius, shadow with { Color = Alpha.Apply(shadow.Color) });

    /// <summary>
    /// A button with a label and/or an icon (icon left of the label, or centred alone).
    /// Pressed buttons sink a little and lose their shadow.
    /// </summary>
    public void Button(Rectangle area, ButtonState state, string? label = null, UiFont? font = null, Icon? icon = null,
        ButtonPaint? style = null, float? textSize = null)
    {
        var s = style ?? Theme.SecondaryButton;
        var look = s.For(state);
        var body = new Rectangle(area.X, area.Y + look.Sink, area.Width, area.Height);
        if (state is not (ButtonState.Pressed or ButtonState.Disabled)) Shadow(body, s.Radius, s.Shadow);
        RoundedRect(body, s.Radius, look.FillTop, look.FillBottom, look.Border, 1.5f);
        // A sheen fading down from the top edge reads as a soft, raised surface.
        RoundedRect(Shrink(body, 2), Math.Max(s.Radius - 2, 0),
            new Color(255, 255, 255, state == ButtonState.Disabled ? 8 : 34), new Color(255, 255, 255, 0));

        var content = Shrink(body, Math.Min(body.Height * 0.22f, 12));
        var size = textSize ?? Theme.ButtonTextSize;
        if (icon is { } ic && string.IsNullOrEmpty(label))
        {
            Icons.Draw(ic, content, Alpha.Apply(look.Label));
            return;
        }
        if (icon is { } leading)
        {
            var iconSide = Math.Min(content.Height, size * 1.3f);
            Icons.Draw(leading, new Rectangle(content.X, content.Y + (content.Height - iconSide) / 2, iconSide, iconSide), Alpha.Apply(look.Label));
            content = new Rectangle(content.X + iconSide + 8, content.Y, content.Width - iconSide - 8, content.Height);
        }
        if (!string.IsNullOrEmpty(label) && font is not null)
        {
            var fitted = TextLayout.FitSize(font, label, content, Math.Min(12, size), size, wrap: false);
            var anchor = icon is null ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft;
            TextPainter.Draw(font, label, content, fitted, anchor, Alpha.Apply(look.Label), wrap: false,
                shadow: state == ButtonState.Disabled ? null : Alpha.Apply(Theme.TextShadow));
        }
    }

    /// <summary>Text in a box (wrapped unless told otherwise); returns the layout.</summary>
    public TextBlock Text(UiFont font, string text, Rectangle box, float size, TextAnchor anchor, Color color, bool wrap = true,
        Color? shadow = null, float lineSpacing = 1f)
        => TextPainter.Draw(font, text, box, size, anchor, Alpha.Apply(color), wrap, shadow is { } s ? Alpha.Apply(s) : null, lineSpacing);

    /// <summary>Text at the largest size between <paramref name="minSize"/> and <paramref name="maxSize"/> that fits.</summary>
    public TextBlock TextAutoSize(UiFont font, string text, Rectangle box, float minSize, float maxSize, TextAnchor anchor, Color color,
        bool wrap = true, Color? shadow = null, float lineSpacing = 1f)
        => Text(font, text, box, TextLayout.FitSize(font, text, box, minSize, maxSize, wrap, lineSpacing), anchor, color, wrap, shadow, lineSpacing);

    public void Icon(Icon icon, Rectangle area, Color color) => Icons.Draw(icon, area, Alpha.Apply(color));

    /// <summary>A named icon (the app's own or a built-in one), as large as fits, centred.</summary>
    public void Icon(string name, Rectangle area, Color color) => Icons.Draw(name, area, Alpha.Apply(color));

    /// <summary>A picture stretched into <paramref name="dest"/> (whole texture unless <paramref name="source"/> is given).</summary>
    public void Image(Texture2D texture, Rectangle dest, Color tint, Rectangle? source = null)
    {
        var src = source ?? new Rectangle(0, 0, texture.Width, texture.Height);
        DrawTexturePro(texture, src, dest, Vector2.Zero, 0, Alpha.Apply(tint));
    }

    public void NineSlice(Texture2D texture, NineSliceBorders borders, Rectangle dest, Color tint, float borderScale = 1, bool drawCenter = true)
        => Ui.NineSlice.Draw(texture, borders, dest, Alpha.Apply(tint), borderScale, drawCenter);

    /// <summary>A rounded progress bar, <paramref name="progress"/> 0..1.</summary>
    public void ProgressBar(Rectangle area, float progress, Color? fill = null)
    {
        var radius = area.Height / 2;
        var track = Theme.ProgressTrack;
        RoundedRect(area, radius, track.Top, track.Bottom, track.Border, 1);
        var p = Math.Clamp(float.IsNaN(progress) ? 0 : progress, 0, 1);
        if (p <= 0) return;
        var c = fill ?? Theme.Highlight;
        var inner = Shrink(area, 3);
        RoundedRect(new Rectangle(inner.X, inner.Y, Math.Max(inner.Height, inner.Width * p), inner.Height), inner.Height / 2,
            ColorMath.Shade(c, 0.2f), ColorMath.Shade(c, -0.1f));
    }

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static Rectangle Shrink(Rectangle r, float by) => Grow(r, -by);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Icons.Dispose();
        _rects.Dispose();
    }
}
