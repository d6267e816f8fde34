using Engine;
using Engine.Testing;
using HalvrenStudio;

namespace Marlune.Tests.Ui;

/// <summary>The looping effects registered by target: the record button's blink and typewriter labels.</summary>
public sealed class TweenControllerTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private readonly TestHost host = new();
    private readonly Transform canvas;

    public TweenControllerTests()
    {
        TemplateCatalog.RegisterAll();
        canvas = UiBuild.Canvas().transform;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_blink_reaches_the_colour_comes_back_white_repeats_and_stops_white()
    {
        var image = UiBuild.Picture(canvas, "Button", UiPlace.Fill());
        TweenController.BlinkingFromWhiteToColor(image, Red, 1f);
        host.Advance(1f);
        Assert.Equal(0f, image.color.g, 3);
        host.Advance(1f);
        Assert.Equal(1f, image.color.g, 3);
        host.Advance(1.5f);
        Assert.NotEqual(Color.white, image.color);

        TweenController.StopBlinkingBackToWhite(image);
        Assert.Equal(Color.white, image.color);
        host.Advance(0.5f);
        Assert.Equal(Color.white, image.color);
        Assert.Empty(TweenController.Instance.blinkingSequences);
    }

    [Fact]
    public void Stopping_what_is_not_registered_changes_nothing()
    {
        var image = UiBuild.Picture(canvas, "Other", UiPlace.Fill(), colour: Red);
        var label = UiBuild.Text(canvas, "Label", "as it was", UiPlace.Fill());
        TweenController.StopBlinkingBackToWhite(image);
        TweenController.StopLoopTyping(label);
        Assert.Equal(Red, image.color);
        Assert.Equal("as it was", label.text);
    }

    [Fact]
    public void Stopping_one_of_two_typing_labels_shows_the_start_text_of_the_latest()
    {
        var first = UiBuild.Text(canvas, "First", "", UiPlace.Fill());
        var second = UiBuild.Text(canvas, "Second", "", UiPlace.Fill());
        TweenController.LoopTyping(first, "Rec", "Recording", 1f);
        TweenController.LoopTyping(second, "Sav", "Saving", 1f);
        host.Advance(0.5f);
        TweenController.StopLoopTyping(first);
        Assert.Equal("Sav", first.text);
        Assert.Single(TweenController.Instance.loopTypingSequences);
    }

    [Fact]
    public void Destroying_the_controller_ends_every_loop()
    {
        var image = UiBuild.Picture(canvas, "Button", UiPlace.Fill());
        TweenController.BlinkingFromWhiteToColor(image, Red, 1f);
        host.Advance(0.5f);
        var halfway = image.color;
        GameObject.DestroyImmediate(TweenController.Instance.gameObject);
        host.Advance(1f);
        Assert.Equal(halfway, image.color);
    }
}
