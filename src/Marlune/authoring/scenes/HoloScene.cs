using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The holo view (build index 4): black all round, an orthographic camera looking straight at the display plane,
/// the display root the species' four copies are made under, and over it the back, previous and next buttons
/// at the window's edges (outside the prism's square) and the information panel shown on arrival.
/// </summary>
public static class HoloScene
{
    public const string Name = "HoloMode";

    public static void Build(Scene scene)
    {
        RenderSettings.fog = false;
        RenderSettings.skybox = null;
        RenderSettings.caustics = 0f;
        RenderSettings.ambientSkyColor = new Color(0.5f, 0.52f, 0.56f);
        RenderSettings.ambientGroundColor = new Color(0.22f, 0.22f, 0.25f);
        Camera();
        Light();
        if (!FirebaseManager.HasInstance) new GameObject(nameof(FirebaseManager)).AddComponent<FirebaseManager>();

        var display = new GameObject("HoloPanel");
        var go = new GameObject("Holo Mode Scene Controller");
        var c = go.AddComponent<HoloModeSceneController>(s => s.holoPanel = display);
        go.AddComponent<HoloKeys>(k => k.controller = c);
        go.AddComponent<BackButton>()._onClick.AddListener(c.OnBackKey);

        var canvas = UiBuild.Canvas().transform;
        Controls(canvas, c);
        HoloInfoPanel.Build(canvas, c);
    }

    private static void Camera()
    {
        var go = new GameObject("Holo Camera") { tag = Engine.Camera.MainCameraTag };
        go.transform.position = new Vector3(0, 0, 20);
        go.transform.localEulerAngles = new Vector3(0, 180, 0);
        go.AddComponent<Camera>(cam =>
        {
            cam.orthographic = true;
            cam.nearClipPlane = 0.1f;
            cam.farClipPlane = 60f;
            cam.clearFlags = CameraClearFlags.SolidColor;
            cam.backgroundColor = Color.black;
        });
        go.AddComponent<HoloViewFit>();
    }

    // From the camera's side, so every copy is lit on the side the screen shows.
    private static void Light()
    {
        var light = new GameObject("Holo Light");
        light.transform.forward = Vector3.Normalize(new Vector3(0.25f, -0.35f, -1f));
        light.AddComponent<Light>(l => { l.color = new Color(1f, 0.97f, 0.92f); l.intensity = 1.05f; });
    }

    private static void Controls(Transform canvas, HoloModeSceneController c)
    {
        var layer = UiBuild.Group(canvas, "HoloControls", UiPlace.Fill());
        UiBuild.IconButton(layer, "ButtonBack", "back", "button_back", "Back", UiPlace.At(UiCorner.TopLeft, 64, 64, 20, 20), onClick: c.BackToArMode);
        UiBuild.IconButton(layer, "ButtonInfo", "info", "holo_info_title", "How to see the hologram", UiPlace.At(UiCorner.TopRight, 64, 64, 20, 20), onClick: c.ShowInfoPanel);
        UiBuild.IconButton(layer, "ButtonPrev", "arrow-left", "holo_previous", "Previous animal", UiPlace.At(UiCorner.Left, 72, 72, 24), onClick: c.PrevOnClick);
        UiBuild.IconButton(layer, "ButtonNext", "arrow-right", "holo_next", "Next animal", UiPlace.At(UiCorner.Right, 72, 72, 24), onClick: c.NextOnClick);
    }
}
