/*
 * Plays card mode from start to finish against a video, and once against a video file that does
 * not exist. Open builds the run and must come first, since RunUntil and the scene lookups depend
 * on it. The waits follow the order of events in the video, so a step that overruns eats into the
 * time left for the next.
 */
using Engine.Testing;
using HalvrenKit;
using Marlune;
using Enum = HalvrenKit.Enum;

namespace Engine.Vision.Tests;

/// <summary>
/// Card mode of the real app, headless, with the test video playing as the webcam: the frames are stepped in
/// real time, since the video (like a camera) plays at its own pace.
/// </summary>
[Collection(TestVideos.Collection)]
public sealed class WebcamCardModeJourneyTests(TestVideos videos) : IDisposable
{
    private WebcamRun? run;
    private TestHost? host;

    public void Dispose() => run?.Dispose();

    private TestHost Open(string video)
    {
        run = new WebcamRun(video, Enum.Scene.MARKER_MODE);
        return host = run.Host;
    }

    private bool RunUntil(Func<bool> condition, float seconds) => run!.RunUntil(condition, seconds);

    /// <summary>
    /// Inactive handlers are searched as well, and First throws when no card has the key.
    /// </summary>
    private static CustomTrackableEventHandler Card(string key) =>
        GameObject.FindObjectsOfType<CustomTrackableEventHandler>(includeInactive: true).First(h => h.KeyModel == key);

    [Fact]
    public void The_clownfish_swims_to_the_anemone_on_the_real_table_and_home_when_the_anemone_card_leaves()
    {
        Open(videos.Cards);
        var webcam = GameObject.FindObjectOfType<WebcamCards>()!;
        Assert.True(RunUntil(() => webcam.State == WebcamCardsState.Tracking, 5), $"the webcam did not start: {webcam.State}");
        Assert.False(GameObject.FindObjectOfType<VirtualDesk>(includeInactive: true)!.gameObject.activeSelf);

        var fishCard = Card("ClownAnemonefish");
        var anemoneCard = Card("MagnificentSeaAnemone");
        // Both cards must be tracked in the same frame, as the fish needs the anemone to swim to.
        Assert.True(RunUntil(() => fishCard.isTracked && anemoneCard.isTracked, 6), "the two cards were not found");
        var fish = fishCard._MyArModel!.GetComponent<CardModeFishInteraction>()!;
        // Either state will do, because the fish may already have arrived when the condition is
        // checked.
        Assert.True(RunUntil(() => fish.fishState is Enum.ObjectState.GOTO_TARGET_POS or Enum.ObjectState.INTERACTING, 3), "the fish did not set off for the anemone");

        // The wait may last the video's whole length, since the anemone card leaves at a point set
        // by the video.
        Assert.True(RunUntil(() => !anemoneCard.isTracked, TestVideos.Seconds), "the anemone card was not lost when it left the picture");
        Assert.True(fishCard.isTracked);
        // Idle is accepted here too, in case the short way home is over between two checks.
        Assert.True(RunUntil(() => fish.fishState == Enum.ObjectState.GOTO_DEFAULT_POS || fish.fishState == Enum.ObjectState.IDLE, 2), "the fish did not turn home");
        Assert.True(RunUntil(() => fish.fishState == Enum.ObjectState.IDLE, 6),
            $"the fish did not get home: {fish.fishState}, {fish.transform.localPosition.Length():F3} from its card, card tracked {fishCard.isTracked}");
        // The fish's local position is its offset from its card, so a length near zero means home.
        // Both sides are squared, which saves the root.
        Assert.True(fish.transform.localPosition.LengthSquared() < SwimMotion.ArrivalSquared);
    }

    [Fact]
    public void Without_a_webcam_card_mode_says_so_and_keeps_the_virtual_desk()
    {
        // The missing file leaves the device with nothing to open, and the state is already
        // settled after the constructor's single step.
        Open(Path.Combine(videos.Folder, "no-such-file.mp4"));
        var webcam = GameObject.FindObjectOfType<WebcamCards>()!;
        Assert.Equal(WebcamCardsState.NoCamera, webcam.State);
        Assert.True(webcam.noticeBox!.activeInHierarchy);
        Assert.True(GameObject.FindObjectOfType<VirtualDesk>()!.gameObject.activeInHierarchy);
        Assert.IsType<VirtualDeskProvider>(host!.World.Services.Tracking);

        // Choosing the desk must clear the notice at once, as no frame is stepped before the
        // checks.
        CameraSource.UsesWebcam = false;
        Assert.Equal(WebcamCardsState.Desk, webcam.State);
        Assert.False(webcam.noticeBox.activeInHierarchy);
    }
}
