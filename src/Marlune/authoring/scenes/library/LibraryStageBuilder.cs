using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// The 3D stage: a camera looking at the model stage (animals bring their own patch of sea floor), one sunlight per depth colour id and
/// shafts of light from the surface. The stage sits under a small anchor, so its "aside" position (-20, when the
/// side bar covers the right) moves the model by a little over a unit; world x 0 is the middle of the view left
/// between the list, the gauge and the screen's right edge.
/// </summary>
internal static class LibraryStageBuilder
{
    public const float AnchorScale = 0.057f;
    public static readonly Vector3 CameraPosition = new(-1.14f, 1.25f, 4.4f);
    public static readonly Vector3 LookAt = new(-1.14f, 0.95f, 0f);

    public static LibraryStage Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 50f;
            c.nearClipPlane = 0.1f;
            c.farClipPlane = 60f;
            c.clearFlags = CameraClearFlags.Skybox;
            c.backgroundColor = LibraryLook.Water;
            c.cullingMask = ~(1 << LibraryGlobeBuilder.GlobeLayer);
        });
        camera.transform.position = CameraPosition;
        camera.transform.LookAt(LookAt);

        var anchor = new GameObject("Stage Anchor");
        anchor.transform.localScale = new Vector3(AnchorScale);
        var stage = new GameObject("Model Stage", anchor.transform);
        stage.transform.localScale = new Vector3(1f / AnchorScale);
        stage.transform.localPosition = new Vector3(ModelController.AsideX, 0, 0);
        var models = stage.AddComponent<ModelController>();

        var lights = Lights();
        var shafts = Shafts();
        return new LibraryStage(camera, models, lights, shafts);
    }

    private static GameObject[] Lights()
    {
        var group = new GameObject("Depth Lighting");
        var lights = new GameObject[LibraryLook.DepthLights.Length];
        for (int i = 0; i < lights.Length; i++)
        {
            var (colour, intensity) = LibraryLook.DepthLights[i];
            var light = new GameObject("Lighting " + i, group.transform);
            light.transform.forward = LibraryLook.SunDirection;
            light.AddComponent<Light>(l => { l.color = colour; l.intensity = intensity; });
            light.SetActive(i == 0);
            lights[i] = light;
        }
        return lights;
    }

    // Pale see-through blades slanting down from the surface: sunlight in shallow water.
    private static GameObject Shafts()
    {
        var shafts = new GameObject("Light Shallow");
        float[] xs = [-1.1f, -0.2f, 0.8f];
        for (int i = 0; i < xs.Length; i++)
        {
            var blade = new GameObject("Shaft " + i, shafts.transform);
            blade.transform.position = new Vector3(xs[i], 2.6f, -1.6f);
            blade.transform.localEulerAngles = new Vector3(0, 0, 14f);
            blade.transform.localScale = new Vector3(0.35f + 0.1f * i, 4.5f, 1f);
            blade.AddComponent<MeshRenderer>(r =>
            {
                r.sharedMesh = MeshPrimitives.Quad();
                r.sharedMaterial = new Material(ShaderNames.Unlit)
                {
                    color = new Color(0.85f, 0.97f, 1f, 0.1f),
                    doubleSided = true,
                    name = "Light Shaft",
                };
            });
        }
        return shafts;
    }
}
