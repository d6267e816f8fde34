using Engine;

namespace HalvrenStudio;

/// <summary>An image look: its picture and how it is drawn.</summary>
public sealed class ImageStyleUIData
{
    public Sprite? BaseSprite;
    public Image.Type ImageType;
}
