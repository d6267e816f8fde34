using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// Turns a held pointer on the tappable surface into an event: while exactly one finger (the mouse button) is down
/// and held on a collider tagged "CanBeTapped", the plane indicator moves under it and <see cref="_onTracked"/> is
/// raised. Unlike <see cref="ARKitPlaneInterraction"/> it also answers through the interface. Its own object stays
/// at the world origin, unturned.
/// </summary>
public sealed class SurfaceTrackerEventHandler : Behaviour
{
    public const float _rayDistance = 50.0f;

    public SurfaceTracker? tracker;
    public Transform? _planeIndicator;
    public Transform? _planeSurface;
    public RectTransform? _uiNotifSearching;
    public RectTransform? _uiNotifTapHere;
    public RectTransform? _uiNotifNotFound;
    public ActionList _onTracked = new();
    public ActionList _onUntracked = new();
    public bool _interractable;

    protected override void Update()
    {
        if (SurfaceTouch.HeldOnTappable(ignoreInterface: false, out var point))
        {
            if (_planeIndicator) _planeIndicator!.position = point;
            _interractable = true;
            _onTracked.Invoke();
        }
        transform.position = Vector3.Zero;
        transform.eulerAngles = Vector3.Zero;
    }

    public void UnlockPlane() => _interractable = false;
}
