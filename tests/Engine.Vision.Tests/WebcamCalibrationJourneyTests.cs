/*
 * Follows a calibration from the settings page to the cards that use it, with the board's video as
 * the webcam. The cards must be tracking without a calibration first. The page then measures until
 * it has saved or failed, and the saved values are compared with the camera that filmed the board
 * and with the provider's own.
 */
using CardVideo;
using Marlune;
using Enum = HalvrenKit.Enum;

namespace Engine.Vision.Tests;

/// <summary>The settings' calibration page with the board's video as the webcam: measured, kept and used from then on.</summary>
[Collection(TestVideos.Collection)]
public sealed class WebcamCalibrationJourneyTests(TestVideos videos) : IDisposable
{
    private WebcamRun? run;

    public void Dispose() => run?.Dispose();

    [Fact]
    public void Waving_the_board_measures_the_webcam_keeps_the_measures_and_the_cards_use_them()
    {
        run = new WebcamRun(videos.Board, Enum.Scene.MARKER_MODE);
        var webcam = GameObject.FindObjectOfType<WebcamCards>()!;
        Assert.True(run.RunUntil(() => webcam.State == WebcamCardsState.Tracking, 5), $"the webcam did not start: {webcam.State}");
        // Starting with none shows that the calibration found later was made in this run.
        Assert.Null(webcam.Provider!.Calibration);

        run.OpenSettings("TabAbout");
        run.Host.Click("PageAbout/Webcam/ButtonCalibrate");
        var page = GameObject.FindObjectOfType<WebcamCalibrationPage>()!;
        Assert.True(page.IsOpen);
        // Failure ends the wait too, so a failed measurement is reported at once instead of after
        // 20 seconds.
        Assert.True(run.RunUntil(() => page.Saved is not null || page.Session?.Stage == CalibrationStage.Failed, 20),
            $"no calibration: {page.Session?.Stage}, {page.Session?.Views} views, {page.status!.text}");
        Assert.True(page.Saved is not null, $"{page.Session?.Error}; {page.status!.text}");

        var truth = BoardVideo.Camera;
        var kept = CameraCalibration.Load();
        Assert.NotNull(kept);
        // The focal length may be 3% off either way: for a true 1000, from 970 to 1030.
        Assert.InRange(kept.Value.Fy / truth.Fy, 0.97, 1.03);
        Assert.Equal(kept, webcam.Provider.Calibration);
        Assert.InRange(webcam.Provider.Intrinsics.VerticalFieldOfView, 50f, 54f);
        // An empty translation falls back to the word Done.
        Assert.StartsWith(ArText("calibration_done") is { Length: > 0 } done ? done : "Done", page.status!.text);

        // Closing the page leaves the cards' webcam running.
        run.Host.Click("PanelCalibration/Card/ButtonClose");
        Assert.False(page.IsOpen);
        // The condition never holds, so this simply steps the app for 0.3 seconds.
        run.RunUntil(() => false, 0.3f);
        Assert.Equal(WebcamCardsState.Tracking, webcam.State);
        Assert.Null(webcam.Provider.Error);
    }

    private static string ArText(string key) => HalvrenKit.LanguageController.GetTranslation(Enum.TextType.UI, key);
}
