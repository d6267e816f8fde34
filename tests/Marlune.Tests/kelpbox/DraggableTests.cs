using System.Numerics;
using Engine;
using Engine.Testing;

namespace Marlune.Tests.Kelpbox;

/// <summary>The drag behaviour on its own: without a camera to follow, a pixel is a thousandth of a unit along the
/// world's x and y, whichever way the camera looks.</summary>
public sealed class DraggableTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(180, 0)]
    [InlineData(90, 30)]
    [InlineData(-45, -60)]
    public void Dragging_500_pixels_right_moves_the_object_half_a_unit_along_world_x(float yaw, float pitch)
    {
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
        camera.transform.eulerAngles = new Vector3(pitch, yaw, 0);
        camera.AddComponent<Camera>();
        var obj = new GameObject("Fish");
        obj.transform.position = new Vector3(1, 2, 3);
        GameObject? ended = null;
        var drag = obj.AddComponent<Draggable>();
        drag.StartDrag(obj, o => ended = o);

        host.PointerDown(new Vector2(300, 300));
        for (int i = 1; i <= 10; i++) host.PointerMove(new Vector2(300 + 50 * i, 300));
        Assert.True(Vector3.Distance(new Vector3(1.5f, 2, 3), obj.transform.position) < 1e-4f, obj.transform.position.ToString());
        Assert.Null(ended);

        host.PointerUp();
        Assert.False(drag._isDragging);
        Assert.Same(obj, ended);
    }

    [Fact]
    public void A_box_holds_the_dragged_object_and_OnEndDrag_ends_at_once()
    {
        var obj = new GameObject("Fish");
        var drag = obj.AddComponent<Draggable>();
        drag.keepInside = new Bounds(Vector3.Zero, new Vector3(2, 2, 2));
        drag.StartDrag(obj, null);
        host.Drag(new Vector2(100, 100), new Vector2(3100, 600), 20);
        Assert.True(Vector3.Distance(new Vector3(1, 0.5f, 0), obj.transform.position) < 1e-4f, obj.transform.position.ToString());

        drag.StartDrag(obj, null);
        drag.OnEndDrag();
        Assert.False(drag._isDragging);
    }
}
