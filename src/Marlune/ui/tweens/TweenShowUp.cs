using Engine;

namespace HalvrenStudio;

/// <summary>How an element appears and goes: each implementation tweens the object it is given.</summary>
public interface TweenShowUp
{
    void OnShow(GameObject obj);

    void OnHide(GameObject obj);
}
