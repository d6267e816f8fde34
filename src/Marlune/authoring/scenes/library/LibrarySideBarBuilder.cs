/*
 * Lays out the side bar and connects it to the components that fill it: TextViewer for the name
 * and story, ScientificNameLabel, MapPanel for the map and VoiceOverPlayer for narration and
 * captions. Build creates the visible pieces first, with AboutPage and MapPage returning theirs,
 * because the components and Tabs take references to them. The narration player is returned so
 * that the scene can pass it to the library manager. ArModelManager's library data must be
 * available before Build runs, since the voice-overs are looked up from it.
 */
using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The side bar: the species' name with the narration button and speaking icon, and two pages under tabs: its
/// story (scrolling, with the sentence being read shown as a caption under it) and where it lives (the range map).
/// </summary>
internal static class LibrarySideBarBuilder
{
    /// <summary>
    /// Distance from the bar's top to both pages. The tabs start at 86 and are 38 high, so they end
    /// at 124, 4 units above the pages.
    /// </summary>
    public const float PagesTop = 128;

    public static VoiceOverPlayer Build(RectTransform sideBar, LibraryStage stage)
    {
        // Stretched across the bar: 98 narrower than it and moved 31 to the left, which leaves 98
        // / 2 - 31 = 18 free on the left and 80 on the right, past the narration button's 14 + 56
        // = 70.
        var name = UiBuild.Text(sideBar, "SpeciesName", "", new UiPlace(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(-31, -14), new Vector2(-98, 44)),
            TextRole.Heading, TextAnchor.MiddleLeft, size: 28);
        // Starts at 58, right where the name ends (14 + 44), and uses the same side margins.
        var latin = UiBuild.Text(sideBar, "ScientificName", "", new UiPlace(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(-31, -58), new Vector2(-98, 24)),
            TextRole.Caption, TextAnchor.MiddleLeft, UiColors.TextMuted, 16);
        latin.fontStyle = FontStyle.Italic;

        var voice = UiBuild.IconButton(sideBar, "ButtonNarration", "speaker", "library_listen", "Listen", UiPlace.At(UiCorner.TopRight, 56, 56, 14, 16));
        var speaking = UiBuild.Icon(sideBar, "Speaking", "speaker", UiPlace.At(UiCorner.TopRight, 22, 22, 70, 18), UiColors.Coral).gameObject;

        var about = AboutPage(sideBar, out var story, out var scroll, out var caption, out var captionText, out var note);
        var map = MapPage(sideBar, stage);
        Tabs(sideBar, about, map.gameObject);

        var viewer = sideBar.gameObject.AddComponent<TextViewer>(t =>
        {
            t._NameText = name;
            t._DescriptionNameText = story;
            t._ScrollDescription = scroll;
        });
        sideBar.gameObject.AddComponent<ScientificNameLabel>(s => s.label = latin);

        // The sound source gets a child object of its own. It stays silent until the player starts
        // it, and with no Doppler effect movement cannot bend the voice's pitch.
        var source = new GameObject("Narration", sideBar).AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.dopplerLevel = 0f;
        });
        var player = sideBar.gameObject.AddComponent<VoiceOverPlayer>(p =>
        {
            p._buttonVO = voice;
            p._buttonImage = voice.transform.Find("Icon")!.GetComponent<Graphic>();
            p._onIcon = speaking;
            p._audioSource = source;
            p._voiceOverData = NarrationCatalogue.VoiceOvers(ArModelManager.Instance.MyLibraryData);
            p._captionPanel = caption;
            p._captionText = captionText;
            p._noVoiceNote = note;
        });
        // Attached last, because the handler belongs to the player, and the player itself needed
        // the button.
        voice.onClick.AddListener(player.PlayVOToggle);
        return player;
    }

    /// <summary>
    /// Builds the story page and passes its parts out for Build to wire up. The page stays active,
    /// as it is the tab shown first.
    /// </summary>
    private static GameObject AboutPage(RectTransform sideBar, out Text story, out ScrollRect scroll, out GameObject caption, out Text captionText, out GameObject note)
    {
        var page = UiBuild.Group(sideBar, "PageAbout", UiPlace.Fill(12, 12, 12, PagesTop));
        // The bottom 118 units stay reserved for the 108-unit caption strip and a gap of 10, even
        // while the strip is hidden, so the story does not jump when a caption appears.
        scroll = UiBuild.ScrollList(page, "Description", UiPlace.Fill(0, 118, 0, 0), spacing: 0, padding: 4);
        story = UiBuild.Text(scroll.content!, "Text", "", UiPlace.Sized(0, 0), TextRole.Body, TextAnchor.UpperLeft, size: 19);
        // The text keeps its size and may run past its box instead of shrinking to fit, so a long
        // story is scrolled.
        story.autoSize = false;
        story.overflow = TextOverflow.Overflow;

        var strip = UiBuild.Panel(page, "Caption", UiPlace.Bottom(108), PanelStyle.Deep, cornerRadius: 12);
        captionText = UiBuild.Text(strip.transform, "Text", "", UiPlace.Fill(12, 24, 12, 6), TextRole.Body, TextAnchor.MiddleLeft, UiColors.Sand, 18);
        note = UiBuild.Label(strip.transform, "NoVoice", "voice_over_needs_espeak", "Narration needs espeak-ng, so the words are shown here instead.",
            UiPlace.Bottom(22, 4), TextRole.Caption, TextAnchor.MiddleLeft, UiColors.TextMuted, 13).gameObject;
        // The note is a child of the strip, so it can be seen only while the strip is shown too.
        note.SetActive(false);
        caption = strip.gameObject;
        caption.SetActive(false);
        return page.gameObject;
    }

    /// <summary>
    /// Builds the map page and gives its MapPanel the picture to fill and the model controller to
    /// work from. The hint starts at 236, 10 units below the frame's end at 40 + 186 = 226.
    /// </summary>
    private static MapPanel MapPage(RectTransform sideBar, LibraryStage stage)
    {
        var page = UiBuild.Group(sideBar, "PageMap", UiPlace.Fill(12, 12, 12, PagesTop));
        UiBuild.Label(page, "Heading", "library_map", "Where it lives", UiPlace.Top(30), TextRole.Title, TextAnchor.MiddleLeft, size: 20);
        var frame = UiBuild.Panel(page, "MapFrame", UiPlace.At(UiCorner.Top, 360, 186, 0, 40), PanelStyle.Deep, cornerRadius: 10);
        var picture = UiBuild.Picture(frame.transform, "Map", UiPlace.Fill(3));
        UiBuild.Label(page, "Hint", "library_map_hint", "The orange part of the sea is where it lives; the pin marks the middle of its home.",
            UiPlace.At(UiCorner.Top, 360, 60, 0, 236), TextRole.Caption, TextAnchor.UpperLeft, UiColors.TextMuted, 15);
        var panel = page.gameObject.AddComponent<MapPanel>(m =>
        {
            m.modelController = stage.Models;
            m.mapSprite = picture;
        });
        // Hidden to match the tabs, which start with the story selected.
        page.gameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Nothing calls Show while building, so the first state rests on three places agreeing: the
    /// story page left active, the map page hidden, and the tabs created as primary and secondary.
    /// To start on the map, change all three or call Show(true) at the end.
    /// </summary>
    private static void Tabs(RectTransform sideBar, GameObject about, GameObject map)
    {
        var row = UiBuild.Row(sideBar, "Tabs", new UiPlace(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -86), new Vector2(-24, 38)), spacing: 8);
        var aboutTab = UiBuild.Button(row.transform, "TabAbout", "library_description", "About this animal", UiPlace.Sized(176, 38), ButtonStyle.Primary);
        var mapTab = UiBuild.Button(row.transform, "TabMap", "library_map", "Where it lives", UiPlace.Sized(176, 38), ButtonStyle.Secondary);
        // Sets both pages and both tab colours from one flag, so exactly one page is active after
        // each click and its tab is the highlighted one.
        void Show(bool showMap)
        {
            about.SetActive(!showMap);
            map.SetActive(showMap);
            aboutTab.image!.color = UiBuild.BodyColour(showMap ? ButtonStyle.Secondary : ButtonStyle.Primary);
            mapTab.image!.color = UiBuild.BodyColour(showMap ? ButtonStyle.Primary : ButtonStyle.Secondary);
        }
        aboutTab.onClick.AddListener(() => Show(false));
        mapTab.onClick.AddListener(() => Show(true));
    }
}
