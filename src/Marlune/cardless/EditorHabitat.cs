using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// Added to every habitat placed from the habitat strip. A click on the habitat turns on the coordinator's edit
/// state; while it is on, dragging the habitat moves it over the surface, keeping its height and the point where it
/// was taken hold of under the pointer. The habitat's place
/// is its wrapper's: the habitat behaviour puts the model itself back at its wrapper's origin whenever a fish comes
/// to it, which would undo a move of the model alone.
/// </summary>
public sealed class EditorHabitat : Behaviour
{
    public CardlessModeInteractionController? _InteractionController;

    private CardlessModeInteractionController Coordinator => _InteractionController ??= CardlessModeInteractionController.Instance;

    protected override void Start() => _InteractionController ??= CardlessModeInteractionController.Instance;

    private Vector3 grab;

    private Transform Moved => transform.parent ?? transform;

    protected override void OnMouseUpAsButton()
    {
        Coordinator.IsHabitatEditable = true;
    }

    // Where on the surface the habitat was taken hold of, so it moves with the pointer instead of jumping under it.
    protected override void OnMouseDown()
    {
        grab = Vector3.Zero;
        if (SurfacePointer.Look(Input.mousePosition, gameObject, out var point) == SurfacePointer.Under.Surface)
            grab = (Moved.position - point) with { Y = 0 };
    }

    protected override void OnMouseDrag()
    {
        if (!Coordinator.IsHabitatEditable) return;
        if (SurfacePointer.Look(Input.mousePosition, gameObject, out var point) != SurfacePointer.Under.Surface) return;
        var moved = Moved;
        moved.position = new Vector3(point.X + grab.X, moved.position.Y, point.Z + grab.Z);
    }
}
