using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>Whether exactly one finger is held (moved or still) over a collider tagged "CanBeTapped", and where.</summary>
internal static class SurfaceTouch
{
    public static bool HeldOnTappable(bool ignoreInterface, out Vector3 point)
    {
        point = default;
        if (Input.touchCount != 1) return false;
        var touch = Input.GetTouch(0);
        if (touch.phase is not (TouchPhase.Moved or TouchPhase.Stationary)) return false;
        if (ignoreInterface && GeneralFunction.IsPointerOverUIObject(touch.position)) return false;
        if (Camera.main is not { } camera || !Physics.Raycast(camera.ScreenPointToRay(touch.position), out var hit)) return false;
        if (!hit.gameObject.CompareTag(SurfacePointer.TappableTag)) return false;
        point = hit.point;
        return true;
    }
}
