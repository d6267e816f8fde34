using Engine;

namespace Marlune;

/// <summary>The species pictures of the cross-section, found by display name.</summary>
public sealed class OceanLayerObjectsController : Behaviour
{
    public OceanLayerObjectData[] _oceanLayerObjData = [];

    /// <summary>The first picture whose name equals <paramref name="name"/> exactly, or null.</summary>
    public OceanLayerObjectData? GetObjWithName(string? name)
    {
        foreach (var data in _oceanLayerObjData)
            if (data && data.objName == name) return data;
        return null;
    }
}
