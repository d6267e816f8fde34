using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The library's page: as wide as the canvas, anchored on the left, so widening it by the side bar's width slides
/// the side bar off the right edge. Also the back button, the title and the way to the ocean layers over it, the
/// side-bar button on the side bar's edge, and the stage's action and reset buttons.
/// </summary>
internal static class LibraryPageBuilder
{
    public const float SideBarWidth = 400, StageCentreX = 640;

    public sealed record Parts(RectTransform Page, RectTransform SideBar);

    public static Parts Build(Transform canvas, LibrarySceneController controller)
    {
        var page = UiBuild.Group(canvas, "Page", new UiPlace(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(UiBuild.ReferenceResolution.X, 0)));
        var sideBar = UiBuild.Panel(page, "SideBar", UiPlace.Right(SideBarWidth - 16, 12), PanelStyle.Glass).rectTransform;
        var layout = sideBar.gameObject.AddComponent<LayoutElement>(l => l.minWidth = SideBarWidth);

        var toggle = UiBuild.IconButton(sideBar, "ButtonSideBar", "arrow-right", "library_side_bar", "Show or hide the details",
            new UiPlace(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(44, 88)),
            onClick: controller.SideBarHandler);
        var arrow = toggle.transform.Find("Icon")!.GetComponent<Graphic>()!;
        // Mirrored while the side bar is in: the arrow points the way it will slide.
        arrow.transform.localScale = new Vector3(-1, 1, 1);

        UiBuild.IconButton(canvas, "ButtonBack", "back", "button_back", "Back", UiPlace.At(UiCorner.TopLeft, 56, 56, 16, 14), onClick: controller.BackToAR);
        UiBuild.Label(canvas, "Title", "library_title", "Library", UiPlace.At(UiCorner.TopLeft, 220, 56, 84, 14), TextRole.Heading, TextAnchor.MiddleLeft);
        OceanLayersButton(canvas, controller);

        controller._Parent = page;
        controller._RightSideBar = layout;
        controller._btnSideBarIcon = arrow;
        return new Parts(page, sideBar);
    }

    // The selected species in the ocean layers, whose back button returns here. It does not record the library as
    // the scene left, so the library's own back still returns to the AR scene it was opened from.
    private static void OceanLayersButton(Transform canvas, LibrarySceneController controller)
    {
        var button = UiBuild.Button(canvas, "ButtonOceanLayers", "library_to_ocean_layers", "See it in the ocean layers",
            UiPlace.At(UiCorner.TopLeft, 300, 48, 316, 18), ButtonStyle.Secondary,
            onClick: () => controller.ChangeScene((int)HalvrenKit.Enum.Scene.OCEAN_LAYERS));
        button.gameObject.SetActive(World.Current.Scenes.IsRegistered((int)HalvrenKit.Enum.Scene.OCEAN_LAYERS));
    }

    /// <summary>The stage's action button, shown for animals only, and the button that puts the model back at rest.</summary>
    public static GameObject ActionButton(RectTransform page, ModelController models)
    {
        var button = UiBuild.Button(page, "ButtonAction", "tool_action", "Make it move!", UiPlace.At(UiCorner.BottomLeft, 230, 56, StageCentreX - 115, 100), icon: "play");
        // The stage's own binding: the action button component would look for the animal in the AR model pool.
        var action = button.gameObject.AddComponent<ActionButton>(a => a.thisButtonImage = button.GetComponent<Image>());
        button.onClick.AddListener(models.DoAction);
        models.actionButton = action;
        UiBuild.IconButton(page, "ButtonReset", "reset", "library_reset", "Reset the view", UiPlace.At(UiCorner.BottomLeft, 56, 56, StageCentreX + 125, 100),
            onClick: models.ResetModel);
        return button.gameObject;
    }
}
