using System.Numerics;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.CardMode;

/// <summary>Whole journeys on the virtual desk: an animal card and one of its habitat cards put on the table.</summary>
public sealed class CardModeJourneyTests : IDisposable
{
    private readonly CardModeWorld w = new();

    public void Dispose() => w.Dispose();

    private static bool Interacting(CardModeFishInteraction f) => f.fishState == Enum.ObjectState.INTERACTING;

    [Fact]
    public void The_clownfish_swims_to_its_anemone_at_its_swim_speed_plays_its_interaction_and_swims_home_when_the_anemone_card_goes()
    {
        w.PutAndFind("ClownAnemonefish", CardModeWorld.Left);
        w.PutAndFind("MagnificentSeaAnemone", CardModeWorld.Right);
        var fish = w.Fish("ClownAnemonefish");
        var anemone = w.Habitat("MagnificentSeaAnemone");
        var spot = anemone.GetInteractionSpot()!;
        float speed = fish._FishData!.SwimSpeed;

        Assert.True(w.RunUntil(() => fish.fishState == Enum.ObjectState.GOTO_TARGET_POS, 2f), "the fish did not leave its card within two seconds");
        Assert.True(fish._FishData.FishAnimator!.GetBool(Config.ANIMATOR_PARAM_SWIM));
        for (int i = 0; i < 10; i++)
        {
            var before = fish.transform.position;
            w.Host.Step();
            Assert.Equal(speed * w.Host.FrameDelta, Vector3.Distance(before, fish.transform.position), 4);
        }

        float distance = Vector3.Distance(fish.transform.position, spot.transform.position);
        Assert.True(w.RunUntil(() => Interacting(fish), distance / speed + 0.5f), "the fish did not reach the anemone");
        Assert.True(Vector3.DistanceSquared(fish.transform.position, spot.transform.position) < SwimMotion.ArrivalSquared);
        Assert.True(fish._FishData.FishAnimator.GetBool(Config.ANIMATOR_PARAM_INTERACTION));
        Assert.False(fish._FishData.FishAnimator.GetBool(Config.ANIMATOR_PARAM_SWIM));

        w.Lift("MagnificentSeaAnemone");
        Assert.True(w.RunUntil(() => fish.fishState == Enum.ObjectState.GOTO_DEFAULT_POS, 1.5f), "the fish did not start home");
        Assert.False(fish._FishData.FishAnimator.GetBool(Config.ANIMATOR_PARAM_INTERACTION));
        Assert.True(w.RunUntil(() => fish.fishState == Enum.ObjectState.IDLE, distance / speed + 1f), "the fish did not get home");
        Assert.True(fish.transform.localPosition.LengthSquared() < SwimMotion.ArrivalSquared);
    }

    [Fact]
    public void The_sea_otter_eats_its_urchin_where_it_stands_once_and_goes_idle_when_the_urchin_card_goes()
    {
        w.PutAndFind("SeaOtter", CardModeWorld.Left);
        w.PutAndFind("PurpleSeaUrchin", CardModeWorld.Right);
        var fish = w.Fish("SeaOtter");
        var urchin = w.Habitat("PurpleSeaUrchin");
        var home = fish.transform.position;

        Assert.True(w.RunUntil(() => Interacting(fish), 2f), "the otter did not start eating within two seconds");
        Assert.False(urchin.habitatModel!.activeSelf);
        int eats = 0;
        bool wasEating = false;
        for (int i = 0; i < 120; i++)
        {
            bool eating = fish._FishData!.FishAnimator!.GetCurrentAnimatorStateInfo(0).IsName("Eat");
            if (eating && !wasEating) eats++;
            wasEating = eating;
            Assert.Equal(home, fish.transform.position);
            Assert.True(Interacting(fish));
            w.Host.Step();
        }
        Assert.Equal(1, eats);

        w.Lift("PurpleSeaUrchin");
        Assert.True(w.RunUntil(() => fish.fishState == Enum.ObjectState.IDLE, 2.5f), "the otter stayed interacting");

        w.PutAndFind("PurpleSeaUrchin", CardModeWorld.Right);
        Assert.True(w.RunUntil(() => Interacting(fish), 1.5f), "the urchin shown again was not eaten again");
    }

    [Theory]
    [InlineData("Dugong", "SeagrassMeadow")]
    [InlineData("GreenSeaTurtle", "SeagrassMeadow")]
    [InlineData("HawksbillTurtle", "BarrelSponge")]
    public void A_grazer_swims_to_its_feeding_spot_keeps_taking_bites_and_leaves_the_habitat_whole(string animal, string habitatKey)
    {
        w.PutAndFind(animal, CardModeWorld.Left);
        w.PutAndFind(habitatKey, CardModeWorld.Right);
        var fish = w.Fish(animal);
        var habitat = w.Habitat(habitatKey);
        var spot = habitat.GetInteractionSpot()!;
        var animator = fish._FishData!.FishAnimator!;

        Assert.True(w.RunUntil(() => fish.fishState == Enum.ObjectState.GOTO_TARGET_POS, 2f), $"the {animal} did not set off");
        float distance = Vector3.Distance(fish.transform.position, spot.transform.position);
        Assert.True(w.RunUntil(() => Interacting(fish), distance / fish._FishData.SwimSpeed + 0.5f), $"the {animal} did not reach the {habitatKey}");
        Assert.True(Vector3.DistanceSquared(fish.transform.position, spot.transform.position) < SwimMotion.ArrivalSquared);

        int bites = 0;
        bool wasEating = false;
        for (int i = 0; i < 12 * 30; i++)
        {
            bool eating = animator.GetCurrentAnimatorStateInfo(0).IsName("Eat");
            if (eating && !wasEating) bites++;
            wasEating = eating;
            Assert.True(habitat.habitatModel!.activeSelf, $"the {habitatKey} vanished under the {animal}");
            Assert.True(Interacting(fish));
            w.Host.Step();
        }
        Assert.True(bites >= 2, $"the {animal} took {bites} bites in twelve seconds");

        w.Lift(habitatKey);
        Assert.True(w.RunUntil(() => fish.fishState == Enum.ObjectState.GOTO_DEFAULT_POS, 1.5f), $"the {animal} did not start home");
        Assert.True(w.RunUntil(() => fish.fishState == Enum.ObjectState.IDLE, distance / fish._FishData.SwimSpeed + 1f), $"the {animal} did not get home");
    }

    [Fact]
    public void The_krill_swarm_travels_to_the_whale_shark_stays_with_it_and_goes_home_when_the_whale_shark_card_goes()
    {
        w.PutAndFind("WhaleShark", CardModeWorld.Left);
        w.PutAndFind("KrillSwarm", CardModeWorld.Right);
        var fish = w.Fish("WhaleShark");
        var krill = w.Habitat("KrillSwarm");
        var slot = fish.habitatSlot!;
        var fishAt = fish.transform.position;

        Assert.True(w.RunUntil(() => krill.habitatData!.objectState == Enum.ObjectState.GOTO_TARGET_POS, 2f), "the krill did not set off");
        Assert.True(Interacting(fish));
        float distance = Vector3.Distance(krill.transform.position, slot.transform.position);
        Assert.True(w.RunUntil(() => krill.IsStaying, distance / krill.habitatData!.swimSpeed + 1f), "the krill did not settle with the whale shark");
        Assert.True(Vector3.DistanceSquared(krill.transform.position, slot.transform.position) < SwimMotion.ArrivalSquared);
        Assert.Equal(fishAt, fish.transform.position);

        w.Lift("WhaleShark");
        Assert.True(w.RunUntil(() => krill.habitatData.objectState == Enum.ObjectState.GOTO_DEFAULT_POS, 1.5f), "the krill did not leave within a second of the fish card going");
        Assert.True(w.RunUntil(() => krill.habitatData.objectState == Enum.ObjectState.IDLE, distance / krill.habitatData.swimSpeed + 1f), "the krill did not get home");
        Assert.True(krill.transform.localPosition.LengthSquared() < SwimMotion.ArrivalSquared);
    }
}
