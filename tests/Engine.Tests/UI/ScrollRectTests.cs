using System.Numerics;
using Engine;
using Engine.Testing;
using Engine.Tests.UI.Support;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A 300x200 view with a 300x1000 content whose top starts at the view's top.</summary>
    private (ScrollRect Scroll, RectTransform Content) MakeVertical(MovementType movement = MovementType.Clamped)
    {
        var canvas = Ui.Canvas();
        var view = Ui.Image("View", canvas.transform, Vector2.Zero, new(300, 200)).rectTransform;
        view.gameObject.AddComponent<RectMask2D>();
        var content = GameObject.CreateUI("Content", view).rectTransform!;
        content.anchorMin = new(0, 1);
        content.anchorMax = new(1, 1);
        content.pivot = new(0.5f, 1);
        content.sizeDelta = new(0, 1000);
        var scroll = view.gameObject.AddComponent<ScrollRect>(s =>
        {
            s.content = content;
            s.horizontal = false;
            s.movementType = movement;
            s.inertia = false;
        });
        host.Step();
        return (scroll, content);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 800f)]
    [InlineData(0.5f, 400f)]
    [InlineData(0.25f, 600f)]
    public void Normalized_position_places_the_content(float normalized, float contentY)
    {
        var (scroll, content) = MakeVertical();
        scroll.verticalNormalizedPosition = normalized;
        Assert.Equal(contentY, content.anchoredPosition.Y, 2);
        Assert.Equal(normalized, scroll.verticalNormalizedPosition, 3);
        Assert.Equal(normalized, scroll.normalizedPosition.Y, 3);
    }

    [Fact]
    public void Dragging_moves_the_content_and_reports_the_new_position()
    {
        var (scroll, content) = MakeVertical();
        var reported = new List<Vector2>();
        scroll.onValueChanged.AddListener(reported.Add);
        host.Drag("Canvas/View", new Vector2(0, 400));
        Assert.Equal(400, content.anchoredPosition.Y, 2);
        Assert.Equal(0.5f, reported[^1].Y, 3);
    }

    [Theory]
    [InlineData(MovementType.Clamped, 0f)]
    [InlineData(MovementType.Unrestricted, -150f)]
    public void Dragging_past_the_top(MovementType movement, float expectedY)
    {
        var (_, content) = MakeVertical(movement);
        host.Drag("Canvas/View", new Vector2(0, -150));
        Assert.Equal(expectedY, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void An_elastic_view_springs_back_after_being_pulled_past_the_top()
    {
        var (_, content) = MakeVertical(MovementType.Elastic);
        host.PointerDown(new Vector2(640, 360));
        for (int i = 1; i <= 10; i++) host.PointerMove(new Vector2(640, 360 - i * 15));
        float pulled = content.anchoredPosition.Y;
        Assert.InRange(pulled, -150f, -1f); // follows with resistance
        host.PointerUp();
        host.Advance(1f);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_end()
    {
        var (scroll, content) = MakeVertical();
        host.PointerMove(new Vector2(640, 360));
        host.Input.Scroll(new Vector2(0, -3)); // towards the user: further down the list
        host.Step();
        Assert.Equal(3 * scroll.scrollSensitivity, content.anchoredPosition.Y, 2);
        host.Input.Scroll(new Vector2(0, -100));
        host.Step();
        Assert.Equal(800, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void Inertia_keeps_the_content_gliding_after_a_flick_until_it_stops()
    {
        var (scroll, content) = MakeVertical();
        scroll.inertia = true;
        host.Drag(new Vector2(640, 300), new Vector2(640, 400), steps: 4);
        float released = content.anchoredPosition.Y;
        host.Step(5);
        Assert.True(content.anchoredPosition.Y > released, "the content keeps moving after release");
        host.Advance(10f);
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void A_scroll_bar_follows_the_content_and_moves_it()
    {
        var (scroll, content) = MakeVertical();
        var canvas = scroll.transform.parent!;
        var track = Ui.Image("Bar", canvas, new(200, 0), new(20, 200)).rectTransform;
        var handle = Ui.Stretch("Handle", track);
        handle.gameObject.AddComponent<Image>();
        var bar = track.gameObject.AddComponent<Scrollbar>(b => { b.handleRect = handle; b.direction = SliderDirection.BottomToTop; });
        scroll.verticalScrollbar = bar;
        host.Step();
        Assert.Equal(0.2f, bar.size, 3);  // 200 of 1000 shown
        Assert.Equal(1f, bar.value, 3);   // at the top

        scroll.verticalNormalizedPosition = 0.5f;
        host.Step();
        Assert.Equal(0.5f, bar.value, 3);

        bar.value = 0f;
        Assert.Equal(800, content.anchoredPosition.Y, 2);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    public void A_view_unfolding_from_nothing_leaves_its_content_where_it_was(float startX, float startY)
    {
        // A card that opens from a line: the elastic view inside it has no size on screen for a few frames.
        var canvas = Ui.Canvas();
        var card = Ui.Rect("Card", canvas.transform, Vector2.Zero, new(700, 300));
        var view = Ui.Image("View", card, Vector2.Zero, new(600, 200)).rectTransform;
        view.gameObject.AddComponent<RectMask2D>();
        var content = GameObject.CreateUI("Content", view).rectTransform!;
        content.anchorMin = new(0, 0);
        content.anchorMax = new(0, 1);
        content.pivot = new(0, 0.5f);
        content.sizeDelta = new(1800, 0);
        var scroll = view.gameObject.AddComponent<ScrollRect>(s =>
        {
            s.content = content;
            s.vertical = false;
            s.movementType = MovementType.Elastic;
        });
        var reported = new List<Vector2>();
        scroll.onValueChanged.AddListener(reported.Add);
        host.Step();

        card.localScale = new Vector3(startX, startY, 0);
        for (int i = 1; i <= 8; i++)
        {
            host.Step();
            card.localScale = new Vector3(startX + (1 - startX) * i / 8f, startY + (1 - startY) * i / 8f, 0);
        }
        host.Advance(1f);

        Assert.Equal(0, content.anchoredPosition.X, 2);
        Assert.Equal(Vector2.Zero, scroll.velocity);
        Assert.All(reported, r => Assert.Equal(0, r.X, 3));
    }
}
