using Engine;
using HalvrenKit;

namespace Marlune.Tests.Scenes.Intro;

/// <summary>The start button with card mode looking through a webcam: camera access is checked, and a refusal leads to the settings and a fresh start.</summary>
public sealed class IntroCameraCheckTests : IDisposable
{
    private const int CardMode = (int)HalvrenKit.Enum.Scene.MARKER_MODE;
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A second run (no onboarding) at its start button, with the webcam chosen.</summary>
    private IntroRun AtStartWithWebcam(IPermissions? permissions = null)
    {
        using (var first = new IntroRun(folder.Path)) first.FirstRunToStart();
        var run = new IntroRun(folder.Path);
        if (permissions is not null) run.Host.World.Services.Permissions = permissions;
        CameraSource.UsesWebcam = true;
        run.Open();
        run.ConfirmNotice();
        Assert.True(run.Host.RunUntil(() => IntroRun.VideoShown, 3));
        run.Host.Tap(IntroRun.ScreenCentre);
        Assert.Equal(IntroStage.StartPanel, run.Stage);
        return run;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AllowedCameraOpensCardMode(bool grantedBefore)
    {
        using var run = AtStartWithWebcam();
        if (grantedBefore) run.Permissions.Grant(AppPermission.Camera);
        else run.Permissions.SetAnswer(AppPermission.Camera, PermissionAnswer.Granted);

        run.Host.Click("UIPanel/ButtonStart");
        Assert.True(run.Host.RunUntil(() => IntroRun.ActiveScene == CardMode, 5));
        // A camera granted before is not asked for again.
        Assert.Equal(grantedBefore ? [] : [AppPermission.Camera], run.Permissions.Requests);
    }

    [Fact]
    public void Refused_camera_explains_then_opens_the_settings_and_starts_again()
    {
        using var run = AtStartWithWebcam();
        run.Permissions.SetAnswer(AppPermission.Camera, PermissionAnswer.Denied);
        run.Host.Click("UIPanel/ButtonStart");
        Assert.True(run.Host.RunUntil(() => IntroRun.MessageUp, 2));
        Assert.Equal("Camera not allowed", IntroRun.MessageTitle);
        Assert.Equal(IntroStage.CameraCheck, run.Stage);
        Assert.NotEqual(CardMode, IntroRun.ActiveScene);

        run.Host.Click("MessageBox/MessagePanel/Card/OKPanel/ButtonOK");
        Assert.Equal(1, run.Permissions.SettingsOpened);
        Assert.False(IntroRun.MessageUp);
        Assert.True(run.Host.RunUntil(() => run.Stage == IntroStage.Logo, 5), "the start-up scene did not start again");
        Assert.Equal((int)HalvrenKit.Enum.Scene.INTRO_SCENE, IntroRun.ActiveScene);
        Assert.False(IntroRun.VideoShown);
    }

    [Fact]
    public void On_the_desktop_a_refusal_is_remembered_and_the_settings_page_lets_the_user_allow_it()
    {
        using var run = AtStartWithWebcam(new DesktopPermissions());
        run.Host.Click("UIPanel/ButtonStart");
        Assert.True(run.Host.RunUntil(() => PermissionController.Instance.dialog!.IsOpen, 1));
        Assert.Equal("Use your webcam?", run.Host.FindUi("PermissionDialog/Card/Title")!.GetComponent<Text>()!.text);
        run.Host.Click("PermissionDialog/Card/Buttons/ButtonNotNow");

        Assert.True(run.Host.RunUntil(() => IntroRun.MessageUp, 2));
        run.Host.Click("MessageBox/MessagePanel/Card/OKPanel/ButtonOK");

        // The settings page stays open over the fresh start-up scene.
        Assert.True(run.Host.RunUntil(() => run.Stage == IntroStage.Logo, 5));
        Assert.True(PermissionSettingsPanel.IsShowing);
        var camera = PermissionController.Instance.settingsPanel!.rows[0];
        Assert.Equal(PermissionState.Refused, camera.State);
        run.Host.Click("PermissionSettings/Card/RowCamera/Button");
        Assert.Equal(PermissionState.Allowed, camera.State);
        run.Host.Click("PermissionSettings/Card/ButtonClose");
        Assert.False(PermissionSettingsPanel.IsShowing);

        // Now the start button goes straight to card mode, without asking.
        run.ConfirmNotice();
        Assert.True(run.Host.RunUntil(() => IntroRun.VideoShown, 3));
        run.Host.Tap(IntroRun.ScreenCentre);
        run.Host.Click("UIPanel/ButtonStart");
        Assert.False(PermissionController.Instance.dialog!.IsOpen);
        Assert.True(run.Host.RunUntil(() => IntroRun.ActiveScene == CardMode, 5));
    }
}
