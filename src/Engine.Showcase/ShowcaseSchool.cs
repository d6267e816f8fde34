/*
 * Turns each row of the Fish table into a swimming object and returns the swimmers, which
 * ShowcaseScene.Build passes to the interface. Build finds the row's species, takes its mesh, base
 * materials and animator controller from Look, and copies the materials for each fish. Motion then
 * comes from two places: ShowcaseSwimmer moves the object round its circle, while the clip made by
 * Swim changes the wave and flap parameters that bend the body.
 */
using System.Numerics;
using Engine;

namespace Engine.Showcase;

/// <summary>
/// A dozen fish circling the reef. Each fish's animator plays a looping "Swim" clip whose pose drives the
/// body wave (amplitude breathing in and out, beat rate, fin flap) through the material parameters; each
/// fish has its own phase so the school is not in step.
/// </summary>
internal static class ShowcaseSchool
{
    // Species index, orbit radius, height, angular speed (rad/s), start angle.
    private static readonly (int Species, float Radius, float Height, float Speed, float Angle)[] Fish =
    [
        (0, 2.2f, 1.3f, 0.32f, 0.4f), (0, 2.5f, 1.7f, 0.3f, 1.3f), (0, 1.8f, 1.1f, 0.36f, 4.0f),
        (1, 3.4f, 2.3f, -0.22f, 0.9f), (1, 4.6f, 3.0f, -0.18f, 3.9f),
        (2, 3.0f, 1.9f, 0.26f, 2.6f), (2, 3.9f, 2.6f, 0.21f, 5.2f),
        (3, 4.2f, 1.6f, -0.2f, 2.2f),
        (4, 2.8f, 2.8f, 0.34f, 5.8f), (4, 3.1f, 3.2f, 0.33f, 0.2f),
        (5, 5.0f, 2.1f, -0.16f, 1.6f), (5, 5.4f, 3.4f, -0.17f, 4.6f),
    ];

    /// <summary>
    /// Only X and Z reach the swimmers; Build replaces Y with each fish's own height.
    /// </summary>
    private static readonly Vector3 Centre = new(0, 0, 2.2f);

    public static List<ShowcaseSwimmer> Build()
    {
        // Caches one look per species, so the twelve fish need only six meshes, painted skins and
        // controllers.
        var meshes = new Dictionary<ShowcaseSpecies, (Mesh Mesh, Material Skin, Material Fins, AnimatorController Swim)>();
        var eyeMaterial = new Material { name = "Eye", color = new Color(0.06f, 0.05f, 0.08f) };
        eyeMaterial.SetFloat(ShaderParameters.Specular, 1.4f);
        eyeMaterial.SetFloat(ShaderParameters.Shininess, 60);
        eyeMaterial.SetFloat(ShaderParameters.Rim, 0);

        var swimmers = new List<ShowcaseSwimmer>();
        for (var i = 0; i < Fish.Length; i++)
        {
            var f = Fish[i];
            // The table's species number must be a valid index into ShowcaseSpecies.All, 0 to 5 at
            // present, or this throws.
            var species = ShowcaseSpecies.All[f.Species];
            if (!meshes.TryGetValue(species, out var look)) meshes[species] = look = Look(species);

            var go = new GameObject($"Fish {i + 1} ({species.Name})");
            // A little larger than life, so a dozen read well across the reef.
            go.transform.localScale = new Vector3(1.35f);
            var renderer = go.AddComponent<MeshRenderer>(r => r.sharedMesh = look.Mesh);
            // Copies, because the phase differs per fish; writing it to the cached material would
            // put all fish of a species in step.
            var skin = new Material(look.Skin) { name = species.Name + " skin" };
            var fins = new Material(look.Fins) { name = species.Name + " fins" };
            // Skin, fins and eyes take the same phase, 0, 1.7, 3.4 and so on by fish, so that the
            // parts bend as one body and the eyes stay on the head.
            skin.SetFloat(ShaderParameters.WavePhase, i * 1.7f);
            fins.SetFloat(ShaderParameters.WavePhase, i * 1.7f);
            var eyes = new Material(eyeMaterial);
            eyes.SetFloat(ShaderParameters.WavePhase, i * 1.7f);
            // The base eye material serves every species, so the pivot that depends on width is
            // set here, by the same formula Look uses for skin and fins.
            eyes.SetFloat(ShaderParameters.FlapPivot, species.Width * 0.46f);
            renderer.sharedMaterials = [skin, fins, eyes];
            go.AddComponent<Animator>(a => a.runtimeAnimatorController = look.Swim);
            swimmers.Add(go.AddComponent<ShowcaseSwimmer>(s =>
            {
                s.centre = Centre with { Y = f.Height };
                s.radius = f.Radius;
                s.angularSpeed = f.Speed;
                s.angle = f.Angle;
            }));
        }
        return swimmers;
    }

    private static (Mesh, Material, Material, AnimatorController) Look(ShowcaseSpecies s)
    {
        var mesh = FishShape.Build(s.Name, s.Length, s.Height, s.Width, s.TailSpan);
        // Wider than high because the bands run across u: the clownfish's black edge, 0.018 of the
        // length, covers about 4.6 of 256 pixels but would get barely one of 64.
        var skin = new Material { name = s.Name, mainTexture = ShowcasePictures.Paint(s.Name, 256, 64, s.Skin) };
        var fins = new Material { name = s.Name + " fins", color = s.FinColor, doubleSided = true };
        fins.SetFloat(ShaderParameters.Specular, 0.15f);
        fins.SetFloat(ShaderParameters.Rim, 0.5f);
        foreach (var m in new[] { skin, fins }) m.SetFloat(ShaderParameters.FlapPivot, s.Width * 0.46f);
        return (mesh, skin, fins, Swim(s));
    }

    private static AnimatorController Swim(ShowcaseSpecies s)
    {
        // Each curve is given the clip's own 2 seconds, so they all come round together when it
        // loops. Wave amplitude scales with body length: the blue tang, at 1.15, gets 0.023 and
        // 0.115.
        var clip = new AnimationClip(s.Name + " swim", 2f, loop: true)
            .SetCurve("", ShaderParameters.WaveAmplitude, AnimationCurve.Sine(2f, 0.02f * s.Length, 0.1f * s.Length))
            .SetCurve("", ShaderParameters.WaveFrequency, AnimationCurve.Constant(s.BeatsPerSecond, 2f))
            .SetCurve("", ShaderParameters.FlapAmount, AnimationCurve.Sine(2f, 0.1f, 0.3f, 0.25f))
            .SetCurve("", ShaderParameters.FlapFrequency, AnimationCurve.Constant(s.BeatsPerSecond * 0.8f, 2f));
        var controller = new AnimatorController(s.Name + " animator");
        controller.AddState("Swim", clip);
        return controller;
    }
}
