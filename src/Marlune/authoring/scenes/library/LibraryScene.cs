using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The library scene (build index 3): the species list on the left, the model stage in the middle with the depth
/// gauge beside it and the property buttons under it, the side bar on the right (name, story with captions,
/// range map), the globe, and narration. Back (button or Escape) returns to the AR scene it was opened from; the
/// up and down arrows step through the species, N switches narration, and dragging over the water (or the left and
/// right arrows) turns the model.
/// </summary>
public static class LibraryScene
{
    public const string Name = "LibraryMode";

    public static void Build(Scene scene)
    {
        LibraryLook.Apply();
        var stage = LibraryStageBuilder.Build();
        if (!FirebaseManager.HasInstance) new GameObject(nameof(FirebaseManager)).AddComponent<FirebaseManager>();
        var manager = new GameObject(nameof(LibraryManager)).AddComponent<LibraryManager>();

        var canvas = UiBuild.Canvas();
        var controller = new GameObject("Library Scene Controller").AddComponent<LibrarySceneController>(c =>
        {
            c._CanvasUI = canvas.rectTransform;
            c.modelController = stage.Models;
        });
        var page = LibraryPageBuilder.Build(canvas.transform, controller);
        var list = LibrarySpeciesList.Build(page.Page, manager);
        LibraryDepthBuilder.Build(page.Page, stage);
        var narration = LibrarySideBarBuilder.Build(page.SideBar, stage);
        LibraryGlobeBuilder.Build(canvas.transform);
        var properties = LibraryPropertiesBuilder.Build(page.Page, canvas.transform);
        controller._PropertiesController = properties;
        manager._voPlayer = narration;
        manager.actionButton = LibraryPageBuilder.ActionButton(page.Page, stage.Models);

        controller.gameObject.AddComponent<BackButton>()._onClick.AddListener(controller.BackToAR);
        controller.gameObject.AddComponent<LibraryKeys>(k => k.list = list);
        controller.gameObject.AddComponent<StageTurn>(t => t.models = stage.Models);
    }
}
