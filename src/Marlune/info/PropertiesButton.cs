using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>A property button: opens (or closes) its pop-up through the switcher.</summary>
public sealed class PropertiesButton : Behaviour
{
    public Enum.Properties _properties;
    public PropertiesPopUpController? _propertiesController;

    public void Activate() => _propertiesController?.ShowProperties(_properties);
}
