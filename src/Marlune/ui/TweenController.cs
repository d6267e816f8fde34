using Engine;
using HalvrenKit;

namespace HalvrenStudio;

/// <summary>
/// Looping effects that several components start and stop by their target: a label that types a text and back
/// for ever, and an image that blinks from white to a colour and back (the record button while recording).
/// Each running loop is registered under its label or image, so a stop finds it; destroying the controller
/// ends every loop.
/// </summary>
public sealed class TweenController : MonoSingleton<TweenController>
{
    public readonly Dictionary<Text, Sequence> loopTypingSequences = new();
    public readonly Dictionary<Image, Sequence> blinkingSequences = new();

    /// <summary>The start text of the most recent <see cref="LoopTyping"/>, whichever label it was for.</summary>
    public string startText = "";

    /// <summary>Shows <paramref name="startText"/>, then types <paramref name="endText"/> and back, each over <paramref name="loopDuration"/> seconds, without end.</summary>
    public static void LoopTyping(Text text, string startText, string endText, float loopDuration)
    {
        var c = Instance;
        text.text = startText;
        c.startText = startText;
        var sequence = Tweens.Sequence()
            .Append(text.DOText(endText, loopDuration))
            .Append(text.DOText(startText, loopDuration))
            .SetLoops(-1);
        sequence.Play();
        c.loopTypingSequences[text] = sequence;
    }

    /// <summary>Ends the label's loop where it stands and shows the start text of the most recent loop.</summary>
    public static void StopLoopTyping(Text text)
    {
        if (!HasInstance) return;
        var c = Instance;
        if (!c.loopTypingSequences.Remove(text, out var sequence)) return;
        sequence.Kill();
        text.text = c.startText;
    }

    /// <summary>Blinks the image to <paramref name="targetColor"/> and back to white, each half over <paramref name="blinkingDuration"/> seconds, without end.</summary>
    public static void BlinkingFromWhiteToColor(Image image, Color targetColor, float blinkingDuration)
    {
        var c = Instance;
        var sequence = Tweens.Sequence()
            .Append(image.DOColor(targetColor, blinkingDuration))
            .Append(image.DOColor(Color.white, blinkingDuration))
            .SetLoops(-1);
        sequence.Play();
        c.blinkingSequences[image] = sequence;
    }

    /// <summary>Ends the image's blink and makes it white again.</summary>
    public static void StopBlinkingBackToWhite(Image image)
    {
        if (!HasInstance) return;
        if (!Instance.blinkingSequences.Remove(image, out var sequence)) return;
        sequence.Kill();
        image.color = Color.white;
    }

    protected override void OnDestroy()
    {
        foreach (var s in loopTypingSequences.Values) s.Kill();
        foreach (var s in blinkingSequences.Values) s.Kill();
        loopTypingSequences.Clear();
        blinkingSequences.Clear();
        base.OnDestroy();
    }
}
