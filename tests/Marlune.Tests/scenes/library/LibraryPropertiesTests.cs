/*
 * Presses the threat, diet and conservation buttons and compares the pop-ups with the catalogue
 * entry of the selected species. The constructor opens the library for each test case, so a test
 * starts on the first species with no pop-up open and selects another where it needs one. Expected
 * values come from the catalogue and not from fixed lists, and the "Properties" element being
 * hidden stands for no pop-up being open.
 */
using Engine;
using HalvrenKit;

namespace Marlune.Tests.Scenes.Library;

/// <summary>The threat, diet and conservation pop-ups: one open at a time, drawn from the selected species, paged past five.</summary>
public sealed class LibraryPropertiesTests : IDisposable
{
    private readonly LibraryRun run = new();

    public LibraryPropertiesTests() => run.Open();

    public void Dispose() => run.Dispose();

    private static ItemLibrary Entry(string key) => ArModelManager.Instance.MyLibraryData.GetItemLibrary(key)!;

    /// <summary>
    /// Takes the direct children of the list that are switched on themselves, so items left in the
    /// list but turned off are not counted. It says nothing about whether the pop-up is visible;
    /// Shown checks that.
    /// </summary>
    private GameObject[] ShownItems(string popUp) =>
        run.Element(popUp + "/Items/Viewport/Content").transform is var content
            ? Enumerable.Range(0, content.childCount).Select(content.GetChild).Where(c => c.gameObject.activeSelf).Select(c => c.gameObject).ToArray()
            : [];

    [Fact]
    public void A_button_opens_its_pop_up_another_switches_directly_and_the_same_one_closes()
    {
        run.Select("WhaleShark");
        run.Host.Click("ButtonTHREAT");
        Assert.True(run.Shown("PopUpThreats"));
        // Both sides are sorted, so the set of threats matters and their order on screen does not.
        Assert.Equal(Entry("WhaleShark").ThreatLibraries.Select(t => "Item" + t).Order(), ShownItems("PopUpThreats").Select(g => g.name).Order());

        // Pressed while the threats are still open, so one click must both close them and show the
        // diet.
        run.Host.Click("ButtonDIET");
        Assert.True(run.Shown("PopUpDiet"));
        Assert.False(run.Shown("PopUpThreats"));
        Assert.Equal(Entry("WhaleShark").DietLibraries.Length, ShownItems("PopUpDiet").Length);

        run.Host.Click("ButtonDIET");
        Assert.False(run.Shown("Properties"));

        run.Host.Click("ButtonCONSERVATION");
        // The status number doubles as the index of its node in the viewer's list, so the enum's
        // values and the list's order must stay in step.
        var status = (int)Entry("WhaleShark").ConservationStatusLibraries;
        var viewer = run.Element("PopUpConservation").GetComponent<ConservationViewer>()!;
        Assert.Equal(status, viewer._currentSelected);
        Assert.True(viewer._listDataConservation[status].nodeUI!.gameObject.activeSelf);
        Assert.Equal(PropertyLabels.Conservation(Entry("WhaleShark").ConservationStatusLibraries), run.TextOf("PopUpConservation/StatusName"));
    }

    [Fact]
    public void The_close_button_fades_the_pop_up_and_its_button_opens_it_again_fully_visible()
    {
        run.Host.Click("ButtonTHREAT");
        run.Host.Click("PopUpThreats/ButtonClose");
        run.Host.Advance(0.4f);
        Assert.False(run.Shown("Properties"));
        run.Host.Click("ButtonTHREAT");
        Assert.True(run.Shown("PopUpThreats"));
        // Shown looks only at whether the object is active, so a pop-up left transparent by the
        // closing fade would pass it; the opacity needs its own check.
        Assert.Equal(1f, run.Element("PopUpThreats").GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void A_pop_up_left_open_redraws_for_the_next_species()
    {
        run.Host.Click("ButtonTHREAT");
        // The button is not pressed again: the selection alone must redraw the open pop-up.
        run.Select("Dugong");
        Assert.Equal(Entry("Dugong").ThreatLibraries.Length, ShownItems("PopUpThreats").Length);
    }

    [Fact]
    public void The_conservation_button_shows_the_selected_species_badge()
    {
        var keys = new[] { "WhaleShark", "TitanTriggerfish" };
        // With equal statuses a badge that never changed would pass, so the two species must
        // differ.
        Assert.NotEqual(Entry(keys[0]).ConservationStatusLibraries, Entry(keys[1]).ConservationStatusLibraries);
        foreach (var key in keys)
        {
            run.Select(key);
            var icon = run.Element("ButtonCONSERVATION/Icon").GetComponent<Image>()!;
            Assert.Same(ConservationBadges.For(Entry(key).ConservationStatusLibraries), icon.sprite);
        }
    }

    /// <summary>
    /// The first case must lie above five foods and the others at five or fewer. The last assertion
    /// also ties the "Empty" element to a diet of exactly zero.
    /// </summary>
    [Theory]
    [InlineData("HumpheadWrasse", true)]
    [InlineData("TitanTriggerfish", false)]
    [InlineData("DeepReefCave", false)]
    public void Paging_buttons_show_only_for_more_than_five_foods(string key, bool paged)
    {
        run.Select(key);
        run.Host.Click("ButtonDIET");
        Assert.Equal(paged, run.Shown("PopUpDiet/ButtonNext"));
        Assert.Equal(paged, run.Shown("PopUpDiet/ButtonPrev"));
        Assert.Equal(Entry(key).DietLibraries.Length == 0, run.Shown("PopUpDiet/Empty"));
    }
}
