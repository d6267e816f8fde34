using System.Numerics;
using Engine;
using HalvrenKit;
using HalvrenStudio;

namespace Marlune;

/// <summary>
/// The ocean layers (build index 5): the cross-section of the five depth zones in a vertical scroll view that
/// fills the window, the depth scrollbar at its right, the zone information panel over the right-hand side, and
/// a top bar with the way back, the title and the metre/feet button.
/// </summary>
public static class OceanLayersScene
{
    public const string Name = "OceanLayers";

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>(c =>
        {
            c.clearFlags = CameraClearFlags.SolidColor;
            c.backgroundColor = UiColors.DeepNavy;
        });
        if (!FirebaseManager.HasInstance) new GameObject(nameof(FirebaseManager)).AddComponent<FirebaseManager>();

        var go = new GameObject("Ocean Layers Scene Controller");
        var c = go.AddComponent<OceanLayersSceneController>();
        go.AddComponent<BackButton>()._onClick.AddListener(c.BackToArMode);
        go.AddComponent<SpeciesTextsLoader>();

        var canvas = UiBuild.Canvas().transform;
        var scroll = MainScroll(canvas, c);
        OceanInfoPanel.Build(canvas, c);
        TopBar(canvas, c);
        scroll.verticalScrollbar = Scrollbar(canvas, c);
    }

    private static ScrollRect MainScroll(Transform canvas, OceanLayersSceneController c)
    {
        var root = UiBuild.Group(canvas, "MainScroll", UiPlace.Fill());
        var viewport = UiBuild.Picture(root, "Viewport", UiPlace.Fill(), Color.clear, takesPointer: true);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = UiBuild.Group(viewport.transform, "OceanPanel", new UiPlace(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, Vector2.Zero));
        var built = OceanCrossSection.Build(content, ArModelManager.Instance.MyLibraryData, UiBuild.ReferenceResolution.Y);
        var scroll = root.gameObject.AddComponent<ScrollRect>(s =>
        {
            s.viewport = viewport.rectTransform;
            s.content = content;
            s.horizontal = false;
            s.vertical = true;
            s.movementType = MovementType.Clamped;
            s.scrollSensitivity = 60f;
        });
        c.oceanPanel = content;
        c.mainScrollRect = root.gameObject.AddComponent<ScrollUICustomInterraction>(s => s._scrollRect = scroll);
        c.depthTexts = built.Marks.ToArray();
        c.oceanObjController = root.gameObject.AddComponent<OceanLayerObjectsController>(o => o._oceanLayerObjData = built.Pictures.ToArray());
        return scroll;
    }

    private static Scrollbar Scrollbar(Transform canvas, OceanLayersSceneController c)
    {
        var track = UiBuild.Picture(canvas, "DepthScrollbar", new UiPlace(new(1, 0), new(1, 1), new(1, 0.5f),
            new(OceanLayersSceneController.ScrollbarBesidePanelX, 40), new(18, -200)), UiColors.Track, takesPointer: true);
        var area = UiBuild.Group(track.transform, "Sliding Area", UiPlace.Fill(2));
        var handle = UiBuild.Panel(area, "Handle", UiPlace.Fill(), PanelStyle.Flat, UiColors.LightAqua, 7);
        var bar = track.gameObject.AddComponent<Scrollbar>(b =>
        {
            b.handleRect = handle.rectTransform;
            b.direction = SliderDirection.BottomToTop;
        });
        track.gameObject.AddComponent<OceanLayerScrollbar>();
        c.depthPanelScrollbar = track.rectTransform;
        return bar;
    }

    private static void TopBar(Transform canvas, OceanLayersSceneController c)
    {
        var bar = UiBuild.Panel(canvas, "TopBar", UiPlace.At(UiCorner.TopLeft, 600, 64, 12, 12), PanelStyle.Glass, cornerRadius: 20).transform;
        UiBuild.IconButton(bar, "ButtonBack", "back", "ocean_layers_back", "Back to the library", UiPlace.At(UiCorner.Left, 52, 52, 6), onClick: c.BackToArMode);
        UiBuild.Label(bar, "Title", "ocean_layers_title", "Ocean Layers", UiPlace.Fill(70, 4, 160, 4), TextRole.Title, TextAnchor.MiddleLeft);
        var unit = UiBuild.Button(bar, "ButtonUnit", "unit_toggle_tooltip", "FT", UiPlace.At(UiCorner.Right, 130, 48, 8), ButtonStyle.Light, onClick: c.SwitchDepthUnit);
        var label = unit.transform.Find("Label")!.gameObject;
        if (label.GetComponent<TranslateText>() is { } translate) translate.enabled = false;
        UiBuild.AddTooltip(unit.gameObject, "unit_toggle_tooltip", "Switch between meters and feet");
        c.depthButton = label.GetComponent<Text>();
        // Kept to the depth marks' column, so a longer translation wraps instead of running under the pictures.
        UiBuild.Label(canvas, "ScrollHint", "ocean_layers_scroll_hint", "Scroll to dive deeper", UiPlace.At(UiCorner.BottomLeft, 160, 48, 16, 10),
            TextRole.Caption, TextAnchor.MiddleLeft, UiColors.TextMuted);
    }
}
