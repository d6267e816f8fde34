using Engine;

namespace Marlune;

/// <summary>Card mode's webcam: the switcher between the desk and the webcam, its one-sentence notice and its own scan notices.</summary>
internal static class WebcamCardsBuilder
{
    public static WebcamCards Build(Transform canvas, Camera camera, GameObject desk, DeskHands hands, TargetsController watcher)
    {
        var (box, text) = WebcamNoticeBuilder.Build(canvas);
        var scanIntro = CardModeNotices.Notice(canvas, "NotifWebcamScanIntro", "webcam_scan_intro", "Put a printed card on the table in front of the webcam", 20);
        var scanCard = CardModeNotices.Notice(canvas, "NotifWebcamScanCard", "webcam_scan_hint", "The webcam sees no card. Show it a printed card!", 20);
        scanIntro.SetActive(false);
        scanCard.SetActive(false);
        var lookHint = canvas.Find("LookHint")?.gameObject;
        return new GameObject("Webcam Cards").AddComponent<WebcamCards>(w =>
        {
            w.desk = desk.GetComponent<VirtualDesk>();
            w.viewCamera = camera;
            w.deskOnly = new[] { hands.trayArea?.gameObject, lookHint }.OfType<GameObject>().ToArray();
            w.watcher = watcher;
            w.webcamNotices = [scanIntro, scanCard];
            w.noticeBox = box;
            w.notice = text;
        });
    }
}
