using Engine;
using HalvrenKit;

namespace Marlune.Models.Habitats;

/// <summary>
/// Finishes a habitat template: the habitat tag, the trigger box, the animator with the habitat state machine,
/// the behaviour module (kind, edibility, travel speed, sounds, effects), the card behaviour wired to the body,
/// the decoration and the interaction spot, tap-and-hold actions, and the visitor reactions.
/// </summary>
public static class HabitatTemplate
{
    /// <summary>The actions a tap and hold picks from (the states "Action 1" and "Action 2").</summary>
    public static readonly int[] TapActions = [1, 2];

    public static GameObject Finish(HabitatBuild b)
    {
        var root = b.Root;
        root.tag = Config.TAG_HABITAT;
        root.AddComponent<BoxCollider>(c =>
        {
            c.isTrigger = true;
            c.center = b.Trigger.Center;
            c.size = b.Trigger.Size;
        });
        var animator = root.AddComponent<Animator>(a => a.runtimeAnimatorController = HabitatController.Build(b.Key, b.Clips, PoseDefaults(b)));
        var module = root.AddComponent<HabitatModule>(m =>
        {
            m.thisAnimator = animator;
            m.habitatType = b.Traits.HabitatType;
            m.isEdible = b.Traits.isEdible;
            m.isFeedingSpot = b.Traits.isFeedingSpot;
            m.swimSpeed = b.Traits.swimSpeed;
            m.soundEffects = SoundClips.Habitat(b.Traits);
            m.animationEffects = b.Effects.ToArray();
        });
        ModelControls.AddTo(root);
        root.AddComponent<CardModeHabitatInteraction>(h =>
        {
            h.TargetName = b.Key;
            h.habitatModel = b.Model;
            h.habitatData = module;
            h.environmentModel = b.Environment;
            h.interactionSpot = b.Spot;
        });
        root.AddComponent<ActionTap>(t => t._ActionAnimatorListValue = (int[])TapActions.Clone());
        root.AddComponent<HabitatStateAnimator>(s =>
        {
            s.animator = animator;
            s.module = module;
        });
        return root;
    }

    /// <summary>For every shader value a clip drives, the value of the material it overrides, so a state that leaves
    /// it alone shows the material's motion rather than none.</summary>
    public static Dictionary<string, float> PoseDefaults(HabitatBuild b)
    {
        var defaults = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var clip in new[] { b.Clips.Idle, b.Clips.Swim, b.Clips.Interaction, b.Clips.Action1, b.Clips.Action2, b.Clips.PlaceHome, b.Clips.PlaceAway })
        {
            if (clip is null) continue;
            foreach (var curve in clip.curveBindings)
            {
                if (curve.property.StartsWith("local", StringComparison.Ordinal)) continue;
                var target = curve.path.Length == 0 ? b.Root.transform : b.Root.transform.Find(curve.path);
                if (target?.gameObject.GetComponent<MeshRenderer>()?.sharedMaterial is { } m && m.TryGetFloat(curve.property, out float value))
                    defaults[curve.path.Length == 0 ? curve.property : curve.path + "/" + curve.property] = value;
            }
        }
        return defaults;
    }
}
