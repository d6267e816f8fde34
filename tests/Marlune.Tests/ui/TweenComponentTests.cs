using System.Numerics;
using Engine;
using Engine.Testing;
using HalvrenStudio;

namespace Marlune.Tests.Ui;

/// <summary>The show-up tweens and the small tween components, on elements of a bare canvas.</summary>
public sealed class TweenComponentTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Transform canvas;

    public TweenComponentTests() => canvas = UiBuild.Canvas().transform;

    public void Dispose() => host.Dispose();

    private RectTransform Element(Vector2 position)
    {
        var rt = UiBuild.Group(canvas, "Element", UiPlace.Centre(100, 40));
        rt.anchoredPosition = position;
        return rt;
    }

    [Fact]
    public void A_side_move_on_x_starts_at_the_start_x_at_once_keeps_its_y_and_slides_to_the_end_x()
    {
        var rt = Element(new Vector2(300, 25));
        var move = new MoveASideTween { _Vector = HalvrenKit.Vector.X, _tweenOnShow = new MoveAData { startPosition = -200, endPosition = 40, time = 0.5f } };

        move.OnShow(rt.gameObject);
        Assert.Equal(new Vector2(-200, 25), rt.anchoredPosition);
        host.Advance(0.25f);
        Assert.InRange(rt.anchoredPosition.X, -200 + 1, 40 - 1);
        host.Advance(0.3f);
        Assert.Equal(new Vector2(40, 25), rt.anchoredPosition);
    }

    [Fact]
    public void A_height_show_up_flattens_the_element_and_grows_its_height_only()
    {
        var rt = Element(Vector2.Zero);
        rt.gameObject.SetActive(false);
        rt.gameObject.AddComponent<ScaleYAppearTween>(t => t._scaleYTween = new ScaleHeightTween { _tweenOnShow = new ScaleData { startScale = 0, endScale = 1, time = 0.3f } });

        rt.gameObject.SetActive(true);
        Assert.Equal(new Vector3(1, 0, 0), rt.localScale);
        host.Advance(0.35f);
        Assert.Equal(new Vector3(1, 1, 0), rt.localScale);
    }

    [Fact]
    public void A_move_show_up_starts_at_its_start_each_time_the_element_is_enabled()
    {
        var rt = Element(Vector2.Zero);
        rt.gameObject.SetActive(false);
        rt.gameObject.AddComponent<MoveAppearTween>(t => t._moveTween = new MoveTween { _tweenOnShow = new MoveData { startPosition = new(0, -50, 0), endPosition = Vector3.Zero, time = 0.2f } });

        for (int i = 0; i < 2; i++)
        {
            rt.gameObject.SetActive(true);
            Assert.Equal(new Vector3(0, -50, 0), rt.localPosition);
            host.Advance(0.25f);
            Assert.Equal(Vector3.Zero, rt.localPosition);
            rt.gameObject.SetActive(false);
        }
    }

    [Fact]
    public void Next_and_previous_slide_the_target_by_one_page_from_where_it_stands()
    {
        var target = Element(new Vector2(100, 0));
        var slide = canvas.gameObject.AddComponent<ScrollSlideInTween>(s =>
        {
            s._target = target;
            s._moveDistance = 300;
            s._slideTime = 0.2f;
        });

        slide.MoveNext();
        host.Advance(0.25f);
        Assert.Equal(-200, target.anchoredPosition.X, 3);
        slide.MovePrev();
        slide.MovePrev();
        host.Advance(0.25f);
        Assert.Equal(100, target.anchoredPosition.X, 3);
    }

    [Fact]
    public void Delayed_activations_run_side_by_side_and_the_last_to_finish_wins()
    {
        var target = Element(Vector2.Zero).gameObject;
        var delayed = canvas.gameObject.AddComponent<SetActiveDelayed>(d =>
        {
            d._obj = target;
            d._delay = 0.5f;
        });

        delayed.SetActive(false);
        host.Advance(0.2f);
        delayed.SetActive(true);
        host.Advance(0.35f);
        Assert.False(target.activeSelf);
        host.Advance(0.2f);
        Assert.True(target.activeSelf);
    }

    [Fact]
    public void A_scaling_tween_reaches_its_scale_from_its_first_frame()
    {
        var rt = Element(Vector2.Zero);
        rt.gameObject.AddComponent<ScalingTween>(s =>
        {
            s.scaleX = 2;
            s.scaleY = 0.5f;
            s.duration = 0.4f;
        });
        host.Advance(0.45f);
        Assert.Equal(new Vector3(2, 0.5f, 1), rt.localScale);
    }

    [Fact]
    public void Two_looping_labels_stopping_the_first_shows_the_start_text_of_the_second()
    {
        Marlune.TemplateCatalog.RegisterAll();
        var first = UiBuild.Text(canvas, "First", "", UiPlace.Centre(200, 40));
        var second = UiBuild.Text(canvas, "Second", "", UiPlace.Centre(200, 40));
        var a = first.gameObject.AddComponent<LoopTypingTween>(t => { t.loopText = first; t.startText = "Loading"; t.endText = "Loading..."; });
        second.gameObject.AddComponent<LoopTypingTween>(t => { t.loopText = second; t.startText = "Saving"; t.endText = "Saving..."; });
        host.Advance(0.5f);

        a.enabled = false;
        Assert.Equal("Saving", first.text);
        Assert.False(TweenController.Instance.loopTypingSequences.ContainsKey(first));
        Assert.True(TweenController.Instance.loopTypingSequences.ContainsKey(second));
    }
}
