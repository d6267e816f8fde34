using Engine;
using Engine.Testing;
using HalvrenKit;

namespace Marlune.Tests.Catalogue;

public sealed class FishModuleTests : IDisposable
{
    private readonly TestHost host = new();

    public FishModuleTests() => Resources.Register(AudioControllerTemplate.Path, AudioControllerTemplate.Build);

    public void Dispose() => host.Dispose();

    private static bool Channel(string key) => AudioController.Instance.EffectChannels.ContainsKey(key);

    /// <summary>Plays one action and waits until the module reports it finished.</summary>
    private int PlayOneAction(FishModule fish)
    {
        fish.DoRandomAction(null);
        int played = FishRig.Action(fish);
        Assert.True(host.RunUntil(() => !fish.IsDoingAction(), 5f));
        return played;
    }

    [Theory]
    [InlineData(2, new[] { 1, 2, 1, 2 })]
    [InlineData(3, new[] { 1, 2, 3, 1 })]
    [InlineData(1, new[] { 1, 1, 1 })]
    public void Numbered_actions_play_in_turn_and_wrap(int total, int[] expected)
    {
        var fish = FishRig.Make(actions: total);
        host.Step();

        var played = expected.Select(_ => PlayOneAction(fish)).ToArray();

        Assert.Equal(expected, played);
        Assert.Equal(0, FishRig.Action(fish));
    }

    [Fact]
    public void An_action_started_on_the_frame_after_the_last_one_ended_runs_its_course()
    {
        var fish = FishRig.Make();
        host.Step();
        PlayOneAction(fish);

        fish.DoRandomAction(null);
        host.Step(3);

        Assert.True(fish.IsDoingAction());
        Assert.Equal(2, FishRig.Action(fish));
        Assert.Equal("Action 2", fish.FishAnimator!.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void With_no_actions_every_action_is_number_one()
    {
        var fish = FishRig.Make(actions: 0);
        fish.DoRandomAction(null);
        fish.StopAction();
        fish.DoRandomAction(null);

        Assert.Equal(1, fish.actionCounter);
    }

    [Fact]
    public void An_action_back_in_Idle_within_the_first_second_is_reported_finished_only_after_that_second()
    {
        var fish = FishRig.Make(actionSeconds: 0.3f);
        host.Step();
        int calls = 0;
        double start = host.World.Time.timeAsDouble;

        fish.DoRandomAction(() => calls++);
        bool sawIdle = false;
        while (host.World.Time.timeAsDouble - start < 0.9)
        {
            host.Step();
            sawIdle |= fish.FishAnimator!.GetCurrentAnimatorStateInfo(0).IsName(Config.ANIMATOR_STATE_IDLE);
            Assert.True(fish.IsDoingAction());
        }
        Assert.True(sawIdle);
        Assert.Equal(0, calls);

        Assert.True(host.RunUntil(() => !fish.IsDoingAction(), 2f));
        Assert.True(host.World.Time.timeAsDouble - start >= 1.0);
        Assert.Equal(1, calls);
        Assert.Equal(0, FishRig.Action(fish));
    }

    [Fact]
    public void The_callback_stays_registered_and_runs_again_on_every_later_reset()
    {
        var fish = FishRig.Make();
        host.Step();
        int calls = 0;
        fish.DoRandomAction(() => calls++);
        fish.StopAction();

        fish.StartSwim();
        fish.StartInteraction();
        fish.Idle();

        Assert.Equal(4, calls);
    }

    [Fact]
    public void Without_an_animator_an_action_counts_but_never_finishes_and_nothing_is_written()
    {
        var fish = FishRig.Make(withAnimator: false);
        int calls = 0;

        fish.DoRandomAction(() => calls++);
        host.Advance(2f);
        fish.StartSwim();
        fish.Eat();

        Assert.True(fish.IsDoingAction());
        Assert.Equal(1, fish.actionCounter);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Showing_the_model_again_restarts_the_count_so_the_next_action_is_the_first()
    {
        var fish = FishRig.Make(actions: 3);
        host.Step();
        PlayOneAction(fish);
        PlayOneAction(fish);

        fish.gameObject.SetActive(false);
        fish.gameObject.SetActive(true);
        host.Step();

        Assert.Equal(0, fish.actionCounter);
        Assert.Equal(1, PlayOneAction(fish));
    }

    [Fact]
    public void Swimming_and_interacting_drive_their_parameters_and_states()
    {
        var fish = FishRig.Make();
        host.Step();
        var animator = fish.FishAnimator!;

        fish.StartSwim();
        Assert.True(animator.GetBool(Config.ANIMATOR_PARAM_SWIM));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(Config.ANIMATOR_STATE_SWIM));
        fish.StopSwim();
        fish.StartInteraction();
        Assert.False(animator.GetBool(Config.ANIMATOR_PARAM_SWIM));
        Assert.True(animator.GetBool(Config.ANIMATOR_PARAM_INTERACTION));
        fish.StopInteraction();
        Assert.False(animator.GetBool(Config.ANIMATOR_PARAM_INTERACTION));
        fish.Eat();
        Assert.True(animator.GetBool(Config.ANIMATOR_PARAM_EAT));
    }

    [Fact]
    public void Showing_a_model_plays_only_its_clips_named_ambience_in_any_case()
    {
        FishRig.Make();

        Assert.True(Channel("Reef AMBIENCE loop"));
        Assert.True(AudioController.Instance.EffectChannels["Reef AMBIENCE loop"].isPlaying);
        Assert.False(Channel("Splash"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(int.MaxValue)]
    public void Sound_and_effect_indices_outside_the_lists_do_nothing(int index)
    {
        var fish = FishRig.Make();

        fish.PlaySoundEffect(index);
        fish.PlayAnimationEffect(index);

        Assert.False(Channel("Splash"));
        Assert.False(fish.animationEffects[0]!.activeSelf);
    }

    [Fact]
    public void Empty_lists_are_ignored()
    {
        var fish = FishRig.Make();
        fish.soundEffects = [];
        fish.animationEffects = [];

        fish.PlaySoundEffect(0);
        fish.PlayAnimationEffect(0);
        fish.StopAnimationEffect();
        fish.PlayAmbience();
        host.Step();

        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Clip_events_of_an_action_play_its_sound_and_show_its_effect_until_stopped()
    {
        var fish = FishRig.Make();
        host.Step();

        fish.DoRandomAction(null);
        host.Advance(0.3f);

        Assert.True(Channel("Splash"));
        Assert.True(fish.animationEffects[0]!.activeSelf);
        fish.StopAnimationEffect();
        Assert.False(fish.animationEffects[0]!.activeSelf);
    }

    [Fact]
    public void Setup_takes_the_animator_of_the_object_and_the_slow_swim_speed()
    {
        var fish = FishRig.Make();
        fish.FishAnimator = null;

        fish.Setup();

        Assert.Same(fish.GetComponent<Animator>(), fish.FishAnimator);
        Assert.Equal(0.1f, fish.SwimSpeed);
    }
}
