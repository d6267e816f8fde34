using System.Numerics;
using Engine;
using Engine.Testing;
using HalvrenKit;
using Marlune.Models.Habitats;

namespace Marlune.Tests.Models.Habitats;

public sealed class HabitatMotionTests : IDisposable
{
    private readonly TestHost host = new();

    public HabitatMotionTests() => Resources.Register(AudioControllerTemplate.Path, AudioControllerTemplate.Build);

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(HabitatRig.Keys), MemberType = typeof(HabitatRig))]
    public void A_habitat_keeps_moving_while_it_rests(string key)
    {
        var (_, habitat) = HabitatRig.Make(key);
        host.Step(2);
        var before = HabitatRig.Snapshot(habitat);

        host.Advance(1.7f);

        Assert.Equal(Config.ANIMATOR_STATE_IDLE, habitat.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        Assert.True(HabitatRig.Difference(before, HabitatRig.Snapshot(habitat)) > 0.005f, $"{key} stands still in Idle");
    }

    [Theory]
    [MemberData(nameof(HabitatRig.Keys), MemberType = typeof(HabitatRig))]
    public void The_two_actions_are_different_moves_that_end_back_at_rest(string key)
    {
        var template = HabitatModels.Build(key);
        var resting = EngineObject.Instantiate(template);
        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);
        host.Step(2);

        first.GetComponent<Animator>()!.SetInteger(ActionTap.ActionParameter, 1);
        second.GetComponent<Animator>()!.SetInteger(ActionTap.ActionParameter, 2);
        host.Advance(0.7f);

        Assert.Equal(HabitatController.Action1, first.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal(HabitatController.Action2, second.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        var idle = HabitatRig.Snapshot(resting);
        var one = HabitatRig.Snapshot(first);
        var two = HabitatRig.Snapshot(second);
        Assert.True(HabitatRig.Difference(one, two) > 0.01f, $"{key}'s actions look alike");
        Assert.True(HabitatRig.Difference(idle, one) > 0.01f, $"{key}'s first action looks like resting");
        Assert.True(HabitatRig.Difference(idle, two) > 0.01f, $"{key}'s second action looks like resting");

        // Let go: each action plays to its end and the habitat rests again.
        first.GetComponent<Animator>()!.SetInteger(ActionTap.ActionParameter, 0);
        second.GetComponent<Animator>()!.SetInteger(ActionTap.ActionParameter, 0);
        Assert.True(host.RunUntil(() => first.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name == Config.ANIMATOR_STATE_IDLE
            && second.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name == Config.ANIMATOR_STATE_IDLE, 6f));
    }

    [Fact]
    public void An_action_holding_the_module_parameter_plays_too()
    {
        var (_, clam) = HabitatRig.Make("GiantClam");
        host.Step(2);

        clam.GetComponent<HabitatModule>()!.SetAnimator(Config.ANIMATOR_PARAM_ACTION, 2);
        host.Advance(0.5f);

        Assert.Equal(HabitatController.Action2, clam.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void A_shader_value_a_state_leaves_alone_keeps_the_material_value_instead_of_dropping_to_zero()
    {
        var (_, clam) = HabitatRig.Make("GiantClam");
        var animator = clam.GetComponent<Animator>()!;
        string mantle = "Model/Mantle/" + ShaderParameters.WaveAmplitude;
        float material = clam.transform.Find("Model/Mantle")!.gameObject.GetComponent<MeshRenderer>()!.sharedMaterial!.GetFloat(ShaderParameters.WaveAmplitude);
        host.Step(2);

        animator.SetInteger(ActionTap.ActionParameter, 1);
        host.Advance(1f);

        Assert.Equal(HabitatController.Action1, animator.GetCurrentAnimatorStateInfo(0).name);
        Assert.True(material > 0f);
        Assert.Equal(material, animator.pose.Get(mantle, -1f), 4);
    }

    [Fact]
    public void The_clam_closes_its_shell_while_a_fish_is_with_it()
    {
        var (_, clam) = HabitatRig.Make("GiantClam");
        var valve = clam.transform.Find("Model/Hinge/Valve R")!;
        host.Advance(1f);
        float open = MathF.Abs(VectorMath.ToEuler(valve.localRotation).Z - 360f * MathF.Round(VectorMath.ToEuler(valve.localRotation).Z / 360f));

        clam.GetComponent<Animator>()!.SetBool(Config.ANIMATOR_PARAM_INTERACTION, true);
        host.Advance(2.5f);
        float shut = MathF.Abs(VectorMath.ToEuler(valve.localRotation).Z - 360f * MathF.Round(VectorMath.ToEuler(valve.localRotation).Z / 360f));

        Assert.True(open > 12f, $"open {open}");
        Assert.True(shut < 6f, $"shut {shut}");
    }

    [Fact]
    public void Eating_hides_the_body_and_leaves_the_decoration_until_the_habitat_is_shown_again()
    {
        var (_, urchin) = HabitatRig.Make("PurpleSeaUrchin");
        var card = urchin.GetComponent<CardModeHabitatInteraction>()!;
        host.Step(2);

        Assert.True(card.IsEdible());
        card.Eaten();
        Assert.False(card.habitatModel!.activeSelf);
        Assert.True(card.environmentModel!.activeInHierarchy);

        card.ResetPosition();
        Assert.True(card.habitatModel.activeSelf);
    }

    [Fact]
    public void The_environment_switch_hides_and_shows_the_decoration()
    {
        var (_, kelp) = HabitatRig.Make("GiantKelp");
        var card = kelp.GetComponent<CardModeHabitatInteraction>()!;
        host.Step();

        card.SetEnvironment();
        Assert.False(kelp.transform.Find("Environment")!.gameObject.activeSelf);
        Assert.True(kelp.transform.Find("Model")!.gameObject.activeSelf);
        card.SetEnvironment();
        Assert.True(kelp.transform.Find("Environment")!.gameObject.activeSelf);
    }
}
