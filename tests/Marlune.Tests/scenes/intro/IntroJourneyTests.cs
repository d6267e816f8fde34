using Engine;
using HalvrenKit;

namespace Marlune.Tests.Scenes.Intro;

/// <summary>The start-up scene as a user goes through it: a first run on a fresh data folder, then a second run on the same folder.</summary>
public sealed class IntroJourneyTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void First_run_leads_from_the_logo_through_onboarding_and_the_whole_opening_video_into_card_mode()
    {
        using var run = new IntroRun(folder.Path);
        run.Open();
        var c = run.Controller;

        // Logo: fading in; the packaged texts were copied and the run is marked.
        Assert.Equal(IntroStage.Logo, c.Stage);
        Assert.True(c._companyLogo!.gameObject.activeInHierarchy);
        Assert.True(c._companyLogo.alpha < 0.2f);
        Assert.True(PlayerPrefs.HasKey(Config.PREF_INIT));
        Assert.True(File.Exists(Config.STREAMING_PATH_ANDROID + "marlune_english_ui.json"));
        run.Host.Advance(1.05f);
        Assert.Equal(1f, c._companyLogo.alpha);
        Assert.Equal(IntroStage.Logo, c.Stage);

        // Notice a second later, in place of the logo.
        Assert.True(run.Until(IntroStage.Notice, 1.2f));
        Assert.False(c._companyLogo.gameObject.activeSelf);
        Assert.Equal("Before you dive in", run.Host.FindUi("PanelHazzard/Card/Title")!.GetComponent<Text>()!.text);
        run.Host.Click("PanelHazzard/Card/ButtonConfirm");

        // Onboarding before the video; the video waits for it.
        Assert.Equal(IntroStage.OnBoarding, c.Stage);
        Assert.NotNull(run.Host.FindUi("CanvasOnBoarding"));
        run.Host.Advance(1.5f);
        Assert.False(IntroRun.VideoShown);
        run.FinishOnBoarding();
        Assert.Equal(1, PlayerPrefs.GetInt(Config.PREF_ONBOARDING));

        // The opening video: a click does not skip it on the first run.
        Assert.Equal(IntroStage.OpeningVideo, c.Stage);
        Assert.True(run.Host.RunUntil(() => IntroRun.VideoShown, 3));
        run.Host.Tap(IntroRun.ScreenCentre);
        Assert.Contains(run.Host.Log.Lines, l => l.ToString().Contains("Skippable False"));
        Assert.True(IntroRun.VideoShown);
        Assert.Equal(IntroStage.OpeningVideo, c.Stage);
        Assert.True(run.Until(IntroStage.StartPanel, IntroRun.OpeningSeconds + 1));
        Assert.True(AppData.Instance.isMovieWatched);

        // The start panel over the looping video, once the loader picture has faded.
        Assert.True(c.UIPanel!.activeInHierarchy);
        Assert.True(run.Host.RunUntil(() => c._LoaderImage!.color.a == 0, 3));
        Assert.Contains(run.Video.Opened, s => s.EndsWith("Opening Looping.mp4"));
        Assert.True(VideoController.Instance.isLoop);
        run.Host.Click("UIPanel/ButtonStart");
        Assert.True(run.Host.RunUntil(() => IntroRun.ActiveScene == (int)HalvrenKit.Enum.Scene.MARKER_MODE, 5));
        Assert.False(IntroRun.VideoShown);
        // The desk needs no camera: nobody was asked.
        Assert.Empty(run.Permissions.Requests);
    }
}
