/*
 * Exercises the ocean layers scene through its controller singleton: scrolling to the species
 * stored in AppData, unit switching, zone texts, the sliding panel and odd catalogues. A test puts
 * its inputs (species, language or catalogue) into the shared instances first and then opens the
 * scene, which reads them while opening. After that it clicks by UI path or sets scroll positions,
 * and steps or advances the run so that layout and slides can settle before anything is compared.
 * Some tests open the scene twice, to see what is remembered or how other data is shown.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using HalvrenKit;
using Marlune.Tests.Scenes.Ar;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Scenes.OceanLayers;

/// <summary>
/// The ocean layers as a user meets them: the view scrolled to the species chosen in the library with its
/// zone's information, the unit button switching every depth mark, the zone buttons in each language, the
/// sliding information panel, and catalogues with depths out of range or no entries at all.
/// </summary>
public sealed class OceanLayersSceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a run is never shared between cases and
    /// Dispose ends it after each.
    /// </summary>
    private readonly ArRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Read from Instance on each use, so that after a second Open the checks look at the current
    /// controller and not at the earlier one.
    /// </summary>
    private static OceanLayersSceneController Controller => OceanLayersSceneController.Instance;

    private static ScrollRect MainScroll => Controller.mainScrollRect!._scrollRect!;

    [Fact]
    public void Entering_after_choosing_the_anglerfish_scrolls_to_it_and_shows_its_zone()
    {
        AppData.Instance.selectedFishInLibrary = "Humpback Anglerfish";
        run.Open(Enum.Scene.OCEAN_LAYERS);
        run.Host.Step();

        var picture = Controller.oceanObjController!.GetObjWithName("Humpback Anglerfish")!;
        Assert.Equal(Enum.OceanLayer.BATHYPELAGIC_ZONE, picture.layer);
        // The picture's anchored Y is compared directly with the normalized scroll position, so it
        // is used here as a fraction of the scroll range and not as a pixel distance.
        Assert.Equal(picture.objectInLayer!.anchoredPosition.Y, MainScroll.verticalNormalizedPosition, 3);
        // Checks the result independently of that number: the picture's centre must really fall
        // within the height of the screen.
        float y = run.Host.ScreenCenterOf(picture.gameObject).Y;
        Assert.InRange(y, 0, World.Current.Services.ScreenHeight);
        Assert.Equal(ArRun.Ui("oceanlayer_bathy_title"), Controller.infoTitle!.text);
        Assert.Equal(ArRun.Ui("oceanlayer_bathy_alias"), Controller.infoSubTitle!.text);
        Assert.Equal(ArRun.Ui("oceanlayer_bathy_desc"), Controller.infoDesc!.text);
    }

    [Fact]
    public void A_species_without_a_picture_leaves_the_view_and_the_zone_texts_alone()
    {
        AppData.Instance.selectedFishInLibrary = "No Such Fish";
        run.Open(Enum.Scene.OCEAN_LAYERS);
        // 1 is the top of the view, where it stays when there is nothing to scroll to. The empty
        // title shows that no zone was chosen either.
        Assert.Equal(1f, MainScroll.verticalNormalizedPosition, 3);
        Assert.Equal("", Controller.infoTitle!.text);
    }

    [Fact]
    public void A_fresh_install_shows_feet_and_the_unit_button_switches_every_mark_and_is_remembered()
    {
        run.Open(Enum.Scene.OCEAN_LAYERS);
        // Opening the scene must itself store the default, before the button is used.
        Assert.Equal("ft", PlayerPrefs.GetString(DepthUnits.PLAYERPREF_KEY_SAVED_DEPTH_FORMAT));
        // Copied to a list because the same text objects are rewritten by the click below.
        var feet = Controller.depthTexts.Select(d => d.thisText!.text).ToList();
        Assert.All(feet, t => Assert.EndsWith(" ft", t));
        // The button names the unit a click would switch to, so it reads M while feet are shown
        // and FT while metres are.
        Assert.Equal("M", Controller.depthButton!.text);
        // The deepest expected mark: 11,000 m × 3.28084 is about 36,089 ft. The same mark is
        // looked for in metres after the switch.
        Assert.Contains("36,089 ft", feet);

        run.Host.Click("TopBar/ButtonUnit");
        var metres = Controller.depthTexts.Select(d => d.thisText!.text).ToList();
        Assert.All(metres, t => Assert.EndsWith(" m", t));
        Assert.All(feet.Zip(metres), p => Assert.True(p.First != p.Second || p.First.StartsWith("0 "), $"{p.First} did not change"));
        Assert.Contains("11,000 m", metres);
        Assert.Equal("FT", Controller.depthButton.text);
        Assert.Equal("m", PlayerPrefs.GetString(DepthUnits.PLAYERPREF_KEY_SAVED_DEPTH_FORMAT));

        // Opens the scene again without a click, so the metres can only come from the stored
        // choice.
        run.Open(Enum.Scene.OCEAN_LAYERS);
        Assert.All(Controller.depthTexts, d => Assert.EndsWith(" m", d.thisText!.text));
    }

    [Theory]
    [InlineData("english")]
    [InlineData("english_uk")]
    [InlineData("bahasa")]
    public void Each_zone_button_shows_its_own_texts_in_every_language(string language)
    {
        AppData.Instance.currentLanguage = language;
        // The UI texts are loaded after the language is set and before the scene opens, so that
        // the scene and the expected strings use the same language.
        LanguageController.LoadTranslationFile(Enum.TextType.UI);
        run.Open(Enum.Scene.OCEAN_LAYERS);
        var seen = new HashSet<string>();
        // The loop number serves both as the Zone index in the UI path and as the OceanLayer
        // value, so the two orders must agree.
        for (int zone = 0; zone < OceanZones.Count; zone++)
        {
            run.Host.Click($"OceanPanel/Zone{zone}/ButtonZone");
            var keys = OceanZones.Keys((Enum.OceanLayer)zone)!.Value;
            Assert.Equal(ArRun.Ui(keys.Title), Controller.infoTitle!.text);
            Assert.Equal(ArRun.Ui(keys.Alias), Controller.infoSubTitle!.text);
            Assert.Equal(ArRun.Ui(keys.Description), Controller.infoDesc!.text);
            Assert.NotEqual("", Controller.infoDesc.text);
            // HashSet.Add returns false for a value it already holds, so two zones with the same
            // title fail here.
            Assert.True(seen.Add(Controller.infoTitle.text), "every zone has its own title");
            // The next button is brought into view before it is clicked; the last zone has none
            // after it.
            if (zone + 1 < OceanZones.Count) ScrollTo($"OceanPanel/Zone{zone + 1}/ButtonZone");
        }
    }

    // Brings an element of the cross-section to the middle of the view.
    private void ScrollTo(string path)
    {
        var element = run.Host.FindUi(path)!.rectTransform!;
        var content = MainScroll.content!;
        // Local Y grows upwards, so an element below the content's origin has a negative Y.
        // Negating it gives a depth: −500 is passed on as 500.
        float y = content.InverseTransformPoint(element.position).Y;
        MainScroll.verticalNormalizedPosition = OceanCrossSection.ScrollPosition(-y, content.rect.height, MainScroll.viewport!.rect.height);
        run.Host.Step();
    }

    [Fact]
    public void The_toggle_slides_the_panel_out_and_back_and_only_hiding_it_lengthens_the_lines()
    {
        run.Open(Enum.Scene.OCEAN_LAYERS);
        var line = Controller.depthTexts[0].line!;
        run.Host.Click("InfoPanel/ButtonInfo");
        run.Host.Advance(0.6f);
        Assert.Equal(OceanLayersSceneController.PanelOutX, Controller.infoPanel!.anchoredPosition.X, 1);
        Assert.Equal(OceanLayersSceneController.ScrollbarAloneX, Controller.depthPanelScrollbar!.anchoredPosition.X, 1);
        // Hiding the panel lengthens the depth lines.
        Assert.Equal(OceanLayerDepthText.ExpandedSize, line.sizeDelta);

        // Showing a zone while the panel is out shortens the lines again. It leaves the toggle as
        // it was, since the next click is the one that brings the panel in.
        Controller.ShowInfo(Enum.OceanLayer.EPIPELAGIC_ZONE);
        run.Host.Advance(0.6f);
        Assert.Equal(OceanLayerDepthText.CollapsedSize, line.sizeDelta);

        run.Host.Click("InfoPanel/ButtonInfo");
        run.Host.Advance(0.6f);
        Assert.Equal(OceanLayersSceneController.PanelInX, Controller.infoPanel.anchoredPosition.X, 1);
        // A scale of −1 mirrors the icon while the panel is in.
        Assert.Equal(-1f, Controller.iconBtnOpenInfo!.localScale.X, 3);
        Assert.Equal(OceanLayerDepthText.CollapsedSize, line.sizeDelta);
    }

    [Fact]
    public void The_description_is_held_at_its_top_for_half_a_second_after_a_zone_is_shown()
    {
        run.Open(Enum.Scene.OCEAN_LAYERS);
        var description = Controller._ScrollDescription!;
        run.Host.Click("OceanPanel/Zone0/ButtonZone");
        // Long enough to scroll.
        Controller.infoDesc!.text = string.Join(" ", Enumerable.Repeat("The deep sea is dark and cold.", 60));
        run.Host.Step();
        // Pushed to the bottom twice: within the half second the next step puts it back to 1, and
        // after a further 0.6 seconds it stays at 0.
        description.verticalNormalizedPosition = 0f;
        run.Host.Step();
        Assert.Equal(1f, description.verticalNormalizedPosition, 3);
        run.Host.Advance(0.6f);
        description.verticalNormalizedPosition = 0f;
        run.Host.Step();
        Assert.Equal(0f, description.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Depths_out_of_range_go_to_the_nearest_zone_with_a_warning_and_an_empty_catalogue_shows_empty_zones()
    {
        // Neither category names a zone: 99 lies past the last and −3 before the first. "High"
        // also has no DepthValue, so a missing text is covered too.
        ArModelManager.Instance._MyLibraryData = CatalogueJson.ReadLibrary("""
            { "ItemLibraryDictionary": [
              { "Key": "Deep", "Value": { "Name": "Deep", "Depth": { "DepthValue": "9000 m", "DepthCategory": 99 } } },
              { "Key": "High", "Value": { "Name": "High", "Depth": { "DepthCategory": -3 } } }
            ] }
            """, "ocean test library");
        run.Open(Enum.Scene.OCEAN_LAYERS);
        Assert.Equal(Enum.OceanLayer.HADALPLAGIC_ZONE, Controller.oceanObjController!.GetObjWithName("Deep")!.layer);
        Assert.Equal(Enum.OceanLayer.EPIPELAGIC_ZONE, Controller.oceanObjController.GetObjWithName("High")!.layer);
        Assert.Contains(run.Host.Log.Lines, e => e.Message.Contains("'Deep'") && e.Message.Contains("99"));

        // An empty catalogue must still build every zone, only without pictures, and may log
        // warnings but no errors.
        ArModelManager.Instance._MyLibraryData = new LibraryData();
        run.Open(Enum.Scene.OCEAN_LAYERS);
        run.Host.Step(3);
        Assert.Empty(Controller.oceanObjController!._oceanLayerObjData);
        Assert.All(Enumerable.Range(0, OceanZones.Count), z => Assert.NotNull(run.Host.FindUi($"OceanPanel/Zone{z}")));
        Assert.DoesNotContain(run.Host.Log.Lines, e => e.Level >= LogLevel.Error);
        // Takes the test catalogue out of the shared model manager again.
        ArModelManager.Instance._MyLibraryData = null;
    }

    /// <summary>
    /// The value arrives with its groups split by dots, whatever the language. "1.000.000" is the
    /// groups 1, 000 and 000, which "," joins to 1,000,000; an empty mark joins 11 and 000 to
    /// 11000, and "200" has nothing to join.
    /// </summary>
    [Theory]
    [InlineData("200", ",", "m", "200 m")]
    [InlineData("1.000", ",", "m", "1,000 m")]
    [InlineData("36.089", ".", "kaki", "36.089 kaki")]
    [InlineData("1.000.000", ",", "ft", "1,000,000 ft")]
    [InlineData("11.000", "", "m", "11000 m")]
    public void A_mark_joins_its_digit_groups_with_the_language_mark_and_adds_the_unit(string value, string groupMark, string unit, string shown) =>
        Assert.Equal(shown, OceanLayerDepthText.Format(value, groupMark, unit));
}
