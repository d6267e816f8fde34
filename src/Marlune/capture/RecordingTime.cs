using Engine;

namespace Marlune;

/// <summary>Shows how long the recording has run, as minutes and seconds, on the recording overlay.</summary>
public sealed class RecordingTime : Behaviour
{
    public RecordVideoButton? button;
    public Text? label;

    private int shown = -1;

    protected override void Update()
    {
        if (button == null || label == null) return;
        int seconds = (int)button.RecordedSeconds;
        if (seconds == shown) return;
        shown = seconds;
        label.text = $"{seconds / 60}:{seconds % 60:00}";
    }
}
