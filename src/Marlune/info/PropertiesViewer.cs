using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// Base of the property pop-ups (threats, diet, conservation): which property it shows, and its button's icon,
/// tinted while the pop-up is open.
/// </summary>
public class PropertiesViewer : Behaviour
{
    public const float FadeSeconds = 0.3f;

    public Enum.Properties Name;
    public Graphic? _iconBtnProperties;
    public Color _activeBtnColor = UiColors.Coral;
    public Color _inactiveBtnColor = UiColors.LightAqua;

    public virtual void Init() { }

    public virtual void Activate()
    {
        if (_iconBtnProperties is not null) _iconBtnProperties.color = _activeBtnColor;
    }

    public virtual void Deactivate()
    {
        if (_iconBtnProperties is not null) _iconBtnProperties.color = _inactiveBtnColor;
    }
}
