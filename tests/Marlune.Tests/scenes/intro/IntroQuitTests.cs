using Engine;
using HalvrenKit;

namespace Marlune.Tests.Scenes.Intro;

/// <summary>The back key of the start-up scene asks whether to quit; No goes back to where the user was.</summary>
public sealed class IntroQuitTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly IntroRun run;

    public IntroQuitTests()
    {
        run = new IntroRun(folder.Path);
        run.Open();
    }

    public void Dispose()
    {
        run.Dispose();
        folder.Dispose();
    }

    private HeadlessAppPlatform App => (HeadlessAppPlatform)run.Host.World.Services.App;

    [Fact]
    public void Escape_during_the_notice_hides_it_asks_to_quit_and_no_brings_it_back()
    {
        Assert.True(run.Until(IntroStage.Notice, 3));
        run.Host.PressKey(KeyCode.Escape);

        Assert.False(run.Controller.panelHazzard!.activeSelf);
        Assert.True(IntroRun.MessageUp);
        Assert.Equal("Are you sure you want to quit?", IntroRun.MessageText);
        Assert.True(MessageBox.Instance.YesNoPanel!.activeSelf);

        run.Host.Click("MessageBox/MessagePanel/Card/YesNoPanel/ButtonNo");
        Assert.False(IntroRun.MessageUp);
        Assert.True(run.Controller.panelHazzard.activeSelf);
        Assert.False(App.QuitRequested);
    }

    [Fact]
    public void No_after_the_notice_was_confirmed_does_not_bring_the_notice_back()
    {
        run.ConfirmNotice();
        run.Host.PressKey(KeyCode.Escape);
        Assert.True(IntroRun.MessageUp);

        // Escape answers the question with No.
        run.Host.PressKey(KeyCode.Escape);
        Assert.False(IntroRun.MessageUp);
        Assert.False(run.Controller.panelHazzard!.activeSelf);
        Assert.Equal(IntroStage.OnBoarding, run.Stage);
    }

    [Fact]
    public void Yes_stops_the_music_and_quits()
    {
        run.ConfirmNotice();
        run.FinishOnBoarding();
        Assert.True(AudioController.Instance.BGMSource!.isPlaying);
        run.Host.PressKey(KeyCode.Escape);

        run.Host.Click("MessageBox/MessagePanel/Card/YesNoPanel/ButtonYes");
        Assert.True(App.QuitRequested);
        Assert.False(AudioController.Instance.BGMSource.isPlaying);
        Assert.False(IntroRun.MessageUp);
    }

    [Fact]
    public void Escape_on_the_permission_question_answers_it_without_asking_to_quit()
    {
        var desktop = new DesktopPermissions();
        run.Host.World.Services.Permissions = desktop;
        Assert.True(run.Until(IntroStage.Notice, 3));
        PermissionController.CheckPermissionAndroid(HalvrenKit.Enum.Permission.CAMERA, null);
        Assert.True(PermissionController.Instance.dialog!.IsOpen);

        run.Host.PressKey(KeyCode.Escape);
        Assert.False(PermissionController.Instance.dialog.IsOpen);
        Assert.False(IntroRun.MessageUp);
        Assert.True(run.Controller.panelHazzard!.activeSelf);
    }
}
