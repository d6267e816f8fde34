using System.Numerics;
using Engine;
using HalvrenStudio;

namespace Marlune.Tests.Ui;

/// <summary>
/// The child snapper and its page toggles, and the vertical item stepper: which child a position falls on, a
/// swipe driven before the list was ever scrolled, the snap-end event, and the drag threshold of the stepper.
/// </summary>
public sealed class SnapListTests : IDisposable
{
    private readonly SnapBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.6f, 2)]
    [InlineData(1f, 3)]
    [InlineData(1.4f, 3)]
    public void A_normalised_position_selects_the_child_it_falls_on(float position, int child)
    {
        var snap = bed.Strip(4);
        snap.OnValueChanged(new Vector2(position, 0));
        Assert.Equal(child, snap.GetContentIndex());
    }

    [Fact]
    public void A_page_toggle_swipes_the_list_before_it_was_ever_scrolled_and_a_release_snaps_and_reports()
    {
        var snap = bed.Strip(4);
        var toggleObject = UiBuild.Group(bed.Canvas, "Dot2", UiPlace.Centre(20, 20));
        toggleObject.gameObject.AddComponent<Toggle>();
        var shown = new List<int>();
        var dot = toggleObject.gameObject.AddComponent<ScrollPageToggle>(p => { p.pageIndex = 2; p.pager = snap; });
        dot.onShowPage.AddListener(shown.Add);
        dot.SetIsOnWithoutNotify(true);
        dot.OnClick();
        bed.Host.Advance(0.6f);
        Assert.Equal([2], shown);
        Assert.Equal(2, snap.GetContentIndex());
        Assert.Equal(-(200 * 2 + 10 * 2), snap.content!.anchoredPosition.X, 1);

        int ends = 0;
        snap.OnSnapEnd.AddListener(() => ends++);
        bed.Host.Drag(SnapBed.Centre, SnapBed.Centre + new Vector2(150, 0), 6);
        bed.Host.Advance(0.6f);
        Assert.Equal(1, ends);
        float x = snap.content!.anchoredPosition.X;
        Assert.Contains(Enumerable.Range(0, 4), i => MathF.Abs(x + 210 * i) < 1f);
    }

    [Fact]
    public void The_stepper_starts_on_item_1_and_steps_only_on_drags_past_its_threshold()
    {
        var panel = UiBuild.Group(bed.Canvas, "Panel", UiPlace.Centre(300, 600));
        var items = Enumerable.Range(0, 3).Select(i => new DragItemData
        {
            item = UiBuild.Picture(panel, "Item" + i, UiPlace.Centre(300, 180, 0, -200 * i), Color.white, takesPointer: true).rectTransform,
            yPointPosition = 200 * i,
        }).ToArray();
        var stepper = panel.gameObject.AddComponent<VerticalScrollViewSnap>(v => { v._panelSlide = panel; v._dragItemData = items; });
        bed.Host.Advance(0.5f);
        Assert.Equal(1, stepper._currentIndex);
        Assert.Equal(200, panel.anchoredPosition.Y, 1);

        void Drag(float up)
        {
            bed.Host.PointerMove(SnapBed.Centre);
            stepper.OnDragStart();
            bed.Host.PointerMove(SnapBed.Centre + new Vector2(0, up));
            stepper.OnDragEnd();
            bed.Host.Advance(0.5f);
        }
        Drag(9);
        Assert.Equal(1, stepper._currentIndex);
        Drag(40);
        Assert.Equal(2, stepper._currentIndex);
        Assert.Equal(Vector3.Zero, items[1].item!.localScale);
        Assert.Equal(new Vector3(1, 1, 0), items[2].item!.localScale);
        Drag(40);
        Assert.Equal(2, stepper._currentIndex);
        Drag(-40);
        Assert.Equal(1, stepper._currentIndex);
        stepper.ShowItem(7);
        Assert.Equal(1, stepper._currentIndex);
    }
}
