using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>The title voice's template: the player, kept across scenes, with a title in every language for every catalogue entry.</summary>
public static class VoiceTitlePlayerTemplate
{
    public static readonly string Path = Config.RESOURCE_PREFAB_PATH + nameof(VoiceTitlePlayer);

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate(nameof(VoiceTitlePlayer));
        root.AddComponent<VoiceTitlePlayer>(p =>
        {
            p.destroyOnLoad = false;
            p._voiceTitleData = NarrationCatalogue.Titles(CatalogueFiles.Library);
        });
        return root;
    }
}
