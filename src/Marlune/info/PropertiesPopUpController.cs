using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The one-of-three switcher of the property pop-ups: a property button opens its pop-up (closing the open one),
/// and pressing the open one's button again closes it and the switcher.
/// </summary>
public sealed class PropertiesPopUpController : Behaviour
{
    public PropertiesViewer[] _properties = [];

    private Enum.Properties _current = Enum.Properties.NONE;

    public Enum.Properties Current => _current;

    public void Init()
    {
        foreach (var viewer in _properties) viewer.Init();
    }

    public void ShowProperties(Enum.Properties name)
    {
        if (name != _current)
        {
            gameObject.SetActive(true);
            if (_current != Enum.Properties.NONE) _properties[GetPropertiesIndex(_current)].Deactivate();
            _current = name;
            _properties[GetPropertiesIndex(name)].Activate();
            return;
        }
        if (_current != Enum.Properties.NONE) _properties[GetPropertiesIndex(_current)].Deactivate();
        gameObject.SetActive(false);
        _current = Enum.Properties.NONE;
    }

    /// <summary>The first pop-up showing <paramref name="name"/>; 0 when none does.</summary>
    public int GetPropertiesIndex(Enum.Properties name)
    {
        for (int i = 0; i < _properties.Length; i++)
            if (_properties[i].Name == name) return i;
        return 0;
    }
}
