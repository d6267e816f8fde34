using Engine;
using HalvrenStudio;

namespace Marlune;

/// <summary>
/// The holo view's information panel over a veil: how to look at the hologram, a drawing of the prism standing
/// tip-down on the screen, its sizes for this screen, the way to make one (shown by "How to make a pyramid",
/// with the cut-out template) and the button that starts the display.
/// </summary>
internal static class HoloInfoPanel
{
    private const float Width = 980, Height = 600, PageWidth = 920, PageHeight = 320;

    public static void Build(Transform canvas, HoloModeSceneController c)
    {
        var root = UiBuild.Group(canvas, "InfoPanel", UiPlace.Fill());
        UiBuild.Veil(root);
        var box = UiBuild.Panel(root, "Card", UiPlace.Centre(Width, Height), PanelStyle.Deep, UiColors.DialogCard).rectTransform;
        UiBuild.Label(box, "Title", "holo_info_title", "How to see the hologram", UiPlace.At(UiCorner.Top, Width - 60, 48, 0, 22), TextRole.Heading);
        UiBuild.Label(box, "Text", "holo_info_desc",
            "Put a clear four-sided pyramid in the middle of your screen, with its pointed end down. Dim the lights and look through the sides of the pyramid to see the animal float!",
            UiPlace.At(UiCorner.Top, Width - 80, 84, 0, 76), TextRole.Body, TextAnchor.UpperCenter, UiColors.TextMuted);

        var pager = Pager(box, out var pages);
        var howTo = UiBuild.Group(pages, "HowToLook", UiPlace.Centre(PageWidth, PageHeight));
        UiBuild.Picture(howTo, "Picture", UiPlace.At(UiCorner.Left, 560, 280, 0), sprite: new Sprite(PrismArt.Explanation(560, 280), name: "Prism explanation"));
        var size = UiBuild.Text(howTo, "PrismSize", PrismSizeLabel.Fallback, UiPlace.At(UiCorner.Right, 340, 280, 0), TextRole.Body, TextAnchor.MiddleLeft);
        howTo.gameObject.AddComponent<PrismSizeLabel>(l => l.label = size);

        var making = UiBuild.Group(pages, "HowToMake", UiPlace.Centre(PageWidth, PageHeight));
        var template = PrismArt.Template(PrismGeometry.ForScreen(Screen.width, Screen.height, Screen.dpi, Screen.pixelSizeMm), 2f).ToTexture("Prism template");
        float tw = 300f * template.width / Math.Max(1, template.height);
        UiBuild.Picture(making, "Template", UiPlace.At(UiCorner.Left, Math.Min(tw, 520), 300, 0), sprite: new Sprite(template, name: "Prism template"));
        UiBuild.Label(making, "Steps", "holo_prism_steps",
            "Print the template, or trace it onto a clear plastic sheet. Cut along the black lines and fold along the blue ones. Tape the two halves into a ring, then stand it small end down in the middle of the screen.",
            UiPlace.At(UiCorner.Right, 380, 300, 0), TextRole.Body, TextAnchor.MiddleLeft, UiColors.TextMuted);
        var unselected = Dot(UiColors.TextMuted);
        var snap = pager.gameObject.AddComponent<ScrollSnapRect>(p =>
        {
            p.selectedPage = Dot(UiColors.Coral);
            p.unselectedPage = unselected;
            p.pageSelectionIcons = Dots(box, 2, unselected);
        });

        var getPrism = UiBuild.Button(box, "ButtonGetPrism", "holo_get_prism", "How to make a pyramid", UiPlace.At(UiCorner.BottomLeft, 320, 60, 40, 26), ButtonStyle.Secondary, icon: "info");
        var flip = getPrism.gameObject.AddComponent<HoloPrismPages>(p => p.pager = snap);
        getPrism.onClick.AddListener(flip.Flip);
        UiBuild.Button(box, "ButtonStart", "holo_start", "Show the hologram", UiPlace.At(UiCorner.BottomRight, 320, 60, 40, 26), icon: "play", onClick: c.CloseInfo);

        c.infoPanel = root.gameObject;
        c.buttonGetPrism = getPrism.gameObject;
        root.gameObject.SetActive(false);
    }

    // The two pages side by side in a view one page wide: swiped, or turned by the prism button.
    private static RectTransform Pager(Transform box, out RectTransform pages)
    {
        var root = UiBuild.Group(box, "Pages", UiPlace.Centre(PageWidth, PageHeight, 0, 5));
        var viewport = UiBuild.Picture(root, "Viewport", UiPlace.Fill(), Color.clear, takesPointer: true);
        viewport.gameObject.AddComponent<RectMask2D>();
        pages = UiBuild.Group(viewport.transform, "Content", UiPlace.Centre(0, 0));
        var content = pages;
        root.gameObject.AddComponent<ScrollRect>(s =>
        {
            s.viewport = viewport.rectTransform;
            s.content = content;
            s.horizontal = true;
            s.vertical = false;
            s.movementType = MovementType.Unrestricted;
        });
        return root;
    }

    private static Transform Dots(Transform box, int count, Sprite unselected)
    {
        var row = UiBuild.Group(box, "PageDots", UiPlace.At(UiCorner.Bottom, 60, 16, 0, 100));
        for (int i = 0; i < count; i++) UiBuild.Picture(row, "Dot" + i, UiPlace.Centre(14, 14, (i - (count - 1) / 2f) * 24), sprite: unselected);
        return row;
    }

    private static Sprite Dot(Color colour)
    {
        var c = new PixelCanvas(16, 16);
        c.Ellipse(8, 8, 7, 7, colour);
        return new Sprite(c.ToTexture("Page dot"), name: "Page dot");
    }
}
