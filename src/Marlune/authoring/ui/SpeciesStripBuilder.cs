using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// A strip along the bottom of the screen: a scrolling row of species buttons, each the species' picture with its
/// name, a thin scrollbar under them and an arrow handle on the strip's top edge that slides the strip down out of
/// view and back up. The strip starts down; its slide (<see cref="LibraryScrollViewAnimation"/>) brings it up.
/// </summary>
public static class SpeciesStripBuilder
{
    public const float Height = 128;
    public const float ItemWidth = 104;
    private const float HandleWidth = 72, HandleHeight = 30, BarHeight = 8;

    /// <summary>
    /// Builds the strip <paramref name="name"/> with one button per species, in the order given; a click on a
    /// button calls <paramref name="onPick"/> with its species key. <paramref name="upY"/> and
    /// <paramref name="downY"/> are the strip's anchored y (its bottom edge above the screen's) when up and down.
    /// <paramref name="place"/> (a band along the bottom by default) must keep the strip's pivot on its bottom edge.
    /// </summary>
    public static SpeciesStrip Build(Transform canvas, string name, IReadOnlyList<DeskCardInfo> species, float upY, float downY,
        Action<string>? onPick = null, UiPlace? place = null)
    {
        var panel = UiBuild.Panel(canvas, name, place ?? UiPlace.Bottom(Height, 10), cornerRadius: 20);
        var t = panel.transform;
        var list = UiBuild.ScrollList(t, "List", UiPlace.Fill(10, BarHeight + 10, 10, 6), vertical: false, spacing: 10, padding: 2);
        list.horizontalScrollbar = Scrollbar(t);

        var buttons = new Dictionary<string, Button>(StringComparer.Ordinal);
        foreach (var s in species)
        {
            if (buttons.ContainsKey(s.Key)) continue;
            var button = Item(list.content!, s);
            if (onPick is not null) button.onClick.AddListener(() => onPick(s.Key));
            buttons.Add(s.Key, button);
        }

        var arrow = Handle(t, out var handle);
        var slide = panel.gameObject.AddComponent<LibraryScrollViewAnimation>(a =>
        {
            a._UpPositionTarget = upY;
            a._DownPositionTarget = downY;
            a.arrowImage = arrow;
            a.horizontalScrollbar = list.horizontalScrollbar;
        });
        handle.onClick.AddListener(slide.UpDownButton);
        panel.rectTransform.anchoredPosition = new Vector2(0, downY);
        return new SpeciesStrip(slide, list, buttons);
    }

    // The species' picture filling a rounded button, its name in a band along the bottom.
    private static Button Item(Transform content, DeskCardInfo species)
    {
        var body = UiBuild.Picture(content, species.Key, UiPlace.Sized(ItemWidth, 0), UiColors.OceanBlue, takesPointer: true);
        var button = body.gameObject.AddComponent<Button>(b =>
        {
            b.targetGraphic = body;
            b.transition = Transition.ColorTint;
        });
        UiBuild.Picture(body.transform, "Picture", UiPlace.Fill(5, 24, 5, 5), sprite: SpeciesPictures.For(species.Key));
        var name = UiBuild.Text(body.transform, "Name", species.Name, UiPlace.Fill(4, 2, 4, 0) with { AnchorMax = new Vector2(1, 0), Size = new Vector2(-8, 22), Pivot = new Vector2(0.5f, 0) },
            TextRole.Caption, size: 12);
        name.gameObject.AddComponent<SpeciesNameLabel>(n => { n.key = species.Key; n.label = name; });
        return button;
    }

    private static Scrollbar Scrollbar(Transform strip)
    {
        var track = UiBuild.Picture(strip, "Scrollbar", UiPlace.Bottom(BarHeight - 2, 8) with { Position = new Vector2(0, 6), Size = new Vector2(-40, BarHeight - 2) },
            UiColors.DeepNavy with { a = 0.5f }, takesPointer: true);
        var handle = UiBuild.Picture(track.transform, "Handle", UiPlace.Fill(), UiColors.LightAqua);
        return track.gameObject.AddComponent<Scrollbar>(b =>
        {
            b.handleRect = handle.rectTransform;
            b.direction = SliderDirection.LeftToRight;
            b.targetGraphic = handle;
        });
    }

    // A tab on the strip's top edge. The arrow is a picture pointing right inside a quarter-turned holder, so it
    // points up; the slide turns the arrow half round about its vertical axis when the strip is up, mirroring it in
    // the holder, so it then points down.
    private static Graphic Handle(Transform strip, out Button button)
    {
        button = UiBuild.IconButton(strip, "ButtonArrow", "arrow-right", "tooltip_species_strip", "Show or hide the strip",
            new UiPlace(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(0, -2), new Vector2(HandleWidth, HandleHeight)));
        var icon = button.GetComponentInChildren<IconImage>()!;
        icon.gameObject.SetActive(false);
        var holder = UiBuild.Group(button.transform, "ArrowHolder", UiPlace.Centre(HandleHeight - 10, HandleHeight - 10));
        holder.localEulerAngles = new Vector3(0, 0, 90);
        return UiBuild.Picture(holder, "Arrow", UiPlace.Fill(), UiColors.LightAqua, ArrowSprite());
    }

    private static readonly HalvrenKit.RunScoped<Sprite> arrow = new();

    // A chevron pointing right, white so the picture's colour tints it.
    private static Sprite ArrowSprite()
    {
        if (arrow.Value is { } made) return made;
        var c = new PixelCanvas(32, 32);
        c.Line(9, 5, 23, 16, 5, Color.white);
        c.Line(23, 16, 9, 27, 5, Color.white);
        var texture = c.ToTexture("Strip Arrow");
        return arrow.Value = new Sprite(texture, name: texture.name);
    }
}
