using Engine;

namespace HalvrenStudio;

/// <summary>Raises <see cref="_onDisabled"/> when its object is hidden.</summary>
public sealed class UIDisableAction : Behaviour
{
    public ActionList _onDisabled = new();

    protected override void OnDisable() => _onDisabled.Invoke();
}
