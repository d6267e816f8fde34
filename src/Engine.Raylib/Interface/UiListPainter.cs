namespace Engine.Raylib.Interface;

using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Raylib.Text;
using Engine.Raylib.Ui;
using Engine.Raylib.Ui.Icons;
using static Raylib_cs.Raylib;
using Rectangle = Raylib_cs.Rectangle;
using RColor = Raylib_cs.Color;
using Rlgl = Raylib_cs.Rlgl;

/// <summary>
/// Draws the platform layer's interface draw list in pixels of the current target: plain rectangles, images
/// (simple, sliced, filled), raw pictures, text lines in the right face and size, carets, theme panels and
/// icons, and the theme's looks for buttons, toggles and sliders in each state. Clips are applied as scissors.
/// </summary>
internal sealed class UiListPainter
{
    private readonly UiPainter _painter;
    private readonly UiFontSet _fonts;
    private readonly GpuTextureCache _textures;
    private readonly ThemedWidgets _themed;
    private readonly HashSet<string> _unknownIcons = new(StringComparer.Ordinal);
    private int _height;
    private int _frame;

    public UiListPainter(UiPainter painter, UiFontSet fonts, GpuTextureCache textures)
    {
        _painter = painter;
        _fonts = fonts;
        _textures = textures;
        _themed = new ThemedWidgets(painter.Theme);
    }

    /// <summary>Items drawn in the last call (for tests).</summary>
    public int LastDrawn { get; private set; }

    /// <summary>Paints the icons this list shows for the first time; call before binding any target.</summary>
    public void PrepareIcons(UiDrawList list)
    {
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
            if (items[i].Graphic is IconImage image && !string.IsNullOrWhiteSpace(image.icon) && !_painter.Icons.IsPrepared(image.icon.Trim()))
                _painter.Icons.Prepare(image.icon.Trim());
    }

    public void Draw(UiDrawList list, int width, int height, int frame)
    {
        _height = height;
        _frame = frame;
        LastDrawn = 0;
        GlState.Begin2D(width, height);
        Rect? clip = null;
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            Rect? wanted = item.Clipped ? item.ClipRect : null;
            if (wanted != clip)
            {
                GlState.Scissor(wanted);
                clip = wanted;
            }
            if (Draw(list, item)) LastDrawn++;
        }
        if (clip is not null) GlState.Scissor(null);
        Rlgl.DrawRenderBatchActive();
    }

    private bool Draw(UiDrawList list, in UiDrawItem item)
    {
        var area = TopLeft(item.ScreenRect);
        var color = MaterialLook.ToRaylib(item.Color);
        var scale = item.Canvas is { } c ? c.scaleFactor : 1f;
        switch (item.Kind)
        {
            case UiDrawKind.Text:
                DrawText(list, item, color);
                return true;
            case UiDrawKind.Caret:
                DrawRectangleRec(area, color);
                return true;
            case UiDrawKind.RawImage:
                if (item.Texture is null) DrawRectangleRec(area, color);
                else DrawPicture(item, area, color);
                return true;
        }
        switch (item.Graphic)
        {
            case IconImage icon:
                return DrawIcon(icon, area, color);
            case PanelImage panel:
                DrawPanel(panel, area, item.Color, scale);
                return true;
        }
        if (ThemedWidgets.IsWidgetBody(item))
        {
            DrawWidgetBody(item, area, scale);
            return true;
        }
        if (ThemedWidgets.IsSliderPart(item))
        {
            var r = MathF.Min(area.Width, area.Height) / 2;
            _painter.RoundedRect(area, r, ColorMath.Shade(color, 0.08f), ColorMath.Shade(color, -0.08f));
            return true;
        }
        if (item.Kind == UiDrawKind.Image && item.Texture is not null)
        {
            DrawImage(item, area, color);
            return true;
        }
        DrawFlat(item, area, color);
        return true;
    }

    private void DrawText(UiDrawList list, in UiDrawItem item, RColor color)
    {
        var font = _fonts.For(item.Font, item.FontStyle);
        var size = item.FontPixelSize;
        if (size <= 0 || color.A == 0) return;
        // Labels on themed buttons get the theme's soft shadow, for legibility on the coloured body.
        RColor? shadow = item.Owner is Button or Toggle && !ReferenceEquals(item.Owner.targetGraphic, item.Graphic)
            ? ColorMath.Fade(_painter.Theme.TextShadow, item.Alpha) : null;
        var runs = list.RunsOf(item);
        for (var i = 0; i < runs.Length; i++)
        {
            var box = runs[i].Box;
            var top = _height - box.yMax + (box.height - size) / 2;
            TextPainter.DrawLine(font, runs[i].Text, new Vector2(box.x, top), size, color, shadow);
        }
    }

    private bool DrawIcon(IconImage image, Rectangle area, RColor color)
    {
        if (IconCache.Knows(image.icon))
        {
            _painter.Icon(image.icon.Trim(), area, color);
            return true;
        }
        if (_unknownIcons.Add(image.icon ?? "")) Debug.LogWarning($"Icon '{image.icon}' on '{image.name}' is not one of the known icons.");
        return false;
    }

    private void DrawPanel(PanelImage panel, Rectangle area, Color color, float scale)
    {
        var theme = _themed.Panel;
        var fill = MaterialLook.ToRaylib(color);
        var radius = MathF.Min(panel.cornerRadius * scale, MathF.Min(area.Width, area.Height) / 2);
        var border = panel.border ? ColorMath.Fade(theme.Border, color.a) : default;
        var shadow = panel.shadow
            ? theme.Shadow with { Color = ColorMath.Fade(theme.Shadow.Color, color.a), Blur = theme.Shadow.Blur * scale, Offset = theme.Shadow.Offset * scale }
            : ShadowStyle.None;
        _painter.Panel(area, new PanelPaint(ColorMath.Shade(fill, 0.08f), ColorMath.Shade(fill, -0.1f), border, theme.BorderWidth * scale, radius, shadow));
    }

    private void DrawWidgetBody(in UiDrawItem item, Rectangle area, float scale)
    {
        var owner = item.Owner!;
        // The theme shows the state itself, so it starts from the graphic's own colour, not the tinted one.
        var baseColor = MaterialLook.ToRaylib(item.Graphic.color with { a = item.Alpha });
        var side = MathF.Min(area.Width, area.Height);
        var radius = owner is Slider ? side / 2 : MathF.Min(_painter.Theme.ButtonRadius * scale, side * (owner is Toggle ? 0.3f : 0.5f));
        _painter.Button(area, ThemedWidgets.StateOf(item.State), style: _themed.Style(baseColor, radius, scale));
    }

    private void DrawFlat(in UiDrawItem item, Rectangle area, RColor color)
    {
        if (item.Rotation == 0)
        {
            DrawRectangleRec(area, color);
            return;
        }
        var (centre, size) = Unrotated(item);
        DrawRectanglePro(new Rectangle(centre.X, centre.Y, size.X, size.Y), size / 2, -item.Rotation, color);
    }

    private void DrawImage(in UiDrawItem item, Rectangle area, RColor color)
    {
        var gpu = _textures.Get(item.Texture!, _frame);
        if (item.ImageType is Image.Type.Sliced or Image.Type.Tiled && item.Sprite is { } sprite && sprite.border != Vector4.Zero)
        {
            var source = Source(gpu, item.Uv);
            var b = sprite.border; // left, bottom, right, top in texture pixels
            var borderScale = BorderScale(b, item.BorderPixels);
            NineSlice.Draw(gpu.Texture, new NineSliceBorders(b.X, b.W, b.Z, b.Y), area, color, borderScale, item.FillCenter, source);
            return;
        }
        if (item.ImageType == Image.Type.Filled && item.FillMethod is Image.FillMethod.Radial90 or Image.FillMethod.Radial180 or Image.FillMethod.Radial360)
        {
            RadialFill.Draw(gpu, item, area, color);
            return;
        }
        DrawPicture(item, area, color, gpu);
    }

    private void DrawPicture(in UiDrawItem item, Rectangle area, RColor color, GpuTexture? known = null)
    {
        var gpu = known ?? _textures.Get(item.Texture!, _frame);
        var source = Source(gpu, item.Uv);
        if (item.Rotation == 0)
        {
            DrawTexturePro(gpu.Texture, source, area, Vector2.Zero, 0, color);
            return;
        }
        var (centre, size) = Unrotated(item);
        DrawTexturePro(gpu.Texture, source, new Rectangle(centre.X, centre.Y, size.X, size.Y), size / 2, -item.Rotation, color);
    }

    /// <summary>The source rectangle in texture pixels for normalised coordinates with the origin at the bottom left.</summary>
    public static Rectangle Source(GpuTexture gpu, Rect uv)
    {
        float w = gpu.Width, h = gpu.Height;
        return gpu.FlipY
            ? new Rectangle(uv.x * w, uv.y * h, uv.width * w, -uv.height * h)
            : new Rectangle(uv.x * w, (1 - uv.yMax) * h, uv.width * w, uv.height * h);
    }

    private static float BorderScale(Vector4 texturePixels, Vector4 screenPixels)
    {
        for (var i = 0; i < 4; i++)
        {
            var t = texturePixels[i];
            if (t > 0) return screenPixels[i] / t;
        }
        return 1;
    }

    // A rotated item's centre (top-left screen coordinates) and its unrotated size, from its corners.
    private (Vector2 Centre, Vector2 Size) Unrotated(in UiDrawItem item)
    {
        var centre = (item.Corner0 + item.Corner2) / 2;
        var size = new Vector2(Vector2.Distance(item.Corner0, item.Corner3), Vector2.Distance(item.Corner0, item.Corner1));
        return (new Vector2(centre.X, _height - centre.Y), size);
    }

    private Rectangle TopLeft(Rect r) => new(r.x, _height - r.yMax, r.width, r.height);
}
