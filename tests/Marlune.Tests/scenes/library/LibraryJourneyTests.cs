/*
 * Follows one long user journey against a real local content server, with expected texts read from
 * the same sample folder the server hands out. InitializeAsync starts the server before the test
 * and DisposeAsync stops it afterwards; the app run is disposed when the test method ends, so it
 * never outlives its server. The steps build on each other: the English visit leaves cached models
 * and spoken sentences behind, and the Indonesian visit is measured from there.
 */
using System.Text.Json;
using ContentServer.Hosting;
using Engine;
using HalvrenKit;
using Marlune.Tests.Scenes.Ar;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Scenes.Library;

/// <summary>
/// The library as a user reaches it: from card mode's Explore menu, with the content service serving a newer
/// description file that is downloaded on the way in, shown and narrated; three species picked; back to card
/// mode; then Indonesian chosen in the settings and the library again in Indonesian, read in the Indonesian voice.
/// </summary>
public sealed class LibraryJourneyTests : IAsyncLifetime
{
    /// <summary>
    /// Null until InitializeAsync has finished, which xUnit awaits before the test body runs.
    /// </summary>
    private RunningContentServer? server;

    public async Task InitializeAsync() => server = await ContentServerHost.StartAsync(ServedTexts.Sample);

    public async Task DisposeAsync()
    {
        if (server is not null) await server.DisposeAsync();
    }

    /// <summary>
    /// Finds the entry whose item_name is the product, then the value of its ocean_desc item. For
    /// "english" it reads marlune_english_desc.json under lexora/desc.
    /// </summary>
    private static string ServedDescription(string language, string product)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ServedTexts.Sample, "lexora", "desc", $"marlune_{language}_desc.json")));
        foreach (var entry in doc.RootElement.GetProperty("data").EnumerateArray())
            if (entry.GetProperty("item_name").GetString() == product)
                foreach (var item in entry.GetProperty("items").EnumerateArray())
                    if (item.GetProperty("key").GetString() == "ocean_desc") return item.GetProperty("value").GetString()!;
        // Failing here stops a mistyped product or language from turning into a comparison with
        // nothing.
        throw new InvalidOperationException($"The served file has no {product}.");
    }

    /// <summary>
    /// Needs card mode on screen with no panel in the way. The 0.6 s lets the menu open before its
    /// button is clicked.
    /// </summary>
    private static void OpenLibrary(LibraryRun run)
    {
        run.Host.Click("ButtonFeatures");
        run.Host.Advance(0.6f);
        run.Host.Click("PanelFeatures/Button" + Enum.Scene.LIBRARY_MODE);
        // The scene index alone is not enough: the manager must exist before its selection is
        // read, and the loading box must be gone before anything is clicked.
        Assert.True(ServedTexts.Pump(run.Host, () => LibraryRun.ActiveScene == (int)Enum.Scene.LIBRARY_MODE && LibraryManager.HasInstance
            && LibraryRun.Manager.selectedItem is not null && !LibraryRun.LoadingUp), "the library opens on its first species");
        run.Host.Advance(0.5f);
    }

    [Fact]
    public void From_the_menu_to_a_fresh_story_read_aloud_three_species_back_and_again_in_Indonesian()
    {
        using var run = new LibraryRun(serverUrl: server!.BaseUrl.ToString());
        run.Host.LoadScene((int)Enum.Scene.MARKER_MODE);
        run.Host.Click("CardInfo/Card/ButtonLetsGo");
        OpenLibrary(run);

        string fresh = ServedDescription("english", "clown_anemonefish");
        // If the served text equalled the catalogue's, the next check would pass without any
        // download.
        Assert.NotEqual(ArModelManager.Instance.MyLibraryData.GetItemLibrary("ClownAnemonefish")!.Description, fresh);
        Assert.Equal(fresh, run.TextOf("PageAbout/Description/Viewport/Content/Text"));
        // The pattern wants something after "desc_", so the plain marlune_english_desc.json does
        // not count, and a second suffixed copy would fail.
        Assert.Single(Directory.GetFiles(Config.STREAMING_PATH_ANDROID, "marlune_english_desc_*.json"));

        run.Host.Click("ButtonNarration");
        Assert.True(run.Pump(() => !LibraryRun.Narration.IsSounding && !LibraryRun.Narration._isActive));
        // Hearing the last sentence shows that the narration ran to its end and did not just
        // start.
        Assert.Contains(run.Speech.Spoken, s => s.Text == Sentences.Split(fresh)[^1]);

        foreach (var key in new[] { "WhaleShark", "Dugong", "GiantClam" })
        {
            run.Select(key);
            var item = ArModelManager.Instance.MyLibraryData.GetItemLibrary(key)!;
            Assert.Equal(SpeciesTexts.Name(item), run.TextOf("SideBar/SpeciesName"));
            Assert.True(LibraryRun.Models.Cached[item.Name].activeSelf);
        }
        // The three picked here plus the species the library opened on.
        Assert.Equal(4, LibraryRun.Models.Cached.Count);

        run.Host.Click("ButtonBack");
        Assert.True(run.Pump(() => LibraryRun.ActiveScene == (int)Enum.Scene.MARKER_MODE && !TransitionController.IsLoading));

        run.Host.Click("ButtonTools");
        run.Host.Advance(0.6f);
        run.Host.Click("PanelTools/ButtonSettings");
        run.Host.Click("TabLanguage");
        run.Host.Click("PageLanguage/ToggleBAHASA");
        run.Host.Click("PageLanguage/ButtonApply");
        Assert.True(ServedTexts.Pump(run.Host, () => AppData.Instance.currentLanguage == "bahasa" && !LibraryRun.LoadingUp));
        run.Host.Click("PanelSettings/Box/ButtonClose");
        OpenLibrary(run);

        string indonesian = ServedDescription("bahasa", "clown_anemonefish");
        Assert.Equal(indonesian, run.TextOf("PageAbout/Description/Viewport/Content/Text"));
        // Marks where the English narration ends. Skip(before) uses this count as a position in
        // Spoken, so it relies on one entry per call. Waiting for more than before + 1 gives at
        // least two new calls to check.
        int before = run.Speech.Calls;
        run.Host.Click("ButtonNarration");
        Assert.True(run.Pump(() => run.Speech.Calls > before + 1));
        Assert.All(run.Speech.Spoken.Skip(before), s => Assert.Equal("id", s.Voice));
    }
}
