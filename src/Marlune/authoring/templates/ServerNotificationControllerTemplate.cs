using Engine;
using HalvrenKit;
using HalvrenStudio;

namespace Marlune;

/// <summary>
/// The notification service's template: a canvas kept across scenes, above the scenes' own and below the message
/// box, holding the popup (picture carousel with page dots and arrows, title, text, do-not-remind toggle,
/// action button, close) and the list of notification cards, both hidden until shown.
/// </summary>
public static class ServerNotificationControllerTemplate
{
    public static readonly string Path = Config.RESOURCE_PREFAB_PATH + nameof(ServerNotificationController);

    /// <summary>Over the scene-change panel (900), under the message box (1000).</summary>
    public const int SortingOrder = 950;

    public const float PageWidth = 680, PageHeight = 260;

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate(nameof(ServerNotificationController), rect: true);
        UiBuild.Canvas(root, SortingOrder);
        var c = root.AddComponent<ServerNotificationController>(s => s.destroyOnLoad = false);
        NotificationPopupBuilder.Build(root.transform, c);
        NotificationListBuilder.Build(root.transform, c);
        return root;
    }
}
