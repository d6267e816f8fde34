using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The behaviour layer of a habitat model: its kind (the fish swims to a passive habitat, an active one travels
/// to the fish), whether it is food eaten whole or a place the visitor feeds at, its travel speed, its sounds (element 0 plays whenever it is shown), its
/// effect objects, and its movement state, which turns <c>INTERACTING</c> when a collider tagged "Fish" enters its
/// trigger. Clip events call <see cref="PlaySoundEffect"/>, <see cref="PlayAnimationEffect"/> and
/// <see cref="StopAnimationEffect"/>.
/// </summary>
public sealed class HabitatModule : Behaviour
{
    public Animator? thisAnimator;
    public Enum.HabitatType habitatType = Enum.HabitatType.PASSIVE;
    public bool isEdible;
    /// <summary>Grazed rather than eaten whole: the visitor feeds at the interaction spot and the habitat stays.</summary>
    public bool isFeedingSpot;
    public int swimIndex;
    public float swimSpeed = 1f;
    public AudioClip?[] soundEffects = [];
    public GameObject?[] animationEffects = [];
    public Enum.ObjectState objectState = Enum.ObjectState.IDLE;

    protected override void Awake() => thisAnimator = GetComponent<Animator>();

    protected override void OnEnable() => PlaySoundEffect(0);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Config.TAG_FISH)) objectState = Enum.ObjectState.INTERACTING;
    }

    public void PlaySoundEffect(int soundIndex) => ModuleEffects.PlaySound(soundEffects, soundIndex);

    public void PlayAnimationEffect(int animationIndex) => ModuleEffects.Show(animationEffects, animationIndex);

    public void StopAnimationEffect() => ModuleEffects.HideAll(animationEffects);

    public bool IsEdible() => isEdible;

    public bool IsFeedingSpot() => isFeedingSpot;

    public Enum.HabitatType GetHabitatType() => habitatType;

    public void SetObjectState(Enum.ObjectState state) => objectState = state;

    public Enum.ObjectState GetObjectState() => objectState;

    /// <summary>Sets an integer parameter of the habitat's animator (skipped without one).</summary>
    public void SetAnimator(string name, int index)
    {
        if (thisAnimator) thisAnimator!.SetInteger(name, index);
    }
}
