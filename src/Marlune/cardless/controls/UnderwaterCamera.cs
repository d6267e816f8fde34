using Engine;

namespace Marlune;

/// <summary>
/// Switches the scene to an underwater look (blue fog, no sky, a blue background) and back to the fog and sky
/// the scene had when this component was created. The look is switched on at the first frame.
/// </summary>
public sealed class UnderwaterCamera : Behaviour
{
    public static readonly Color Background = new(0f, 0.4f, 0.7f, 1f);
    public static readonly Color FogColour = new(0f, 0.4f, 0.7f, 0.6f);
    public const float FogDensity = 0.04f;

    public bool defaultFog;
    public Color defaultFogColor;
    public float defaultFogDensity;
    public Material? defaultSkyBox;
    public Material? noSkyBox;

    protected override void Awake()
    {
        defaultFog = RenderSettings.fog;
        defaultFogColor = RenderSettings.fogColor;
        defaultFogDensity = RenderSettings.fogDensity;
        defaultSkyBox = RenderSettings.skybox;
    }

    protected override void Start()
    {
        if (Camera.main is { } camera) camera.backgroundColor = Background;
        ChangeToUnderwater();
    }

    public void ChangeToUnderwater()
    {
        RenderSettings.fog = true;
        RenderSettings.fogColor = FogColour;
        RenderSettings.fogDensity = FogDensity;
        RenderSettings.skybox = noSkyBox;
    }

    public void ChangeToDefault()
    {
        RenderSettings.fog = defaultFog;
        RenderSettings.fogColor = defaultFogColor;
        RenderSettings.fogDensity = defaultFogDensity;
        RenderSettings.skybox = defaultSkyBox;
    }
}
