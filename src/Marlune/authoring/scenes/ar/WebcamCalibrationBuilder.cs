using Engine;

namespace Marlune;

/// <summary>The webcam's calibration page over the settings: what to do, the camera's picture, a progress bar, the state in one line, which webcam, Again, Other webcam (with several) and Close.</summary>
internal static class WebcamCalibrationBuilder
{
    private const float Width = 760, Height = 600;

    public static WebcamCalibrationPage Build(Transform root)
    {
        var panel = UiBuild.Group(root, "PanelCalibration", UiPlace.Fill());
        UiBuild.Veil(panel);
        var card = UiBuild.Panel(panel, "Card", UiPlace.Centre(Width, Height), fill: UiColors.DialogCard).transform;
        UiBuild.Label(card, "Title", "calibration_title", "Measure the webcam", UiPlace.Top(52, 24), TextRole.Heading);
        UiBuild.Label(card, "Hint", "calibration_hint", "Print the calibration board from the card printer (calibration-board.pdf), at actual size.",
            UiPlace.Top(30, 78), TextRole.Caption, colour: UiColors.TextMuted);

        var frame = UiBuild.Panel(card, "Preview", UiPlace.At(UiCorner.Top, 480, 270, 0, 118), PanelStyle.Deep, cornerRadius: 12);
        var picture = UiBuild.Group(frame.transform, "Picture", UiPlace.Fill(6));
        var image = picture.gameObject.AddComponent<RawImage>(i =>
        {
            i.color = Color.clear;
            i.raycastTarget = false;
        });
        var bar = UiBuild.ProgressBar(card, "Progress", UiPlace.At(UiCorner.Top, 480, 14, 0, 402));
        var status = UiBuild.Text(card, "Status", "", UiPlace.At(UiCorner.Top, Width - 80, 56, 0, 420), TextRole.Body);
        var device = UiBuild.Text(card, "Device", "", UiPlace.At(UiCorner.Top, Width - 80, 28, 0, 478), TextRole.Caption, colour: UiColors.TextMuted);

        var page = panel.gameObject.AddComponent<WebcamCalibrationPage>(p =>
        {
            p.panel = panel.gameObject;
            p.preview = image;
            p.progress = bar;
            p.status = status;
            p.deviceText = device;
        });
        UiBuild.Button(card, "ButtonAgain", "calibration_again", "Again", UiPlace.At(UiCorner.Bottom, 200, 56, -220, 24), ButtonStyle.Light, "reset", page.Restart);
        page.nextDevice = UiBuild.Button(card, "ButtonNextWebcam", "calibration_other_webcam", "Other webcam", UiPlace.At(UiCorner.Bottom, 200, 56, 0, 24),
            ButtonStyle.Light, "camera", page.NextWebcam).gameObject;
        UiBuild.Button(card, "ButtonClose", "button_close", "Close", UiPlace.At(UiCorner.Bottom, 200, 56, 220, 24), ButtonStyle.Secondary, "close", page.Close);
        panel.gameObject.SetActive(false);
        return page;
    }
}
