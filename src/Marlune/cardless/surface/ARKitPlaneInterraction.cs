using Engine;

namespace Marlune;

/// <summary>Raises <see cref="_onTracked"/> while exactly one finger is held on the tappable surface and not over the interface.</summary>
public sealed class ARKitPlaneInterraction : Behaviour
{
    public ActionList _onTracked = new();

    protected override void Update()
    {
        if (SurfaceTouch.HeldOnTappable(ignoreInterface: true, out _)) _onTracked.Invoke();
    }
}
