using Engine;

namespace Marlune;

/// <summary>The range-map panel: each time it opens it shows the map of the species on the stage.</summary>
public sealed class MapPanel : Behaviour
{
    public ModelController? modelController;
    public Image? mapSprite;

    protected override void OnEnable()
    {
        if (modelController is null || modelController.currentItem is not { } item || mapSprite is null) return;
        mapSprite.sprite = item.mapSprite;
        // A species without a range map shows an empty frame rather than last species' map.
        mapSprite.color = item.mapSprite is null ? Color.clear : Color.white;
        mapSprite.gameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        mapSprite?.gameObject.SetActive(false);
    }
}
