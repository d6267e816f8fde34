using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>The app's scenes by build index: one builder each, in the order of the build list.</summary>
public static class SceneCatalog
{
    /// <summary>Names the build index a run opens with instead of the start-up scene (e.g. 2 for card mode).</summary>
    public const string StartSceneVariable = "MARLUNE_START_SCENE";

    /// <summary>The scene a run opens with: the start-up scene, or the scene <see cref="StartSceneVariable"/> names.</summary>
    public static int FirstScene =>
        int.TryParse(System.Environment.GetEnvironmentVariable(StartSceneVariable), out int index)
        && System.Enum.IsDefined(typeof(HalvrenKit.Enum.Scene), index)
            ? index
            : (int)HalvrenKit.Enum.Scene.INTRO_SCENE;

    public static void RegisterAll(SceneRegistry scenes)
    {
        // One line per scene: its build index, its name and its builder.
        scenes.Register((int)HalvrenKit.Enum.Scene.INTRO_SCENE, IntroScene.Name, IntroScene.Build);
        scenes.Register((int)HalvrenKit.Enum.Scene.MARKERLESS_MODE, CardlessScene.Name, CardlessScene.Build);
        scenes.Register((int)HalvrenKit.Enum.Scene.MARKER_MODE, CardModeScene.Name, CardModeScene.Build);
        scenes.Register((int)HalvrenKit.Enum.Scene.AR_KELPBOX, KelpboxScene.Name, KelpboxScene.Build);
        scenes.Register((int)HalvrenKit.Enum.Scene.LIBRARY_MODE, LibraryScene.Name, LibraryScene.Build);
        scenes.Register((int)HalvrenKit.Enum.Scene.HOLO_MODE, HoloScene.Name, HoloScene.Build);
        scenes.Register((int)HalvrenKit.Enum.Scene.OCEAN_LAYERS, OceanLayersScene.Name, OceanLayersScene.Build);
    }
}
