using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>The tank's light: clear blue water, a dim room around the glass, strong light from the lamp above and
/// its shimmer on everything below.</summary>
internal static class KelpboxLook
{
    public static readonly Color Water = new(0.1f, 0.45f, 0.62f, 1f);

    // Behind the glass, the room the tank stands in: dark blue, a little lighter where the tank's glow reaches the wall.
    private static readonly SceneWater look = new(Water, FogAlpha: 0.5f, FogDensity: 0.018f,
        AmbientSky: new Color(0.42f, 0.56f, 0.64f), AmbientGround: new Color(0.2f, 0.2f, 0.22f), Caustics: 0.26f,
        SkyTop: new Color(0.09f, 0.2f, 0.3f), SkyBottom: new Color(0.02f, 0.05f, 0.1f));

    public static void Apply() => look.Apply();

    /// <summary>The lamp in the lid: light straight down, a little from the front.</summary>
    public static void Lamp()
    {
        var lamp = new GameObject("Tank Lamp");
        lamp.transform.forward = Vector3.Normalize(new Vector3(0.15f, -1f, 0.3f));
        lamp.AddComponent<Light>(l => { l.color = new Color(1f, 0.98f, 0.92f); l.intensity = 1.05f; });
    }

    public static Camera Camera()
    {
        var go = new GameObject("Tank Camera") { tag = Engine.Camera.MainCameraTag };
        go.transform.position = TankLayout.CameraPosition;
        go.transform.LookAt(TankLayout.CameraTarget);
        return go.AddComponent<Camera>(c =>
        {
            c.fieldOfView = TankLayout.FieldOfView;
            c.nearClipPlane = 0.1f;
            c.farClipPlane = 80f;
            c.clearFlags = CameraClearFlags.Skybox;
            c.backgroundColor = new Color(0.03f, 0.08f, 0.14f);
        });
    }
}
