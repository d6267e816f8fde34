using System.Numerics;
using Engine;
using Engine.Testing;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Catalogue;

public sealed class ArModelManagerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly ArModelManager manager;

    public ArModelManagerTests()
    {
        Resources.Register(ArModelManagerTemplate.Path, ArModelManagerTemplate.Build);
        manager = ArModelManager.Instance;
        manager._MyLibraryData = CatalogueFixtures.ReadLibrary();
        manager._MyInteractionData = CatalogueFixtures.ReadPairings();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void Blank_keys_give_zero_poses_and_no_template(string? key)
    {
        Assert.Equal(Vector3.Zero, manager.GetCardModeScale(key));
        Assert.Equal(Vector3.Zero, manager.GetCardlessModeScale(key));
        Assert.Equal(Vector3.Zero, manager.GetCardModePosition(key));
        Assert.Equal(Vector3.Zero, manager.GetCardModeRotation(key));
        Assert.Equal(Vector3.Zero, manager.GetCardlessModeRotation(key));
        Assert.Null(manager.SelectGameObjectFromLibrary(key));
        Assert.Null(manager.SelectGameObjectFromPooling(key));
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_key_the_catalogue_lacks_gives_unit_scales_and_zero_positions()
    {
        Assert.Equal(Vector3.One, manager.GetCardModeScale("Nemo"));
        Assert.Equal(Vector3.One, manager.GetCardlessModeScale("Nemo"));
        Assert.Equal(Vector3.Zero, manager.GetCardModePosition("Nemo"));
        Assert.Equal(Vector3.Zero, manager.GetCardlessModePosition("Nemo"));
    }

    [Fact]
    public void A_catalogue_key_gives_its_entry_poses()
    {
        Assert.Equal(new Vector3(0.8f), manager.GetCardModeScale("ClownAnemonefish"));
        Assert.Equal(new Vector3(0.5f), manager.GetCardlessModeScale("ClownAnemonefish"));
        Assert.Equal(new Vector3(0f, 45f, 0f), manager.GetCardModeRotation("ClownAnemonefish"));
        Assert.Equal(Enum.MarkerType.HABITAT, manager.GetMarkerType("MagnificentSeaAnemone"));
        Assert.Single(manager.GetHoloCustomTransform("MagnificentSeaAnemone"));
    }

    [Fact]
    public void Absent_keys_in_the_keyed_look_ups_are_logged_and_give_neutral_answers()
    {
        Assert.Null(manager.SelectGameObjectFromLibrary("Nemo"));
        Assert.Empty(manager.GetHoloCustomTransform("Nemo"));
        Assert.Equal(Enum.MarkerType.FISH, manager.GetMarkerType("Nemo"));
        Assert.Null(manager.SelectGameObjectFromPooling("Nemo"));
        Assert.Equal(4, host.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("Nemo")));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" \t ")]
    [InlineData(null)]
    public void Blank_pool_keys_are_never_pooled_and_adding_under_one_leaves_the_pool_unchanged(string? key)
    {
        manager.AddedToPoolingObject(key, new GameObject("model"));

        Assert.False(manager.IsGameObjectAlreadyAddedToPooling(key));
        Assert.Empty(manager.GetAllKeyModelFromPooling());
    }

    [Fact]
    public void The_pool_lists_keys_in_the_order_they_were_added_and_a_duplicate_is_refused()
    {
        var b = new GameObject("b");
        manager.AddedToPoolingObject("B", b);
        manager.AddedToPoolingObject("A", new GameObject("a"));
        manager.AddedToPoolingObject("C", new GameObject("c"));
        manager.AddedToPoolingObject("B", new GameObject("b again"));

        Assert.Equal(new[] { "B", "A", "C" }, manager.GetAllKeyModelFromPooling());
        Assert.Same(b, manager.SelectGameObjectFromPooling("B"));
        Assert.True(host.Log.Contains("already holds 'B'"));
    }

    [Fact]
    public void Init_empties_the_pool()
    {
        manager.AddedToPoolingObject("A", new GameObject("a"));
        manager.AddedToPoolingObject("B", new GameObject("b"));

        manager.Init();

        Assert.Empty(manager.GetAllKeyModelFromPooling());
        Assert.False(manager.IsGameObjectAlreadyAddedToPooling("A"));
        Assert.False(manager.IsGameObjectAlreadyAddedToPooling("B"));
    }

    [Fact]
    public void The_list_returned_is_a_copy()
    {
        manager.AddedToPoolingObject("A", new GameObject("a"));
        manager.GetAllKeyModelFromPooling().Clear();

        Assert.Single(manager.GetAllKeyModelFromPooling());
    }

    [Fact]
    public void A_pooled_object_destroyed_with_its_scene_counts_as_gone_and_can_be_replaced()
    {
        var old = new GameObject("old");
        manager.AddedToPoolingObject("A", old);
        EngineObject.Destroy(old);
        host.Step();

        Assert.False(manager.IsGameObjectAlreadyAddedToPooling("A"));
        var fresh = new GameObject("fresh");
        manager.AddedToPoolingObject("A", fresh);
        Assert.Same(fresh, manager.SelectGameObjectFromPooling("A"));
        Assert.Equal(new[] { "A" }, manager.GetAllKeyModelFromPooling());
    }

    [Theory]
    [InlineData("ClownAnemonefish", new[] { "MagnificentSeaAnemone" })]
    [InlineData("Clown", new[] { "MagnificentSeaAnemone", "StaghornCoral" })]
    [InlineData("Seagrass", new[] { "SeagrassMeadow" })]
    [InlineData("_", new[] { "MagnificentSeaAnemone", "SeagrassMeadow", "StaghornCoral" })]
    [InlineData("Nemo", new string[0])]
    [InlineData("clown", new string[0])]
    public void InteractionList_collects_pairings_whose_key_contains_the_text_in_table_order(string key, string[] habitats)
    {
        var found = manager.InteractionList(key);

        Assert.Equal(habitats, found.Select(p => p.EnviTarget));
    }

    [Fact]
    public void Pairing_keys_are_looked_up_exactly()
    {
        var table = manager.MyInteractionData;

        Assert.True(table.GetInteraction("Dugong_SeagrassMeadow"));
        Assert.False(table.GetInteraction("Dugong"));
        Assert.False(table.GetInteraction(null));
    }

    [Fact]
    public void A_manager_without_its_assets_uses_the_packaged_catalogue()
    {
        manager._MyLibraryData = null;
        manager._MyInteractionData = null;

        Assert.Equal("ClownAnemonefish", manager.MyLibraryData.GetIDByIndex(0));
        Assert.True(manager.MyInteractionData.GetInteraction("ClownAnemonefish_MagnificentSeaAnemone"));
    }
}
