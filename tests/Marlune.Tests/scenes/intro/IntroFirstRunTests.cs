using Engine;
using Engine.Testing;
using HalvrenKit;

namespace Marlune.Tests.Scenes.Intro;

/// <summary>What makes a run a first run, and a first run whose videos cannot be played.</summary>
public sealed class IntroFirstRunTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Data_of_an_older_data_version_is_wiped_before_anything_reads_it_so_the_run_is_a_first_run()
    {
        // What an older version left: its preferences without this version's key, and a record of a watched video.
        using (var old = new TestHost(dataDir: folder.Path))
        {
            PlayerPrefs.SetInt(Config.PREF_INIT, 1);
            PlayerPrefs.SetInt(Config.PREF_ONBOARDING, 1);
            AppData.Instance.isMovieWatched = true;
            AppData.SaveData();
        }

        using var run = new IntroRun(folder.Path);
        run.Open();
        Assert.True(PlayerPrefs.HasKey(Config.RESET_DATA));
        Assert.False(AppData.Instance.isMovieWatched);
        run.ConfirmNotice();
        Assert.Equal(IntroStage.OnBoarding, run.Stage);
        run.FinishOnBoarding();
        Assert.True(run.Host.RunUntil(() => IntroRun.VideoShown, 3));
        Assert.False(VideoController.Instance.closeByClick);
    }

    [Theory]
    [InlineData(false, "This video cannot be played right now.")]
    [InlineData(true, "ffmpeg")]
    public void WithoutPlayableVideosTheUserIsToldAndTheStartButtonStillAppears(bool noDecoder, string sentence)
    {
        using var run = new IntroRun(folder.Path, packageVideos: false);
        IntroRun.PackageMissing(IntroSceneController.OpeningVideo);
        IntroRun.PackageMissing(IntroSceneController.LoopingVideo);
        if (noDecoder) run.Video.UnavailableReason = "ffmpeg was not found";
        run.Open();
        run.ConfirmNotice();
        run.FinishOnBoarding();

        Assert.True(run.Until(IntroStage.StartPanel, 5));
        Assert.True(run.Host.RunUntil(() => IntroRun.MessageUp, 3));
        Assert.Equal("Video not available", IntroRun.MessageTitle);
        Assert.Contains(sentence, IntroRun.MessageText);
        Assert.True(run.Controller.UIPanel!.activeInHierarchy);
        // Reported once: the looping video is not tried after the opening one failed.
        Assert.DoesNotContain(run.Video.Opened, s => s.Contains(IntroSceneController.LoopingVideo));

        run.Host.Click("MessageBox/MessagePanel/Card/OKPanel/ButtonOK");
        run.Host.Click("UIPanel/ButtonStart");
        Assert.True(run.Host.RunUntil(() => IntroRun.ActiveScene == (int)HalvrenKit.Enum.Scene.MARKER_MODE, 5));
    }
}
