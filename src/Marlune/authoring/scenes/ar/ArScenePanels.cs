using Engine;
using HalvrenKit;
using HalvrenStudio;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// Puts the AR scene's panels onto a scene's canvas and its controller into the scene: the features and tools
/// menus with their buttons, the mode's one-time introduction, the settings, the action button where the scene
/// has none, the water look and the back key's quit question. The lower layer (menus, card mode's side
/// introduction) can be slid under the scene's own overlays; the settings and cardless mode's introduction lie
/// over everything of the canvas.
/// </summary>
public static class ArScenePanels
{
    /// <summary>Card mode: the panels over the desk, under its help; AR mode starts the card watcher.</summary>
    public static ARModeSceneController ForCardMode(Transform canvas, TargetsController watcher) =>
        Build(canvas, new ArSceneSetup
        {
            Mode = Enum.Scene.MARKER_MODE,
            ScanNotice = watcher._notifScanCard,
            StartArMode = watcher.StartCheckTrack,
            Below = canvas.Find("Help"),
            BackKeyOwners = canvas.Find("Help/PanelHelp") is { } help ? [help.gameObject] : [],
            ReportsScreen = false,
            HasOwnActionButton = true,
        });

    public static ARModeSceneController Build(Transform canvas, ArSceneSetup setup)
    {
        bool card = setup.Mode == Enum.Scene.MARKER_MODE;
        var lower = UiBuild.Group(canvas, "ArPanels", UiPlace.Fill());
        if (setup.Below is { } below) lower.SetSiblingIndex(below.GetSiblingIndex());

        var go = new GameObject("AR Mode Scene Controller");
        var c = go.AddComponent<ARModeSceneController>(s =>
        {
            s.destroyOnLoad = true;
            s.AR_MODE = card ? "ARMode_Marker_Scene" : "ARMode_Markerless_Scene";
            s.raiseScreenEvent = setup.ReportsScreen;
            s.backKeyOwners = setup.BackKeyOwners;
        });
        c.waterLook = go.AddComponent<WaterLook>();
        if (card) c.cardScanNotif = setup.ScanNotice;
        else c.cardlessScanNotif = setup.ScanNotice;
        if (setup.StartArMode is { } start) c._onStartARMode.AddListener(start);

        if (!setup.HasOwnActionButton) c.actionButton = ActionButton(lower);
        ArMenusBuilder.Build(lower, c, setup.Mode);
        var upper = UiBuild.Group(canvas, "ArOverlays", UiPlace.Fill());
        var intro = ArIntroBuilder.Build(card ? lower : upper, c, setup.Mode);
        if (card) c.cardInfo = intro;
        else c.cardlessInfo = intro;
        var settings = ArSettingsBuilder.Build(upper, c);
        // The calibration page answers the back key itself.
        if (settings.transform.Find("PanelCalibration") is { } calibration) c.backKeyOwners = [.. c.backKeyOwners, calibration.gameObject];

        var back = go.AddComponent<BackButton>();
        back._onClick.AddListener(card ? c.NotifQuitMarkerMode : c.NotifQuitMarkerlessMode);
        ArCaptureBuilder.Build(canvas, c);
        return c;
    }

    // The selected animal's action button above the species strips at the bottom right, beside the joystick,
    // out of view until an animal is selected.
    private static InOutFrameUI ActionButton(Transform layer) =>
        ActionPanelBuilder.Build(layer, UiPlace.At(UiCorner.BottomRight, 230, 64, 168, ActionPanelBuilder.HiddenY), UiPlace.Fill(), shownY: 214);
}
