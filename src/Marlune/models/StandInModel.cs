using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// A simple model template for a catalogue entry whose real model is not registered yet, so every mode works
/// with every species: a coloured fish-shaped body (or a habitat mound with fronds) carrying the components and
/// the child objects a real template carries, an animator with the states and parameters the behaviour modules
/// drive, and the species' sounds and behaviour data from the content files. One template per entry, built on
/// first use.
/// </summary>
public static class StandInModel
{
    private static readonly ConditionalWeakTable<ItemLibrary, GameObject> built = new();
    private static Mesh? sphere, box, cylinder;

    private static Mesh Sphere => sphere ??= MeshPrimitives.Sphere(0.5f, 20, 12);
    private static Mesh Box => box ??= MeshPrimitives.Box(1f);
    private static Mesh Cylinder => cylinder ??= MeshPrimitives.Cylinder(0.5f, 1f, 16);

    /// <summary>The stand-in template for an entry (the same object on every call).</summary>
    public static GameObject For(ItemLibrary entry)
    {
        if (built.TryGetValue(entry, out var template)) return template;
        string key = entry.Key.Length > 0 ? entry.Key : entry.Name.Replace(" ", "");
        var traits = SpeciesTraitsFile.For(key) ?? new SpeciesTraits { Key = key, IsFish = entry.Type == HalvrenKit.Enum.MarkerType.FISH };
        template = entry.Type == HalvrenKit.Enum.MarkerType.FISH ? BuildFish(key, traits) : BuildHabitat(key, traits);
        built.AddOrUpdate(entry, template);
        return template;
    }

    // ---- fish ----

    private static GameObject BuildFish(string key, SpeciesTraits traits)
    {
        var root = GameObject.CreateTemplate(key);
        root.tag = Config.TAG_FISH;
        Color main = Colour(traits, 0, new Color(1f, 0.55f, 0.2f));
        Color accent = Colour(traits, 1, Color.white);

        var body = Child(root, "Body", Vector3.Zero);
        Part(body, "Trunk", Sphere, new Vector3(0f, 0f, 0f), new Vector3(0.34f, 0.42f, 1f), main);
        Part(body, "Tail", Box, new Vector3(0f, 0f, -0.55f), new Vector3(0.04f, 0.36f, 0.22f), accent, Quaternion.Identity);
        Part(body, "Dorsal Fin", Box, new Vector3(0f, 0.22f, -0.05f), new Vector3(0.03f, 0.16f, 0.3f), accent);
        Part(body, "Band", Cylinder, new Vector3(0f, 0f, 0.12f), new Vector3(0.36f, 0.06f, 0.44f), accent, VectorMath.Euler(90f, 0f, 0f));
        Part(body, "Eye Left", Sphere, new Vector3(-0.13f, 0.06f, 0.32f), new Vector3(0.07f), Color.black);
        Part(body, "Eye Right", Sphere, new Vector3(0.13f, 0.06f, 0.32f), new Vector3(0.07f), Color.black);

        // The decoration travels with the fish, so it is a few bubbles around it rather than ground.
        var environment = Child(root, TemplatePartNames.Environment, Vector3.Zero);
        for (int i = 0; i < 5; i++)
        {
            float angle = i * MathF.Tau / 5f;
            var at = new Vector3(0.5f * MathF.Cos(angle), 0.15f + 0.08f * i, 0.4f * MathF.Sin(angle));
            Part(environment, "Bubble " + (i + 1), Sphere, at, new Vector3(0.05f + 0.015f * i), new Color(0.85f, 0.95f, 1f, 0.5f), shader: ShaderNames.Transparent);
        }
        Child(root, TemplatePartNames.HabitatSlot, new Vector3(0f, 0f, 0.9f));

        root.AddComponent<SphereCollider>(c => c.radius = 0.5f);
        root.AddComponent<Rigidbody>(r => { r.isKinematic = true; r.useGravity = false; });
        var sounds = Sounds(traits, out int firstAction, out int interaction, out int eat);
        var animator = root.AddComponent<Animator>(a => a.runtimeAnimatorController = FishController(traits.fishTotalAction, firstAction, traits.ActionSounds.Length, interaction, eat));
        root.AddComponent<FishModule>(m =>
        {
            m.FishAnimator = animator;
            m.FishTargetName = key;
            m.Habitat = traits.Habitat;
            m.fishTotalAction = traits.fishTotalAction;
            m.SwimSpeed = traits.swimSpeed;
            m.soundEffects = sounds;
        });
        // Its references default to this object and the children named above.
        ModelControls.AddTo(root);
        root.AddComponent<CardModeFishInteraction>();
        return root;
    }

    // ---- habitats ----

    private static GameObject BuildHabitat(string key, SpeciesTraits traits)
    {
        var root = GameObject.CreateTemplate(key);
        root.tag = Config.TAG_HABITAT;
        Color main = Colour(traits, 0, new Color(0.8f, 0.35f, 0.5f));
        Color accent = Colour(traits, 1, new Color(0.9f, 0.8f, 0.6f));

        var model = Child(root, TemplatePartNames.HabitatBody, Vector3.Zero);
        Part(model, "Mound", Sphere, new Vector3(0f, 0.18f, 0f), new Vector3(0.8f, 0.36f, 0.8f), main);
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.Tau / 6f;
            var at = new Vector3(0.24f * MathF.Cos(angle), 0.45f, 0.24f * MathF.Sin(angle));
            Part(model, "Frond " + (i + 1), Cylinder, at, new Vector3(0.07f, 0.42f, 0.07f), accent,
                VectorMath.Euler(12f * MathF.Sin(angle), 0f, -12f * MathF.Cos(angle)));
        }
        var environment = Child(root, TemplatePartNames.Environment, Vector3.Zero);
        Part(environment, "Sand", Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(1.1f, 0.02f, 1.1f), new Color(0.86f, 0.8f, 0.62f));
        Child(root, TemplatePartNames.InteractionSpot, new Vector3(0f, 0.55f, 0.4f));

        root.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.center = new Vector3(0f, 0.4f, 0f); c.size = new Vector3(0.9f, 0.8f, 0.9f); });
        var sounds = HabitatSounds(traits);
        root.AddComponent<Animator>(a => a.runtimeAnimatorController = HabitatController());
        root.AddComponent<HabitatModule>(m =>
        {
            m.habitatType = traits.HabitatType;
            m.isEdible = traits.isEdible;
            m.isFeedingSpot = traits.isFeedingSpot;
            m.swimSpeed = traits.swimSpeed;
            m.soundEffects = sounds;
        });
        ModelControls.AddTo(root);
        root.AddComponent<CardModeHabitatInteraction>(h => h.TargetName = key);
        return root;
    }

    // ---- animation: the states and parameters the modules drive, moving the "Body" (fish) or "Model" (habitat) child ----

    private static AnimatorController FishController(int actions, int firstActionSound, int actionSounds, int interactionSound, int eatSound)
    {
        var c = new AnimatorController("Stand-in fish")
            .AddBool(Config.ANIMATOR_PARAM_SWIM)
            .AddBool(Config.ANIMATOR_PARAM_INTERACTION)
            .AddTrigger(Config.ANIMATOR_PARAM_EAT)
            .AddInt(Config.ANIMATOR_PARAM_ACTION);
        var idle = c.AddState(Config.ANIMATOR_STATE_IDLE, Clip("Idle", 2f, true, "Body", "localPosition.y", AnimationCurve.Sine(2f, 0.02f)));
        var swim = c.AddState(Config.ANIMATOR_STATE_SWIM, Clip("Swim", 0.6f, true, "Body", "localEulerAngles.y", AnimationCurve.Sine(0.6f, 8f)));
        var interaction = c.AddState("Interaction", WithSound(Clip("Interaction", 1.2f, true, "Body", "localEulerAngles.z", AnimationCurve.Sine(1.2f, 10f)), 0.1f, interactionSound));
        var eat = c.AddState("Eat", WithSound(Clip("Eat", 1f, false, "Body", "localPosition.z", AnimationCurve.Linear((0f, 0f), (0.3f, 0.25f), (1f, 0f))), 0.3f, eatSound));

        swim.AddTransition(interaction).If(Config.ANIMATOR_PARAM_INTERACTION).Duration(0.2f);
        swim.AddTransition(idle).IfNot(Config.ANIMATOR_PARAM_SWIM).Duration(0.2f);
        idle.AddTransition(swim).If(Config.ANIMATOR_PARAM_SWIM).Duration(0.2f);
        idle.AddTransition(interaction).If(Config.ANIMATOR_PARAM_INTERACTION).Duration(0.2f);
        interaction.AddTransition(idle).IfNot(Config.ANIMATOR_PARAM_INTERACTION).Duration(0.2f);
        c.baseLayer.AddAnyStateTransition(eat).If(Config.ANIMATOR_PARAM_EAT).Duration(0.1f);
        eat.AddTransition(idle).ExitTime(1f).Duration(0f);

        for (int k = 1; k <= actions; k++)
        {
            var clip = k % 2 == 1
                ? Clip("Action " + k, 1.2f, false, "Body", "localEulerAngles.z", AnimationCurve.Linear((0f, 0f), (1.2f, 360f)))
                : Clip("Action " + k, 1.2f, false, "Body", "localPosition.y", AnimationCurve.Smooth((0f, 0f), (0.6f, 0.3f), (1.2f, 0f)));
            if (actionSounds > 0) WithSound(clip, 0.05f, firstActionSound + (k - 1) % actionSounds);
            var action = c.AddState("Action " + k, clip);
            idle.AddTransition(action).Equal(Config.ANIMATOR_PARAM_ACTION, k).Duration(0f);
            // Back to "Idle" at once, so the action's end is seen on the next frame.
            action.AddTransition(idle).ExitTime(1f).Duration(0f);
        }
        return c;
    }

    private static AnimatorController HabitatController()
    {
        var c = new AnimatorController("Stand-in habitat");
        c.AddState(Config.ANIMATOR_STATE_IDLE, Clip("Sway", 3f, true, "Model", "localEulerAngles.z", AnimationCurve.Sine(3f, 3f)));
        return c;
    }

    private static AnimationClip Clip(string name, float length, bool loop, string path, string property, AnimationCurve curve) =>
        new AnimationClip(name, length, loop).SetCurve(path, property, curve);

    private static AnimationClip WithSound(AnimationClip clip, float at, int soundIndex) =>
        soundIndex >= 0 ? clip.AddEvent(at, nameof(FishModule.PlaySoundEffect), soundIndex) : clip;

    // ---- parts ----

    private static Color Colour(SpeciesTraits traits, int index, Color fallback) => index < traits.Colours.Length ? traits.Colours[index] : fallback;

    private static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name, parent.transform);
        child.transform.localPosition = localPosition;
        return child;
    }

    private static void Part(GameObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color colour,
        Quaternion? rotation = null, string shader = ShaderNames.Lit)
    {
        var part = Child(parent, name, position);
        part.transform.localScale = scale;
        if (rotation is { } r) part.transform.localRotation = r;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.sharedMesh = mesh;
        renderer.sharedMaterial = new Material(shader) { name = name, color = colour };
    }

    // ---- sounds: [ambience?, actions..., interaction?, eat?] for a fish; [shown, actions...] for a habitat ----

    private static AudioClip?[] Sounds(SpeciesTraits traits, out int firstAction, out int interaction, out int eat)
    {
        var list = new List<AudioClip?>();
        Add(list, traits.AmbienceSound);
        firstAction = list.Count;
        foreach (var name in traits.ActionSounds) list.Add(Clip(name));
        if (traits.ActionSounds.Length == 0) firstAction = -1;
        interaction = Add(list, traits.InteractionSound);
        eat = Add(list, traits.EatSound);
        return list.ToArray();
    }

    private static AudioClip?[] HabitatSounds(SpeciesTraits traits)
    {
        var list = new List<AudioClip?> { Clip(traits.ShownSound) };
        foreach (var name in traits.ActionSounds) list.Add(Clip(name));
        return list.ToArray();
    }

    private static int Add(List<AudioClip?> list, string name)
    {
        if (name.Length == 0) return -1;
        list.Add(Clip(name));
        return list.Count - 1;
    }

    private static AudioClip? Clip(string name)
    {
        if (name.Length == 0) return null;
        string file = AudioDataContainer.GetItemByName(name)?.fileName is { Length: > 0 } f ? f : name;
        return Resources.Load<AudioClip>(Config.RESOURCE_SFX_PATH + file);
    }
}
