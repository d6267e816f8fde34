/*
 * Calls the cardless coordinator and the fish's swim component directly, inside the real scene, to
 * check states that are hard to reach by pointer. A test picks a fish through CardlessWorld, sets
 * the coordinator's flags or fields by hand, calls one operation, and then reads the strips,
 * flags, model and swim processes. IsAnyInteraction decides whether finishing an edit leads to a
 * swim, and IsHabitatEditable whether a trigger may stop one.
 */
using System.Numerics;
using Engine;
using HalvrenKit;
using HalvrenStudio;

namespace Marlune.Tests.Cardless;

/// <summary>The coordinator's operations and the cardless fish's swims, in the real cardless scene.</summary>
public sealed class CardlessCoordinatorTests : IDisposable
{
    private readonly CardlessWorld w = new();

    public void Dispose() => w.Dispose();

    private static CardlessModeInteractionController C => CardlessWorld.Coordinator;

    [Fact]
    public void A_fish_without_pairings_sends_the_habitat_strip_down_and_leaves_its_buttons_as_they_were()
    {
        w.Pick("ClownAnemonefish");
        w.Settle();
        var before = CardlessWorld.OfferedHabitats();
        // Empty interaction data takes the pairings away after the pick, so the strip is up and
        // filled when the setup runs again.
        ArModelManager.Instance._MyInteractionData = new InteractionData();
        C.SetupHabitatInteraction("ClownAnemonefish");
        w.Settle();
        Assert.False(C._HabitatLibraryView!.GetIsUp());
        Assert.Equal(before, CardlessWorld.OfferedHabitats());

        // A blank key is passed without an error and leaves the offered habitats alone.
        C.SetupHabitatInteraction("  ");
        Assert.Equal(before, CardlessWorld.OfferedHabitats());
    }

    [Fact]
    public void While_the_record_panel_is_open_the_tools_slide_out_even_when_asked_in()
    {
        // A fresh game object is active, which is enough to count as an open panel. It has to be
        // there before the pick, since the pick is what asks the tools in.
        C._recordPanel = new GameObject("Record Panel");
        w.Pick("ClownAnemonefish");
        // Waits a tenth of a second longer than one slide, so the tools have finished moving out.
        w.Host.Advance(InOutFrameUI.SlideSeconds + 0.1f);
        Assert.False(w.Host.FindUi("ButtonRotate")!.activeSelf);
        Assert.False(w.Host.FindUi("ButtonReset")!.activeSelf);
    }

    [Fact]
    public void Finishing_an_edit_without_an_interaction_only_ends_it_and_raises_both_strips()
    {
        w.Pick("ClownAnemonefish");
        int started = 0;
        C.OnStartInteraction += () => started++;
        // Both strips are lowered and the edit flag is set, so that each change FinishEditObject
        // makes can be seen.
        C._FishLibraryView!.Down();
        C._HabitatLibraryView!.Down();
        C.IsHabitatEditable = true;
        C.FinishEditObject();
        Assert.False(C.IsHabitatEditable);
        Assert.True(C._FishLibraryView.GetIsUp());
        Assert.True(C._HabitatLibraryView.GetIsUp());
        Assert.Equal(0, started);
        // Without an interaction no target is taken, so the position keeps its zero value and no
        // start event is raised.
        Assert.Equal(Vector3.Zero, C.TargetPosition);
    }

    [Fact]
    public void The_cardless_fish_swims_to_the_target_point_turning_level_stops_at_an_interaction_trigger_and_swims_back_home()
    {
        w.Pick("Dugong");
        w.Host.Step();
        var model = CardlessWorld.Model("Dugong");
        var swimmer = model.GetComponent<CardlessModeFishInteraction>()!;
        // The card behaviour would send it home on its own; only the cardless swims move it here.
        model.GetComponent<CardModeFishInteraction>()!.enabled = false;
        // With this flag set, FinishEditObject takes the current fish's position as the target,
        // unlike in the test above.
        C.IsAnyInteraction = true;
        C.FinishEditObject();
        Assert.True(Vector3.Distance(model.transform.position, C.TargetPosition) < 1e-4f, "the target is where the current fish is");

        var target = model.transform.position + new Vector3(1.5f, 0.3f, 0.5f);
        C.TargetPosition = target;
        w.Host.Advance(0.5f);
        var up = model.transform.up;
        // The new target is about 1.61 away, the length of (1.5, 0.3, 0.5), so a distance under
        // 1.5 proves that the fish has covered at least 0.1.
        Assert.True(Vector3.Distance(model.transform.position, target) < 1.5f, "it set off towards the target");
        // The target lies 0.3 higher, but a dot product of 1 shows that the fish did not pitch
        // towards it.
        Assert.Equal(1f, Vector3.Dot(up, model.transform.parent!.up), 3);

        var trigger = new GameObject("Spot") { tag = Config.TAG_INTERACTION };
        trigger.transform.position = model.transform.position;
        trigger.AddComponent<SphereCollider>(s => { s.isTrigger = true; s.radius = 0.4f; });
        C.IsHabitatEditable = true;
        w.Host.Step(3);
        Assert.True(swimmer._SwimmingProcess!.IsRunning, "the edit state keeps the fish going");
        C.IsHabitatEditable = false;
        // The trigger is taken away for a frame and brought back, so the fish enters it afresh
        // with editing off. Merely clearing the flag would leave it inside a trigger it had
        // already entered.
        trigger.transform.position += new Vector3(0, 5, 0);
        w.Host.Step();
        trigger.transform.position = model.transform.position;
        w.Host.Step(3);
        Assert.False(swimmer._SwimmingProcess.IsRunning);
        var stopped = model.transform.position;
        w.Host.Step(5);
        Assert.Equal(stopped, model.transform.position);

        swimmer.SwimmingBack();
        // The pattern is false while the process is null, so this waits for a swim that has both
        // begun and ended.
        Assert.True(w.Host.RunUntil(() => swimmer._SwimmingBackProcess is { IsRunning: false }, 10f));
        Assert.True(model.transform.localPosition.Length() < 1e-3f);
        Assert.Equal(Quaternion.Identity, model.transform.localRotation);
    }

    [Fact]
    public void Removing_the_fish_hides_its_model_and_its_swims_wait_for_it()
    {
        w.Pick("Dugong");
        w.Host.Step();
        var model = CardlessWorld.Model("Dugong");
        // Both flags are raised first, so that their reset by RemoveObject is visible.
        C.IsHabitatEditable = true;
        C.IsAnyInteraction = true;
        C.RemoveObject();
        Assert.False(model.activeSelf);
        Assert.True(model.transform.parent!.gameObject.activeSelf, "the wrapper stays; only the model is hidden");
        Assert.False(C.IsHabitatEditable);
        Assert.False(C.IsAnyInteraction);
        // Removal alone does not start the swim home.
        Assert.Null(model.GetComponent<CardlessModeFishInteraction>()!._SwimmingBackProcess);
    }
}
