using System.Numerics;
using Engine;
using Engine.Testing;
using HalvrenKit;

namespace Marlune.Tests.Scenes.Intro;

/// <summary>
/// One run of the app on a data folder that outlives it (so a second run finds what the first left): a test
/// host at 1/30 s on that folder, the app installed, the content service's URLs pointed at a closed port
/// unless a server is given, and the two opening videos packaged as virtual clips of known length.
/// </summary>
internal sealed class IntroRun : IDisposable
{
    public const float OpeningSeconds = 3f;
    public const float LoopingSeconds = 4f;

    /// <summary>Nothing listens here: remote checks fail at once, as offline.</summary>
    public const string ClosedServer = "http://127.0.0.1:1";

    private readonly IDisposable settings;

    public IntroRun(string dataDir, string? serverUrl = null, bool packageVideos = true)
    {
        Host = new TestHost(dataDir: dataDir);
        settings = AppSettings.Override(AppSettings.ForServer(serverUrl ?? ClosedServer));
        MarluneApp.Install(Host.World);
        if (packageVideos)
        {
            Package(IntroSceneController.OpeningVideo, OpeningSeconds);
            Package(IntroSceneController.LoopingVideo, LoopingSeconds);
        }
    }

    public TestHost Host { get; }

    public HeadlessVideoBackend Video => (HeadlessVideoBackend)Host.World.Services.Video;

    public HeadlessPermissions Permissions => (HeadlessPermissions)Host.World.Services.Permissions;

    public IntroSceneController Controller => GameObject.FindObjectOfType<IntroSceneController>()!;

    public IntroStage Stage => Controller.Stage;

    public static Vector2 ScreenCentre => new(640, 360);

    public static bool VideoShown => VideoController.HasInstance && VideoController.Instance.UI is { activeSelf: true };

    public static bool MessageUp => MessageBox.HasInstance && MessageBox.Instance.messagePanel is { activeSelf: true };

    public static string MessageTitle => MessageBox.Instance.titleTextBox!.text;

    public static string MessageText => MessageBox.Instance.messageTextBox!.text;

    public static int ActiveScene => SceneManager.GetActiveScene().buildIndex;

    /// <summary>A packaged clip at the video resource path that the virtual backend plays for <paramref name="seconds"/>.</summary>
    public void Package(string name, float seconds)
    {
        Resources.Register(Config.RESOURCE_VIDEO_PATH + name, () => new VideoClip(name, "/packaged/" + name + ".mp4"));
        Video.Define(name + ".mp4", new VideoInfo(640, 360, 30, seconds));
    }

    /// <summary>A packaged clip whose file is not there.</summary>
    public static void PackageMissing(string name) =>
        Resources.Register(Config.RESOURCE_VIDEO_PATH + name, () => new VideoClip(name, "/nowhere/" + name + ".mp4"));

    public void Open() => Host.LoadScene((int)HalvrenKit.Enum.Scene.INTRO_SCENE);

    public bool Until(IntroStage stage, float seconds) => Host.RunUntil(() => Stage == stage, seconds);

    /// <summary>From the logo to the confirmed notice.</summary>
    public void ConfirmNotice()
    {
        Assert.True(Until(IntroStage.Notice, 3), $"no notice; stage {Stage}");
        Host.Click("PanelHazzard/Card/ButtonConfirm");
    }

    /// <summary>Turns to the last onboarding page with the Next button and closes with Let's go.</summary>
    public void FinishOnBoarding()
    {
        var pager = GameObject.FindObjectOfType<OnBoardingPager>()!;
        while (pager.CurrentPage < pager.PageCount - 1) Host.Click("CanvasOnBoarding/ButtonNext");
        Host.Advance(1.1f);
        Host.Click("CanvasOnBoarding/ButtonLetsGo");
    }

    /// <summary>Waits out the opening video (it cannot be skipped on the first run).</summary>
    public void WatchOpening()
    {
        Assert.True(Host.RunUntil(() => VideoShown, 3), "the opening video never showed");
        Assert.True(Until(IntroStage.StartPanel, OpeningSeconds + 2), $"the opening video never ended; stage {Stage}");
    }

    /// <summary>Waits for the start-up's notification fetch to end and closes the popup it brought, as a user would.</summary>
    public void CloseNotifications()
    {
        Assert.True(Scenes.Ar.ServedTexts.Pump(Host, () => !ServerNotificationController.HasInstance || !ServerNotificationController.Instance.IsFetching),
            "the notification fetch never ended");
        Host.Advance(NotificationPopupBuilder.PopupOpenSeconds);
        if (ServerNotificationController.HasInstance && ServerNotificationController.Instance.notificationPanel is { activeSelf: true })
            Host.Click("NotificationPanel/Card/ButtonClose");
    }

    /// <summary>The whole first run up to the start button.</summary>
    public void FirstRunToStart()
    {
        Open();
        ConfirmNotice();
        FinishOnBoarding();
        WatchOpening();
    }

    public void Dispose()
    {
        settings.Dispose();
        Host.Dispose();
    }
}
