using System.Numerics;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The tank's interface: the back button and the title with the animal count at the top left, the line of help at
/// the top, the remove button at the bottom right (shown while something is selected) and the species strip of every
/// animal along the bottom, whose buttons ask the spawner for their species.
/// </summary>
internal static class KelpboxPanels
{
    public const float StripUpY = 10;

    public static void Build(Transform canvas, ObjectSpawner spawner, KelpboxSceneController controller, IReadOnlyList<DeskCardInfo> animals)
    {
        UiBuild.IconButton(canvas, "ButtonBack", "back", "button_back", "Back", UiPlace.At(UiCorner.TopLeft, 56, 56, 20, 20),
            onClick: controller.BackToArMode);

        var title = UiBuild.Panel(canvas, "TitlePanel", UiPlace.At(UiCorner.TopLeft, 230, 56, 88, 20), cornerRadius: 16);
        UiBuild.Label(title.transform, "Title", "kelpbox_title", "Kelpbox", UiPlace.Fill(16, 4, 80, 4), TextRole.Title, TextAnchor.MiddleLeft);
        var count = UiBuild.Text(title.transform, "Count", "0 / " + spawner._maxObjectInTank, UiPlace.At(UiCorner.Right, 76, 40, 12), TextRole.Caption, TextAnchor.MiddleRight, UiColors.LightAqua);

        var hints = UiBuild.Panel(canvas, "HintPanel", new UiPlace(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(60, -20), new Vector2(600, 56)),
            PanelStyle.Glass, cornerRadius: 16);
        hints.raycastTarget = false;
        GameObject Hint(string name, string key, string fallback) =>
            UiBuild.Label(hints.transform, name, key, fallback, UiPlace.Fill(18, 4, 18, 4), TextRole.Body, size: 19).gameObject;
        canvas.gameObject.AddComponent<TankHints>(h =>
        {
            h.spawner = spawner;
            h.count = count;
            h.empty = Hint("HintEmpty", "kelpbox_intro", "Pick an animal from the strip and drag it into your tank. When you let go, it starts to swim!");
            h.dragging = Hint("HintDrag", "kelpbox_drag_hint", "Drag it into place, then let go");
            h.full = Hint("HintFull", "kelpbox_tank_full", "Your tank is full! Remove an animal to add a new one.");
            h.selecting = Hint("HintSelect", "kelpbox_select_hint", "Click animals to select them");
        });

        var remove = UiBuild.Button(canvas, "ButtonRemove", "kelpbox_remove", "Remove selected",
            UiPlace.At(UiCorner.BottomRight, 230, 56, 24, SpeciesStripBuilder.Height + StripUpY + 44), ButtonStyle.Primary, "close", spawner.RemoveSelecteds);
        remove.gameObject.SetActive(false);
        spawner._btnRemove = remove.gameObject;

        var strip = SpeciesStripBuilder.Build(canvas, "SpeciesStrip", animals, StripUpY, -SpeciesStripBuilder.Height);
        foreach (var (key, button) in strip.Buttons)
        {
            var pick = button.gameObject.AddComponent<SelectObject>(s => s._objName = key);
            button.onClick.AddListener(pick.Select);
        }
        spawner._scrollViewAnim = strip.Slide;
    }

    /// <summary>Every animal of the catalogue, in catalogue order.</summary>
    public static List<DeskCardInfo> Animals() =>
        DeskCardInfo.FromCatalogue(ArModelManager.Instance.MyLibraryData).FindAll(c => c.Type == Enum.MarkerType.FISH);
}
