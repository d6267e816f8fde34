/*
 * Puts an animal and a habitat card down, checks that their behaviours hold the expected controls,
 * and then pinches the animal's model on the screen. The scale limit is reached first, because the
 * switched-off case starts from it.
 */
using System.Numerics;
using Engine;

namespace Marlune.Tests.CardMode;

/// <summary>Every card's model carries the pinch zoom and drag rotation that the card behaviours switch.</summary>
public sealed class CardModelControlsTests : IDisposable
{
    private readonly CardModeWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void A_card_s_model_has_its_controls_found_by_name_and_a_pinch_on_it_stays_within_the_template_limit()
    {
        w.PutAndFind("ClownAnemonefish", CardModeWorld.Left);
        w.PutAndFind("MagnificentSeaAnemone", CardModeWorld.Right);
        var fish = w.Fish("ClownAnemonefish");
        Assert.IsType<ZoomControl>(fish.zoomControl);
        Assert.IsType<RotationControl>(fish.rotationControl);
        Assert.IsType<ZoomControl>(w.Habitat("MagnificentSeaAnemone").zoomControl);
        Assert.Equal(2f, ((ZoomControl)fish.zoomControl!).MaxSize);

        var model = w.Model("ClownAnemonefish");
        var p = Camera.main!.WorldToScreenPoint(model.transform.position);
        var at = new Vector2(p.X, p.Y);
        w.Host.PointerMove(at);
        // Each pinch spreads the fingers from 100 to 700 pixels apart. Six in a row push well past
        // the limit, so the scale stops at exactly 2.
        for (int i = 0; i < 6; i++)
            w.Host.TwoFingerGesture(at - new Vector2(50, 0), at + new Vector2(50, 0), at - new Vector2(350, 0), at + new Vector2(350, 0));
        Assert.Equal(new Vector3(2f), model.transform.localScale);

        fish.SetModelControl(false);
        // The fingers close this time: a spreading pinch could not change a model already at its
        // limit, so only a shrinking one shows that the control is off.
        w.Host.TwoFingerGesture(at - new Vector2(350, 0), at + new Vector2(350, 0), at - new Vector2(50, 0), at + new Vector2(50, 0));
        Assert.Equal(new Vector3(2f), model.transform.localScale);
    }
}
