/*
 * Builds the depth panel of the library page and wires it to a DepthViewer. Build lays out gauge,
 * wave, markers, pointer and texts first, hands them to the viewer with the stage's lights, and
 * adds the unit button last, since its click calls the viewer. The two picture methods paint the
 * gauge's gradient and the wave above it.
 */
using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The depth gauge beside the species list: the sea from the surface (with its wave) down to the trenches as a
/// tinted gradient with one marker per depth band, the pointer that slides to the species' band, the depth and
/// size texts and the unit button.
/// </summary>
internal static class LibraryDepthBuilder
{
    public const float Left = 270, Width = 130, GaugeTop = 62, GaugeHeight = 380;
    /// <summary>
    /// The number of equal bands on the gauge; it sets the length of the marker array, the marker
    /// spacing and the pointer's starting place.
    /// </summary>
    public const int Categories = 12;

    public static DepthViewer Build(RectTransform page, LibraryStage stage)
    {
        var panel = UiBuild.Panel(page, "DepthPanel", new UiPlace(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(Left, -38), new Vector2(Width, -100))).rectTransform;
        UiBuild.Label(panel, "Heading", "library_depth", "Depth", UiPlace.Top(34, 12), TextRole.Title, size: 20);

        var gauge = UiBuild.Picture(panel, "Gauge", UiPlace.At(UiCorner.Top, 36, GaugeHeight, -18, GaugeTop), sprite: GaugePicture());
        // Starts 12 above the gauge and is 14 tall, so it overlaps the gauge's top by 2 and leaves
        // no gap.
        var wave = UiBuild.Picture(panel, "OceanWave", UiPlace.At(UiCorner.Top, 56, 14, -18, GaugeTop - 12), sprite: WavePicture());
        var markers = new Transform[Categories];
        for (int i = 0; i < Categories; i++)
        {
            // The half puts each marker in the middle of its band: bands are about 31.7 tall, so
            // the first sits at 15.8 and the last at 364.2.
            float y = GaugeHeight * (i + 0.5f) / Categories;
            markers[i] = UiBuild.Group(gauge.transform, "Category" + i, UiPlace.At(UiCorner.Top, 36, 2, 0, y)).transform;
            UiBuild.Picture(markers[i], "Tick", UiPlace.At(UiCorner.Right, 8, 2, -8, 0), UiColors.TextMuted with { a = 0.7f });
        }
        // Starts level with the first marker. The markers are measured from the gauge but the
        // pointer from the panel, hence GaugeTop; the 14 is half the pointer's height, which
        // brings its middle, not its top, to the band's middle.
        var pointer = UiBuild.Group(panel, "DepthPoint", UiPlace.At(UiCorner.Top, 34, 28, 20, GaugeTop + GaugeHeight / Categories * 0.5f - 14));
        UiBuild.Icon(pointer, "Arrow", "arrow-left", UiPlace.Fill(), UiColors.Coral);

        var depthText = UiBuild.Text(panel, "DepthText", "", UiPlace.At(UiCorner.Top, Width - 12, 40, 0, GaugeTop + GaugeHeight + 8), TextRole.Caption, colour: UiColors.Text, size: 16);
        UiBuild.Label(panel, "SizeHeading", "library_size", "Size", UiPlace.At(UiCorner.Top, Width - 12, 22, 0, GaugeTop + GaugeHeight + 50), TextRole.Caption, colour: UiColors.LightAqua, size: 15);
        var sizeText = UiBuild.Text(panel, "SizeText", "", UiPlace.At(UiCorner.Top, Width - 12, 40, 0, GaugeTop + GaugeHeight + 72), TextRole.Caption, colour: UiColors.Text, size: 16);

        // Array order matters: index 0 is the marker nearest the surface.
        var viewer = panel.gameObject.AddComponent<DepthViewer>(d =>
        {
            d._DepthCategory = markers;
            d._DepthLighting = stage.DepthLights;
            d._lightShallow = stage.LightShallow;
            d.oceanWave = wave.gameObject;
            d._GradientMaterial = gauge;
            d._DepthText = depthText;
            d._DepthPoint = pointer;
            d._objectSizeText = sizeText;
        });
        var unit = UiBuild.Button(panel, "ButtonUnit", "", "M", UiPlace.At(UiCorner.Bottom, 72, 44, 0, 12), ButtonStyle.Light, onClick: viewer.ChangeDepthFormat);
        UiBuild.AddTooltip(unit.gameObject, "unit_toggle_tooltip", "Switch between meters and feet");
        // The button's text can only be handed over now, after the viewer exists. It is found by
        // the child name "Label", so renaming that child in UiBuild.Button would make this line
        // throw.
        viewer._depthInfoBtnText = unit.transform.Find("Label")!.GetComponent<Text>();
        // A starting tint from the first depth zone, multiplied over the grey gradient.
        gauge.color = DepthZoneColours.ById[0];
        return viewer;
    }

    // White at the top fading to a shadow at the bottom: tinted with the species' water colour.
    private static Sprite GaugePicture()
    {
        // Painted without a strong hue of its own, so that the tint decides the colour.
        var c = new PixelCanvas(8, 128);
        c.VerticalGradient(0, 0, 8, 128, Color.white, new Color(0.25f, 0.25f, 0.3f, 1f));
        return new Sprite(c.ToTexture("Depth Gauge"), name: "Depth Gauge");
    }

    private static Sprite WavePicture()
    {
        var c = new PixelCanvas(64, 16);
        for (int x = 0; x < 64; x++)
        {
            // Two full waves across the 64 pixels, so the left and right ends meet at the same
            // height; y swings between 4 and 12.
            float y = 8 + 4 * MathF.Sin(x / 64f * MathF.PI * 4);
            // Fills the column from the wave down to the last row; the white crest goes on
            // afterwards, or this fill would cover it.
            c.Rect(x, (int)y, 1, 16 - (int)y, UiColors.LightAqua);
            c.Rect(x, (int)y, 1, 2, Color.white);
        }
        return new Sprite(c.ToTexture("Ocean Wave"), name: "Ocean Wave");
    }
}
