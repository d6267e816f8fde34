using System.Numerics;
using Engine;
using Engine.Testing;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Ui;

/// <summary>The species strip: its buttons, its slide up and down by the arrow handle, and its scroll position kept across a slide.</summary>
public sealed class SpeciesStripTests : IDisposable
{
    private const float UpY = 10, DownY = -SpeciesStripBuilder.Height;

    private readonly TestHost host = new();
    private readonly List<string> picked = new();
    private readonly SpeciesStrip strip;

    public SpeciesStripTests()
    {
        var species = Enumerable.Range(0, 14)
            .Select(i => new DeskCardInfo($"Fish{i}", $"Fish {i}", i % 2 == 0 ? Enum.MarkerType.FISH : Enum.MarkerType.HABITAT, "", []))
            .Append(new DeskCardInfo("Fish0", "Again", Enum.MarkerType.FISH, "", []))
            .ToList();
        var canvas = UiBuild.Canvas();
        strip = SpeciesStripBuilder.Build(canvas.transform, "FishStrip", species, UpY, DownY, picked.Add);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private LibraryScrollViewAnimation Slide => strip.Slide;
    private float Y => Slide.gameObject.rectTransform!.anchoredPosition.Y;
    private Vector3 Arrow => Slide.arrowImage!.transform.localEulerAngles;
    private void Settle() => host.Advance(LibraryScrollViewAnimation.SlideSeconds + 0.05f);

    [Fact]
    public void The_strip_starts_down_and_the_handle_slides_it_up_and_down_turning_its_arrow()
    {
        Assert.False(Slide.GetIsUp());
        Assert.Equal(DownY, Y, 3);

        host.Click("FishStrip/ButtonArrow");
        Assert.True(Slide.GetIsUp());
        Settle();
        Assert.Equal(UpY, Y, 3);
        Assert.Equal(180, Arrow.Y, 2);

        host.Click("FishStrip/ButtonArrow");
        Assert.False(Slide.GetIsUp());
        Assert.True(Slide.gameObject.activeSelf, "a strip that is down stays active so its handle can bring it back");
        Settle();
        Assert.Equal(DownY, Y, 3);
        Assert.Equal(0, Arrow.Y, 2);
    }

    [Fact]
    public void Each_species_has_one_button_whose_click_picks_it()
    {
        Assert.Equal(14, strip.Buttons.Count);
        Slide.Up();
        Settle();
        host.Click("FishStrip/List/Viewport/Content/Fish1");
        Assert.Equal(["Fish1"], picked);
    }

    [Fact]
    public void A_slide_reversed_halfway_ends_where_the_last_call_asked()
    {
        Slide.Up();
        host.Advance(LibraryScrollViewAnimation.SlideSeconds / 2);
        Slide.Down();
        Settle();
        Assert.Equal(DownY, Y, 3);

        Slide.Up();
        host.Advance(0.1f);
        Slide.Down();
        host.Advance(0.1f);
        Slide.Up();
        Settle();
        Assert.Equal(UpY, Y, 3);
    }

    [Fact]
    public void Down_then_up_brings_back_the_scroll_position_when_the_strip_is_up_again()
    {
        Slide.Up();
        Settle();
        var bar = strip.List.horizontalScrollbar!;
        bar.value = 0.7f;
        host.Step();

        Slide.Down();
        Settle();
        bar.value = 0f;
        Slide.Up();
        host.Step();
        Assert.Equal(0f, bar.value, 3);
        Settle();
        Assert.Equal(0.7f, bar.value, 3);
        Assert.Equal(0.7f, strip.List.horizontalNormalizedPosition, 2);
    }

    [Fact]
    public void Asking_a_strip_that_is_up_to_come_up_again_keeps_where_it_was_scrolled()
    {
        Slide.Up();
        Settle();
        var bar = strip.List.horizontalScrollbar!;
        bar.value = 0.6f;
        host.Step();
        Slide.Up();
        Settle();
        Assert.Equal(0.6f, bar.value, 3);
    }
}
