using Engine;

namespace Marlune;

/// <summary>
/// Card mode through a real webcam: the printed cards' markers drive the same image targets the virtual desk
/// drives, the camera's picture is behind the scene, and the desk with its tray and hints is put away while the
/// webcam runs (<see cref="WebcamSwitch"/>). The scan notices speak of the webcam meanwhile.
/// </summary>
public sealed class WebcamCards : WebcamSwitch
{
    public VirtualDesk? desk;

    /// <summary>What only the virtual desk needs (the card tray), hidden while the webcam is used.</summary>
    public GameObject[] deskOnly = [];

    /// <summary>The scan notices that speak of the webcam (first scan, no card seen), used in place of the desk's while it runs.</summary>
    public TargetsController? watcher;
    public GameObject[] webcamNotices = [];
    private GameObject?[] deskNotices = [];

    protected override MarkerTarget? TargetOf(int id) => CardMarkerTargets.For(id);

    protected override string StoppedSentence =>
        PermissionTexts.Or("camera_cards_stopped", "The webcam stopped working, so the virtual desk is back. Check that it is plugged in.");

    protected override void ShowStandIn(bool show)
    {
        SwapNotices(show);
        if (desk is { } d && d)
        {
            d.gameObject.SetActive(show);
            if (show && viewCamera) d.provider.Attach(World.Current, viewCamera!);
        }
        foreach (var go in deskOnly) go?.SetActive(show);
        if (viewCamera is { } camera && camera && camera.GetComponent<DeskViewpoint>() is { } viewpoint) viewpoint.enabled = show;
    }

    /// <summary>Hands the scan notices the watcher shows and hides over to the desk's or the webcam's, keeping what shows.</summary>
    private void SwapNotices(bool desk)
    {
        if (watcher is null || webcamNotices.Length < 2) return;
        if (deskNotices.Length == 0) deskNotices = [watcher._notifScandCardIntroduction, watcher._notifScanCard];
        GameObject?[] from = [watcher._notifScandCardIntroduction, watcher._notifScanCard];
        GameObject?[] to = desk ? deskNotices : webcamNotices;
        for (int i = 0; i < 2; i++)
        {
            if (ReferenceEquals(from[i], to[i])) continue;
            bool shown = from[i] is { activeSelf: true };
            from[i]?.SetActive(false);
            to[i]?.SetActive(shown);
        }
        watcher._notifScandCardIntroduction = to[0];
        watcher._notifScanCard = to[1];
    }
}
