/*
 * Creates the reef's scenery as game objects, each mesh paired with a material by Renderer.
 * ShowcaseScene.Build calls Build for the seabed, rocks, kelp and jellyfish, then Bubbles on its
 * own, because the particle systems it returns are handed on to the interface. The two position
 * tables are only read and no created object is remembered here, so calling either method again
 * would add a second set on top of the first.
 */
using System.Numerics;
using Engine;

namespace Engine.Showcase;

/// <summary>The showcase's surroundings: sand, rocks, kelp, a jellyfish and bubble columns.</summary>
internal static class ShowcaseReef
{
    /// <summary>
    /// One frond grows per entry, and its index also picks its size, turn and sway phase, so
    /// reordering the entries changes how each frond looks.
    /// </summary>
    private static readonly Vector3[] KelpRoots =
        [new(-5.2f, 0, 0.5f), new(-4.4f, 0, 2.6f), new(-5.8f, 0, 4.4f), new(4.6f, 0, 3.4f), new(5.4f, 0, 1.2f), new(3.6f, 0, 6.5f)];

    private static readonly Vector3[] BubbleSources = [new(-3.2f, 0, 1.5f), new(2.4f, 0, 0.4f), new(0.6f, 0, 5.5f)];

    public static void Build()
    {
        // Repeat goes with the scale of 10 below, which lays the picture many times over the
        // seabed; the noise in Sand wraps at its own period, so neighbouring copies meet without a
        // seam.
        var sand = new Material { name = "Sand", mainTexture = ShowcasePictures.Paint("Sand", 256, 256, ShowcasePictures.Sand, repeat: true) };
        sand.mainTextureScale = new Vector2(10, 10);
        sand.SetFloat(ShaderParameters.Specular, 0);
        sand.SetFloat(ShaderParameters.Rim, 0);
        Renderer("Seabed", SceneryShape.Seabed(70, 32), sand, Vector3.Zero);

        var rock = new Material { name = "Rock", color = new Color(0.55f, 0.5f, 0.46f) };
        rock.SetFloat(ShaderParameters.Specular, 0.1f);
        (Vector3 At, float Size)[] rocks = [(new(-3.6f, 0, 3.2f), 0.9f), (new(-2.6f, 0, 4.1f), 0.55f), (new(3.4f, 0, 4.6f), 1.1f), (new(1.8f, 0, 7.5f), 0.8f)];
        // The rocks share one material, so a change to it shows on all of them; the second shape
        // argument sets them apart, running 3, 20, 37, 54.
        for (var i = 0; i < rocks.Length; i++) Renderer("Rock " + (i + 1), SceneryShape.Rock(rocks[i].Size, i * 17 + 3), rock, rocks[i].At);

        for (var i = 0; i < KelpRoots.Length; i++)
        {
            // Each frond gets its own material because the phase is stored there: with a shared
            // one, the last WavePhase written would apply to all and the kelp would sway in step.
            var kelp = new Material { name = "Kelp", color = new Color(0.58f, 0.72f, 0.28f), doubleSided = true, emissionColor = new Color(0.03f, 0.06f, 0.01f) };
            kelp.SetFloat(ShaderParameters.WaveMode, 2);
            kelp.SetFloat(ShaderParameters.SwayStrength, 0.35f);
            kelp.SetFloat(ShaderParameters.WaveFrequency, 0.35f);
            kelp.SetFloat(ShaderParameters.WavePhase, i * 0.9f);
            kelp.SetFloat(ShaderParameters.Rim, 0.45f);
            kelp.SetColor(ShaderParameters.RimColor, new Color(0.7f, 0.9f, 0.4f));
            var frond = Renderer("Kelp " + (i + 1), SceneryShape.Kelp(3.4f + 0.4f * (i % 3), 0.34f, 2.2f), kelp, KelpRoots[i]);
            // Turns grow by 1.3 radians a frond; the sixth, at 6.5, has passed a full turn (6.28)
            // and faces about 0.22 radians from the first.
            frond.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 1.3f);
        }

        Jellyfish(new Vector3(-2.4f, 3.3f, 3.2f));
    }

    /// <summary>Bubble columns rising from the sand; returned so the interface can burst them.</summary>
    public static ParticleSystem[] Bubbles()
    {
        var systems = new ParticleSystem[BubbleSources.Length];
        for (var i = 0; i < systems.Length; i++)
        {
            var source = new GameObject("Bubbles " + (i + 1));
            source.transform.position = BubbleSources[i];
            systems[i] = source.AddComponent<ParticleSystem>(p =>
            {
                p.shape = ParticleSystemShapeType.Cone;
                p.shapeRadius = 0.15f;
                p.shapeAngle = 8;
                p.startSpeed = 0.75f;
                p.startSpeedRandomness = 0.4f;
                // Negative, so gravity lifts the bubbles instead of pulling them back to the sand.
                p.gravityModifier = -0.02f;
                p.startLifetime = 7;
                p.startSize = 0.22f;
                p.startSizeRandomness = 0.6f;
                p.startColor = new Color(0.9f, 1f, 1f, 0.9f);
                p.emissionRate = 5;
                // Steady emission keeps about 5 * 7 = 35 bubbles alive, so the cap of 300 leaves
                // room for bursts.
                p.maxParticles = 300;
                p.simulationSpace = ParticleSystemSimulationSpace.World;
                // Seeds 11, 12 and 13 give each column its own pattern. The callback reads the
                // loop variable, which all passes share, so it has to run before AddComponent
                // returns.
                p.randomSeed = (uint)(i + 11);
            });
        }
        return systems;
    }

    /// <summary>
    /// The drifter sits on the parent object, and the bell and tentacles are its children at local
    /// zero, so moving the parent carries both along.
    /// </summary>
    private static void Jellyfish(Vector3 at)
    {
        var jelly = new GameObject("Jellyfish");
        jelly.transform.position = at;
        jelly.AddComponent<ShowcaseDrifter>(d => d.home = at);

        var bell = new Material(ShaderNames.Transparent) { name = "Bell", color = new Color(1f, 0.6f, 0.84f, 0.5f), doubleSided = true };
        bell.emissionColor = new Color(0.16f, 0.06f, 0.13f);
        bell.SetFloat(ShaderParameters.Specular, 0.8f);
        bell.SetFloat(ShaderParameters.Rim, 0.9f);
        bell.SetColor(ShaderParameters.RimColor, new Color(1f, 0.72f, 0.9f));
        Renderer("Bell", SceneryShape.Bell(0.5f, 0.42f), bell, Vector3.Zero, jelly.transform);

        var tentacles = new Material(ShaderNames.Transparent) { name = "Tentacles", color = new Color(1f, 0.7f, 0.88f, 0.6f), doubleSided = true };
        tentacles.emissionColor = new Color(0.12f, 0.05f, 0.1f);
        tentacles.SetVector(ShaderParameters.WaveAxis, Vector3.UnitY);
        tentacles.SetFloat(ShaderParameters.SpineHead, 0);
        // Equals the 1.5 passed to SceneryShape.Tentacles below; change the two together so the
        // wave still fits the mesh.
        tentacles.SetFloat(ShaderParameters.BodyLength, 1.5f);
        tentacles.SetFloat(ShaderParameters.WaveAmplitude, 0.18f);
        tentacles.SetFloat(ShaderParameters.WaveFrequency, 0.5f);
        tentacles.SetFloat(ShaderParameters.WaveLength, 0.8f);
        tentacles.SetFloat(ShaderParameters.WaveFalloff, 1.3f);
        Renderer("Tentacles", SceneryShape.Tentacles(10, 0.34f, 1.5f, 0.06f), tentacles, Vector3.Zero, jelly.transform);
    }

    /// <summary>
    /// The position is relative to the parent, or to the world when parent is null. The object is
    /// returned so a caller can adjust it further, as the kelp loop does with its rotation.
    /// </summary>
    public static GameObject Renderer(string name, Mesh mesh, Material material, Vector3 localPosition, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        go.AddComponent<MeshRenderer>(r => { r.sharedMesh = mesh; r.sharedMaterial = material; });
        return go;
    }
}
