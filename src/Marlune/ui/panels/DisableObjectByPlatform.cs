using Engine;

namespace HalvrenStudio;

/// <summary>Hides its own object on its first frame: marks what the desktop does not show.</summary>
public sealed class DisableObjectByPlatform : Behaviour
{
    protected override void Start() => gameObject.SetActive(false);
}
