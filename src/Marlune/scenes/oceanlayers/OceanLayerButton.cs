using Engine;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>One zone's button on the cross-section: a click shows that zone's information.</summary>
public sealed class OceanLayerButton : Behaviour
{
    public Enum.OceanLayer oceanLayer;

    public void OnClick()
    {
        if (OceanLayersSceneController.HasInstance) OceanLayersSceneController.Instance.ShowInfo(oceanLayer);
    }
}
