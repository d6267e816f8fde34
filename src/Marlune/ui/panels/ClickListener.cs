using Engine;

namespace HalvrenStudio;

/// <summary>Raises <see cref="triggerEvents"/> whenever the primary pointer goes down anywhere while its object is active.</summary>
public sealed class ClickListener : Behaviour
{
    public ActionList triggerEvents = new();

    protected override void LateUpdate()
    {
        if (gameObject.activeInHierarchy && Input.GetMouseButtonDown(0)) triggerEvents.Invoke();
    }
}
