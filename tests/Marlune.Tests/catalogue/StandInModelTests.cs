using Engine;
using Engine.Testing;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Catalogue;

public sealed class StandInModelTests : IDisposable
{
    private readonly TestHost host = new();

    public StandInModelTests() => Resources.Register(AudioControllerTemplate.Path, AudioControllerTemplate.Build);

    public void Dispose() => host.Dispose();

    private static ItemLibrary Entry(string key) => CatalogueFiles.Library.GetItemLibrary(key)!;

    [Fact]
    public void A_fish_stand_in_carries_its_species_behaviour_data_and_the_parts_a_fish_template_has()
    {
        var template = StandInModel.For(Entry("ClownAnemonefish"));
        var fish = EngineObject.Instantiate(template);
        var module = fish.GetComponent<FishModule>()!;

        Assert.Same(template, StandInModel.For(Entry("ClownAnemonefish")));
        Assert.Equal(Config.TAG_FISH, fish.tag);
        Assert.Equal("ClownAnemonefish", module.FishTargetName);
        Assert.Equal(new[] { "MagnificentSeaAnemone" }, module.Habitat);
        Assert.Equal(4, module.fishTotalAction);
        Assert.Equal(0.6f, module.SwimSpeed);
        Assert.Same(fish.GetComponent<Animator>(), module.FishAnimator);
        Assert.NotNull(fish.GetComponent<Collider>());
        Assert.NotNull(fish.transform.Find("Habitat Slot"));
        Assert.NotNull(fish.transform.Find("Environment"));
        Assert.Contains(module.soundEffects, c => c is not null && c.name.Contains("ambience", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_stand_in_fish_plays_its_numbered_actions_through_its_animator()
    {
        var fish = EngineObject.Instantiate(StandInModel.For(Entry("ClownAnemonefish"))).GetComponent<FishModule>()!;
        host.Step();
        var played = new List<int>();

        for (int i = 0; i < 5; i++)
        {
            fish.DoRandomAction(null);
            played.Add(fish.FishAnimator!.GetInteger(Config.ANIMATOR_PARAM_ACTION));
            host.Step(2);
            Assert.Equal("Action " + played[^1], fish.FishAnimator.GetCurrentAnimatorStateInfo(0).name);
            Assert.True(host.RunUntil(() => !fish.IsDoingAction(), 5f));
        }

        Assert.Equal(new[] { 1, 2, 3, 4, 1 }, played);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level != LogLevel.Info && l.Message.Contains("Animator"));
    }

    [Theory]
    [InlineData("MagnificentSeaAnemone", Enum.HabitatType.PASSIVE, false, false)]
    [InlineData("KrillSwarm", Enum.HabitatType.ACTIVE, false, false)]
    [InlineData("PurpleSeaUrchin", Enum.HabitatType.PASSIVE, true, false)]
    [InlineData("SeagrassMeadow", Enum.HabitatType.PASSIVE, false, true)]
    public void A_habitat_stand_in_takes_its_kind_and_edibility_and_has_a_trigger(string key, Enum.HabitatType kind, bool edible, bool feedingSpot)
    {
        var habitat = EngineObject.Instantiate(StandInModel.For(Entry(key)));
        var module = habitat.GetComponent<HabitatModule>()!;

        Assert.Equal(kind, module.GetHabitatType());
        Assert.Equal(edible, module.IsEdible());
        Assert.Equal(feedingSpot, module.IsFeedingSpot());
        Assert.True(habitat.GetComponent<Collider>()!.isTrigger);
        Assert.NotNull(habitat.transform.Find("Interaction Spot"));
        Assert.NotNull(habitat.transform.Find("Model"));
    }

    [Fact]
    public void An_entry_made_in_code_without_behaviour_data_still_gets_a_working_stand_in()
    {
        var entry = new ItemLibrary { Name = "Paper Fish", Type = Enum.MarkerType.FISH };

        var fish = EngineObject.Instantiate(entry.PrefabModel!);
        host.Step();

        Assert.Equal("PaperFish", fish.GetComponent<FishModule>()!.FishTargetName);
        Assert.Empty(fish.GetComponent<FishModule>()!.Habitat);
    }
}
