using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The onboarding template: six pages, one per part of the app (card mode, cardless mode, the library, the
/// ocean layers, the holo view, Kelpbox), each a picture with a title and a short text, in a pager that is
/// dragged or turned with the arrow keys and buttons; a dot per page, Skip, Next, and Let's go on the last page.
/// </summary>
public static class OnBoardingTemplate
{
    public const int SortingOrder = 50;
    public const float PageWidth = 900, PageHeight = 420;

    /// <summary>The pages: picture name and the translation keys' stem.</summary>
    public static readonly (string Art, string Key, string Title, string Text)[] Pages =
    [
        ("card", "onboarding_card", "Bring cards to life", "Drag a card from the tray onto the table and its animal appears. Put an animal card and its habitat card on the table together and watch what happens!"),
        ("cardless", "onboarding_cardless", "Play without cards", "No cards? No problem! Pick an animal from the strip and place it on the table. Then drag in a habitat it likes."),
        ("library", "onboarding_library", "Explore the library", "Look at every animal up close. Find out how big it is, how deep it lives, what it eats and how we can protect it."),
        ("ocean_layers", "onboarding_ocean_layers", "Dive through the ocean layers", "Scroll from the sunny surface down to the deepest, darkest trench and see who lives at each depth."),
        ("holo", "onboarding_holo", "Make a hologram", "Put a clear four-sided pyramid on your screen and watch a sea animal float in the air like a hologram."),
        ("kelpbox", "onboarding_kelpbox", "Fill your Kelpbox tank", "Build your own fish tank! Pick an animal from the strip, drag it into place and let go: it swims off on its own. Click animals to select them and remove the ones you don't want. Up to 50 animals fit, and your tank will be waiting for you next time."),
    ];

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("CanvasOnBoarding", rect: true);
        UiBuild.Canvas(root, SortingOrder);
        root.AddComponent<CanvasGroup>();
        var onBoarding = root.AddComponent<OnBoarding>(o => o._unselectedNodeColor = new Color(1, 1, 1, 0.3f));
        var t = root.transform;

        var pager = BuildPager(t);
        pager.onPageChanged = onBoarding.OnPageSelected;
        pager.onFinish = onBoarding.CloseOnBoarding;

        var previous = UiBuild.IconButton(t, "ButtonPrevious", "arrow-left", "button_previous", "Previous", UiPlace.Centre(64, 64, -PageWidth / 2 - 56, 40));
        previous.onClick.AddListener(pager.PreviousScreen);
        var forward = UiBuild.IconButton(t, "ButtonForward", "arrow-right", "button_next", "Next", UiPlace.Centre(64, 64, PageWidth / 2 + 56, 40));
        forward.onClick.AddListener(pager.NextScreen);

        onBoarding._node = BuildDots(t);
        UiBuild.Label(t, "Hint", "onboarding_swipe_hint", "Drag or use the arrow keys to see more", UiPlace.At(UiCorner.Bottom, 700, 28, 0, 128),
            TextRole.Caption, colour: UiColors.TextMuted);

        UiBuild.Button(t, "ButtonSkip", "onboarding_skip", "Skip", UiPlace.At(UiCorner.Bottom, 200, 58, -150, 44), ButtonStyle.Secondary)
            .onClick.AddListener(onBoarding.CloseOnBoarding);
        var next = UiBuild.Button(t, "ButtonNext", "button_next", "Next", UiPlace.At(UiCorner.Bottom, 200, 58, 150, 44), ButtonStyle.Primary, "arrow-right");
        next.onClick.AddListener(pager.NextScreen);
        var letsGo = UiBuild.Button(t, "ButtonLetsGo", "onboarding_lets_go", "Let's go!", UiPlace.At(UiCorner.Bottom, 200, 58, 150, 44), ButtonStyle.Primary, "check");
        letsGo.onClick.AddListener(onBoarding.CloseOnBoarding);
        onBoarding._buttonLetsGo = letsGo.gameObject.AddComponent<CanvasGroup>(g =>
        {
            g.alpha = 0;
            g.interactable = false;
            g.blocksRaycasts = false;
        });

        pager.nextButtons = [next.gameObject, forward.gameObject];
        pager.previousButtons = [previous.gameObject];
        return root;
    }

    private static OnBoardingPager BuildPager(Transform root)
    {
        // The viewport takes the drag anywhere on the pages and shows one page at a time.
        var viewport = UiBuild.Picture(root, "Pager", UiPlace.Centre(PageWidth, PageHeight, 0, 40), Color.clear, takesPointer: true);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = UiBuild.Group(viewport.transform, "Content",
            new UiPlace(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(PageWidth * Pages.Length, PageHeight)));
        for (int i = 0; i < Pages.Length; i++) BuildPage(content, i);
        return viewport.gameObject.AddComponent<OnBoardingPager>(p =>
        {
            p.content = content;
            p.pageWidth = PageWidth;
        });
    }

    private static void BuildPage(Transform content, int index)
    {
        var (art, key, title, text) = Pages[index];
        var page = UiBuild.Group(content, "Page" + (index + 1),
            new UiPlace(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(index * PageWidth, 0), new Vector2(PageWidth, PageHeight)));
        var card = UiBuild.Panel(page, "Card", UiPlace.Fill(20, 10, 20, 10), fill: UiColors.DialogCard);
        // The card only shows; the drag belongs to the pager under it.
        card.raycastTarget = false;
        var picture = UiBuild.Picture(card.transform, "Picture", UiPlace.At(UiCorner.Left, 280, 280, 40), sprite: OnBoardingArt.Draw(art));
        picture.preserveAspect = true;
        UiBuild.Label(card.transform, "Title", key + "_title", title, UiPlace.At(UiCorner.TopLeft, 480, 90, 350, 84), TextRole.Heading, TextAnchor.LowerLeft);
        UiBuild.Label(card.transform, "Text", key + "_desc", text, UiPlace.At(UiCorner.TopLeft, 480, 190, 350, 188), TextRole.Body, TextAnchor.UpperLeft, UiColors.TextMuted);
        UiBuild.Text(card.transform, "Number", $"{index + 1} / {Pages.Length}", UiPlace.At(UiCorner.TopRight, 90, 30, 20, 16), TextRole.Caption,
            TextAnchor.MiddleRight, UiColors.TextMuted);
    }

    private static Graphic[] BuildDots(Transform root)
    {
        var row = UiBuild.Row(root, "Dots", UiPlace.At(UiCorner.Bottom, 300, 20, 0, 166), spacing: 14).transform;
        var dots = new Graphic[Pages.Length];
        for (int i = 0; i < dots.Length; i++)
        {
            var dot = UiBuild.Panel(row, "Dot" + (i + 1), UiPlace.Sized(16, 16), PanelStyle.Flat, Color.white, cornerRadius: 8);
            dot.raycastTarget = false;
            dots[i] = dot;
        }
        return dots;
    }
}
