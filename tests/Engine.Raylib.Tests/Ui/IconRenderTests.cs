namespace Engine.Raylib.Tests.Ui;

using Engine.Raylib.Capture;
using Engine.Raylib.Tests.Support;
using Engine.Raylib.Ui.Icons;
using Raylib_cs;
using static Raylib_cs.Raylib;

[Collection(WindowCollection.Name)]
public sealed class IconRenderTests : IDisposable
{
    private readonly IconCache _icons = new();

    public static TheoryData<Icon> AllIcons => new(Enum.GetValues<Icon>());

    private CapturedFrame Draw(Icon icon, int size, Color tint) => FrameCapture.Render(size + 20, size + 20,
        () => _icons.Draw(icon, new Rectangle(10, 10, size, size), tint), Color.Black);

    [DisplayTheory]
    [MemberData(nameof(AllIcons))]
    public void Every_icon_draws_a_clear_shape_inside_its_square(Icon icon)
    {
        var frame = Draw(icon, 64, Color.White);
        var all = new Rectangle(0, 0, frame.Width, frame.Height);
        var covered = Pixels.Count(frame, all, c => Pixels.Luminance(c) > 40);
        Assert.InRange(covered, 64 * 64 * 0.06f, 64 * 64 * 0.75f);
        var ink = Pixels.Bounds(frame, c => Pixels.Luminance(c) > 20)!.Value;
        Assert.True(ink.X >= 10 && ink.Y >= 10 && ink.X + ink.Width <= 74 && ink.Y + ink.Height <= 74, $"{icon} spills out: {ink.X},{ink.Y} {ink.Width}x{ink.Height}");
    }

    [DisplayFact]
    public void Icons_are_all_different()
    {
        var frames = Enum.GetValues<Icon>().Select(i => Draw(i, 48, Color.White)).ToList();
        var all = new Rectangle(0, 0, 68, 68);
        for (var i = 0; i < frames.Count; i++)
        for (var j = i + 1; j < frames.Count; j++)
            Assert.True(Pixels.Differences(frames[i], frames[j], all) > 40, $"{(Icon)i} looks like {(Icon)j}");
    }

    [DisplayTheory]
    [InlineData(Icon.Menu)]
    [InlineData(Icon.Settings)]
    public void Line_icons_take_the_tint(Icon icon)
    {
        var coral = new Color(255, 122, 89, 255);
        var frame = Draw(icon, 64, coral);
        var brightest = Enumerable.Range(0, frame.Width * frame.Height).Select(k => frame.Pixel(k % frame.Width, k / frame.Width))
            .MaxBy(Pixels.Luminance);
        Assert.True(Pixels.Distance(brightest, coral) <= 3, $"{brightest}");
    }

    public void Dispose() => _icons.Dispose();
}
