using System.Numerics;
using Engine;
using Engine.Testing;

namespace Marlune.Tests.Scenes.Intro;

/// <summary>The onboarding pages on their own: paging by drag, keys and buttons, the dots, the closing button and closing.</summary>
public sealed class OnBoardingTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly OnBoarding pages;
    private readonly OnBoardingPager pager;
    private int finished;

    public OnBoardingTests()
    {
        TemplateCatalog.RegisterAll();
        host.World.Scenes.Register(0, "Plain", _ => UiBuild.Canvas("SceneCanvas"));
        host.LoadScene(0);
        var go = GameObject.Instantiate(Resources.Load<GameObject>(IntroSceneController.OnBoardingPath)!);
        pages = go.GetComponent<OnBoarding>()!;
        pager = go.GetComponentInChildren<OnBoardingPager>()!;
        pages.Init(() => finished++);
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    private int LastPage => pager.PageCount - 1;

    private CanvasGroup LetsGo => pages._buttonLetsGo!;

    private void SettleGlide() => host.Advance(1.5f);

    [Fact]
    public void Starts_on_the_first_page_with_its_dot_lit_and_fades_in()
    {
        Assert.Equal(6, pager.PageCount);
        Assert.Equal(0, pages._current);
        Assert.Equal(Color.white, pages._node[0].color);
        Assert.All(pages._node.Skip(1), d => Assert.Equal(pages._unselectedNodeColor, d.color));
        Assert.True(pages.GetComponent<CanvasGroup>()!.alpha < 1);
        host.Advance(0.6f);
        Assert.Equal(1f, pages.GetComponent<CanvasGroup>()!.alpha);
        Assert.False(host.FindUi("CanvasOnBoarding/ButtonPrevious")!.activeSelf);
    }

    [Theory]
    // A quick flick turns one page, either way; a slow drag settles on the nearest page.
    [InlineData(1, -300f, 3, 2)]
    [InlineData(1, 300f, 3, 0)]
    [InlineData(1, -300f, 30, 1)]
    [InlineData(1, -600f, 30, 2)]
    [InlineData(0, 300f, 3, 0)]
    // A flick as long as a page is not a flick: the nearest page.
    [InlineData(1, -1000f, 3, 2)]
    public void DraggingThePagesTurnsThem(int from, float dx, int steps, int expected)
    {
        for (int i = 0; i < from; i++) pager.NextScreen();
        SettleGlide();
        host.Drag("CanvasOnBoarding/Pager", new Vector2(dx, 0), steps);
        SettleGlide();
        Assert.Equal(expected, pager.CurrentPage);
        Assert.Equal(expected, pages._current);
        Assert.Equal(-expected * OnBoardingTemplate.PageWidth, pager.content!.anchoredPosition.X);
        Assert.Equal(Color.white, pages._node[expected].color);
    }

    [Fact]
    public void Arrow_keys_turn_pages_and_stop_at_the_ends()
    {
        host.PressKey(KeyCode.LeftArrow);
        Assert.Equal(0, pager.CurrentPage);
        host.PressKey(KeyCode.RightArrow);
        host.PressKey(KeyCode.RightArrow);
        Assert.Equal(2, pager.CurrentPage);
        host.PressKey(KeyCode.LeftArrow);
        Assert.Equal(1, pager.CurrentPage);
        for (int i = 0; i < 8; i++) host.PressKey(KeyCode.RightArrow);
        Assert.Equal(LastPage, pager.CurrentPage);
        Assert.Equal(pages._unselectedNodeColor, pages._node[1].color);
    }

    [Fact]
    public void The_closing_button_is_usable_on_the_last_page_only()
    {
        Assert.False(LetsGo.interactable);
        Assert.False(LetsGo.blocksRaycasts);
        while (pager.CurrentPage < LastPage) host.Click("CanvasOnBoarding/ButtonNext");
        Assert.False(host.FindUi("CanvasOnBoarding/ButtonNext")!.activeSelf);
        Assert.True(LetsGo.interactable);
        host.Advance(1.05f);
        Assert.Equal(1f, LetsGo.alpha);

        host.Click("CanvasOnBoarding/ButtonPrevious");
        Assert.False(LetsGo.interactable);
        host.Advance(0.55f);
        Assert.Equal(0f, LetsGo.alpha);
        Assert.True(host.FindUi("CanvasOnBoarding/ButtonNext")!.activeSelf);
    }

    [Theory]
    [InlineData("CanvasOnBoarding/ButtonSkip")]
    [InlineData("CanvasOnBoarding/ButtonLetsGo")]
    public void ClosingTellsTheFlowOnceAtOnceAndThePagesFadeAway(string button)
    {
        if (button.EndsWith("LetsGo"))
        {
            while (pager.CurrentPage < LastPage) pager.NextScreen();
            host.Advance(1.05f);
        }
        host.Click(button);
        Assert.Equal(1, finished);
        Assert.True(pages.IsClosing);
        pages.CloseOnBoarding();
        Assert.Equal(1, finished);
        host.Advance(0.6f);
        Assert.True(pages.IsDestroyed);
    }

    [Fact]
    public void Return_on_the_last_page_closes()
    {
        host.PressKey(KeyCode.Return);
        Assert.Equal(0, finished);
        while (pager.CurrentPage < LastPage) pager.NextScreen();
        host.PressKey(KeyCode.Return);
        Assert.Equal(1, finished);
    }
}
