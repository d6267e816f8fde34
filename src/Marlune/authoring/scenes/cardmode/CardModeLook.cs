using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>The underwater look of card mode: blue water fog, shimmering light on the table, a soft sun from above.</summary>
internal static class CardModeLook
{
    /// <summary>The water colour: the camera's background and the fog.</summary>
    public static readonly Color Water = new(0f, 0.4f, 0.7f, 1f);

    // Light from above, deep blue below: the water the desk sits in, behind everything the camera sees.
    private static readonly SceneWater look = new(Water, FogAlpha: 0.6f, FogDensity: 0.04f,
        AmbientSky: new Color(0.36f, 0.44f, 0.52f), AmbientGround: new Color(0.16f, 0.18f, 0.24f), Caustics: 0.16f,
        SkyTop: new Color(0.18f, 0.62f, 0.76f), SkyBottom: new Color(0.0f, 0.2f, 0.42f));

    public static void Apply() => look.Apply();

    public static void Sun()
    {
        var sun = new GameObject("Sun");
        sun.transform.forward = Vector3.Normalize(new Vector3(0.3f, -1f, -0.45f));
        sun.AddComponent<Light>(l => { l.color = new Color(1f, 0.97f, 0.9f); l.intensity = 0.85f; });
    }
}
