namespace Engine.Raylib.Ui.Icons;

using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// Paints each icon once into its own mipmapped texture at a high resolution, so icons are
/// smooth (anti-aliased by the mipmaps) at any size and take any tint. Icons are named: the app's own
/// (<see cref="IconPainters"/>) and the built-in line icons (<see cref="IconNames"/>). Painting renders into a
/// target of its own, so it happens outside any BeginTextureMode: all icons at creation, or
/// (without <c>preload</c>) each one when <see cref="Prepare"/> is first called for it, which
/// keeps start-up short. Use while the window is open.
/// </summary>
public sealed class IconCache : IDisposable
{
    /// <summary>Pixels per side each icon is painted at.</summary>
    public const int Resolution = 256;

    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.OrdinalIgnoreCase);
    private bool _disposed;

    public IconCache(bool preload = true)
    {
        if (!preload) return;
        Prepare(Enum.GetValues<Icon>().Select(i => i.Name()).Concat(IconPainters.All.Select(p => p.Name)).ToArray());
    }

    /// <summary>True when <paramref name="name"/> is an icon someone can paint.</summary>
    public static bool Knows(string? name) => IconPainters.TryGet(name, out _) || IconNames.TryParse(name, out _);

    /// <summary>Paints the icons not painted yet (unknown names are skipped). Call outside any BeginTextureMode.</summary>
    public void Prepare(params ReadOnlySpan<string> names)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        RenderTexture2D? target = null;
        try
        {
            foreach (var name in names)
            {
                if (_textures.ContainsKey(name) || !Knows(name)) continue;
                target ??= LoadRenderTexture(Resolution, Resolution);
                _textures[name] = Render(target.Value, name);
            }
        }
        finally
        {
            if (target is { } t) UnloadRenderTexture(t);
        }
    }

    public void Prepare(params ReadOnlySpan<Icon> icons)
    {
        foreach (var icon in icons) Prepare(icon.Name());
    }

    public bool IsPrepared(string name) => _textures.ContainsKey(name);

    public bool IsPrepared(Icon icon) => IsPrepared(icon.Name());

    /// <summary>The icon's texture (white on transparent, pictures in their own colours), for use as an image; painted
    /// first if needed (which must then happen outside any BeginTextureMode).</summary>
    public Texture2D Texture(string name)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_textures.TryGetValue(name, out var texture))
        {
            if (!Knows(name)) throw new ArgumentException($"No icon is named '{name}'.", nameof(name));
            Prepare(name);
            texture = _textures[name];
        }
        return texture;
    }

    public Texture2D Texture(Icon icon) => Texture(icon.Name());

    /// <summary>Draws the icon as large as fits in <paramref name="area"/>, centred. Icons in their own colours (flags)
    /// ignore the tint's colour but keep its alpha.</summary>
    public void Draw(string name, Rectangle area, Color tint)
    {
        var side = MathF.Min(area.Width, area.Height);
        if (side <= 0 || tint.A == 0) return;
        var dest = new Rectangle(area.X + (area.Width - side) / 2, area.Y + (area.Height - side) / 2, side, side);
        var color = KeepsColours(name) ? new Color((byte)255, (byte)255, (byte)255, tint.A) : tint;
        DrawTexturePro(Texture(name), new Rectangle(0, 0, Resolution, Resolution), dest, Vector2.Zero, 0, color);
    }

    public void Draw(Icon icon, Rectangle area, Color tint) => Draw(icon.Name(), area, tint);

    private static bool KeepsColours(string name) => IconPainters.TryGet(name, out var own) && own.KeepsColours;

    private static unsafe Texture2D Render(RenderTexture2D target, string name)
    {
        BeginTextureMode(target);
        // Transparent white, so mipmaps that average in empty pixels stay white rather than grey.
        ClearBackground(new Color((byte)255, (byte)255, (byte)255, (byte)0));
        Rlgl.DisableBackfaceCulling();
        IconCanvas.Paint();
        var canvas = new IconCanvas(Vector2.Zero, Resolution);
        if (IconPainters.TryGet(name, out var own)) own.Paint(canvas);
        else if (IconNames.TryParse(name, out var icon)) IconPainter.Paint(icon, canvas);
        Rlgl.DrawRenderBatchActive();
        EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        EndTextureMode();

        var image = LoadImageFromTexture(target.Texture);
        ImageFlipVertical(ref image);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var t in _textures.Values) UnloadTexture(t);
        _textures.Clear();
    }
}
