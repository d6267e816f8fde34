using Engine;

namespace Marlune;

/// <summary>A species button of the tank's strip: asks the spawner for one object of its species.</summary>
public sealed class SelectObject : Behaviour
{
    public string _objName = "";

    public void Select() => ObjectSpawner.Instance.SpawnObject(_objName);
}
