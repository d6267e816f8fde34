/*
 * Builds three property pop-ups and the row of buttons that opens them, and wires both to one
 * PropertiesPopUpController. Build makes the holder and controller first, then each panel through
 * PopUp, fills the panels through Modules or ConservationScale, and last adds a button per viewer.
 * The components share their links through fields set here, so each viewer has to exist before its
 * arrows, close button or row button can refer to it. The holder and its panels are left inactive,
 * and the controller is returned for the scene to hand on.
 */
using System.Numerics;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The property buttons under the stage (threats, diet, conservation status) and their three pop-ups above them,
/// switched one at a time: a threat or food module for every value there is (icon and label), paged five at a
/// time, and the conservation scale from "not evaluated" to "extinct".
/// </summary>
internal static class LibraryPropertiesBuilder
{
    /// <summary>
    /// ModuleWidth sizes one threat or diet item. PopUpWidth equals the width of the button row, 3
    /// * 150 + 20 = 470, so the pop-up and the row share their left and right edges; change
    /// ButtonWidth and PopUpWidth together.
    /// </summary>
    public const float PopUpWidth = 470, PopUpHeight = 250, ModuleWidth = 82, ButtonWidth = 150;

    // The scale reads from no assessment to extinct; the enumeration's own order is not the order of severity.
    private static readonly Enum.ConservationStatusLibrary[] Scale =
    [
        Enum.ConservationStatusLibrary.NOT_EVALUATED, Enum.ConservationStatusLibrary.DATA_DEFICIENT,
        Enum.ConservationStatusLibrary.LEAST_CONCERN, Enum.ConservationStatusLibrary.NEAR_THREATENED,
        Enum.ConservationStatusLibrary.VULNERABLE, Enum.ConservationStatusLibrary.ENDANGERED,
        Enum.ConservationStatusLibrary.CRITICALLY_ENDANGERED, Enum.ConservationStatusLibrary.EXTINCT_IN_WILD,
        Enum.ConservationStatusLibrary.EXTINCT,
    ];

    public static PropertiesPopUpController Build(RectTransform page, Transform canvas)
    {
        // Half the width is taken from the stage centre to get the left edge: 640 - 470 / 2 = 405.
        // The bottom edge at 166 clears the action and reset buttons, which reach from 100 to 156.
        var holder = UiBuild.Group(page, "Properties", UiPlace.At(UiCorner.BottomLeft, PopUpWidth, PopUpHeight, LibraryPageBuilder.StageCentreX - PopUpWidth / 2, 166));
        var controller = holder.gameObject.AddComponent<PropertiesPopUpController>();
        // The extra 20 in the width is the two gaps of 10 between three buttons.
        var row = UiBuild.Row(page, "PropertyButtons", UiPlace.At(UiCorner.BottomLeft, 3 * ButtonWidth + 20, 58, LibraryPageBuilder.StageCentreX - (3 * ButtonWidth + 20) / 2, 22), spacing: 10);

        var threat = PopUp<ThreatViewer>(holder, "PopUpThreats", "library_threats", "Threats");
        var diet = PopUp<DietsViewer>(holder, "PopUpDiet", "library_diet", "Diet");
        var conservation = PopUp<ConservationViewer>(holder, "PopUpConservation", "library_conservation", "Conservation status");

        // Scroll area and arrows go straight into the viewer's fields, while the modules come back
        // in a local first. The last lambda ties each item to its value by adding the data
        // component that carries it.
        Modules(threat, System.Enum.GetValues<Enum.ThreatStatusLibrary>(), v => PropertyIcons.Threat(v), PropertyLabels.ThreatKey, UiColors.Coral,
            (go, v) => go.AddComponent<ThreatDataModule>(m => m._ThreatStatus = v), out var threats, out threat._scroll, out threat._buttonNext, out threat._buttonPrev);
        threat._Threats = threats;
        // Modules creates the arrows without any action, so paging works only once these listeners
        // are added.
        threat._buttonNext!.onClick.AddListener(threat.NextPage);
        threat._buttonPrev!.onClick.AddListener(threat.PreviousPage);

        Modules(diet, System.Enum.GetValues<Enum.DietLibrary>(), v => PropertyIcons.Diet(v), PropertyLabels.DietKey, UiColors.OceanBlue,
            (go, v) => go.AddComponent<DietDataModule>(m => m._DietStatus = v), out var diets, out diet._scroll, out diet._buttonNext, out diet._buttonPrev);
        diet._Diets = diets;
        diet._buttonNext!.onClick.AddListener(diet.NextPage);
        diet._buttonPrev!.onClick.AddListener(diet.PreviousPage);
        // Lies over the same area as the items, for a species whose diet has no entries.
        diet._emptyNote = UiBuild.Label(diet.transform, "Empty", "diet_none", "Nothing listed", UiPlace.Fill(20, 40, 20, 60), TextRole.Body, colour: UiColors.TextMuted).gameObject;

        ConservationScale(conservation);

        // This order is also the left-to-right order of the buttons, because the loop below adds
        // them to the row one by one.
        controller._properties = [threat, diet, conservation];
        foreach (var viewer in controller._properties)
            Button(row.transform, viewer, controller);
        // Hidden last, on top of each panel being hidden already: a pop-up shows only when both
        // the holder and its own panel are active.
        holder.gameObject.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Makes the frame the three pop-ups have in common. They all fill the same holder and so lie
    /// on top of one another, which is why each starts hidden and only one should be open at a
    /// time.
    /// </summary>
    private static T PopUp<T>(RectTransform holder, string name, string key, string fallback) where T : PropertiesPopUp, new()
    {
        var panel = UiBuild.Panel(holder, name, UiPlace.Fill(), PanelStyle.Glass);
        panel.gameObject.AddComponent<CanvasGroup>();
        UiBuild.Label(panel.transform, "Heading", key, fallback, UiPlace.Top(40, 10), TextRole.Title, TextAnchor.MiddleLeft, size: 22);
        // Added before the close button, which needs the viewer's CloseFromButton as its action.
        var viewer = panel.gameObject.AddComponent<T>();
        UiBuild.IconButton(panel.transform, "ButtonClose", "close", "button_close", "Close", UiPlace.At(UiCorner.TopRight, 40, 40, 10, 8), onClick: viewer.CloseFromButton);
        panel.gameObject.SetActive(false);
        return viewer;
    }

    /// <summary>
    /// Fills a pop-up with one item per enum value, whichever species is selected, and returns the
    /// items' components in the order of values. The callbacks supply what differs between threats
    /// and diets: icon, text key and marker component.
    /// </summary>
    private static void Modules<TValue, TModule>(PropertiesPopUp popUp, TValue[] values, Func<TValue, Sprite> icon, Func<TValue, string> key, Color badge,
        Func<GameObject, TValue, TModule> mark, out TModule[] modules, out ScrollRect scroll, out Button? next, out Button? prev)
        where TValue : struct, System.Enum
        where TModule : Behaviour
    {
        var t = popUp.transform;
        // Side margins of 52 keep the items clear of the arrows, which end at 8 + 40 = 48; the top
        // margin of 56 clears the heading, which ends at 50.
        scroll = UiBuild.ScrollList(t, "Items", UiPlace.Fill(52, 18, 52, 56), vertical: false, spacing: 6, padding: 2);
        modules = new TModule[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            var v = values[i];
            var item = UiBuild.Group(scroll.content!, "Item" + v, UiPlace.Sized(ModuleWidth, 0));
            // A corner radius of 32 is half of 64, which makes the badge a circle; resize both
            // together.
            var circle = UiBuild.Panel(item, "Badge", UiPlace.At(UiCorner.Top, 64, 64, 0, 6), PanelStyle.Flat, badge, 32);
            circle.raycastTarget = false;
            UiBuild.Picture(circle.transform, "Icon", UiPlace.Fill(8), sprite: icon(v));
            UiBuild.Label(item, "Label", key(v), PropertyLabels.Words(v.ToString()), UiPlace.Fill(0, 0, 0, 74), TextRole.Caption, TextAnchor.UpperCenter, size: 14);
            modules[i] = mark(item.gameObject, v);
        }
        prev = UiBuild.IconButton(t, "ButtonPrev", "arrow-left", "button_previous", "Previous", UiPlace.At(UiCorner.Left, 40, 56, 8, -18));
        next = UiBuild.IconButton(t, "ButtonNext", "arrow-right", "button_next", "Next", UiPlace.At(UiCorner.Right, 40, 56, 8, -18));
    }

    /// <summary>
    /// Lays the nine statuses out in the order of Scale, each as a faded badge with a larger,
    /// ringed node over it that starts hidden, and hands the viewer a table for finding them by
    /// status.
    /// </summary>
    private static void ConservationScale(ConservationViewer viewer)
    {
        var t = viewer.transform;
        viewer._ConservationImage = UiBuild.Picture(t, "StatusImage", UiPlace.At(UiCorner.TopLeft, 84, 84, 24, 54));
        viewer._statusText = UiBuild.Text(t, "StatusName", "", UiPlace.At(UiCorner.TopLeft, 330, 84, 122, 54), TextRole.Title, TextAnchor.MiddleLeft, size: 24);
        var scale = UiBuild.Group(t, "Scale", UiPlace.Bottom(64, 14));
        var rows = new ConservationIconData[Scale.Length];
        float step = (PopUpWidth - 48) / Scale.Length;
        for (int i = 0; i < Scale.Length; i++)
        {
            var status = Scale[i];
            var sprite = ConservationBadges.For(status);
            // Gives the slot's centre measured from the middle of the panel, with 24 units kept
            // free at each end. The step is 422 / 9, about 46.9, so the first slot lies at about
            // -187.6, the fifth (vulnerable) at 0 and the last at about 187.6.
            float x = 24 + step * (i + 0.5f) - PopUpWidth / 2;
            var slot = UiBuild.Group(scale, "Status" + status, UiPlace.Centre(step, 60, x, 0));
            slot.gameObject.AddComponent<ConservationDataModule>(m => m._Status = status);
            UiBuild.Picture(slot, "Faded", UiPlace.Centre(34, 34), Color.white with { a = 0.35f }, sprite);
            var node = UiBuild.Group(slot, "Node", UiPlace.Centre(48, 48));
            // The ring reaches 3 units past the 48-unit node on every side, making it 54 wide, and
            // the radius of 27 turns that into a circle. It is added before the image so that it
            // lies behind it.
            UiBuild.Panel(node, "Ring", UiPlace.Fill(-3), PanelStyle.Flat, Color.white, 27).raycastTarget = false;
            var image = UiBuild.Picture(node, "Image", UiPlace.Fill(), sprite: sprite);
            var ui = node.gameObject.AddComponent<ConservationNodeUI>(n => n._image = image);
            node.gameObject.SetActive(false);
            // Indexed by the enum's number, not by the position on the scale. That holds while the
            // statuses are numbered 0 to 8 without gaps: a higher number would throw here, and a
            // status missing from Scale would leave its entry unfilled.
            rows[(int)status] = new ConservationIconData { name = status.ToString(), image = sprite, position = slot, nodeUI = ui };
        }
        viewer._listDataConservation = rows;
    }

    /// <summary>
    /// Adds the row button for one viewer and links the two both ways: the button knows which
    /// property to ask the controller for, and the viewer holds the icon so that it can be
    /// recoloured.
    /// </summary>
    private static void Button(Transform row, PropertiesViewer viewer, PropertiesPopUpController controller)
    {
        // Text and a sample icon follow the viewer's Name; whatever is neither threat nor diet
        // gets the conservation entry, so a fourth property would need its own case.
        var (key, fallback, icon) = viewer.Name switch
        {
            Enum.Properties.THREAT => ("library_threats", "Threats", PropertyIcons.Threat(Enum.ThreatStatusLibrary.POLLUTION)),
            Enum.Properties.DIET => ("library_diet", "Diet", PropertyIcons.Diet(Enum.DietLibrary.BONY_FISHES)),
            _ => ("library_conservation", "Conservation status", ConservationBadges.For(Enum.ConservationStatusLibrary.VULNERABLE)),
        };
        var button = UiBuild.Button(row, "Button" + viewer.Name, key, fallback, UiPlace.Sized(ButtonWidth, 58), ButtonStyle.Secondary);
        var label = button.transform.Find("Label")!.gameObject.rectTransform!;
        // The left inset of 50 makes room for the icon, which ends at 10 + 36 = 46.
        UiPlace.Fill(50, 4, 8, 4).ApplyTo(label);
        label.GetComponent<Text>()!.fontSize = label.GetComponent<Text>()!.fontSizeMax = 18;
        var picture = UiBuild.Picture(button.transform, "Icon", UiPlace.At(UiCorner.Left, 36, 36, 10, 0), sprite: icon);
        var pressed = button.gameObject.AddComponent<PropertiesButton>(b =>
        {
            b._properties = viewer.Name;
            b._propertiesController = controller;
        });
        button.onClick.AddListener(pressed.Activate);
        viewer._iconBtnProperties = picture;
        picture.color = viewer._inactiveBtnColor;
        // The parameter has the wider viewer type, hence the test; the three viewers built here
        // all pass it, as PopUp only accepts PropertiesPopUp types.
        if (viewer is PropertiesPopUp popUp) popUp._propertiesController = controller;
    }
}
