using System.Numerics;
using Engine;
using Engine.Testing;
using HalvrenStudio;

namespace Marlune.Tests.Ui;

/// <summary>Side moves on elements anchored anywhere, and paged slides pressed again before they come to rest.</summary>
public sealed class SideMoveAndPagingTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Transform canvas;

    public SideMoveAndPagingTests() => canvas = UiBuild.Canvas().transform;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(UiCorner.Centre, HalvrenKit.Vector.Y)]
    [InlineData(UiCorner.TopLeft, HalvrenKit.Vector.Y)]
    [InlineData(UiCorner.BottomRight, HalvrenKit.Vector.Y)]
    [InlineData(UiCorner.TopLeft, HalvrenKit.Vector.X)]
    [InlineData(UiCorner.BottomRight, HalvrenKit.Vector.X)]
    public void A_side_move_starts_at_its_start_keeps_the_other_axis_and_ends_at_its_end_wherever_the_element_is_anchored(UiCorner corner, HalvrenKit.Vector axis)
    {
        var rt = UiBuild.Group(canvas, "Element", UiPlace.At(corner, 100, 40, 30, 20));
        var before = rt.anchoredPosition;
        var move = new MoveASideTween { _Vector = axis, _tweenOnShow = new MoveAData { startPosition = -150, endPosition = 60, time = 0.3f } };
        bool onY = axis == HalvrenKit.Vector.Y;

        move.OnShow(rt.gameObject);
        Assert.Equal(onY ? new Vector2(before.X, -150) : new Vector2(-150, before.Y), rt.anchoredPosition);
        host.Advance(0.35f);
        Assert.Equal(onY ? new Vector2(before.X, 60) : new Vector2(60, before.Y), rt.anchoredPosition);
    }

    [Theory]
    [InlineData(new[] { "next", "next" }, -500f)]
    [InlineData(new[] { "next", "prev" }, 100f)]
    [InlineData(new[] { "next", "next", "prev" }, -200f)]
    public void Presses_during_a_slide_bring_the_content_to_rest_on_a_whole_page(string[] presses, float restingX)
    {
        var target = UiBuild.Group(canvas, "Pages", UiPlace.Centre(900, 300));
        target.anchoredPosition = new Vector2(100, 0);
        var slide = canvas.gameObject.AddComponent<ScrollSlideInTween>(s =>
        {
            s._target = target;
            s._moveDistance = 300;
            s._slideTime = 0.3f;
        });

        foreach (string press in presses)
        {
            if (press == "next") slide.MoveNext();
            else slide.MovePrev();
            host.Advance(0.2f); // two thirds of the way, still moving
        }
        host.Advance(0.4f);
        Assert.Equal(restingX, target.anchoredPosition.X, 3);
    }
}
