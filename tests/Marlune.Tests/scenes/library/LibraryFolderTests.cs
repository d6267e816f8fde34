/*
 * Runs the whole app over a data folder and checks that the saved unit, the interface texts and
 * the description files in it reach the library's panels. The folder belongs to the test instance,
 * while each LibraryRun only gets its path, so a run can end and another start on the same
 * contents. A test prepares its case between creating the run and calling Open: the run has to
 * exist first, and the library has to find the prepared state when it opens.
 */
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;
using Marlune.Tests.Scenes.Intro;

namespace Marlune.Tests.Scenes.Library;

/// <summary>What a data folder holds decides what the library shows: the depth unit (feet on a fresh install, switched by its button, remembered across runs) and the description files.</summary>
public sealed class LibraryFolderTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Looked up again at each use from the app's singleton, so a run must be alive when this is
    /// read.
    /// </summary>
    private static ItemLibrary Clownfish => ArModelManager.Instance.MyLibraryData.GetItemLibrary("ClownAnemonefish")!;

    [Fact]
    public void A_fresh_install_shows_feet_the_button_switches_to_metres_and_a_restart_keeps_them()
    {
        // The block ends the first run before the second begins, so the metres seen later must
        // have come through the folder.
        using (var first = new LibraryRun(folder.Path))
        {
            first.Open();
            Assert.Equal(Clownfish.Depth.DepthValueFt, first.TextOf("DepthPanel/DepthText"));
            // The button names the unit it would switch to, not the one on show: "M" while feet
            // are displayed, "FT" after the click.
            Assert.Equal("M", first.TextOf("DepthPanel/ButtonUnit/Label"));
            Assert.Equal("ft", PlayerPrefs.GetString(DepthUnits.PLAYERPREF_KEY_SAVED_DEPTH_FORMAT));

            first.Host.Click("DepthPanel/ButtonUnit");
            Assert.Equal(Clownfish.Depth.DepthValue, first.TextOf("DepthPanel/DepthText"));
            Assert.Equal(Clownfish.Size, first.TextOf("DepthPanel/SizeText"));
            Assert.Equal("FT", first.TextOf("DepthPanel/ButtonUnit/Label"));
            Assert.Equal("m", PlayerPrefs.GetString(DepthUnits.PLAYERPREF_KEY_SAVED_DEPTH_FORMAT));
        }

        using var second = new LibraryRun(folder.Path);
        second.Open();
        Assert.Equal(Clownfish.Depth.DepthValue, second.TextOf("DepthPanel/DepthText"));
        Assert.Equal("FT", second.TextOf("DepthPanel/ButtonUnit/Label"));
    }

    [Fact]
    public void The_library_and_the_ocean_layers_name_the_units_with_the_interface_texts()
    {
        using var run = new LibraryRun(folder.Path);
        // Unit names no built-in fallback would give, so a hard-coded label shows up.
        string file = Config.STREAMING_PATH_ANDROID + "marlune_english_ui.json";
        File.WriteAllText(file, File.ReadAllText(file)
            .Replace("\"unit_m_short\", \"value\": \"M\"", "\"unit_m_short\", \"value\": \"MTR\"")
            .Replace("\"unit_ft_short\", \"value\": \"FT\"", "\"unit_ft_short\", \"value\": \"KK\"")
            .Replace("\"unit_ft_suffix\", \"value\": \"ft\"", "\"unit_ft_suffix\", \"value\": \"kk\""));
        // The run's constructor has already loaded the packaged texts, so the edited file counts
        // only after this second load.
        LanguageController.LoadTranslationFile(Enum.TextType.UI);
        run.Open();

        Assert.Equal("MTR", run.TextOf("DepthPanel/ButtonUnit/Label"));
        run.Host.Click("DepthPanel/ButtonUnit");
        Assert.Equal("KK", run.TextOf("DepthPanel/ButtonUnit/Label"));
        // Goes back to feet, so the ocean layers must offer "MTR" on their button and end their
        // depths in " kk".
        run.Host.Click("DepthPanel/ButtonUnit");

        run.Host.Click("ButtonOceanLayers");
        Assert.True(run.Pump(() => LibraryRun.ActiveScene == (int)Enum.Scene.OCEAN_LAYERS && !TransitionController.IsLoading));
        var ocean = GameObject.FindObjectOfType<OceanLayersSceneController>()!;
        Assert.Equal("MTR", ocean.depthButton!.text);
        Assert.All(ocean.depthTexts, d => Assert.EndsWith(" kk", d.thisText!.text));
    }

    /// <summary>
    /// The comparison is exact and case-sensitive: "ft" gives feet, while "FT" and "feet" both give
    /// metres. A folder with nothing stored is a different case and starts in feet.
    /// </summary>
    [Theory]
    [InlineData("ft", DepthFormat.FT)]
    [InlineData("m", DepthFormat.M)]
    [InlineData("FT", DepthFormat.M)]
    [InlineData("feet", DepthFormat.M)]
    public void Any_stored_value_but_ft_is_read_as_metres(string stored, DepthFormat expected)
    {
        using var run = new LibraryRun(folder.Path);
        PlayerPrefs.SetString(DepthUnits.PLAYERPREF_KEY_SAVED_DEPTH_FORMAT, stored);
        run.Open();
        Assert.Equal(expected, LibraryRun.Depth.Format);
    }

    [Fact]
    public void Depths_and_sizes_come_in_the_language_of_the_descriptions()
    {
        using var run = new LibraryRun(folder.Path);
        // Set before Open, so the first selection is already drawn in this language. The sizes are
        // separate texts with rounded figures: 4,3 inches is 10.9 cm, shown as 11.
        AppData.Instance.currentLanguage = "bahasa";
        run.Open();
        Assert.Equal("3 - 50 ft", run.TextOf("DepthPanel/DepthText"));
        Assert.Equal("Hingga 4,3 inci", run.TextOf("DepthPanel/SizeText"));
        run.Host.Click("DepthPanel/ButtonUnit");
        Assert.Equal("Hingga 11 cm", run.TextOf("DepthPanel/SizeText"));
    }

    [Fact]
    public void Without_description_files_the_catalogue_texts_show()
    {
        using var bare = new LibraryRun(folder.Path, descriptions: false);
        bare.Open();
        // No description file was copied and the service address is a closed port, so neither
        // source can supply one.
        Assert.False(LibraryRun.Controller.isDataAvailable);
        var item = Clownfish;
        Assert.Equal(item.Name, bare.TextOf("SideBar/SpeciesName"));
        Assert.Equal(item.Description, bare.TextOf("PageAbout/Description/Viewport/Content/Text"));
        Assert.Equal(item.Depth.DepthValueFt, bare.TextOf("DepthPanel/DepthText"));
    }
}
