using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// What lies under the pointer on the detected surface, for dragging habitats: the first thing the view ray meets
/// that is not part of the model being dragged (which follows the pointer and would otherwise always be in the
/// way). The surface is the object named "PlaneSurface" or its tappable area; nothing is under a pointer that is
/// over the interface.
/// </summary>
internal static class SurfacePointer
{
    public const string SurfaceName = "PlaneSurface";
    public const string TappableTag = "CanBeTapped";

    private static readonly RaycastHit[] hits = new RaycastHit[16];

    public enum Under { Nothing, Surface, OwnModel, SomethingElse }

    /// <summary>
    /// Looks under <paramref name="screenPoint"/>; <paramref name="point"/> is where the ray meets the surface when
    /// the answer is <see cref="Under.Surface"/>.
    /// </summary>
    public static Under Look(Vector2 screenPoint, GameObject? model, out Vector3 point)
    {
        point = default;
        if (GeneralFunction.IsPointerOverUIObject(screenPoint) || Camera.main is not { } camera) return Under.Nothing;
        int n = Physics.RaycastNonAlloc(camera.ScreenPointToRay(screenPoint), hits);
        bool overOwn = false;
        for (int i = 0; i < n; i++)
        {
            var go = hits[i].gameObject;
            if (IsPartOf(go, model))
            {
                overOwn = true;
                continue;
            }
            if (!IsSurface(go)) return overOwn ? Under.OwnModel : Under.SomethingElse;
            point = hits[i].point;
            return Under.Surface;
        }
        return overOwn ? Under.OwnModel : Under.Nothing;
    }

    public static bool IsSurface(GameObject go) =>
        go.name == SurfaceName || (go.CompareTag(TappableTag) && go.transform.parent is { } p && p.name == SurfaceName);

    /// <summary>The model itself or one of its direct children, the parts a drag may be released on.</summary>
    private static bool IsPartOf(GameObject go, GameObject? model) =>
        model is not null && (go == model || (go.transform.parent is { } p && p.gameObject == model));
}
