using System.Numerics;
using Engine;
using HalvrenStudio;

namespace Marlune;

/// <summary>
/// The zone information panel on the right: the zone's title, its alias and its description in a scroll view,
/// with the arrow toggle on its left edge that slides it out of view and back.
/// </summary>
internal static class OceanInfoPanel
{
    public const float Width = 500;

    public static void Build(Transform canvas, OceanLayersSceneController c)
    {
        var panel = UiBuild.Panel(canvas, "InfoPanel", new UiPlace(new(1, 0), new(1, 1), new(0.5f, 0.5f),
            new(OceanLayersSceneController.PanelInX, -6), new(Width, -36)), PanelStyle.Deep, UiColors.DialogCard, 22);
        var t = panel.transform;
        c.infoTitle = UiBuild.Text(t, "Title", "", UiPlace.At(UiCorner.Top, Width - 80, 50, 20, 24), TextRole.Heading, TextAnchor.MiddleLeft);
        c.infoSubTitle = UiBuild.Text(t, "SubTitle", "", UiPlace.At(UiCorner.Top, Width - 80, 36, 20, 76), TextRole.Title, TextAnchor.MiddleLeft, UiColors.Coral);
        var description = UiBuild.ScrollList(t, "Description", UiPlace.Fill(30, 24, 30, 124), spacing: 0, padding: 4);
        var text = UiBuild.Text(description.content!, "Text", "", UiPlace.Sized(0, 0), TextRole.Body, TextAnchor.UpperLeft, UiColors.TextMuted);
        text.autoSize = false;
        text.overflow = TextOverflow.Overflow;
        c.infoDesc = text;
        c._ScrollDescription = description;

        var toggle = UiBuild.IconButton(t, "ButtonInfo", "arrow-left", "ocean_layers_info_toggle", "Show or hide the zone info",
            new UiPlace(new(0, 0), new(0, 0), new(1, 0), new(-6, 14), new(48, 96)), onClick: c.HideInfo);
        var icon = toggle.transform.Find("Icon")!.gameObject.rectTransform!;
        icon.localScale = new Vector3(-1, 1, 1);
        icon.gameObject.AddComponent<MirroredIcon>();
        c.iconBtnOpenInfo = icon;
        c.infoPanel = panel.rectTransform;
    }
}
