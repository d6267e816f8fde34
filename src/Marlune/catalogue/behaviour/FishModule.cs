using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The behaviour layer of a fish model: its authoring data (species key, habitats in scan order, number of
/// actions, swim speed, sounds, effect objects) and the animator parameters "swim", "interaction", "eat" and
/// "action" that the card and cardless behaviours drive. Numbered actions play in turn (1, 2, ..., wrapping) and
/// count as finished once the animator is back in "Idle", at the earliest a second after they started. Every
/// animator write is skipped when the model has no animator. Clip events call <see cref="PlaySoundEffect"/>,
/// <see cref="PlayAnimationEffect"/> and <see cref="StopAnimationEffect"/>.
/// </summary>
public sealed class FishModule : Behaviour
{
    /// <summary>How long an action runs before the watch starts looking for "Idle".</summary>
    public const float ActionMinimumSeconds = 1f;

    public Animator? FishAnimator;
    public string FishTargetName = "";
    public string[] Habitat = [];
    public int fishTotalAction;
    public float SwimSpeed = 1f;
    public float SwimSpeedGroundplane = 0.1f;
    public AudioClip?[] soundEffects = [];
    public GameObject?[] animationEffects = [];
    public int actionCounter;
    public bool isDoingAction;
    public Action? afterActionCallback;

    private FrameTask? actionWatch;

    private Animator? Live => FishAnimator ? FishAnimator : null;

    protected override void OnEnable()
    {
        actionCounter = 0;
        Idle();
        PlayAmbience();
    }

    // ---- swimming and interacting ----

    public void Idle()
    {
        StopSwim();
        ResetAction();
        Live?.Play(Config.ANIMATOR_STATE_IDLE);
    }

    public void StartSwim()
    {
        ResetAction();
        if (Live is not { } animator) return;
        animator.SetBool(Config.ANIMATOR_PARAM_SWIM, true);
        animator.Play(Config.ANIMATOR_STATE_SWIM);
    }

    public void StopSwim() => Live?.SetBool(Config.ANIMATOR_PARAM_SWIM, false);

    public void StartInteraction()
    {
        ResetAction();
        Live?.SetBool(Config.ANIMATOR_PARAM_INTERACTION, true);
    }

    public void StopInteraction() => Live?.SetBool(Config.ANIMATOR_PARAM_INTERACTION, false);

    public void Eat() => Live?.SetTrigger(Config.ANIMATOR_PARAM_EAT);

    /// <summary>One more bite while feeding at a habitat: plays the meal again once the last one is over, and
    /// never cuts into a numbered action.</summary>
    public void TakeBite()
    {
        if (isDoingAction || Live is not { } animator) return;
        if (animator.GetCurrentAnimatorStateInfo(0).IsName(Config.ANIMATOR_STATE_EAT)) return;
        animator.SetTrigger(Config.ANIMATOR_PARAM_EAT);
    }

    // ---- numbered actions ----

    /// <summary>Plays the next numbered action; <paramref name="afterActionCallback"/> runs when it is over
    /// (and on every later reset of the action, since it stays registered).</summary>
    public void DoRandomAction(Action? afterActionCallback)
    {
        this.afterActionCallback = afterActionCallback;
        isDoingAction = true;
        actionCounter = actionCounter + 1 > fishTotalAction ? 1 : actionCounter + 1;
        if (Live is not { } animator) return;
        animator.SetInteger(Config.ANIMATOR_PARAM_ACTION, actionCounter);
        // One watch per action: an earlier one must not end this action on the frame after its own ended.
        if (actionWatch is { IsRunning: true }) StopTask(actionWatch);
        actionWatch = StartTask(WatchAction());
    }

    private IEnumerator<Wait> WatchAction()
    {
        yield return Wait.Seconds(ActionMinimumSeconds);
        while (isDoingAction)
        {
            if (Live is { } animator && animator.GetCurrentAnimatorStateInfo(0).IsName(Config.ANIMATOR_STATE_IDLE))
            {
                isDoingAction = false;
                ResetAction();
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    public void StopAction()
    {
        isDoingAction = false;
        ResetAction();
    }

    /// <summary>"action" back to 0, then the registered callback (when there is an animator).</summary>
    public void ResetAction()
    {
        if (Live is not { } animator) return;
        animator.SetInteger(Config.ANIMATOR_PARAM_ACTION, 0);
        afterActionCallback?.Invoke();
    }

    public void ResetActionCounter() => actionCounter = 0;

    public bool IsDoingAction() => isDoingAction;

    // ---- sounds and effects ----

    /// <summary>Plays every ambience clip (name containing "ambience", any case) on the effects channel, in order.</summary>
    public void PlayAmbience()
    {
        foreach (var clip in soundEffects)
            if (clip is not null && clip.name.Contains("ambience", StringComparison.OrdinalIgnoreCase))
                AudioController.PlayAudio(Enum.AudioType.SFX, clip);
    }

    public void PlaySoundEffect(int soundIndex) => ModuleEffects.PlaySound(soundEffects, soundIndex);

    public void PlayAnimationEffect(int animationIndex) => ModuleEffects.Show(animationEffects, animationIndex);

    public void StopAnimationEffect() => ModuleEffects.HideAll(animationEffects);

    /// <summary>Authoring helper: takes the animator of this object and sets the swim speed to 0.1.</summary>
    public void Setup()
    {
        FishAnimator = GetComponent<Animator>();
        SwimSpeed = 0.1f;
    }
}
