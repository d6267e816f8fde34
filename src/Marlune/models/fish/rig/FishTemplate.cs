using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune.Models;

/// <summary>
/// Assembles a fish model template from a species builder. The root (tagged "Fish") carries the behaviour
/// modules, the animator, the touch collider and a kinematic body; it is also the object the behaviours swim
/// around, so clips never move it: they move "Body", the pivot of everything visible. Children: "Body" (the
/// mesh, the moving parts, the effect objects under "Body/Effects"), "Environment" (a patch of sea floor
/// where the card lies) and "Habitat Slot" (where an active habitat comes to).
/// </summary>
public static class FishTemplate
{
    public static GameObject Build(string key, Func<FishContext, FishDesign> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var traits = SpeciesTraitsFile.For(key) ?? new SpeciesTraits { Key = key };
        var entry = CatalogueFiles.Library.GetItemLibrary(key);
        var context = new FishContext
        {
            Key = key,
            Traits = traits,
            Sounds = FishSounds.From(traits, FishSounds.LoadEffect),
            GroundY = GroundBelow(entry),
        };
        var design = builder(context);
        design.Rig.Set(FishRig.Body, Vector3.Zero, Vector3.Zero, new Vector3(design.BodyScale));
        if (design.Clips is null) throw new InvalidOperationException($"The model of {key} has no clips.");

        var root = GameObject.CreateTemplate(key);
        root.tag = Config.TAG_FISH;
        var body = ModelObjects.Child(root, FishRig.Body, scale: new Vector3(design.BodyScale));
        foreach (var m in design.Materials) design.Wave.ApplyTo(m);
        ModelObjects.Draw(body, design.Mesh, design.Materials);
        var parts = new Dictionary<string, GameObject>(StringComparer.Ordinal) { [""] = body };
        foreach (var part in design.Parts)
        {
            if (!parts.TryGetValue(part.Parent, out var parent))
                throw new InvalidOperationException($"Part '{part.Name}' of {key} hangs from '{part.Parent}', which comes later or does not exist.");
            var go = ModelObjects.Child(parent, part.Name, part.Position, part.Euler, part.Scale);
            if (part.Mesh is not null)
            {
                if (part.Wave is { } wave) foreach (var m in part.Materials) wave.ApplyTo(m);
                ModelObjects.Draw(go, part.Mesh, part.Materials);
            }
            parts[part.Parent.Length == 0 ? part.Name : part.Parent + "/" + part.Name] = go;
        }

        var effectsRoot = ModelObjects.Child(body, FishRig.Effects);
        var effects = new List<GameObject?> { FishEffects.Bubbles(effectsRoot, design.Mouth) };
        if (design.SpecialEffect is { } special) effects.Add(special(effectsRoot));
        foreach (var more in design.MoreEffects) effects.Add(more(effectsRoot));

        bool deep = entry is not null && entry.Depth.DepthCategory >= 6;
        var environment = FishEnvironment.Add(root, context.GroundY, deep);
        var slot = ModelObjects.Child(root, TemplatePartNames.HabitatSlot, design.HabitatSlot * design.BodyScale);

        root.AddComponent<BoxCollider>(c => { c.center = design.ColliderCenter * design.BodyScale; c.size = design.ColliderSize * design.BodyScale; });
        root.AddComponent<Rigidbody>(r => { r.isKinematic = true; r.useGravity = false; });
        var animator = root.AddComponent<Animator>(a => a.runtimeAnimatorController = FishController.Build(key, design.Clips));
        var module = root.AddComponent<FishModule>(m =>
        {
            m.FishAnimator = animator;
            m.FishTargetName = key;
            m.Habitat = traits.Habitat;
            m.fishTotalAction = traits.fishTotalAction;
            m.SwimSpeed = traits.swimSpeed;
            m.soundEffects = context.Sounds.Clips;
            m.animationEffects = effects.ToArray();
        });
        ModelControls.AddTo(root);
        root.AddComponent<CardModeFishInteraction>(c =>
        {
            c.fishModel = root;
            c.environmentModel = environment;
            c._FishData = module;
            c.habitatSlot = slot;
            c.thisRenderer = body.GetComponent<MeshRenderer>();
        });
        return root;
    }

    /// <summary>Where the card lies in the model's own space: its card pose lifts and scales the model above it.</summary>
    public static float GroundBelow(ItemLibrary? entry)
    {
        if (entry is null || entry.cardModeScale.Y <= 1e-4f) return -0.44f;
        return -entry.cardModePosition.Y / entry.cardModeScale.Y;
    }

    /// <summary>Centre and size of a box around a part's vertices, grown by <paramref name="margin"/>.</summary>
    public static (Vector3 Center, Vector3 Size) BoxAround(MeshPart part, float margin = 0.02f)
    {
        var (lo, hi) = part.Extent();
        return ((lo + hi) * 0.5f, hi - lo + new Vector3(margin * 2f));
    }
}
