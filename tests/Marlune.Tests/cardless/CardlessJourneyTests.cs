/*
 * Plays whole visits to cardless mode the way a user would: pick an animal from the strip, drag a
 * habitat onto the table, watch them meet, then edit, replace or remove the habitat. CardlessWorld
 * performs the gestures and looks up models by species key, and the tests follow the animal
 * through its fishState while simulated time runs. Each placed model hangs under a wrapper that is
 * kept for its species; hiding and showing go through these objects, so a species picked again
 * returns with the same model. Time limits in RunUntil are upper bounds for a swim, not expected
 * durations.
 */
using System.Numerics;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Cardless;

/// <summary>Cardless mode end to end by pointer and keys: picking animals, dragging their habitats on, editing and removing them.</summary>
public sealed class CardlessJourneyTests : IDisposable
{
    private readonly CardlessWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Animals in cardless mode carry the card-mode component too, and its fishState is what tells
    /// how far a visit has come.
    /// </summary>
    private static CardModeFishInteraction Fish(string key) => CardlessWorld.Model(key).GetComponent<CardModeFishInteraction>()!;

    private bool RunUntil(Func<bool> condition, float seconds) => w.Host.RunUntil(condition, seconds);

    [Fact]
    public void The_clownfish_stands_on_the_table_visits_the_anemone_dragged_on_and_swims_home_when_it_is_removed()
    {
        Assert.True(CardlessWorld.Coordinator._FishLibraryView!.GetIsUp(), "the fish strip comes up once the table is found");
        w.Pick("ClownAnemonefish");
        w.Settle();

        var fishModel = CardlessWorld.Model("ClownAnemonefish");
        var wrap = fishModel.transform.parent!;
        Assert.Equal(CustomTrackableEventHandler.ModelWrapName, wrap.name);
        Assert.Same(CardlessWorld.Placed, wrap.parent);
        // The wrapper has half the species' cardless scale, so the model's own scale stays free
        // for pinching.
        Assert.Equal(ArModelManager.Instance.GetCardlessModeScale("ClownAnemonefish") * 0.5f, wrap.localScale);
        // Comparing the whole list shows that the name was spoken once and that nothing else was.
        Assert.Equal(["ClownAnemonefish"], w.Spoken);
        Assert.False(Fish("ClownAnemonefish").environmentModel!.activeSelf, "the table is the animal's floor");
        Assert.True(GameObject.FindObjectOfType<RoomSurface>()!.IsDetected, "picking an animal does not start the table search over");
        Assert.True(w.Host.FindUi("ActionPanel")!.activeSelf, "the action button comes for the animal");
        Assert.Equal("ClownAnemonefish", AppData.Instance.currentFish);
        Assert.Equal(["MagnificentSeaAnemone"], CardlessWorld.OfferedHabitats());
        Assert.True(CardlessWorld.Coordinator._HabitatLibraryView!.GetIsUp());

        var spot = CardlessWorld.OnTable(0.45f, 0.3f);
        w.DragHabitat("MagnificentSeaAnemone", spot);
        var anemone = CardlessWorld.Model("MagnificentSeaAnemone");
        Assert.True(CardlessWorld.Shown("MagnificentSeaAnemone"));
        // The habitat should land where it was dropped, compared to one decimal place because the
        // drop goes through screen coordinates.
        Assert.Equal(spot.X, anemone.transform.parent!.position.X, 1);
        Assert.Equal(spot.Z, anemone.transform.parent.position.Z, 1);
        Assert.True(anemone.GetComponent<CardModeHabitatInteraction>()!.isHabitatReady);

        var fish = Fish("ClownAnemonefish");
        Assert.True(RunUntil(() => fish.fishState == Enum.ObjectState.INTERACTING, 12f), "the fish never reached the anemone");
        // The fish goes to the habitat's interaction spot, which need not be the origin of the
        // habitat model.
        Assert.True(Vector3.Distance(fishModel.transform.position, anemone.GetComponent<CardModeHabitatInteraction>()!.GetInteractionSpot()!.transform.position) < 0.05f);

        w.ClickModel(anemone);
        Assert.True(CardlessWorld.Coordinator.IsHabitatEditable, "a click on the placed habitat starts editing it");
        w.Host.Click("HabitatEditPanel/ButtonRemove");
        Assert.False(CardlessWorld.Shown("MagnificentSeaAnemone"));
        Assert.False(CardlessWorld.Coordinator.IsHabitatEditable);
        // The way home passes through two states, and they are awaited in order: GOTO_DEFAULT_POS
        // as the fish sets off and IDLE once it has arrived. The habitat is already hidden when
        // the first wait begins.
        Assert.True(RunUntil(() => fish.fishState == Enum.ObjectState.GOTO_DEFAULT_POS, 2f), "the fish did not set off home");
        Assert.True(RunUntil(() => fish.fishState == Enum.ObjectState.IDLE, 12f), "the fish did not get home");
        // Home is the origin of the fish's own wrapper, so a local position near zero means it has
        // arrived.
        Assert.True(fishModel.transform.localPosition.Length() < 1e-3f);
    }

    [Fact]
    public void Another_habitat_replaces_the_first_and_the_fish_goes_to_the_new_one()
    {
        w.Pick("TitanTriggerfish");
        // The comparison includes the order in which the habitats are offered.
        Assert.Equal(["GiantClam", "StaghornCoral"], CardlessWorld.OfferedHabitats());

        w.DragHabitat("StaghornCoral", CardlessWorld.OnTable(-0.5f, 0.3f));
        Assert.True(CardlessWorld.Shown("StaghornCoral"));
        var clamSpot = CardlessWorld.OnTable(0.5f, 0.3f);
        // The first habitat is not removed by hand: dropping the second is what hides it.
        w.DragHabitat("GiantClam", clamSpot);
        Assert.False(CardlessWorld.Shown("StaghornCoral"));
        Assert.True(CardlessWorld.Shown("GiantClam"));
        Assert.Equal("GiantClam", CardlessWorld.Coordinator.currentHabitat);

        var fish = Fish("TitanTriggerfish");
        Assert.True(RunUntil(() => fish.fishState == Enum.ObjectState.INTERACTING, 12f));
        // Interacting alone would not say with which habitat, so the target is compared by
        // reference.
        Assert.Same(CardlessWorld.Model("GiantClam"), fish.habitatTarget);

        // The first habitat comes back from the pool where it was left.
        var coralWrap = CardlessWorld.Model("StaghornCoral").transform.parent!;
        var coralWas = coralWrap.position;
        // The coral is dropped on the screen point where its hidden wrapper still stands. The same
        // wrapper must come back, and within 0.1 of its old place.
        w.DragHabitatTo("StaghornCoral", CardlessWorld.ScreenOf(coralWas));
        Assert.Same(coralWrap, CardlessWorld.Model("StaghornCoral").transform.parent);
        Assert.True(Vector3.Distance(coralWas, coralWrap.position) < 0.1f);
    }

    [Fact]
    public void Picking_another_fish_hides_the_first_and_offers_its_own_habitats_and_picking_it_again_reuses_its_model()
    {
        w.Pick("ClownAnemonefish");
        var clown = CardlessWorld.Model("ClownAnemonefish");
        w.Pick("HawksbillTurtle");
        // The fish is hidden through its wrapper, so the model's own activeSelf would not show it;
        // that is why activeInHierarchy is read after the second pick.
        Assert.False(clown.transform.parent!.gameObject.activeSelf);
        Assert.True(CardlessWorld.Shown("HawksbillTurtle"));
        Assert.Equal(["BarrelSponge", "BoulderCoral"], CardlessWorld.OfferedHabitats());

        w.Pick("ClownAnemonefish");
        Assert.Same(clown, CardlessWorld.Model("ClownAnemonefish"));
        Assert.True(clown.activeInHierarchy);
        Assert.False(CardlessWorld.Shown("HawksbillTurtle"));
        Assert.Equal(["MagnificentSeaAnemone"], CardlessWorld.OfferedHabitats());
        // Three picks of two species leave two wrappers, because the clownfish's was used again.
        Assert.Equal(2, CardlessWorld.Placed.childCount);
    }

    [Fact]
    public void An_edible_habitat_is_eaten_a_grazed_one_stays_and_an_active_one_comes_to_the_fish_as_in_card_mode()
    {
        w.Pick("SeaOtter");
        w.DragHabitat("PurpleSeaUrchin", CardlessWorld.OnTable(0.5f, 0.2f));
        var otter = Fish("SeaOtter");
        // Eating is recognised by the animator state on layer 0, since fishState is INTERACTING
        // for other kinds of visit as well.
        Assert.True(RunUntil(() => otter._FishData!.FishAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Eat"), 3f), "the otter did not eat");
        Assert.Equal(Enum.ObjectState.INTERACTING, otter.fishState);
        // The eaten habitat's visible model is hidden. The component that refers to it can still
        // be looked up.
        Assert.False(CardlessWorld.Model("PurpleSeaUrchin").GetComponent<CardModeHabitatInteraction>()!.habitatModel!.activeSelf);

        w.Pick("Dugong");
        w.DragHabitat("SeagrassMeadow", CardlessWorld.OnTable(0.5f, 0.2f));
        var dugong = Fish("Dugong");
        var meadow = CardlessWorld.Model("SeagrassMeadow").GetComponent<CardModeHabitatInteraction>()!;
        Assert.True(RunUntil(() => dugong._FishData!.FishAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Eat"), 10f), "the dugong did not graze");
        Assert.Equal(Enum.ObjectState.INTERACTING, dugong.fishState);
        // The dugong reaches the same Eat state as the otter, but what it grazes on stays visible;
        // this is the difference between the two kinds of habitat.
        Assert.True(meadow.habitatModel!.activeSelf);

        w.Pick("WhaleShark");
        w.DragHabitat("KrillSwarm", CardlessWorld.OnTable(0.5f, 0.2f));
        var krill = CardlessWorld.Model("KrillSwarm").GetComponent<CardModeHabitatInteraction>()!;
        // Here the roles are reversed: the habitat has the travelling state and moves to the slot
        // on the shark, so its own objectState is followed and not the fish's.
        Assert.True(RunUntil(() => krill.habitatData!.objectState == Enum.ObjectState.GOTO_TARGET_POS, 3f), "the krill did not set off to the shark");
        var shark = Fish("WhaleShark");
        Assert.True(RunUntil(() => Vector3.Distance(krill.transform.position, shark.habitatSlot!.transform.position) < 0.05f, 15f), "the krill never reached the shark");
    }

    [Fact]
    public void A_habitat_dropped_off_the_table_or_back_on_the_strip_is_taken_back_and_the_interface_says_where_it_goes()
    {
        w.Pick("ClownAnemonefish");
        w.DragHabitatTo("MagnificentSeaAnemone", new Vector2(60, 640));
        Assert.False(CardlessWorld.Shown("MagnificentSeaAnemone"));
        // The habitat stays the current one although it is hidden, and the strip stays up offering
        // it, so the user can try the drop again.
        Assert.Equal("MagnificentSeaAnemone", CardlessWorld.Coordinator.currentHabitat);
        Assert.True(CardlessWorld.Coordinator._HabitatLibraryView!.GetIsUp());
        Assert.Equal(["MagnificentSeaAnemone"], CardlessWorld.OfferedHabitats());
        Assert.True(MessageBox.Instance.toastPanel!.activeSelf);
        Assert.Contains(Scenes.Ar.ArRun.Ui(HabitatButtonKey.DropHintKey), MessageBox.Instance.toastDesc!.text);

        var strip = w.Host.ScreenCenterOf(w.Host.FindUi("HabitatStrip")!);
        // A point 200 pixels to the side of the strip's centre is still on the strip, which makes
        // this a drop on the interface and not a miss of the table.
        w.DragHabitatTo("MagnificentSeaAnemone", strip + new Vector2(200, 0));
        Assert.False(CardlessWorld.Shown("MagnificentSeaAnemone"));
    }

    [Fact]
    public void Twenty_quick_picks_leave_one_model_shown_and_one_wrapper_per_species()
    {
        string[] keys = ["ClownAnemonefish", "Dugong", "WhaleShark", "ReefMantaRay"];
        w.Host.FrameDelta = 1f / 60f;
        for (int i = 0; i < 20; i++)
        {
            var key = keys[i % keys.Length];
            // Clicks follow one another without Settle, so a pick can arrive while the one before
            // is still being carried out.
            w.Host.Click(CardlessWorld.FishContent + key);
        }
        // Twenty picks go round four species five times, and still leave four wrappers.
        Assert.Equal(keys.Length, CardlessWorld.Placed.childCount);
        Assert.Single(Enumerable.Range(0, CardlessWorld.Placed.childCount), i => CardlessWorld.Placed.GetChild(i).gameObject.activeSelf);
        // The last index is 19, and 19 % 4 is 3, so the manta ray must be the one on show.
        Assert.True(CardlessWorld.Shown(keys[19 % keys.Length]));
        // One child in each wrapper shows that repeated picks did not load a species a second
        // time.
        Assert.All(Enumerable.Range(0, CardlessWorld.Placed.childCount), i => Assert.Equal(1, CardlessWorld.Placed.GetChild(i).childCount));
    }

    [Fact]
    public void A_species_the_catalogue_lacks_shows_nothing_and_logs_one_line()
    {
        w.Pick("ClownAnemonefish");
        // The log already has lines from starting the scene and from the first pick, so just the
        // ones added after this count are judged.
        int before = w.Host.Log.Lines.Count;
        // The picker is called directly, because a species outside the catalogue has no button to
        // click.
        CardlessWorld.Picker.SelectItem("NoSuchFish");
        Assert.Single(w.Host.Log.Lines.Skip(before));
        Assert.Contains("NoSuchFish", w.Host.Log.Lines[^1].Message);
        Assert.True(CardlessWorld.Shown("ClownAnemonefish"), "what was shown stays");
        // The failed pick must not leave an empty wrapper behind or change the current fish.
        Assert.Equal(1, CardlessWorld.Placed.childCount);
        Assert.Equal("ClownAnemonefish", AppData.Instance.currentFish);
    }
}
