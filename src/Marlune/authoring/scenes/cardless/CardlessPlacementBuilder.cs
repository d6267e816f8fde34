using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// What cardless mode places species with: the fish strip (every animal) on the left of the bottom band and the
/// habitat strip (the habitats that suit the picked animal, dragged onto the table) on the right; the picker and the
/// coordinator; the rotate and reset tools on the right edge; the panel of a habitat being edited; and the joystick
/// that moves the animal. The fish strip comes up once the table is found.
/// </summary>
internal static class CardlessPlacementBuilder
{
    /// <summary>Anchored y of the strips when up, and when down: the fish strip's handle stays in view, the habitat
    /// strip (brought up by picking an animal) goes away entirely.</summary>
    public const float StripUpY = 10, FishStripDownY = -SpeciesStripBuilder.Height - 2, HabitatStripDownY = -SpeciesStripBuilder.Height - 40;

    private static readonly UiPlace FishStripPlace = new(Vector2.Zero, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(2.5f, FishStripDownY), new Vector2(-15, SpeciesStripBuilder.Height));
    private static readonly UiPlace HabitatStripPlace = new(new Vector2(0.5f, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-2.5f, HabitatStripDownY), new Vector2(-15, SpeciesStripBuilder.Height));

    public static void Build(Transform canvas, RoomSurface surface, GameObject scanNotice, Camera camera)
    {
        var plane = surface.gameObject;
        plane.AddComponent<InteractionSurface>();
        var placed = new GameObject("Species Surface", plane.transform);
        SurfaceEvents(surface);

        var coordinator = new GameObject("Cardless Mode Interaction Controller").AddComponent<CardlessModeInteractionController>();
        var picker = new GameObject("Markerless Library Handler").AddComponent<MarkerlessLibraryHandler>(h =>
        {
            h._Surface = placed.transform;
            h._cardlessScanNotif = scanNotice;
        });

        coordinator.gameObject.AddComponent<SpeciesTextsLoader>();
        var species = DeskCardInfo.FromCatalogue(ArModelManager.Instance.MyLibraryData);
        var fishStrip = SpeciesStripBuilder.Build(canvas, "FishStrip", species.Where(s => s.IsAnimal).ToList(), StripUpY, FishStripDownY,
            key =>
            {
                picker.SelectItem(key);
                ShowActionButton(true);
            }, FishStripPlace);
        var habitatStrip = SpeciesStripBuilder.Build(canvas, "HabitatStrip", species.Where(s => !s.IsAnimal).ToList(), StripUpY, HabitatStripDownY,
            place: HabitatStripPlace);
        coordinator._FishLibraryView = fishStrip.Slide;
        coordinator._HabitatLibraryView = habitatStrip.Slide;
        coordinator._HabitatKey = habitatStrip.Buttons
            .Select(b => b.Value.gameObject.AddComponent<HabitatButtonKey>(k => k.Key = b.Key))
            .ToArray();

        Tools(canvas, coordinator, picker);
        LookAround(canvas, camera);
        EditPanel(canvas);
        Joystick(canvas);
        if (surface.tracker is { } tracker) tracker.OnSurfaceDetected += () => coordinator.ShowFishUI(true);
    }

    // The surface's touch handlers: the found-surface ring follows a pointer held on the table.
    private static void SurfaceEvents(RoomSurface surface)
    {
        var events = new GameObject("Surface Events");
        events.AddComponent<SurfaceTrackerEventHandler>(s =>
        {
            s.tracker = surface.tracker;
            s._planeIndicator = surface.indicator?.transform;
            s._planeSurface = surface.transform;
        });
        events.AddComponent<ARKitPlaneInterraction>();
        events.AddComponent<MotionTrackerEventHandler>(m => m.tracker = surface.tracker);
        events.AddComponent<ARKitPlaneDetector>();
    }

    // Rotate (the rotate toggle, re-applied to every placed model) and reset (everything off the table), slid in
    // with the first animal.
    private static void Tools(Transform canvas, CardlessModeInteractionController coordinator, MarkerlessLibraryHandler picker)
    {
        var rotate = UiBuild.IconButton(canvas, "ButtonRotate", "rotate", "tool_rotate", "Turn animals automatically",
            UiPlace.At(UiCorner.Right, 64, 64, -CardModeTools.ShownX, 70));
        var toggle = rotate.gameObject.AddComponent<AutoRotateButton>(r => r.button = rotate.transform.Find("Icon")?.gameObject.GetComponent<IconImage>());
        toggle.onToggled.AddListener(picker.CheckObjectRotate);
        rotate.onClick.AddListener(toggle.OnClick);
        coordinator.rotateButton = CardModeTools.Slider(rotate.gameObject);

        var reset = UiBuild.IconButton(canvas, "ButtonReset", "reset", "cardless_tool_reset", "Clear the table",
            UiPlace.At(UiCorner.Right, 64, 64, -CardModeTools.ShownX, -10));
        reset.onClick.AddListener(coordinator.ResetFish);
        reset.onClick.AddListener(() => ShowActionButton(false));
        coordinator.resetButton = CardModeTools.Slider(reset.gameObject);
    }

    // The AR panels' action button, for the animal on the table. (The controller's interaction panel would also
    // start AR mode again, which makes the surface search start over.)
    private static void ShowActionButton(bool shown)
    {
        if (!ARModeSceneController.HasInstance || ARModeSceneController.Instance.actionButton is not { } button) return;
        if (shown && AppData.Instance.selectedMarker == HalvrenKit.Enum.MarkerType.FISH) button.In();
        else button.Out();
    }

    // Above the other tools: the camera follows the (desktop stand-in) gyroscope while it is on.
    private static void LookAround(Transform canvas, Camera camera)
    {
        var gyro = camera.gameObject.AddComponent<GyroControl>(g => g.enabled = false);
        var button = UiBuild.IconButton(canvas, "ButtonLookAround", "camera", "cardless_look_around", "Look around (right-drag or Shift + arrows)",
            UiPlace.At(UiCorner.Right, 64, 64, -CardModeTools.ShownX, 150));
        var look = button.gameObject.AddComponent<LookAroundSwitch>(s =>
        {
            s.gyroControl = gyro;
            s.icon = button.transform.Find("Icon")?.gameObject.GetComponent<IconImage>();
        });
        button.onClick.AddListener(look.OnClick);
    }

    // Under the scan notice at the top right: done, turn and remove for the habitat being edited.
    private static void EditPanel(Transform canvas)
    {
        var panel = UiBuild.Panel(canvas, "HabitatEditPanel", UiPlace.At(UiCorner.TopRight, 420, 64, 24, 92), cornerRadius: 24);
        var edit = new GameObject("Habitat Edit Panel").AddComponent<HabitatEditPanel>(p => p.panel = panel.gameObject);
        var t = panel.transform;
        UiBuild.Button(t, "ButtonTurn", "cardless_edit_turn", "Turn", UiPlace.At(UiCorner.Left, 124, 48, 10), ButtonStyle.Secondary, "rotate", edit.Turn);
        UiBuild.Button(t, "ButtonRemove", "cardless_edit_remove", "Remove", UiPlace.Centre(132, 48), ButtonStyle.Secondary, "close", edit.Remove);
        UiBuild.Button(t, "ButtonDone", "cardless_edit_done", "Done", UiPlace.At(UiCorner.Right, 124, 48, 10), ButtonStyle.Primary, "check", edit.Done);
    }

    // The pad is anchored by its bottom-right corner, so both axes of the joystick span the whole pad.
    private static void Joystick(Transform canvas)
    {
        var pad = UiBuild.Panel(canvas, "Joystick", UiPlace.At(UiCorner.BottomRight, 124, 124, 24, 184), PanelStyle.Glass, cornerRadius: 62);
        pad.gameObject.tag = Config.TAG_GAME_CONTROLLER;
        var knob = UiBuild.Panel(pad.transform, "Knob", UiPlace.Centre(52, 52), PanelStyle.Deep, UiColors.LightAqua with { a = 0.85f }, cornerRadius: 26);
        knob.raycastTarget = false;
        pad.gameObject.AddComponent<VJHandler>(j =>
        {
            j.jsContainer = pad;
            j.joystick = knob;
        });
        UiBuild.AddTooltip(pad.gameObject, "cardless_joystick_tip", "Move the animal (or WASD and the arrow keys)");
    }
}
