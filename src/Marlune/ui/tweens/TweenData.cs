using Engine;

namespace HalvrenStudio;

/// <summary>The ease of one show-up tween; the library's default out-quad unless set.</summary>
public class TweenData
{
    public Ease easeType = Ease.OutQuad;
}
