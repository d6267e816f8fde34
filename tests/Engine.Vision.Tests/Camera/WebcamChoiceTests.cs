/*
 * Checks which webcam the cards and the calibration page use when the device list has two names,
 * one name, or lacks the chosen one. The choice lives in the static CameraSource.DeviceName, which
 * the page's button changes and the provider's feed must follow. TwoWebcams gives its webcams
 * different picture sizes, so a switch shows in the pictures as well as in the name.
 */
using Marlune;
using Enum = HalvrenKit.Enum;

namespace Engine.Vision.Tests;

/// <summary>Choosing among several webcams on the calibration page; a chosen webcam that is gone gives way to the first.</summary>
public sealed class WebcamChoiceTests : IDisposable
{
    /// <summary>Two webcams by name; a name that is not there opens nothing, like a real device list.</summary>
    private sealed class TwoWebcams : ICameraDevice
    {
        public IReadOnlyList<string> Devices => ["Front webcam", "USB webcam"];

        /// <summary>
        /// No name means the first device. An unknown name returns null, which is the case that
        /// forces a fallback.
        /// </summary>
        public ICameraFeed? Open(string? deviceName, int requestedWidth, int requestedHeight, int requestedFps) => (deviceName ?? Devices[0]) switch
        {
            "Front webcam" => new ScriptedCamera(640, 360, -1, name: "Front webcam"),
            "USB webcam" => new ScriptedCamera(1280, 720, -1, name: "USB webcam"),
            _ => null,
        };
    }

    private WebcamRun? run;

    public void Dispose()
    {
        // The chosen name is static and would otherwise carry over into the next test.
        CameraSource.DeviceName = null;
        run?.Dispose();
    }

    [Fact]
    public void Other_webcam_moves_the_cards_and_the_measuring_to_the_next_one_and_back_round()
    {
        run = new WebcamRun("", Enum.Scene.MARKER_MODE, new TwoWebcams());
        var webcam = GameObject.FindObjectOfType<WebcamCards>()!;
        Assert.Equal("Front webcam", webcam.Provider!.Feed.DeviceName);

        run.OpenSettings("TabAbout");
        run.Host.Click("PageAbout/Webcam/ButtonCalibrate");
        Assert.EndsWith("Front webcam", run.Host.FindUi("PanelCalibration/Card/Device")!.GetComponent<Text>()!.text);
        run.Host.Click("PanelCalibration/Card/ButtonNextWebcam");
        Assert.Equal("USB webcam", CameraSource.DeviceName);
        Assert.Equal("USB webcam", webcam.Provider!.Feed.DeviceName);
        Assert.EndsWith("USB webcam", run.Host.FindUi("PanelCalibration/Card/Device")!.GetComponent<Text>()!.text);
        // Only the USB webcam is 1280 wide, so the width proves that the new feed is the one in
        // use.
        Assert.True(run.RunUntil(() => webcam.Provider.Feed.Width == 1280 && webcam.State == WebcamCardsState.Tracking, 3));

        // With two devices, the one after the last is the first again.
        run.Host.Click("PanelCalibration/Card/ButtonNextWebcam");
        Assert.Equal("Front webcam", webcam.Provider!.Feed.DeviceName);
    }

    [Fact]
    public void A_chosen_webcam_that_is_gone_gives_way_to_the_first()
    {
        // The name is set before the run is built, since the scene loads inside that constructor.
        CameraSource.DeviceName = "Unplugged webcam";
        run = new WebcamRun("", Enum.Scene.MARKER_MODE, new TwoWebcams());
        var webcam = GameObject.FindObjectOfType<WebcamCards>()!;
        Assert.Equal("Front webcam", webcam.Provider!.Feed.DeviceName);
    }

    [Fact]
    public void With_one_webcam_there_is_no_other_to_choose()
    {
        run = new WebcamRun("", Enum.Scene.MARKER_MODE, new ScriptedCamera(640, 360, -1));
        run.OpenSettings("TabAbout");
        run.Host.Click("PageAbout/Webcam/ButtonCalibrate");
        Assert.EndsWith("Scripted webcam", run.Host.FindUi("PanelCalibration/Card/Device")!.GetComponent<Text>()!.text);
        var page = GameObject.FindObjectOfType<WebcamCalibrationPage>()!;
        Assert.False(page.nextDevice!.activeSelf);
    }
}
