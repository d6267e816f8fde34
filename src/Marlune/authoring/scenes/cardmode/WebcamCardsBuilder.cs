using Engine;

namespace Marlune;

/// <summary>Card mode's webcam: the switcher between the desk and the webcam, with its one-sentence notice near the top.</summary>
internal static class WebcamCardsBuilder
{
    public static WebcamCards Build(Transform canvas, Camera camera, GameObject desk, DeskHands hands)
    {
        var box = UiBuild.Panel(canvas, "WebcamNotice", UiPlace.At(UiCorner.Top, 720, 64, 0, 96), PanelStyle.Glass, UiColors.DialogCard, 16);
        UiBuild.Text(box.transform, "Sentence", "", UiPlace.Fill(18, 6, 18, 6), TextRole.Body, colour: UiColors.Text);
        box.gameObject.SetActive(false);
        var text = box.transform.Find("Sentence")!.GetComponent<Text>()!;
        return new GameObject("Webcam Cards").AddComponent<WebcamCards>(w =>
        {
            w.desk = desk.GetComponent<VirtualDesk>();
            w.viewCamera = camera;
            w.deskOnly = hands.trayArea is { } tray ? [tray.gameObject] : [];
            w.noticeBox = box.gameObject;
            w.notice = text;
        });
    }
}
