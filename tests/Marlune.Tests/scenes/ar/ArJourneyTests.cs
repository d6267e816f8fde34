using ContentServer.Hosting;
using Engine;
using HalvrenKit;
using Marlune.Tests.Scenes.Intro;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Scenes.Ar;

/// <summary>
/// The AR scenes as a user reaches them from the start button, on a data folder that outlives each run: the
/// card-mode introduction once a run, the way to cardless mode and back through the features menu, and on the
/// second run a switch to Indonesian that the content service serves newer.
/// </summary>
public sealed class ArJourneyTests : IAsyncLifetime
{
    private readonly DataFolder folder = new();
    private RunningContentServer? server;

    public async Task InitializeAsync() => server = await ContentServerHost.StartAsync(ServedTexts.Sample);

    public async Task DisposeAsync()
    {
        if (server is not null) await server.DisposeAsync();
        folder.Dispose();
    }

    private static ARModeSceneController Controller => GameObject.FindObjectOfType<ARModeSceneController>()!;

    private static bool Settled(IntroRun run, Enum.Scene scene) =>
        IntroRun.ActiveScene == (int)scene && !TransitionController.IsLoading && GameObject.FindObjectOfType<ARModeSceneController>() is not null;

    private static void Features(IntroRun run, string entry)
    {
        run.Host.Click("ButtonFeatures");
        run.Host.Advance(0.6f);
        run.Host.Click("PanelFeatures/" + entry);
    }

    [Fact]
    public void Each_introduction_shows_once_a_run_the_modes_switch_from_the_menu_and_the_second_run_switches_to_Indonesian()
    {
        using (var first = new IntroRun(folder.Path, server!.BaseUrl.ToString()))
        {
            first.FirstRunToStart();
            first.CloseNotifications();
            first.Host.Click("UIPanel/ButtonStart");
            Assert.True(first.Host.RunUntil(() => Settled(first, Enum.Scene.MARKER_MODE), 5));
            Assert.True(Controller.cardInfo!.activeSelf, "card mode introduces itself on its first visit");
            first.Host.Click("CardInfo/Card/ButtonLetsGo");

            first.Host.Advance(ARModeSceneController.ButtonARDelaySeconds);
            Features(first, "ButtonAR");
            Assert.True(first.Host.RunUntil(() => Settled(first, Enum.Scene.MARKERLESS_MODE), 5));
            Assert.True(Controller.cardlessInfo!.activeSelf);
            first.Host.Click("CardlessInfo/Card/ButtonLetsGo");

            first.Host.Advance(ARModeSceneController.ButtonARDelaySeconds);
            Features(first, "ButtonAR");
            Assert.True(first.Host.RunUntil(() => Settled(first, Enum.Scene.MARKER_MODE), 5));
            Assert.False(Controller.cardInfo!.activeSelf, "no introduction twice in one run");
            Assert.Equal((int)Enum.Scene.MARKERLESS_MODE, AppData.Instance.lastSceneBuildIndex);
        }

        using var second = new IntroRun(folder.Path, server.BaseUrl.ToString());
        second.Open();
        second.ConfirmNotice();
        Assert.True(second.Host.RunUntil(() => IntroRun.VideoShown, 3));
        second.Host.Tap(IntroRun.ScreenCentre);
        Assert.True(second.Host.RunUntil(() => second.Host.FindUi("UIPanel/ButtonStart") is { activeInHierarchy: true }, 5));
        second.CloseNotifications();
        second.Host.Click("UIPanel/ButtonStart");
        Assert.True(second.Host.RunUntil(() => Settled(second, Enum.Scene.MARKER_MODE), 5));
        Assert.True(Controller.cardInfo!.activeSelf, "a new run introduces card mode again");
        second.Host.Click("CardInfo/Card/ButtonLetsGo");

        second.Host.Click("ButtonTools");
        second.Host.Advance(0.6f);
        second.Host.Click("PanelTools/ButtonSettings");
        second.Host.Click("TabLanguage");
        second.Host.Click("PageLanguage/ToggleBAHASA");
        second.Host.Click("PageLanguage/ButtonApply");
        Assert.True(ServedTexts.Pump(second.Host, () => AppData.Instance.currentLanguage == "bahasa" && !(MessageBox.Instance.loadingPanel?.activeSelf ?? false)));
        Assert.Equal(ServedTexts.Get("bahasa", "settings_title"), second.Host.FindUi("PanelSettings/Box/Title")!.GetComponent<Text>()!.text);
        Assert.Equal(ServedTexts.Get("bahasa", "start_greeting"), LanguageController.GetTranslation(Enum.TextType.UI, "start_greeting"));
        Assert.Single(Directory.GetFiles(Config.STREAMING_PATH_ANDROID, "marlune_bahasa_ui_*.json"));
    }
}
