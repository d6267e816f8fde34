using Engine;
using HalvrenKit;
using HalvrenStudio;

namespace Marlune;

/// <summary>The looping-effects service's template: the controller, kept across scenes.</summary>
public static class TweenControllerTemplate
{
    public static readonly string Path = Config.RESOURCE_PREFAB_PATH + nameof(TweenController);

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate(nameof(TweenController));
        root.AddComponent<TweenController>(c => c.destroyOnLoad = false);
        return root;
    }
}
