namespace Engine.Raylib.Tests.Rendering;

using Engine.Raylib.Capture;
using Engine.Raylib.Tests.Demo;
using Engine.Raylib.Tests.Support;
using Engine.Raylib.Ui;
using Engine.Raylib.Ui.Icons;
using Raylib_cs;
using static Raylib_cs.Raylib;

[Collection(WindowCollection.Name)]
public sealed class DemoRenderTests : IDisposable
{
    private const int Width = 1280, Height = 720;
    private const float Time = 2.4f;

    private readonly UnderwaterDemo _demo = new();
    private readonly CapturedFrame _frame;

    public DemoRenderTests()
    {
        _frame = FrameCapture.Render(Width, Height, () => _demo.Draw(Width, Height, Time));
    }

    [DisplayFact]
    public void Frame_is_saved_as_png_and_jpeg_that_load_back_at_full_size()
    {
        foreach (var name in new[] { "underwater-demo.png", "underwater-demo.jpg" })
        {
            var path = Screenshots.PathFor(name);
            _frame.Save(path);
            var image = LoadImage(path);
            try
            {
                Assert.Equal((Width, Height), (image.Width, image.Height));
            }
            finally
            {
                UnloadImage(image);
            }
        }
    }

    [DisplayFact]
    public void Frame_is_not_blank_but_rich_in_colour()
    {
        Assert.True(Pixels.DistinctColors(_frame) > 5000, $"only {Pixels.DistinctColors(_frame)} colours");
        var lum = Pixels.MeanLuminance(_frame, new Rectangle(0, 0, Width, Height));
        Assert.InRange(lum, 30, 220);
    }

    [DisplayFact]
    public void Body_text_leaves_light_glyph_pixels_on_the_dark_panel()
    {
        var box = UnderwaterDemo.BodyTextArea;
        var light = Pixels.Count(_frame, box, c => Pixels.Luminance(c) > 170);
        var dark = Pixels.Count(_frame, box, c => Pixels.Luminance(c) < 80);
        var area = box.Width * box.Height;
        Assert.InRange(light, area * 0.03f, area * 0.5f);
        Assert.True(dark > area * 0.3f, "the panel behind the text should stay dark");
    }

    [DisplayFact]
    public void Lead_clownfish_is_drawn_where_its_centre_projects()
    {
        _demo.ShowLeadFish = false;
        var without = FrameCapture.Render(Width, Height, () => _demo.Draw(Width, Height, Time));
        var changed = Pixels.DifferenceBounds(_frame, without);

        var centre = GetWorldToScreenEx(_demo.LeadFishCentre(Time), _demo.Camera, Width, Height);
        Assert.NotNull(changed);
        var box = changed.Value;
        Assert.True(CheckCollisionPointRec(centre, box), $"fish centre {centre} outside the changed area {box.X},{box.Y} {box.Width}x{box.Height}");
        // A one-unit fish about seven units away covers a hand-sized patch of a 1280x720 frame.
        Assert.InRange(box.Width, 80, 260);
        Assert.InRange(box.Height, 30, 140);
        var around = new Rectangle(centre.X - 20, centre.Y - 10, 40, 20);
        Assert.True(Pixels.Differences(_frame, without, around) > around.Width * around.Height * 0.9f);
    }

    [DisplayFact]
    public void Icon_sheet_is_saved_with_every_icon_visible_at_every_size()
    {
        using var ui = new UiPainter(SeaTheme.Theme);
        var sheet = FrameCapture.Render(IconSheet.Width, IconSheet.Height, () => IconSheet.Draw(ui));
        sheet.Save(Screenshots.PathFor("icon-sheet.png"));
        for (var i = 0; i < Enum.GetValues<Icon>().Length; i++)
        for (var s = 0; s < IconSheet.Sizes.Length; s++)
        foreach (var light in new[] { false, true })
        {
            var slot = IconSheet.Slot(i, s, light);
            var background = sheet.Pixel((int)slot.X - 3, (int)slot.Y - 3);
            var ink = Pixels.Count(sheet, slot, c => Pixels.Distance(c, background) > 60);
            Assert.True(ink > slot.Width * slot.Height * 0.04f, $"{(Icon)i} at {IconSheet.Sizes[s]} px ({(light ? "light" : "dark")}): {ink} px");
        }
    }

    public void Dispose() => _demo.Dispose();
}
