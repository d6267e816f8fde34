using Engine;

namespace HalvrenStudio;

/// <summary>A button look shared by several buttons: its picture and size.</summary>
public sealed class ButtonStyleUIData
{
    public Sprite? BaseSprite;
    public float WidthButton;
    public float HeightButton;
}
