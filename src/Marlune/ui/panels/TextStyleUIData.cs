using Engine;

namespace HalvrenStudio;

/// <summary>A text look: size, auto-size, colour and wrapping.</summary>
public sealed class TextStyleUIData
{
    public float TextSize;
    public bool AutoSize;
    public Color FontColor = Color.white;
    public bool EnableWordWrapping;
}
