/*
 * Adds the tank's light shafts and bubbles under the given parent. Build paints one fade texture,
 * hangs a leaning quad with a LightShaft for each row of the table, then sets an air stone on the
 * sand and starts two looping bubble emitters through Bubbles. Positions come from TankLayout and
 * TankFloorBuilder.Height, so they follow changes to the tank's measures.
 */
using System.Numerics;
using Engine;
using Marlune.Models;
using static Marlune.TankLayout;

namespace Marlune;

/// <summary>What moves in the water besides the animals: shafts of lamplight slanting down from the surface, and a
/// column of bubbles rising from an air stone in the back corner, with a few strays drifting up across the tank.</summary>
internal static class TankLightBuilder
{
    private static readonly (float X, float Z, float Width, float Lean, float Phase)[] Shafts =
    [
        (-3.6f, 0.8f, 0.9f, 8f, 0f),
        (-1.2f, 1.6f, 1.4f, 10f, 1.7f),
        (1.1f, 0.2f, 1.0f, 7f, 3.1f),
        (3.4f, 1.2f, 1.2f, 11f, 4.4f),
    ];

    public static void Build(Transform tank)
    {
        var fade = TexturePainter.Paint(16, 128, (u, v) =>
        {
            // Squaring the sine lets the shaft melt away at both sides: full in the middle, half a
            // quarter of the way in, nothing at the edges. The power of v does the same along its
            // length, about 0.33 at half way.
            float across = MathF.Sin(u * MathF.PI);
            return new Color(1f, 1f, 1f, across * across * MathF.Pow(v, 1.6f));
        }, "Light Shaft");
        float height = WaterLine - SandTop;
        foreach (var (x, z, width, lean, phase) in Shafts)
        {
            var shaft = new GameObject("Light Shaft", tank);
            // The quad is placed by its middle, so half the height is added: 5.25 units of water
            // put it at y = 0.075. The lean then turns it about that point.
            shaft.transform.localPosition = new Vector3(x, SandTop + height / 2, z);
            shaft.transform.localEulerAngles = new Vector3(0, 0, lean);
            // The fade texture is shared, but each shaft has a material of its own, handed to its
            // LightShaft together with its own phase.
            var m = new Material(ShaderNames.Transparent) { name = "Light Shaft", mainTexture = fade, doubleSided = true, color = new Color(0.9f, 1f, 1f, 0.2f) };
            m.emissionColor = new Color(0.5f, 0.6f, 0.6f, 1f);
            ModelObjects.Draw(shaft, MeshPrimitives.Quad(width, height), m);
            shaft.AddComponent<LightShaft>(s => { s.material = m; s.phase = phase; });
        }

        var stone = new GameObject("Air Stone", tank);
        // Height must be asked at the same x and z the stone stands at, here 4.7 and 2.7, or it
        // would float or sink in the rippled sand.
        stone.transform.localPosition = new Vector3(HalfWidth - 0.7f, TankFloorBuilder.Height(HalfWidth - 0.7f, HalfDepth - 0.6f) + 0.05f, HalfDepth - 0.6f);
        ModelObjects.Draw(stone, MeshPrimitives.Cylinder(0.16f, 0.12f, 16), ModelMaterials.Plain("Air Stone", Color.FromHex("#5A6470"), 0.2f));
        Bubbles(stone.transform, "Bubble Column", rate: 16f, radius: 0.08f, angle: 4f, speed: 0.9f, size: 0.08f, life: 5.5f, max: 96);
        var strays = new GameObject("Stray Bubbles", tank);
        strays.transform.localPosition = new Vector3(0, SandTop + 0.2f, 0.5f);
        Bubbles(strays.transform, "Stray Bubbles", rate: 2.5f, radius: 4.2f, angle: 6f, speed: 0.45f, size: 0.06f, life: 10f, max: 32);
    }

    /// <summary>
    /// Keep max above rate times life, or the cap holds back new bubbles: the column needs about 16
    /// × 5.5 = 88 of its 96, the strays 2.5 × 10 = 25 of their 32.
    /// </summary>
    private static void Bubbles(Transform at, string name, float rate, float radius, float angle, float speed, float size, float life, int max)
    {
        var go = new GameObject(name, at);
        go.AddComponent<ParticleSystem>(p =>
        {
            p.loop = true;
            p.playOnAwake = true;
            p.emissionRate = rate;
            p.shape = ParticleSystemShapeType.Cone;
            p.shapeRadius = radius;
            p.shapeAngle = angle;
            p.startSpeed = speed;
            p.startSpeedRandomness = 0.3f;
            p.startLifetime = life;
            p.startLifetimeRandomness = 0.15f;
            p.startSize = size;
            p.startSizeRandomness = 0.5f;
            p.startColor = new Color(0.9f, 0.97f, 1f, 0.75f);
            // Negative, so bubbles gain a little speed upwards instead of falling back.
            p.gravityModifier = -0.01f;
            p.simulationSpace = ParticleSystemSimulationSpace.World;
            p.maxParticles = max;
        });
    }
}
