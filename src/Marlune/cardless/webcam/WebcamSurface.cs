using System.Numerics;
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

    /// <summary>
    /// How much larger species stand on the real table than on the room's: the room's poses are sized for a table
    /// five card widths across, so on a real table they would be a third of a card long. The found-table ring keeps
    /// its size around the base card.
    /// </summary>
    public float speciesScale = 3f;

    private Vector3? roomScale, ringScale;

    protected override MarkerTarget? TargetOf(int id) => BaseCard.For(id);

    protected override string StoppedSentence =>
        PermissionTexts.Or("camera_table_stopped", "The webcam stopped working, so the virtual table is back. Check that it is plugged in.");

    protected override void ShowStandIn(bool show)
    {
        room?.SetActive(show);
        if (surface is not { } s || !s) return;
        if (show && viewCamera) s.provider.Attach(World.Current, viewCamera!);
        var surfaceTransform = s.transform;
        var ring = s.indicator?.transform.parent;
        roomScale ??= surfaceTransform.localScale;
        if (ring is not null) ringScale ??= ring.localScale;
        float k = show ? 1f : speciesScale;
        surfaceTransform.localScale = roomScale.Value * k;
        if (ring is not null && ringScale is { } r) ring.localScale = r / k;
    }
}
