namespace Engine.Raylib.Tests.Interface;

using Engine.Raylib.Capture;
using Engine.Raylib.Tests.Support;
using RColor = Raylib_cs.Color;

[Collection(WindowCollection.Name)]
public sealed class UiDrawingTests : IDisposable
{
    private const int W = 400, H = 300;
    private readonly MemoryLogSink _log = Logged();
    private readonly OffscreenWorld _world = new(W, H);
    private readonly GameObject _canvas = UiScene.Canvas();

    private CapturedFrame Draw()
    {
        _world.Step();
        return _world.Frame();
    }

    private static bool IsRed(RColor c) => c.R > 200 && c.G < 60 && c.B < 60;

    [DisplayFact]
    public void A_mask_clips_what_lies_outside_it()
    {
        var view = UiScene.At("View", _canvas.transform, 100, 80, 120, 90);
        view.AddComponent<RectMask2D>();
        var content = UiScene.At("Content", view.transform, -60, -60, 300, 300);
        content.AddComponent<Image>(i => i.color = Color.red);
        var frame = Draw();
        var red = Pixels.Bounds(frame, IsRed);
        Assert.NotNull(red);
        Assert.Equal(UiScene.Rect(100, 80, 120, 90), red.Value);
    }

    [DisplayFact]
    public void An_alpha_group_fades_everything_inside_it()
    {
        var group = UiScene.At("Group", _canvas.transform, 50, 50, 100, 100);
        group.AddComponent<CanvasGroup>(g => g.alpha = 0.5f);
        UiScene.At("White", group.transform, 0, 0, 100, 100).AddComponent<Image>(i => i.color = Color.white);
        var c = Draw().Pixel(100, 100);
        // Half of white over the dark grey background.
        Assert.InRange(c.R, 136, 148);
    }

    [DisplayFact]
    public void Themed_buttons_look_different_in_each_state_and_disabled_ones_lose_their_colour()
    {
        var go = UiScene.At("Button", _canvas.transform, 100, 100, 200, 60);
        var body = go.AddComponent<Image>(i => i.color = new Color(1f, 0.48f, 0.35f));
        var button = go.AddComponent<Button>(b => b.targetGraphic = body);
        var normal = Draw();
        var centre = normal.Pixel(200, 118);
        Assert.True(centre.R > 200 && centre.B < 160, $"coral body: {centre}");
        // Rounded: the very corner stays background.
        Assert.True(Pixels.Distance(normal.Pixel(101, 101), normal.Pixel(20, 20)) < 30, "corners are rounded");

        button.interactable = false;
        var disabled = Draw().Pixel(200, 118);
        Assert.True(Math.Abs(disabled.R - disabled.B) < 40, $"greyed out: {disabled}");

        button.interactable = true;
        _world.Input.PointerPosition = new System.Numerics.Vector2(200, H - 130);
        _world.Input.SetButton(0, true);
        _world.Step();
        var pressed = _world.Frame().Pixel(200, 118);
        Assert.True(Pixels.Luminance(pressed) < Pixels.Luminance(centre) - 10, $"pressed is darker: {pressed} vs {centre}");
    }

    [DisplayFact]
    public void Icons_and_panels_draw_in_the_theme_and_unknown_icons_are_reported_once()
    {
        var panel = UiScene.At("Panel", _canvas.transform, 40, 40, 300, 200);
        panel.AddComponent<PanelImage>(p => p.color = new Color(0.09f, 0.29f, 0.43f));
        UiScene.At("Flag", panel.transform, 20, 20, 60, 60).AddComponent<IconImage>(i => i.icon = TwoToneIcon.Register());
        UiScene.At("Nothing", panel.transform, 100, 20, 60, 60).AddComponent<IconImage>(i => i.icon = "no-such-icon");
        var frame = Draw();
        Draw();
        Assert.True(Pixels.Count(frame, UiScene.Rect(60, 60, 60, 30), IsRed) > 300, "the registered icon's red half, in its own colour");
        var panelColour = frame.Pixel(200, 200);
        Assert.True(panelColour.B > panelColour.R + 40, $"navy panel: {panelColour}");
        // The unknown icon leaves the panel as it is beside it.
        Assert.Equal(frame.Pixel(300, 90), frame.Pixel(170, 90));
        Assert.Single(Warnings("no-such-icon"));
    }

    [DisplayFact]
    public void Raw_pictures_show_the_right_way_up_and_follow_changes_to_their_pixels()
    {
        var picture = new Texture2D(2, 2);
        Paint(picture, top: Color.red, bottom: Color.blue);
        var raw = UiScene.At("Raw", _canvas.transform, 100, 100, 100, 100);
        raw.AddComponent<RawImage>(r => r.texture = picture);
        var frame = Draw();
        Assert.True(IsRed(frame.Pixel(150, 110)));
        Assert.True(frame.Pixel(150, 190).B > 200);
        Paint(picture, top: Color.green, bottom: Color.green);
        Assert.True(Draw().Pixel(150, 110).G > 200);
    }

    [DisplayFact]
    public void Text_is_drawn_inside_its_rectangle_at_its_alignment()
    {
        var box = UiScene.At("Label", _canvas.transform, 40, 100, 320, 40);
        box.AddComponent<Engine.Text>(t => { t.text = "Halo, penjelajah laut!"; t.fontSize = 24; t.alignment = TextAnchor.MiddleRight; t.color = Color.white; });
        var frame = Draw();
        var ink = Pixels.Bounds(frame, c => Pixels.Luminance(c) > 150);
        Assert.NotNull(ink);
        var r = ink.Value;
        Assert.True(r.X >= 40 && r.X + r.Width <= 361 && r.Y >= 100 && r.Y + r.Height <= 141, $"ink {r.X},{r.Y} {r.Width}x{r.Height}");
        Assert.InRange(r.X + r.Width, 352, 361);
        Assert.True(r.Width > 150, "the whole line is drawn");
    }

    [DisplayFact]
    public void The_real_fonts_measure_the_interface_text()
    {
        Assert.Same(_world.Backend.Fonts, World.Current.Services.TextMeasurer);
        var fonts = _world.Backend.Fonts;
        var narrow = fonts.Width("iiii", "body", FontStyle.Normal, 20);
        var wide = fonts.Width("WWWW", "body", FontStyle.Normal, 20);
        Assert.True(wide > narrow * 1.5f, $"proportional: {narrow} vs {wide}");
        // Twice the size, twice the width (within the rounding of the atlas each size is drawn from).
        var ratio = fonts.Width("Hello", "heading", FontStyle.Normal, 40) / fonts.Width("Hello", "heading", FontStyle.Normal, 20);
        Assert.InRange(ratio, 1.94f, 2.06f);
        Assert.Same(fonts.Bold, fonts.For("body", FontStyle.Bold));
        Assert.Same(fonts.Bold, fonts.For("heading", FontStyle.Normal));
        Assert.Same(fonts.Body, fonts.For("caption", FontStyle.Normal));
    }

    private static void Paint(Texture2D picture, Color top, Color bottom)
    {
        for (var x = 0; x < 2; x++)
        {
            picture.SetPixel(x, 0, top);
            picture.SetPixel(x, 1, bottom);
        }
        picture.Apply();
    }

    private IEnumerable<string> Warnings(string fragment) => _log.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.Contains(fragment)).Select(l => l.Message);

    private static MemoryLogSink Logged()
    {
        var sink = new MemoryLogSink();
        Debug.AddSink(sink);
        return sink;
    }

    public void Dispose()
    {
        Debug.RemoveSink(_log);
        _world.Dispose();
    }
}
