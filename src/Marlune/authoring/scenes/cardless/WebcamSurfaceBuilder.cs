using Engine;

namespace Marlune;

/// <summary>Cardless mode's webcam: the switcher between the virtual room and the base card on the real table, with its one-sentence notice.</summary>
internal static class WebcamSurfaceBuilder
{
    public static WebcamSurface Build(Transform canvas, Camera camera, RoomSurface surface)
    {
        var (box, text) = WebcamNoticeBuilder.Build(canvas);
        var room = GameObject.Find("Virtual Room");
        return new GameObject("Webcam Surface").AddComponent<WebcamSurface>(w =>
        {
            w.viewCamera = camera;
            w.surface = surface;
            w.room = room;
            w.noticeBox = box;
            w.notice = text;
        });
    }
}
