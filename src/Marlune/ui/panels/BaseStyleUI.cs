using Engine;

namespace HalvrenStudio;

/// <summary>Base of the style components: the button, image and rectangle of their object, and one restyle operation.</summary>
public abstract class BaseStyleUI : Behaviour
{
    protected Button? _MyButton;
    protected Image? _MyImage;
    protected RectTransform? _TargetRectTransform;

    /// <summary>Applies the style to the object.</summary>
    public virtual void OnSkinGui() { }
}
