using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>The library's water: clear and bright, light from above fading to deep blue, hardly any fog, so the model reads well.</summary>
internal static class LibraryLook
{
    public static readonly Color Water = Color.FromHex("#0E4C7A");

    private static readonly SceneWater look = new(Water, FogAlpha: 0.5f, FogDensity: 0.015f,
        AmbientSky: new Color(0.42f, 0.5f, 0.58f), AmbientGround: new Color(0.18f, 0.2f, 0.26f), Caustics: 0.12f,
        SkyTop: Color.FromHex("#2E9CC4"), SkyBottom: Color.FromHex("#062A4E"));

    public static void Apply() => look.Apply();

    /// <summary>The stage lighting of each depth colour id, from the sunlit reef to the trenches.</summary>
    public static readonly (Color Colour, float Intensity)[] DepthLights =
    [
        (new Color(1f, 0.97f, 0.9f), 1.0f),
        (new Color(0.9f, 0.96f, 1f), 0.9f),
        (new Color(0.62f, 0.76f, 1f), 0.75f),
        (new Color(0.5f, 0.6f, 0.95f), 0.65f),
        (new Color(0.45f, 0.5f, 0.85f), 0.58f),
        (new Color(0.55f, 0.45f, 0.8f), 0.52f),
    ];

    public static Vector3 SunDirection => Vector3.Normalize(new Vector3(0.35f, -1f, -0.5f));
}
