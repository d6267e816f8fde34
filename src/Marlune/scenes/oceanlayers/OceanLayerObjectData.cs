using Engine;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// A species picture on the cross-section: the species' display name, its zone, and the marker whose anchored
/// position is the normalised scroll position that brings the picture into view.
/// </summary>
public sealed class OceanLayerObjectData : Behaviour
{
    public string objName = "";
    public RectTransform? objectInLayer;
    public Enum.OceanLayer layer;
}
