using Engine;
using HalvrenStudio;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The card-mode tools on the right edge, slid in while a card is tracked: rotate (the rotate toggle) and reset
/// (every model back to its card pose); the record tool above them, always there (bound by
/// <see cref="ArCaptureBuilder"/>); and the action button of the selected animal at the bottom right.
/// </summary>
internal static class CardModeTools
{
    /// <summary>How far in from the right edge the tools stand when shown, and where they hide.</summary>
    public const float ShownX = -24f, HiddenX = 110f;

    public static void Build(Transform canvas, TargetsController watcher, CustomTrackableEventHandler[] targets)
    {
        var rotate = UiBuild.IconButton(canvas, "ButtonRotate", "rotate", "tool_rotate", "Turn animals automatically",
            UiPlace.At(UiCorner.Right, 64, 64, -ShownX, 70));
        var rotateTool = rotate.gameObject.AddComponent<RotateToggleTool>(r =>
        {
            r.targets = watcher;
            r.icon = rotate.transform.Find("Icon")?.gameObject.GetComponent<IconImage>();
        });
        rotate.onClick.AddListener(rotateTool.OnClick);
        watcher._rotateButton = Slider(rotate.gameObject);

        var reset = UiBuild.IconButton(canvas, "ButtonReset", "reset", "tool_reset", "Put animals back in place",
            UiPlace.At(UiCorner.Right, 64, 64, -ShownX, -10));
        reset.onClick.AddListener(watcher.ResetAllModelTargets);
        watcher._resetButton = Slider(reset.gameObject);

        bool canRecord = RecordVideoButton.Unavailable is null;
        UiBuild.IconButton(canvas, RecordToolName, "record", canRecord ? "tool_record" : CaptureTexts.EntryNeedsFfmpeg,
            canRecord ? "Record a video" : "Video needs ffmpeg", UiPlace.At(UiCorner.Right, 64, 64, -ShownX, 150));

        ActionButton(canvas, targets);
    }

    public const string RecordToolName = "ButtonRecordTool";

    /// <summary>A tool on the right edge that slides in and out sideways; it starts out of view.</summary>
    internal static InOutFrameUI Slider(GameObject tool)
    {
        var slide = tool.AddComponent<InOutFrameUI>(s =>
        {
            s.axis = Enum.Axis.X_AXIS;
            s._InValue = ShownX;
            s._OutValue = HiddenX;
            s._TargetTransform = tool.rectTransform;
        });
        tool.rectTransform!.anchoredPosition = new System.Numerics.Vector2(HiddenX, tool.rectTransform.anchoredPosition.Y);
        tool.SetActive(false);
        return slide;
    }

    private static void ActionButton(Transform canvas, CustomTrackableEventHandler[] targets)
    {
        var presenter = new GameObject("Action Button Presenter").AddComponent<ActionButtonPresenter>(p => p.targets = targets);
        var place = UiPlace.At(UiCorner.BottomRight, 250, 104, 24, ActionPanelBuilder.HiddenY);
        presenter.slide = ActionPanelBuilder.Build(canvas, place, UiPlace.At(UiCorner.Bottom, 230, 64), shownY: 214, (group, button) =>
        {
            presenter.caption = UiBuild.Text(group, "FishName", "", UiPlace.At(UiCorner.Top, 250, 30), TextRole.Title, colour: UiColors.Text);
            // Bound before the action button listens, so the animal is selected before it acts.
            button.onClick.AddListener(presenter.SelectAnimal);
        });
    }
}
