using Engine;

namespace Marlune;

/// <summary>A holder of the camera-tracking settings kept in the cardless scene; only unlocking the plane changes it.</summary>
public sealed class MotionTrackerEventHandler : Behaviour
{
    public SurfaceTracker? tracker;
    public GameObject? _plane;
    public bool _interractable;
    public ActionList _onTracked = new();
    public ActionList _onUntracked = new();

    public void UnlockPlane() => _interractable = false;
}
