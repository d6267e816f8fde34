using Engine;

namespace HalvrenStudio;

/// <summary>Two event lists that bindings raise by name.</summary>
public sealed class ActivateEvent : Behaviour
{
    public ActionList _onActivate = new();
    public ActionList _onDeactivate = new();

    public void Activate() => _onActivate.Invoke();

    public void Deactivate() => _onDeactivate.Invoke();
}
