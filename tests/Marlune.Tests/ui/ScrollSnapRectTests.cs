/*
 * Tests ScrollSnapRect, which lays the children of a scroll view out as pages and glides to one of
 * them. SnapBed builds a pager of a given page count and direction; a test then drags it or calls
 * its page methods, and advances time until the glide is over. Page changes show in CurrentPage
 * and in the content's anchored position, which must equal the matching entry of PagePositions.
 */
using System.Numerics;
using Engine;
using HalvrenStudio;

namespace Marlune.Tests.Ui;

/// <summary>
/// Paging a scroll view: where the pages and page positions go, flicks and slow drags released between pages,
/// clamped page changes, the indicator icons, one page and no page, and a view resized while it glides.
/// </summary>
public sealed class ScrollSnapRectTests : IDisposable
{
    private readonly SnapBed bed = new();

    public void Dispose() => bed.Dispose();

    private RectTransform Content(ScrollSnapRect s) => s.GetComponent<ScrollRect>()!.content!;

    [Fact]
    public void Four_pages_of_300_are_laid_side_by_side_and_the_first_is_shown()
    {
        var snap = bed.Pager(4);
        var content = Content(snap);
        Assert.Equal(new Vector2(1200, 0), content.sizeDelta);
        // Page centres run from −450 to 450 in steps of 300. A page position is the opposite of
        // its centre: the content moves +450 to bring page 0, at −450, to the middle.
        Assert.Equal([450, 150, -150, -450], snap.PagePositions.Select(p => p.X));
        Assert.Equal([-450, -150, 150, 450], Enumerable.Range(0, 4).Select(i => content.GetChild(i).gameObject.rectTransform!.anchoredPosition.X));
        Assert.Equal(new Vector2(450, 0), content.anchoredPosition);

        var column = bed.Pager(3, horizontal: false, vertical: true);
        Assert.Equal(new Vector2(0, 600), Content(column).sizeDelta);
        // Vertically the first page is at the top, with its centre at +200, so the content moves
        // to −200 to show it.
        Assert.Equal([-200, 0, 200], column.PagePositions.Select(p => p.Y));
    }

    /// <summary>
    /// A positive drag goes left, towards later pages. Fifteen frames make half a second, so six
    /// take 0.2 seconds. Slow or long drags go to the nearest page: 310 is 1.03 pages and gives
    /// page 1, 480 is 1.6 pages and gives page 2.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 6, 1)]     // a quick flick of 120 turns one page
    [InlineData(0, 120, 15, 0)]    // the same drag taking half a second goes back to the nearest page
    [InlineData(0, 60, 6, 0)]      // shorter than the flick distance: back
    [InlineData(1, -120, 6, 0)]    // a flick to the right turns back one page
    [InlineData(0, 310, 6, 1)]     // a page or more is never a flick: the nearest page
    [InlineData(0, 480, 6, 2)]
    [InlineData(3, 120, 6, 3)]     // a flick past the last page stays on it
    public void A_release_lands_exactly_on_a_page(int startPage, float leftwards, int frames, int expected)
    {
        var snap = bed.Pager(4);
        snap.SetPage(startPage);
        bed.Host.Drag(SnapBed.Centre, SnapBed.Centre - new Vector2(leftwards, 0), frames);
        bed.Host.Advance(2f);
        Assert.Equal(expected, snap.CurrentPage);
        Assert.False(snap.IsGliding);
        Assert.Equal(snap.PagePositions[expected], Content(snap).anchoredPosition);
        // Any speed left over from the drag would carry the content off its page once the glide
        // has ended.
        Assert.Equal(Vector2.Zero, snap.GetComponent<ScrollRect>()!.velocity);
    }

    [Fact]
    public void Page_changes_are_clamped_to_the_first_and_last_page()
    {
        var snap = bed.Pager(4);
        snap.LerpToPage(-1);
        Assert.Equal(0, snap.CurrentPage);
        snap.SetPage(9);
        Assert.Equal(3, snap.CurrentPage);
        // Already on the last page, so this must neither wrap round to the first nor move the
        // content.
        snap.NextScreen();
        bed.Host.Advance(1f);
        Assert.Equal(3, snap.CurrentPage);
        Assert.Equal(snap.PagePositions[3], Content(snap).anchoredPosition);
    }

    [Fact]
    public void One_page_stays_put_and_no_page_changes_nothing()
    {
        var one = bed.Pager(1);
        bed.Host.Drag(SnapBed.Centre, SnapBed.Centre - new Vector2(150, 0), 5);
        bed.Host.Advance(1f);
        Assert.Equal(0, one.CurrentPage);
        // The centre of a single page is the centre of the content, so its position is zero and
        // the drag must spring back to it.
        Assert.Equal(Vector2.Zero, Content(one).anchoredPosition);

        // Without pages the calls must pass without an exception, and the nearest page is reported
        // as 0.
        var none = bed.Pager(0);
        none.NextScreen();
        none.SetPage(2);
        bed.Host.Step();
        Assert.Equal(0, none.GetNearestPage());
    }

    [Fact]
    public void A_view_resized_while_gliding_lands_on_the_same_page_at_its_new_place()
    {
        var snap = bed.Pager(4);
        snap.LerpToPage(2);
        // Two steps leave the glide unfinished, so the resize happens on the way.
        bed.Host.Step(2);
        snap.gameObject.rectTransform!.sizeDelta = new Vector2(400, SnapBed.PageHeight);
        bed.Host.Advance(2f);
        Assert.Equal(2, snap.CurrentPage);
        // With 400 wide pages the centres are −600, −200, 200 and 600; page 2 is at 200, hence
        // −200.
        Assert.Equal(new Vector2(-200, 0), Content(snap).anchoredPosition);
        Assert.Equal(new Vector2(1600, 0), Content(snap).sizeDelta);
    }

    [Fact]
    public void The_indicator_follows_the_page_and_needs_one_icon_per_page()
    {
        var selected = new Sprite(new Texture2D(2, 2), name: "on");
        var unselected = new Sprite(new Texture2D(2, 2), name: "off");
        Transform Icons(int count)
        {
            var row = UiBuild.Group(bed.Canvas, "Icons", UiPlace.At(UiCorner.Bottom, 200, 20));
            for (int i = 0; i < count; i++) UiBuild.Picture(row, "Dot" + i, UiPlace.Centre(10, 10));
            return row;
        }
        var icons = Icons(4);
        var snap = bed.Pager(4, setUp: s =>
        {
            s.selectedPage = selected;
            s.unselectedPage = unselected;
            s.pageSelectionIcons = icons;
        });
        snap.LerpToPage(2);
        bed.Host.Advance(2f);
        // An icon with no sprite counts as "off" here, so only the icon of page 2 has to carry the
        // selected sprite.
        Assert.Equal(["off", "off", "on", "off"], Enumerable.Range(0, 4).Select(i => icons.GetChild(i).gameObject.GetComponent<Image>()!.sprite?.name ?? "off"));

        // Three icons for four pages do not match, which must be reported in the log.
        var fewer = Icons(3);
        bed.Pager(4, setUp: s =>
        {
            s.selectedPage = selected;
            s.unselectedPage = unselected;
            s.pageSelectionIcons = fewer;
        });
        Assert.True(bed.Host.Log.Contains(ScrollSnapRect.IconCountWarning));
    }

    [Fact]
    public void Both_directions_at_once_page_horizontally_with_a_warning()
    {
        // Both directions are asked for, and the horizontal one wins.
        var snap = bed.Pager(2, horizontal: true, vertical: true);
        Assert.True(snap.IsHorizontal);
        Assert.True(bed.Host.Log.Contains(ScrollSnapRect.DirectionWarning));
    }
}
