using Engine;
using HalvrenStudio;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// Card mode's tutorial: two tips (the cards, then the tools) on a card at the top right, below the AR panels,
/// shown when the card-mode introduction closes until the user has been through them once (remembered across runs).
/// </summary>
internal static class CardModeTutorial
{
    private static readonly (string Title, string TitleText, string Desc, string DescText)[] Pages =
    [
        ("tutorial_marker_title", "Use your cards", "tutorial_marker_desc",
            "Drag a card from the tray onto the table. Put an animal card next to its habitat card and watch it swim over!"),
        ("tutorial_tools_title", "Your tools", "tutorial_tools_desc",
            "Open the tools to take a photo, record a video, turn your animals or put them back in place."),
    ];

    public static TutorialPanel Build(Transform canvas, GameObject introduction)
    {
        // Beside the AR panels and under them, so menus and dialogs open over it and photos leave it out with the
        // other controls.
        var panels = canvas.Find("Controls/ArPanels") ?? canvas.Find("ArPanels");
        var card = UiBuild.Panel(panels?.parent ?? canvas, "TutorialMarker", UiPlace.At(UiCorner.TopRight, 400, 210, 96, 96), fill: UiColors.DialogCard);
        if (panels is not null) card.transform.SetSiblingIndex(panels.GetSiblingIndex());
        var tutorial = card.gameObject.AddComponent<TutorialPanel>(p => p.tutorialEnum = Enum.Tutorial.MARKER);
        var pages = new GameObject[Pages.Length];
        for (int i = 0; i < Pages.Length; i++)
        {
            var (title, titleText, desc, descText) = Pages[i];
            var page = UiBuild.Group(card.transform, "Page " + (i + 1), UiPlace.Fill());
            UiBuild.Label(page, "Title", title, titleText, UiPlace.Top(40, 14), TextRole.Title);
            UiBuild.Label(page, "Text", desc, descText, UiPlace.Fill(20, 70, 20, 58), TextRole.Body, colour: UiColors.TextMuted);
            bool last = i == Pages.Length - 1;
            UiBuild.Button(page, "ButtonNext", last ? "tutorial_got_it" : "button_next", last ? "Got it!" : "Next",
                UiPlace.At(UiCorner.BottomRight, 150, 48, 16, 14), ButtonStyle.Primary).onClick.AddListener(tutorial.ShowNextTutorial);
            page.gameObject.SetActive(false);
            pages[i] = page.gameObject;
        }
        tutorial.tutorialPanels = pages;
        UiBuild.Button(card.transform, "ButtonSkip", "tutorial_skip", "Skip", UiPlace.At(UiCorner.BottomLeft, 120, 48, 16, 14), ButtonStyle.Secondary)
            .onClick.AddListener(tutorial.Finish);
        card.gameObject.AddComponent<ScaleAppearTween>();
        card.gameObject.SetActive(false);

        // The tips follow the introduction: they appear as it closes.
        introduction.AddComponent<UIDisableAction>()._onDisabled.AddListener(() =>
        {
            if (tutorial) tutorial.gameObject.SetActive(true);
        });
        return tutorial;
    }
}
