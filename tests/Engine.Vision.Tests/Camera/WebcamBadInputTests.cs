/*
 * Drives the headless app with a ScriptedCamera in place of a webcam and checks the tracking
 * state, the notice and the virtual desk or room. A test builds its WebcamRun first, because that
 * constructor installs the services, loads the scene and steps one frame, after which the scene
 * objects can be looked up. Dispose then ends the run, which also switches the static webcam
 * choice off again.
 */
using Engine.Testing;
using HalvrenKit;
using Marlune;
using Enum = HalvrenKit.Enum;

namespace Engine.Vision.Tests;

/// <summary>What card mode and cardless mode do with a webcam that misbehaves: a clear sentence or nothing, never a crash.</summary>
public sealed class WebcamBadInputTests : IDisposable
{
    private WebcamRun? run;

    public void Dispose() => run?.Dispose();

    public static TheoryData<int, int, byte> StrangePictures => new()
    {
        { 1280, 720, 0 },   // a picture of zeros
        { 1280, 720, 255 }, // all white
        { 333, 187, 0 },    // an odd size
        { 1920, 1080, 40 },
        { 32, 32, 0 },      // the least a feed hands over
    };

    /// <summary>
    /// The video path is empty because a given camera takes the place of the video device, and -1
    /// frames keeps the pictures coming for as long as the test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(StrangePictures))]
    public void A_strange_picture_shows_and_finds_no_card_without_a_crash(int width, int height, byte value)
    {
        run = new WebcamRun("", Enum.Scene.MARKER_MODE, new ScriptedCamera(width, height, frames: -1, value));
        var webcam = GameObject.FindObjectOfType<WebcamCards>()!;
        // The pattern is false while there is no provider yet, so the wait covers start-up as well
        // as the first six judged pictures.
        Assert.True(run.RunUntil(() => webcam.Provider is { PicturesJudged: > 5 }, 5), $"the pictures were not judged: {webcam.State}");
        Assert.Equal(WebcamCardsState.Tracking, webcam.State);
        Assert.All(GameObject.FindObjectsOfType<CustomTrackableEventHandler>(includeInactive: true), h => Assert.False(h.isTracked));
        var camera = GameObject.Find("AR Camera")!.GetComponent<Camera>()!;
        Assert.Equal(width, camera.backgroundPicture!.width);
        Assert.Equal((width, height), (webcam.Provider!.Intrinsics.Width, webcam.Provider.Intrinsics.Height));
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// The twentieth read brings the sent count up to Frames, so the feed reports its error from
    /// then on and hands over no more pictures.
    /// </summary>
    [Theory]
    [InlineData(Enum.Scene.MARKER_MODE)]
    [InlineData(Enum.Scene.MARKERLESS_MODE)]
    public void A_webcam_unplugged_mid_run_says_so_and_the_virtual_stand_in_comes_back(Enum.Scene scene)
    {
        run = new WebcamRun("", scene, new ScriptedCamera(640, 360, frames: 20));
        // Looking up WebcamSwitch serves both scenes, so the same checks run in card mode and in
        // cardless mode.
        var webcam = GameObject.FindObjectOfType<WebcamSwitch>()!;
        Assert.True(run.RunUntil(() => webcam.State == WebcamCardsState.Failed, 5), $"the stop was not noticed: {webcam.State}");
        Assert.True(webcam.noticeBox!.activeInHierarchy);
        Assert.Contains("webcam stopped", webcam.notice!.text);
        Assert.Null(webcam.Provider);
        Assert.IsNotType<MarkerTrackingProvider>(run.Host.World.Services.Tracking);
        Assert.Null(GameObject.Find("AR Camera")!.GetComponent<Camera>()!.backgroundPicture);
        if (scene == Enum.Scene.MARKER_MODE) Assert.True(GameObject.FindObjectOfType<VirtualDesk>()!.gameObject.activeInHierarchy);
        else Assert.True(GameObject.Find("Virtual Room")!.activeInHierarchy);

        // Choosing the desk in the settings keeps it, and the sentence goes.
        CameraSource.UsesWebcam = false;
        // No frame is stepped after the setting changes, so the switch has to react within the
        // setter itself.
        Assert.Equal(WebcamCardsState.Desk, webcam.State);
        Assert.False(webcam.noticeBox.activeInHierarchy);
    }

    [Fact]
    public void Without_camera_access_the_webcam_waits_and_is_asked_for_once()
    {
        var camera = new ScriptedCamera(640, 360, frames: -1);
        run = new WebcamRun("", Enum.Scene.MARKER_MODE, camera, grantCamera: false, answer: PermissionAnswer.Denied);
        var permissions = (HeadlessPermissions)run.Host.World.Services.Permissions;
        var webcam = GameObject.FindObjectOfType<WebcamCards>()!;
        // Several steps pass before the count, so a request repeated frame after frame would show
        // as more than one.
        run.Host.Step(5);
        Assert.Equal(WebcamCardsState.WaitingForPermission, webcam.State);
        Assert.Null(webcam.Provider);
        Assert.True(webcam.noticeBox!.activeInHierarchy);
        Assert.Equal(1, permissions.Requests.Count(p => p == AppPermission.Camera));
        Assert.True(GameObject.FindObjectOfType<VirtualDesk>()!.gameObject.activeInHierarchy);

        permissions.Grant(AppPermission.Camera);
        run.Host.Step();
        // One step after the grant may leave the webcam still starting or already tracking, so
        // either state passes.
        Assert.Contains(webcam.State, new[] { WebcamCardsState.Starting, WebcamCardsState.Tracking });
        Assert.NotNull(webcam.Provider);
        Assert.False(webcam.noticeBox.activeInHierarchy);
    }
}
