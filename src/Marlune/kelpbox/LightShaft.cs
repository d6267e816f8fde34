using Engine;

namespace Marlune;

/// <summary>A shaft of lamplight in the water: it brightens and dims slowly, as light through a moving surface does.</summary>
public sealed class LightShaft : Behaviour
{
    public Material? material;
    public float phase;
    public float brightest = 0.26f, dimmest = 0.1f;

    protected override void Update()
    {
        if (material is null) return;
        float t = Time.time * 0.45f + phase;
        float wave = 0.5f + 0.3f * MathF.Sin(t) + 0.2f * MathF.Sin(t * 2.3f + 1.1f);
        material.color = material.color with { a = dimmest + (brightest - dimmest) * wave };
    }
}
