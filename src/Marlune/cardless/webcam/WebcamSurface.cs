using Engine;

namespace Marlune;

/// <summary>
/// Cardless mode through a real webcam: the printed base card on the real table is the surface the species are
/// placed on (its marker drives the same surface tracker the virtual room's table drives), the camera's picture is
/// behind the scene, and the virtual room is put away while the webcam runs (<see cref="WebcamSwitch"/>).
/// </summary>
public sealed class WebcamSurface : WebcamSwitch
{
    public RoomSurface? surface;

    /// <summary>The virtual room (floor and table), hidden while the webcam is used.</summary>
    public GameObject? room;

    protected override MarkerTarget? TargetOf(int id) => BaseCard.For(id);

    protected override string StoppedSentence =>
        PermissionTexts.Or("camera_table_stopped", "The webcam stopped working, so the virtual table is back. Check that it is plugged in.");

    protected override void ShowStandIn(bool show)
    {
        room?.SetActive(show);
        if (show && surface is { } s && s && viewCamera) s.provider.Attach(World.Current, viewCamera!);
    }
}
