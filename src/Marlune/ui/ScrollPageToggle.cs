using Engine;

namespace HalvrenStudio;

/// <summary>
/// One page dot of a snapping carousel: switched on, it tells <see cref="onShowPage"/> its page (the
/// notification popup shows that notification) and swipes <see cref="pager"/> to it.
/// </summary>
public sealed class ScrollPageToggle : Behaviour
{
    public int pageIndex;
    public Toggle? thisToggle;
    public Image? thisImage;

    /// <summary>The carousel this dot turns.</summary>
    public ScrollRectSnap? pager;

    /// <summary>Told the page when the dot is switched on.</summary>
    public ActionList<int> onShowPage = new();

    protected override void Awake()
    {
        thisToggle ??= GetComponent<Toggle>();
        thisImage ??= GetComponent<Image>();
    }

    public void OnClick()
    {
        if (thisToggle is not { isOn: true }) return;
        onShowPage.Invoke(pageIndex);
        pager?.SwipeContent(pageIndex);
    }

    public void SetIsOnWithoutNotify(bool setOn) => thisToggle?.SetIsOnWithoutNotify(setOn);

    public void SetToggleGroup(ToggleGroup toggleGroup)
    {
        if (thisToggle is not null) thisToggle.group = toggleGroup;
    }
}
