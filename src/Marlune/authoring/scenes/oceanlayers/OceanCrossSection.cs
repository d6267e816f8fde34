using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// Lays out the cross-section inside the main scroll view's content: the sea surface, the five zones one under
/// the other (each tall enough for its species), the zone buttons, the depth marks with their guide lines, and
/// every catalogue species' picture in its zone, shallower species higher up. Each picture carries the
/// normalised scroll position that brings it to the middle of the view.
/// </summary>
internal static partial class OceanCrossSection
{
    public const float SurfaceHeight = 110, MinZoneHeight = 640, RowHeight = 160, ZoneHead = 96, ZoneFoot = 80;
    public const float PictureSize = 112, FirstColumnX = 256, ColumnStep = 128;
    public const int Columns = 4;

    /// <summary>Depth marks in metres; the feet are worked out from them.</summary>
    public static readonly int[] MarkMetres = [0, 100, 200, 500, 1000, 2000, 3000, 4000, 5000, 6000, 8000, 11000];

    // Shown until the interface texts are loaded.
    private static readonly string[] Titles = ["Epipelagic Zone", "Mesopelagic Zone", "Bathypelagic Zone", "Abyssopelagic Zone", "Hadal Zone"];

    public sealed record Built(List<OceanLayerObjectData> Pictures, List<OceanLayerDepthText> Marks, float Height);

    public static Built Build(RectTransform content, LibraryData library, float viewHeight)
    {
        var byZone = Sort(library);
        var heights = new float[OceanZones.Count];
        var tops = new float[OceanZones.Count + 1];
        tops[0] = SurfaceHeight;
        for (int z = 0; z < OceanZones.Count; z++)
        {
            int rows = (byZone[z].Count + Columns - 1) / Columns;
            heights[z] = MathF.Max(MinZoneHeight, ZoneHead + rows * RowHeight + ZoneFoot);
            tops[z + 1] = tops[z] + heights[z];
        }
        float total = tops[OceanZones.Count];
        content.sizeDelta = new Vector2(0, total);

        Surface(content);
        for (int z = 0; z < OceanZones.Count; z++) Zone(content, z, tops[z], heights[z]);
        var marks = new List<OceanLayerDepthText>();
        foreach (int metres in MarkMetres) marks.Add(Mark(content, metres, DepthToY(metres, tops)));

        var pictures = new List<OceanLayerObjectData>();
        for (int z = 0; z < OceanZones.Count; z++)
            for (int i = 0; i < byZone[z].Count; i++)
            {
                var (key, entry) = byZone[z][i];
                float x = z == 4 ? TrenchX(i) : FirstColumnX + (i % Columns) * ColumnStep;
                float y = tops[z] + ZoneHead + (i / Columns) * RowHeight + RowHeight / 2;
                pictures.Add(Picture(content, key, entry, (Enum.OceanLayer)z, x, y, ScrollPosition(y, total, viewHeight)));
            }
        return new Built(pictures, marks, total);
    }

    /// <summary>The vertical normalised scroll position (1 at the top) that puts a point <paramref name="y"/> below the content's top in the middle of the view.</summary>
    public static float ScrollPosition(float y, float contentHeight, float viewHeight)
    {
        float range = contentHeight - viewHeight;
        if (range <= 0f) return 1f;
        return Math.Clamp(1f - (y - viewHeight / 2f) / range, 0f, 1f);
    }

    /// <summary>Where a depth lies below the content's top: each zone spreads its own depth range over its height.</summary>
    public static float DepthToY(float metres, float[] tops)
    {
        var limits = OceanZones.TopMetres;
        for (int z = 0; z < OceanZones.Count; z++)
            if (metres <= limits[z + 1] || z == OceanZones.Count - 1)
            {
                float t = Math.Clamp((metres - limits[z]) / (limits[z + 1] - limits[z]), 0f, 1f);
                return tops[z] + t * (tops[z + 1] - tops[z]);
            }
        return tops[^1];
    }

    /// <summary>The scene's way of writing a depth: "." between digit groups ("11.000").</summary>
    public static string Grouped(int value) => value.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', '.');

    /// <summary>Metres in whole feet.</summary>
    public static int Feet(int metres) => (int)MathF.Round(metres * 3.28084f);

    // Every entry in its zone, the shallowest first (by the middle of its depth range), catalogue order on a tie.
    private static List<(string Key, ItemLibrary Entry)>[] Sort(LibraryData library)
    {
        var zones = new List<(string Key, ItemLibrary Entry, float Depth, int Order)>[OceanZones.Count];
        for (int z = 0; z < zones.Length; z++) zones[z] = [];
        for (int i = 0; i < library.NumberLibraryData(); i++)
        {
            string key = library.GetIDByIndex(i);
            if (!library.Contains(key)) continue;
            var entry = library.ItemLibraryDictionary[key];
            int zone = (int)OceanZones.ForCategory(entry.Depth.DepthCategory, key);
            zones[zone].Add((key, entry, MiddleDepth(entry.Depth.DepthValue), i));
        }
        return zones.Select(z => z.OrderBy(e => e.Depth).ThenBy(e => e.Order).Select(e => (e.Key, e.Entry)).ToList()).ToArray();
    }

    /// <summary>The middle of a depth range written like "100 - 4500 m" (0 when it has no number).</summary>
    public static float MiddleDepth(string range)
    {
        var numbers = Numbers().Matches(range ?? "").Select(m => float.Parse(m.Value, CultureInfo.InvariantCulture)).ToList();
        return numbers.Count switch { 0 => 0f, 1 => numbers[0], _ => (numbers[0] + numbers[1]) / 2f };
    }

    // The trench narrows: its species sit side by side in its opening.
    private static float TrenchX(int i) => 480 + (i % 2) * ColumnStep;

    private static void Surface(RectTransform content)
    {
        var sky = UiBuild.Picture(content, "Surface", Band(0, SurfaceHeight), Color.FromHex("#BDEBF5"));
        UiBuild.Picture(sky.transform, "Wave", new UiPlace(new(0, 0), new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, 14)), Color.FromHex("#3FC6D8"));
        UiBuild.Label(sky.transform, "Label", "ocean_layers_surface", "Sea surface", UiPlace.At(UiCorner.BottomLeft, 140, 40, 620, 22),
            TextRole.Body, TextAnchor.MiddleLeft, UiColors.TextOnLight);
    }

    private static void Zone(RectTransform content, int zone, float top, float height)
    {
        var layer = (Enum.OceanLayer)zone;
        var keys = OceanZones.Keys(layer)!.Value;
        var water = UiBuild.Group(content, "Zone" + zone, Band(top, height));
        water.gameObject.AddComponent<RawImage>(r => { r.texture = OceanArt.Zone(zone, 1280, height); r.raycastTarget = false; });
        var button = UiBuild.Button(water, "ButtonZone", keys.Title, Titles[zone], UiPlace.At(UiCorner.TopLeft, 340, 52, FirstColumnX - PictureSize / 2, 24), ButtonStyle.Light, icon: "info");
        var relay = button.gameObject.AddComponent<OceanLayerButton>(b => b.oceanLayer = layer);
        button.onClick.AddListener(relay.OnClick);
    }

    private static OceanLayerDepthText Mark(RectTransform content, int metres, float y)
    {
        var line = UiBuild.Group(content, "Line" + metres, new UiPlace(new(0, 1), new(0, 1), new(0.5f, 0.5f),
            new(OceanLayerDepthText.CollapsedX, -y), OceanLayerDepthText.CollapsedSize));
        UiBuild.Picture(line, "Stroke", new UiPlace(new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(0, 2)), Color.white with { a = 0.35f });
        var text = UiBuild.Text(content, "Depth" + metres, "", new UiPlace(new(0, 1), new(0, 1), new(0, 0.5f), new(16, -y - 16), new(180, 30)),
            TextRole.Caption, TextAnchor.MiddleLeft, size: 18);
        return text.gameObject.AddComponent<OceanLayerDepthText>(d =>
        {
            d.meterValue = Grouped(metres);
            d.feetValue = Grouped(Feet(metres));
            d.line = line;
            d.thisText = text;
        });
    }

    private static OceanLayerObjectData Picture(RectTransform content, string key, ItemLibrary entry, Enum.OceanLayer layer, float x, float y, float scroll)
    {
        var item = UiBuild.Group(content, key, new UiPlace(new(0, 1), new(0, 1), new(0.5f, 0.5f), new(x, -y), new(ColumnStep - 4, RowHeight - 8)));
        var frame = UiBuild.Panel(item, "Frame", UiPlace.At(UiCorner.Top, PictureSize + 8, PictureSize + 8), PanelStyle.Flat, Color.white with { a = 0.85f }, 14);
        frame.raycastTarget = false;
        UiBuild.Picture(frame.transform, "Picture", UiPlace.Fill(4), sprite: SpeciesPictures.For(key));
        var name = UiBuild.Text(item, "Name", entry.Name.Length > 0 ? entry.Name : key, UiPlace.At(UiCorner.Bottom, ColumnStep - 4, 30), TextRole.Caption, size: 14);
        name.gameObject.AddComponent<SpeciesNameLabel>(n => { n.key = key; n.label = name; });
        var marker = UiBuild.Group(item, "ScrollTo", UiPlace.Centre(0, 0));
        marker.anchoredPosition = new Vector2(0, scroll);
        return item.gameObject.AddComponent<OceanLayerObjectData>(d =>
        {
            d.objName = entry.Name;
            d.layer = layer;
            d.objectInLayer = marker;
        });
    }

    private static UiPlace Band(float top, float height) => new(new(0, 1), new(1, 1), new(0.5f, 1), new(0, -top), new(0, height));

    [GeneratedRegex(@"\d+(\.\d+)?")]
    private static partial Regex Numbers();
}
