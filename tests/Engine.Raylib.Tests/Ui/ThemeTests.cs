namespace Engine.Raylib.Tests.Ui;

using Engine.Raylib.Ui;
using Raylib_cs;

public sealed class ThemeTests
{
    [Theory]
    [InlineData("#FF7A59", 255, 122, 89, 255)]
    [InlineData("0B254580", 11, 37, 69, 128)]
    public void Hex_colours_parse_with_and_without_alpha(string hex, int r, int g, int b, int a)
        => Assert.Equal(new Color(r, g, b, a), ColorMath.Hex(hex));

    [Theory]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    public void Malformed_hex_colours_are_refused(string hex)
        => Assert.ThrowsAny<FormatException>(() => ColorMath.Hex(hex));

    [Fact]
    public void Every_button_state_looks_different_and_disabled_is_faded()
    {
        var style = new ThemePaints(new UiTheme()).PrimaryButton;
        var looks = Enum.GetValues<ButtonState>().Select(style.For).ToList();
        Assert.Equal(looks.Count, looks.Select(l => l.FillTop).Distinct().Count());
        Assert.True(style.Disabled.FillTop.A < 200 && style.Disabled.Label.A < 200);
        Assert.True(style.Pressed.Sink > 0);
    }

    [Fact]
    public void Hover_is_lighter_and_pressed_darker_than_normal()
    {
        var style = new ThemePaints(new UiTheme()).SecondaryButton;
        static int Sum(Color c) => c.R + c.G + c.B;
        Assert.True(Sum(style.Hover.FillTop) > Sum(style.Normal.FillTop));
        Assert.True(Sum(style.Pressed.FillTop) < Sum(style.Normal.FillTop));
    }
}
