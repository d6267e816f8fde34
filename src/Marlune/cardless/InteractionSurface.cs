using Engine;

namespace Marlune;

/// <summary>The surface's listener of the coordinator's drag events; a habitat being dragged changes nothing on the surface itself.</summary>
public sealed class InteractionSurface : Behaviour
{
    public Material? _PlaneSurfaceMaterial;

    protected override void Start()
    {
        var coordinator = CardlessModeInteractionController.Instance;
        coordinator.OnSelect += Select;
        coordinator.OnRelease += Release;
    }

    public void Select() { }

    public void Release() { }
}
