using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The globe in the top right corner of the stage: a sphere wrapped in the species' range map on a layer of its
/// own, seen through an orthographic camera drawn over the stage, pinned under an anchor in the interface, with a
/// bead at the range centre.
/// </summary>
internal static class LibraryGlobeBuilder
{
    public const int GlobeLayer = 10;
    public const float Radius = 0.9f;

    public static WorldMapReposition Build(Transform canvas)
    {
        var pivot = UiBuild.Group(canvas, "GlobeAnchor", UiPlace.At(UiCorner.TopLeft, 2, 2, 790, 124));
        var caption = UiBuild.Panel(canvas, "GlobeCaption", UiPlace.At(UiCorner.TopLeft, 150, 24, 715, 200), PanelStyle.Flat, UiColors.DeepNavy with { a = 0.6f }, 11);
        caption.raycastTarget = false;
        UiBuild.Label(caption.transform, "Text", "library_map", "Where it lives", UiPlace.Fill(4, 0, 4, 0), TextRole.Caption, size: 14);

        var cameraObject = new GameObject("Globe Camera");
        cameraObject.transform.position = new Vector3(0, 40, 0);
        var camera = cameraObject.AddComponent<Camera>(c =>
        {
            c.orthographic = true;
            c.clearFlags = CameraClearFlags.Depth;
            c.cullingMask = 1 << GlobeLayer;
            c.depth = 1;
            c.nearClipPlane = 0.1f;
            c.farClipPlane = 20f;
        });
        cameraObject.transform.forward = new Vector3(0, 0, -1);

        var globe = new GameObject("World Map") { layer = GlobeLayer };
        globe.transform.localScale = new Vector3(Radius);
        var surface = globe.AddComponent<MeshRenderer>(r =>
        {
            r.sharedMesh = GlobeMesh.Build();
            r.sharedMaterial = new Material(ShaderNames.Unlit) { color = Color.white, name = "Globe" };
        });
        var point = new GameObject("Point", globe.transform) { layer = GlobeLayer };
        point.transform.localScale = new Vector3(0.09f);
        point.AddComponent<MeshRenderer>(r =>
        {
            r.sharedMesh = MeshPrimitives.Sphere(1f, 12, 8);
            r.sharedMaterial = new Material(ShaderNames.Unlit) { color = UiColors.Coral, name = "Range Centre" };
        });
        point.SetActive(false);

        return cameraObject.AddComponent<WorldMapReposition>(w =>
        {
            w._WorldMap = globe.transform;
            w._Point = point.transform;
            w._MyCamera = camera;
            w._Pivot = pivot;
            w._Surface = surface;
        });
    }
}
