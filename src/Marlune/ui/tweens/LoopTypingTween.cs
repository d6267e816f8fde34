using Engine;

namespace HalvrenStudio;

/// <summary>While enabled, its label types <see cref="endText"/> and back to <see cref="startText"/> for ever.</summary>
public sealed class LoopTypingTween : Behaviour
{
    public Text? loopText;
    public string startText = "";
    public string endText = "";
    public float duration = 1;

    protected override void OnEnable()
    {
        if (loopText) TweenController.LoopTyping(loopText!, startText, endText, duration);
    }

    protected override void OnDisable()
    {
        if (loopText) TweenController.StopLoopTyping(loopText!);
    }
}
