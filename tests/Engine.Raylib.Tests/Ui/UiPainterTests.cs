namespace Engine.Raylib.Tests.Ui;

using System.Numerics;
using Engine.Raylib.Capture;
using Engine.Raylib.Tests.Support;
using Engine.Raylib.Ui;
using Raylib_cs;

[Collection(WindowCollection.Name)]
public sealed class UiPainterTests : IDisposable
{
    private const int Size = 200;
    private static readonly Rectangle All = new(0, 0, Size, Size);
    private static readonly Color Backdrop = new(40, 40, 40, 255);

    private readonly UiPainter _ui = new();

    private static PanelPaint Flat(Color color, float radius = 12) => new(color, color, default, 0, radius, ShadowStyle.None);

    private CapturedFrame Render(Action draw) => FrameCapture.Render(Size, Size, draw, Backdrop);

    private static bool Changed(Color c) => Pixels.Distance(c, Backdrop) > 6;

    [DisplayFact]
    public void Panels_have_rounded_corners_and_a_soft_shadow_below()
    {
        var area = new Rectangle(50, 40, 100, 80);
        var frame = Render(() => _ui.Panel(area, Flat(Color.White, 20) with
        {
            Shadow = new ShadowStyle(new Color(0, 0, 0, 200), 12, new Vector2(0, 8)),
        }));
        Assert.Equal(Color.White, frame.Pixel(100, 80));
        Assert.True(Pixels.Luminance(frame.Pixel(51, 41)) < 200, "the corner should be cut round");
        var under = frame.Pixel(100, 126);
        var above = frame.Pixel(100, 34);
        Assert.True(Pixels.Luminance(under) < Pixels.Luminance(Backdrop) - 8, $"shadow below: {under}");
        Assert.True(Pixels.Luminance(under) < Pixels.Luminance(above), "the shadow falls downwards");
        // Soft: the shadow fades out gradually, not at a hard edge.
        var fade = Enumerable.Range(121, 16).Select(y => Pixels.Luminance(frame.Pixel(100, y))).ToList();
        Assert.True(fade.Distinct().Count() > 5);
    }

    [DisplayFact]
    public void Panel_edges_are_anti_aliased()
    {
        var frame = Render(() => _ui.Panel(new Rectangle(20.5f, 20, 160, 160), Flat(Color.White, 40)));
        var edge = frame.Pixel(20, 100);
        Assert.InRange(Pixels.Luminance(edge), Pixels.Luminance(Backdrop) + 20, 235);
    }

    [DisplayFact]
    public void Nested_clips_cut_drawing_to_their_intersection()
    {
        var frame = Render(() =>
        {
            using (_ui.Clip.Push(new Rectangle(20, 20, 100, 100)))
            using (_ui.Clip.Push(new Rectangle(60, 60, 120, 120)))
                _ui.Panel(new Rectangle(0, 0, Size, Size), Flat(Color.White, 0));
            _ui.RoundedRect(new Rectangle(150, 150, 20, 20), 0, Color.Red, Color.Red);
        });
        Assert.Equal(new Rectangle(60, 60, 60, 60), Pixels.Bounds(frame, c => c.G > 200));
        Assert.Equal(Color.Red, frame.Pixel(160, 160));
    }

    [DisplayFact]
    public void Alpha_groups_fade_everything_drawn_inside_them()
    {
        var frame = Render(() =>
        {
            _ui.RoundedRect(new Rectangle(0, 0, 100, 100), 0, Color.White, Color.White);
            using (_ui.Alpha.Push(0.5f))
            using (_ui.Alpha.Push(0.5f))
                _ui.RoundedRect(new Rectangle(100, 0, 100, 100), 0, Color.White, Color.White);
        });
        Assert.Equal(255, frame.Pixel(50, 50).R);
        Assert.InRange(frame.Pixel(150, 50).R, 88, 96); // 40 + (255 - 40) / 4
    }

    [DisplayFact]
    public void Button_states_draw_differently_and_pressed_sinks()
    {
        var area = new Rectangle(40, 70, 120, 48);
        var frames = Enum.GetValues<ButtonState>().ToDictionary(s => s, s => Render(() => _ui.Button(area, s)));
        var centres = frames.Values.Select(f => f.Pixel(100, 100)).ToList();
        Assert.Equal(centres.Count, centres.Distinct().Count());
        var normalTop = Pixels.Bounds(frames[ButtonState.Normal], new Rectangle(100, 0, 1, Size), Changed)!.Value.Y;
        var pressedTop = Pixels.Bounds(frames[ButtonState.Pressed], new Rectangle(100, 0, 1, Size), Changed)!.Value.Y;
        Assert.True(pressedTop > normalTop);
    }

    [DisplayFact]
    public void Nine_slices_keep_corners_and_stretch_the_middle()
    {
        var pixels = new byte[3 * 3 * 4];
        for (var i = 0; i < 9; i++)
        {
            var corner = i is 0 or 2 or 6 or 8;
            pixels[i * 4] = (byte)(corner ? 255 : 0);
            pixels[i * 4 + 2] = (byte)(corner ? 0 : 255);
            pixels[i * 4 + 3] = 255;
        }
        var texture = TextureUpload.FromRgba(pixels, 3, 3, mipmaps: false);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Point);
        try
        {
            var frame = Render(() => _ui.NineSlice(texture, NineSliceBorders.Uniform(1), new Rectangle(20, 20, 160, 100), Color.White, borderScale: 10));
            var red = new Color(255, 0, 0, 255);
            var blue = new Color(0, 0, 255, 255);
            Assert.Equal(red, frame.Pixel(25, 25));   // 10x10 corner
            Assert.Equal(red, frame.Pixel(175, 115));
            Assert.Equal(blue, frame.Pixel(31, 25));  // top edge right after the corner
            Assert.Equal(blue, frame.Pixel(100, 70)); // stretched centre
        }
        finally
        {
            Raylib_cs.Raylib.UnloadTexture(texture);
        }
    }

    public void Dispose() => _ui.Dispose();
}
