namespace Engine.Raylib.Tests.Input;

using System.Numerics;
using Engine.Raylib.Input;
using Engine.Testing;
using Engine.Showcase;

/// <summary>A click where the mouse is over an element, mapped as the window's input source maps it, lands on that element.</summary>
public sealed class ClickMappingTests : IDisposable
{
    private readonly TestHost _host = new();

    public ClickMappingTests()
    {
        ShowcaseScene.Open(_host.World);
        _host.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(1.5f)]
    public void A_mouse_click_over_the_button_presses_it(float pixelsPerPoint)
    {
        var render = new Vector2(1280, 720);
        var window = render / pixelsPerPoint;
        var button = _host.FindUi("Controls/ButtonBubbles")!;
        // Where a person's mouse is (window points from the top left) when it is over the button's centre.
        var mouse = ScreenPoint.ToWindow(_host.ScreenCenterOf(button), window, render);
        var rect = button.rectTransform!.GetScreenRect();
        Assert.InRange(mouse.X * pixelsPerPoint, rect.xMin, rect.xMax);
        Assert.InRange(render.Y - mouse.Y * pixelsPerPoint, rect.yMin, rect.yMax);

        _host.Tap(ScreenPoint.ToEngine(mouse, window, render));

        Assert.True(_host.Log.Contains("Showcase: a burst of bubbles."));
    }

    [Fact]
    public void A_click_beside_the_button_does_not_press_it()
    {
        var rect = _host.FindUi("Controls/ButtonBubbles")!.rectTransform!.GetScreenRect();
        var window = new Vector2(1280, 720);
        var beside = new Vector2(rect.xMin - 30, 720 - rect.center.Y);
        _host.Tap(ScreenPoint.ToEngine(beside, window, window));
        Assert.False(_host.Log.Contains("Showcase: a burst of bubbles."));
    }

    public void Dispose() => _host.Dispose();
}
