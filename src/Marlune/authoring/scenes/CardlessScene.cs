using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The cardless-mode AR scene (build index 1): a table in an underwater room, seen from above; the table top is
/// the surface the scene detects once its introduction closes. Animals picked from the fish strip appear on it
/// and habitats dragged from the habitat strip join them. The AR panels (menus, settings, quit question) are
/// those of card mode.
/// </summary>
public static class CardlessScene
{
    public const string Name = "ARMarkerlessMode";

    public static void Build(Scene scene)
    {
        CardModeLook.Apply();
        var camera = CardlessRoomBuilder.Camera();
        CardModeLook.Sun();
        if (!FirebaseManager.HasInstance) new GameObject(nameof(FirebaseManager)).AddComponent<FirebaseManager>();

        var canvas = UiBuild.Canvas();
        var notice = CardlessNotices.Build(canvas.transform);
        var surface = CardlessRoomBuilder.Build(camera, notice.Panel, notice.Text);
        camera.gameObject.AddComponent<UnderwaterCamera>();
        CardlessPlacementBuilder.Build(canvas.transform, surface, notice.Panel, camera);
        WebcamSurfaceBuilder.Build(canvas.transform, camera, surface);
        ArScenePanels.Build(canvas.transform, new ArSceneSetup
        {
            Mode = Enum.Scene.MARKERLESS_MODE,
            ScanNotice = notice.Panel,
            StartArMode = surface.StartScan,
        });
    }
}
