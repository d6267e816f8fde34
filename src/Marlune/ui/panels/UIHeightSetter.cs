using Engine;

namespace HalvrenStudio;

/// <summary>
/// Sets an element's height and its parent's anchored y when enabled; with <see cref="_hackToMakeSureThePosition"/>
/// it keeps setting both every frame for 4 seconds, against layouts that move them back meanwhile.
/// </summary>
public sealed class UIHeightSetter : Behaviour
{
    public const float HoldSeconds = 4f;

    public RectTransform? _uiRect;
    public RectTransform? _uiRectParent;
    public float _height;
    public float _parentYPosition;
    public bool _hackToMakeSureThePosition;
    public FrameTask? _setPos;

    protected override void OnEnable()
    {
        Apply();
        if (!_hackToMakeSureThePosition) return;
        if (_setPos is { IsRunning: true }) StopTask(_setPos);
        _setPos = StartTask(Hold());
    }

    protected override void OnDisable()
    {
        if (_setPos is { IsRunning: true }) StopTask(_setPos);
    }

    private void Apply()
    {
        _uiRect?.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, _height);
        if (_uiRectParent is not null) _uiRectParent.anchoredPosition = _uiRectParent.anchoredPosition with { Y = _parentYPosition };
    }

    private IEnumerator<Wait> Hold()
    {
        for (float left = HoldSeconds; left > 0; left -= Time.deltaTime)
        {
            Apply();
            yield return Wait.NextFrame;
        }
    }
}
