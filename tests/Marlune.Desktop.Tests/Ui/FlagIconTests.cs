using Engine.Raylib;
using Engine.Raylib.Capture;
using Engine.Raylib.Platform;
using Engine.Raylib.Ui.Icons;
using Marlune.Desktop.Tests.Support;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Marlune.Desktop.Tests.Ui;

/// <summary>The app's language flags, registered as named icons and painted by the backend's icon cache.</summary>
public sealed class FlagIconTests : IClassFixture<FlagIconTests.HiddenWindow>
{
    private readonly IconCache _icons;

    public FlagIconTests(HiddenWindow window) => _icons = window.Icons!;

    /// <summary>One hidden window and icon cache for the class (when a display exists).</summary>
    public sealed class HiddenWindow : IDisposable
    {
        public HiddenWindow()
        {
            if (!DisplayCheck.IsAvailable) return;
            FlagIcons.Register();
            SetTraceLogLevel(TraceLogLevel.Warning);
            SetConfigFlags(ConfigFlags.HiddenWindow);
            InitWindow(320, 180, "flag icons");
            Icons = new IconCache(); // painted now: painting inside the capture's target would spoil it
        }

        public IconCache? Icons { get; }

        public void Dispose()
        {
            if (Icons is null) return;
            Icons.Dispose();
            CloseWindow();
        }
    }

    private CapturedFrame Draw(string flag, int size, Color tint) => FrameCapture.Render(size + 20, size + 20,
        () => _icons.Draw(flag, new Rectangle(10, 10, size, size), tint), Color.Black);

    private static int Distance(Color a, Color b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    private static int Count(CapturedFrame f, Func<Color, bool> match)
    {
        var n = 0;
        for (var y = 0; y < f.Height; y++)
        for (var x = 0; x < f.Width; x++)
            if (match(f.Pixel(x, y))) n++;
        return n;
    }

    [DisplayTheory]
    [InlineData("flag-us", "#B22234", "#3C3B6E")]
    [InlineData("flag-uk", "#C8102E", "#012169")]
    [InlineData("flag-id", "#CE1126", "#FFFFFF")]
    public void Flags_keep_their_colours_whatever_the_tint(string flag, string first, string second)
    {
        var frame = Draw(flag, 96, new Color(0, 255, 0, 255));
        foreach (var hex in new[] { first, second })
        {
            var colour = ColorMath.Hex(hex);
            Assert.True(Count(frame, c => Distance(c, colour) < 24) > 150, $"{flag} lacks {hex}");
        }
        Assert.Equal(0, Count(frame, c => c.G > c.R + 60 && c.G > c.B + 60));
    }

    [DisplayTheory]
    [InlineData("flag-us")]
    [InlineData("flag-uk")]
    [InlineData("flag-id")]
    public void Every_flag_fills_its_frame_and_stays_inside_its_square(string flag)
    {
        var frame = Draw(flag, 64, Color.White);
        var covered = Count(frame, c => c.R + c.G + c.B > 60);
        // The 3:2 frame covers 0.92 x 0.62 of the square.
        Assert.InRange(covered, 64 * 64 * 0.45f, 64 * 64 * 0.65f);
        for (var y = 0; y < frame.Height; y++)
        for (var x = 0; x < frame.Width; x++)
            if (x < 10 || y < 10 || x >= 74 || y >= 74)
                Assert.True(frame.Pixel(x, y).R + frame.Pixel(x, y).G + frame.Pixel(x, y).B < 60, $"{flag} spills out at {x},{y}");
    }

    [DisplayFact]
    public void Indonesian_flag_is_red_above_white_with_rounded_corners()
    {
        var frame = Draw("flag-id", 100, Color.White);
        Assert.True(Distance(frame.Pixel(60, 45), ColorMath.Hex("#CE1126")) < 24);
        Assert.True(Distance(frame.Pixel(60, 75), Color.White) < 24);
        // The flag box starts at 4 % and 19 % of the square; its very corner is cut round.
        var corner = frame.Pixel(14, 29);
        Assert.True(0.2126f * corner.R + 0.7152f * corner.G + 0.0722f * corner.B < 40, $"corner {corner}");
    }
}
