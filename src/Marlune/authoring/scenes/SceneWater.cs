using Engine;

namespace Marlune;

/// <summary>
/// The water a scene is seen through: fog, the ambient light from above and below, the caustic shimmer and the
/// gradient behind everything. Each scene's look declares one and applies it while the scene is built.
/// </summary>
internal sealed record SceneWater(
    Color Fog, float FogAlpha, float FogDensity, Color AmbientSky, Color AmbientGround, float Caustics, Color SkyTop, Color SkyBottom)
{
    public void Apply()
    {
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Exponential;
        RenderSettings.fogColor = Fog with { a = FogAlpha };
        RenderSettings.fogDensity = FogDensity;
        RenderSettings.ambientSkyColor = AmbientSky;
        RenderSettings.ambientGroundColor = AmbientGround;
        RenderSettings.ambientIntensity = 1f;
        RenderSettings.caustics = Caustics;
        RenderSettings.skybox = Material.CreateSkyGradient(SkyTop, SkyBottom);
    }
}
