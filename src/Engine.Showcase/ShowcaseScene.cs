using System.Numerics;
using Engine;

namespace Engine.Showcase;

/// <summary>
/// The rendering showcase (<c>--showcase</c>), built on the platform layer only: a reef with a dozen swimming
/// fish whose bodies bend through animator clips, kelp swaying, a see-through jellyfish, rocks on caustic-lit
/// sand, rising bubbles, fog and a water backdrop, and an interface greeting in three languages with a
/// button and a slider.
/// </summary>
public static class ShowcaseScene
{
    public const int BuildIndex = 9000;
    public const string Name = "Showcase";

    /// <summary>Where the camera stands and what it looks at.</summary>
    public static readonly Vector3 CameraPosition = new(0, 2.2f, -7.2f);
    public static readonly Vector3 CameraTarget = new(0, 1.75f, 1.5f);

    /// <summary>Registers the scene and loads it.</summary>
    public static void Open(World world)
    {
        world.Scenes.Register(BuildIndex, Name, Build);
        world.Scenes.LoadScene(BuildIndex);
    }

    public static void Build(Scene scene)
    {
        Environment();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = CameraPosition;
        camera.transform.LookAt(CameraTarget);
        camera.AddComponent<Camera>(c => { c.fieldOfView = 50; c.farClipPlane = 120; });

        var sun = new GameObject("Sun");
        sun.transform.forward = Vector3.Normalize(new Vector3(0.25f, -1f, 0.35f));
        sun.AddComponent<Light>(l => { l.color = new Color(1f, 0.95f, 0.86f); l.intensity = 1f; });

        ShowcaseReef.Build();
        var swimmers = ShowcaseSchool.Build();
        var bubbles = ShowcaseReef.Bubbles();
        ShowcaseInterface.Build(swimmers, bubbles);
    }

    private static void Environment()
    {
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Exponential;
        RenderSettings.fogColor = new Color(0.1f, 0.34f, 0.46f);
        RenderSettings.fogDensity = 0.05f;
        RenderSettings.ambientSkyColor = new Color(0.42f, 0.52f, 0.58f);
        RenderSettings.ambientGroundColor = new Color(0.16f, 0.18f, 0.22f);
        RenderSettings.ambientIntensity = 1f;
        RenderSettings.caustics = 0.65f;
        RenderSettings.skybox = Material.CreateSkyGradient(new Color(0.16f, 0.58f, 0.66f), new Color(0.02f, 0.09f, 0.22f));
    }
}
