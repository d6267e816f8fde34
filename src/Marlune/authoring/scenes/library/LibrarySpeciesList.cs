/*
 * Turns the species catalogue into a scrolling column of buttons with headings between the groups.
 * Build walks the catalogue by index and calls Entry for each item it finds; a click then goes to
 * that button's SelectItemController, which holds the species key. The scroll list is returned for
 * the keyboard handling to use.
 */
using System.Numerics;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The species list down the left of the page: every catalogue entry in catalogue order, animals then habitats
/// under their headings, each a button with its picture and name ("Species&lt;Key&gt;").
/// </summary>
internal static class LibrarySpeciesList
{
    public const float Width = 250, RowHeight = 64;

    public static ScrollRect Build(RectTransform page, LibraryManager manager)
    {
        // Stretched over the page's height: 100 shorter and moved down 38, which leaves 50 + 38 =
        // 88 free at the top and 12 at the bottom.
        var panel = UiBuild.Panel(page, "SpeciesList", new UiPlace(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(12, -38), new Vector2(Width, -100)));
        var list = UiBuild.ScrollList(panel.transform, "List", UiPlace.Fill(6), spacing: 6, padding: 6);
        var content = list.content!;
        var library = ArModelManager.Instance.MyLibraryData;
        // Null differs from every type, so the first item found always gets a heading.
        Enum.MarkerType? section = null;
        for (int i = 0; i < library.NumberLibraryData(); i++)
        {
            string key = library.GetIDByIndex(i);
            // Skipped before the heading check, so a key without an item leaves no heading behind.
            if (library.GetItemLibrary(key) is not { } item) continue;
            // Compares with the previous item only, so the catalogue must keep each type together:
            // fish, habitat, fish would give the animals heading twice.
            if (section != item.Type)
            {
                section = item.Type;
                bool animals = item.Type == Enum.MarkerType.FISH;
                UiBuild.Label(content, animals ? "HeadingAnimals" : "HeadingHabitats", animals ? "label_animals" : "label_habitats",
                    animals ? "Animals" : "Habitats", UiPlace.Sized(0, 34), TextRole.Title, TextAnchor.MiddleLeft, UiColors.LightAqua, 20);
            }
            Entry(content, key, item);
        }
        return list;
    }

    private static void Entry(RectTransform content, string key, ItemLibrary item)
    {
        // The text key is left empty and the item's name is the fallback; SpeciesNameLabel below
        // receives the species key and the label.
        var button = UiBuild.Button(content, "Species" + key, "", item.Name, UiPlace.Sized(0, RowHeight), ButtonStyle.Secondary);
        var selector = button.gameObject.AddComponent<SelectItemController>(s => s._Key = key);
        button.onClick.AddListener(selector.OnClick);
        UiBuild.Picture(button.transform, "Picture", new UiPlace(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(58, 52)),
            sprite: SpeciesPictures.For(key));
        var label = button.transform.Find("Label")!.GetComponent<Text>()!;
        // Leaves 82 / 2 + 35 = 76 free on the left, past the picture's end at 6 + 58 = 64, and 6
        // on the right.
        new UiPlace(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(35, 0), new Vector2(-82, -6)).ApplyTo(label.gameObject.rectTransform!);
        label.alignment = TextAnchor.MiddleLeft;
        label.fontSize = label.fontSizeMax = 18;
        button.gameObject.AddComponent<SpeciesNameLabel>(n => { n.key = key; n.label = label; });
    }
}
