/*
 * Drives the complete library scene through clicks, keys and drags, then reads both the interface
 * and the scene objects behind it. The run is created per test case but not opened, because the
 * tests differ in the scene they come from and the globe calculation needs no scene at all. A
 * typical test opens the library, selects a species by its key, waits for the animations and
 * compares the panels with the catalogue entry. Keys such as "WhaleShark" select species, while
 * the model cache and AppData use display names such as "Whale Shark".
 */
using System.Numerics;
using Engine;
using HalvrenKit;
using Marlune.Tests.Scenes.Intro;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Scenes.Library;

/// <summary>The library driven by clicks: the stage's one model per species, the panels following the selection, the side bar, back.</summary>
public sealed class LibrarySceneTests : IDisposable
{
    private readonly LibraryRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Hands out the app's own entry, not a copy: the range map test changes it and expects the
    /// scene to notice.
    /// </summary>
    private static ItemLibrary Entry(string key) => ArModelManager.Instance.MyLibraryData.GetItemLibrary(key)!;

    [Fact]
    public void Three_species_from_the_list_get_one_model_each_made_once_and_every_panel_follows()
    {
        run.Open();
        Assert.Equal("ClownAnemonefish", LibraryRun.Manager.selectedKey);
        Assert.Equal("Clown Anemonefish", AppData.Instance.selectedFishInLibrary);

        // Keeps the object made for each species, so a later selection can be checked for reusing
        // it.
        var made = new Dictionary<string, GameObject>();
        foreach (var key in new[] { "WhaleShark", "ReefMantaRay", "HumpheadWrasse" })
        {
            run.Select(key);
            // The depth marker and the globe are compared in their final places, so their movement
            // must be over first.
            run.Host.Advance(2.1f);
            var item = Entry(key);
            var models = LibraryRun.Models;
            made[key] = models.Cached[item.Name];
            // One active model in the whole cache, and the next line makes sure it is the selected
            // one.
            Assert.Single(models.Cached.Values, w => w.activeSelf);
            Assert.True(made[key].activeSelf);
            // The cached object is a wrapper placed on the stage; the model itself is its first
            // child and carries the species name.
            Assert.Equal(item.Name, made[key].transform.GetChild(0).name);
            Assert.Equal(item.libraryModePosition, made[key].transform.localPosition);

            Assert.Equal(item.Name, AppData.Instance.selectedFishInLibrary);
            Assert.Equal(SpeciesTexts.Name(item), run.TextOf("SideBar/SpeciesName"));
            Assert.Equal(item.ScientificName, run.TextOf("SideBar/ScientificName"));
            Assert.Equal(SpeciesTexts.Description(item), run.TextOf("PageAbout/Description/Viewport/Content/Text"));
            Assert.Equal(DepthUnits.Depth(item, DepthFormat.FT), run.TextOf("DepthPanel/DepthText"));
            Assert.Equal(DepthUnits.Size(item, DepthFormat.FT), run.TextOf("DepthPanel/SizeText"));
            var marker = LibraryRun.Depth._DepthCategory[item.Depth.DepthCategory];
            Assert.Equal(marker.position.Y, LibraryRun.Depth._DepthPoint!.position.Y, 2);
            var globe = GameObject.FindObjectOfType<WorldMapReposition>()!;
            // A quaternion and its negative describe the same rotation, so a dot product near -1
            // is as good a match as one near 1.
            Assert.True(Quaternion.Dot(VectorMath.Euler(item.WorldMapRotation), globe._WorldMap!.localRotation) is > 0.999f or < -0.999f);
            Assert.True(run.Shown("ButtonAction"), "animals have the action button");
        }
        // The first species, selected by opening the library, has a model too: 1 + 3 = 4.
        Assert.Equal(4, LibraryRun.Models.Cached.Count);

        run.Select("WhaleShark");
        // Coming back to a species must show the object made the first time, and the count must
        // stay at four.
        Assert.Same(made["WhaleShark"], LibraryRun.Models.Cached["Whale Shark"]);
        Assert.Equal(4, LibraryRun.Models.Cached.Count);

        run.Host.Click("TabMap");
        Assert.Same(Entry("WhaleShark").mapSprite, run.Element("PageMap/MapFrame/Map").GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void A_habitat_hides_the_action_button_and_shows_without_its_surroundings()
    {
        run.Open();
        run.Select("GiantClam");
        Assert.False(run.Shown("ButtonAction"));
        var wrap = LibraryRun.Models.Cached["Giant Clam"];
        var habitat = wrap.GetComponentInChildren<CardModeHabitatInteraction>()!;
        // The pattern is also false for null, so a habitat with no surroundings passes as well as
        // one with them switched off.
        Assert.False(habitat.environmentModel is { activeSelf: true });
    }

    [Fact]
    public void The_action_button_starts_an_action_and_a_second_press_while_it_plays_does_nothing()
    {
        run.Open();
        var fish = LibraryRun.Models.Cached["Clown Anemonefish"].GetComponentInChildren<CardModeFishInteraction>()!;
        run.Host.Click("ButtonAction");
        Assert.True(fish.IsDoingAction());
        var button = run.Element("ButtonAction").GetComponent<ActionButton>()!;
        // A press that started a new action would replace this coroutine, so finding the same
        // object afterwards shows the second press was ignored.
        var watching = button.checkActionCoroutine;
        run.Host.Click("ButtonAction");
        Assert.Same(watching, button.checkActionCoroutine);
    }

    /// <summary>
    /// The light and the surface have separate limits: the sperm whale keeps the light without the
    /// waves, and the snailfish has neither.
    /// </summary>
    [Theory]
    [InlineData("ClownAnemonefish", true, true)]
    [InlineData("SpermWhale", true, false)]
    [InlineData("MarianaSnailfish", false, false)]
    public void The_shallow_light_and_the_sea_surface_follow_the_depth(string key, bool shallowLight, bool wave)
    {
        run.Open();
        // The library opens on the clown anemonefish, so selecting another species first makes
        // that case a real change too.
        run.Select("WhaleShark");
        run.Select(key);
        var depth = LibraryRun.Depth;
        Assert.Equal(shallowLight, depth._lightShallow!.activeSelf);
        Assert.Equal(wave, depth.oceanWave!.activeSelf);
        int colour = Entry(key).Depth.DepthColorId;
        // Exactly one lighting is on, and it is the one at the species' colour index.
        Assert.Single(depth._DepthLighting, l => l!.activeSelf);
        Assert.True(depth._DepthLighting[colour]!.activeSelf);
        run.Host.Advance(1.1f);
        var tint = depth._GradientMaterial!.color;
        var expected = DepthZoneColours.ById[colour];
        // The differences of the three channels are added up, so together they must stay below
        // 0.001 once the 1.1 s tint change is over.
        Assert.True(MathF.Abs(tint.r - expected.r) + MathF.Abs(tint.g - expected.g) + MathF.Abs(tint.b - expected.b) < 1e-3f, $"{tint} is {expected}");
    }

    [Fact]
    public void A_species_without_feet_texts_shows_metres_until_the_unit_is_switched()
    {
        run.Open();
        // Built by hand with no feet texts and passed straight to the viewer, so the catalogue and
        // the current selection are not involved.
        var item = new ItemLibrary { Name = "Test Fish", Size = "Up to 3 cm", Depth = new DepthData { DepthValue = "1 - 5 m", DepthCategory = 0 } };
        var depth = LibraryRun.Depth;
        depth.ChangeDepth(item);
        Assert.Equal(DepthFormat.FT, depth.Format);
        Assert.Equal("1 - 5 m", run.TextOf("DepthPanel/DepthText"));
        Assert.Equal("Up to 3 cm", run.TextOf("DepthPanel/SizeText"));
        run.Host.Click("DepthPanel/ButtonUnit");
        // Two presses go from feet to metres and back. Feet have now been chosen by hand, so the
        // missing text shows as empty and metres no longer stand in for it.
        run.Host.Click("DepthPanel/ButtonUnit");
        Assert.Equal("", run.TextOf("DepthPanel/DepthText"));
    }

    [Fact]
    public void The_story_scrolled_down_is_back_at_its_top_half_a_second_after_the_next_selection()
    {
        run.Open();
        var viewer = GameObject.FindObjectOfType<TextViewer>()!;
        // Forty repeats of 41 characters give 1640, enough to overflow the view; without overflow
        // there would be nothing to scroll.
        string longStory = string.Concat(Enumerable.Repeat("This fish has a very long story to tell. ", 40));
        viewer.ChangeText(new ItemLibrary { Name = "Story Fish", Description = longStory });
        // Lets the reset from this first text pass, or it would undo the scrolling below.
        run.Host.Advance(0.6f);
        var scroll = run.Element("PageAbout/Description").GetComponent<ScrollRect>()!;
        // 0 is the bottom of the text and 1 the top.
        scroll.verticalNormalizedPosition = 0f;
        run.Host.Step();
        Assert.True(scroll.verticalNormalizedPosition < 0.01f, "scrolled to the end");

        viewer.ChangeText(new ItemLibrary { Name = "Other Fish", Description = longStory + " And more." });
        run.Host.Step(3);
        // Moved again a few frames after the change, so an immediate reset alone could not explain
        // the final 1; the delayed one must do it.
        scroll.verticalNormalizedPosition = 0.3f;
        run.Host.Advance(0.6f);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        Assert.Equal("Other Fish", run.TextOf("SideBar/SpeciesName"));
    }

    [Fact]
    public void The_side_bar_slides_out_centring_the_model_and_back_in()
    {
        run.Open();
        var page = run.Element("Page").rectTransform!;
        var stage = LibraryRun.Models.transform;
        // With the side bar in, the page is 1280 wide and the model stands aside; sliding the bar
        // out adds exactly its width and moves the model to the centre.
        Assert.Equal(1280f, page.sizeDelta.X, 1);
        Assert.Equal(ModelController.AsideX, stage.localPosition.X, 2);

        run.Host.Click("ButtonSideBar");
        run.Host.Advance(1.1f);
        Assert.Equal(1280f + LibraryPageBuilder.SideBarWidth, page.sizeDelta.X, 1);
        Assert.Equal(ModelController.CentreX, stage.localPosition.X, 2);
        Assert.Equal(1f, run.Element("ButtonSideBar/Icon").transform.localScale.X, 2);

        run.Host.Click("ButtonSideBar");
        run.Host.Advance(1.1f);
        Assert.Equal(1280f, page.sizeDelta.X, 1);
        Assert.Equal(ModelController.AsideX, stage.localPosition.X, 2);
    }

    [Fact]
    public void Dragging_over_the_water_turns_the_model_and_the_reset_button_turns_it_back()
    {
        run.Open();
        var model = LibraryRun.Models.Cached["Clown Anemonefish"].transform.GetChild(0);
        var rest = model.localRotation;
        run.Host.Drag(new Vector2(640, 560), new Vector2(760, 560));
        run.Host.Step(3);
        // The dot product is the cosine of half the turn: below 0.95 means more than about 36
        // degrees, and above 0.9999 less than about 2.
        Assert.True(Quaternion.Dot(rest, model.localRotation) < 0.95f, "turned by the drag");
        // Pressed between the drag and the reset, so the reset has to cope with both.
        run.Host.PressKey(KeyCode.RightArrow);
        run.Host.Click("ButtonReset");
        run.Host.Step();
        Assert.True(Quaternion.Dot(rest, model.localRotation) > 0.9999f, "back at rest");
    }

    [Fact]
    public void The_arrow_keys_step_through_the_list_and_stop_at_its_ends()
    {
        run.Open();
        run.Host.PressKey(KeyCode.DownArrow);
        Assert.Equal("WhaleShark", LibraryRun.Manager.selectedKey);
        run.Host.PressKey(KeyCode.UpArrow);
        // The second press comes when the first species is already selected and must neither wrap
        // round nor fail. Two species were visited, hence two cached models.
        run.Host.PressKey(KeyCode.UpArrow);
        Assert.Equal("ClownAnemonefish", LibraryRun.Manager.selectedKey);
        Assert.Equal(2, LibraryRun.Models.Cached.Count);
    }

    [Fact]
    public void The_ocean_layers_open_from_the_library_come_back_to_it_and_its_back_still_returns_to_card_mode()
    {
        run.Open(Enum.Scene.MARKER_MODE);
        run.Select("SpermWhale");
        run.Host.Click("ButtonOceanLayers");
        Assert.True(run.Pump(() => LibraryRun.ActiveScene == (int)Enum.Scene.OCEAN_LAYERS && !TransitionController.IsLoading));
        Assert.Equal("Sperm Whale", AppData.Instance.selectedFishInLibrary);

        run.Host.PressKey(KeyCode.Escape);
        // The library is loaded afresh here, so the wait also covers its first selection, as in
        // LibraryRun.Open.
        Assert.True(run.Pump(() => LibraryRun.ActiveScene == (int)Enum.Scene.LIBRARY_MODE && !TransitionController.IsLoading
            && LibraryManager.HasInstance && LibraryRun.Manager.selectedItem is not null && !LibraryRun.LoadingUp));
        run.Host.Advance(0.5f);
        // The detour must not have replaced the remembered scene: this second Escape has to lead
        // to card mode, not back to the ocean layers.
        run.Host.PressKey(KeyCode.Escape);
        Assert.True(run.Pump(() => LibraryRun.ActiveScene == (int)Enum.Scene.MARKER_MODE && !TransitionController.IsLoading));
    }

    /// <summary>
    /// The scene passed to Open is stored as the last scene, and Escape must lead to that same one;
    /// two values rule out a fixed target.
    /// </summary>
    [Theory]
    [InlineData(Enum.Scene.MARKER_MODE)]
    [InlineData(Enum.Scene.MARKERLESS_MODE)]
    public void Back_returns_to_the_scene_the_library_was_opened_from(Enum.Scene from)
    {
        run.Open(from);
        run.Host.PressKey(KeyCode.Escape);
        Assert.True(run.Pump(() => LibraryRun.ActiveScene == (int)from && !TransitionController.IsLoading));
    }

    [Fact]
    public void A_species_without_a_range_map_shows_an_empty_map_and_no_error()
    {
        run.Open();
        // Changed before the selection, so the map is drawn from the altered entry.
        Entry("WhaleShark").mapSpritePath = "";
        run.Select("WhaleShark");
        run.Host.Click("TabMap");
        var map = run.Element("PageMap/MapFrame/Map").GetComponent<Image>()!;
        Assert.Null(map.sprite);
        Assert.Equal(Color.clear, map.color);
        // Messages starting with "API ERROR" are let through, because this run points the content
        // service at a closed port.
        Assert.DoesNotContain(run.Host.Log.Lines, e => e.Level == LogLevel.Error && !e.Message.StartsWith("API ERROR"));
    }

    /// <summary>
    /// The orthographic size is half the visible height, so it is 15 / 2 × height / width: 7.5 ×
    /// 720 / 1280 = 4.21875 in landscape and 7.5 × 1280 / 720 = 13.3333 in portrait.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 4.21875f)]
    [InlineData(720, 1280, 13.3333f)]
    public void The_globe_camera_shows_fifteen_units_across_whatever_the_screen(int width, int height, float size) =>
        Assert.Equal(size, WorldMapReposition.OrthographicSize(width, height), 3);
}
