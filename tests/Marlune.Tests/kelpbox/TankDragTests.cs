using System.Numerics;
using Engine;

namespace Marlune.Tests.Kelpbox;

/// <summary>Dragging a new animal into place with the mouse, then letting it go.</summary>
public sealed class TankDragTests : IDisposable
{
    private readonly TankRun run = new();

    public TankDragTests() => run.Open();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_click_that_spawns_leaves_the_drag_open_and_a_500_pixel_drag_moves_the_animal_half_a_unit_along_x()
    {
        run.Pick("GreenSeaTurtle");
        var turtle = Assert.Single(TankRun.Objects);
        var drag = turtle.GetComponent<Draggable>()!;
        run.Host.Step(3);
        Assert.True(drag._isDragging, "the release of the strip's click is not the end of the drag");
        var start = turtle.transform.position;

        run.Host.PointerDown(new Vector2(300, 400));
        for (int i = 1; i <= 25; i++) run.Host.PointerMove(new Vector2(300 + 20 * i, 400));
        Assert.True(Vector3.Distance(start + new Vector3(0.5f, 0, 0), turtle.transform.position) < 1e-4f, turtle.transform.position.ToString());

        run.Host.PointerUp();
        Assert.False(drag._isDragging);
        Assert.NotNull(turtle.GetComponent<Move>());
        run.Host.Step();
        Assert.Null(turtle.GetComponent<Draggable>());
    }

    [Fact]
    public void A_press_that_drags_a_new_animal_over_another_selects_nothing()
    {
        run.Pick("WhaleShark");
        run.Host.Drag(new Vector2(640, 360), new Vector2(640, 380));
        var shark = TankRun.Objects[0];
        run.Pick("Mandarinfish");
        run.Host.Drag(TankRun.OnScreen(shark), TankRun.OnScreen(shark) + new Vector2(40, 0));
        Assert.Empty(TankRun.Spawner._selectedObjsName);
        Assert.False(TankRun.Objects[1].GetComponent<Draggable>()?._isDragging ?? false);
    }

    [Fact]
    public void Two_fingers_pause_the_drag_and_it_goes_on_when_one_finger_is_left()
    {
        run.Pick("Dugong");
        var dugong = TankRun.Objects[0];
        var start = dugong.transform.position;

        run.Host.TwoFingerGesture(new(400, 300), new(600, 300), new(200, 100), new(900, 500));
        Assert.Equal(start, dugong.transform.position);
        Assert.True(dugong.GetComponent<Draggable>()!._isDragging);

        run.Host.PointerDown(new Vector2(640, 360));
        run.Host.PointerMove(new Vector2(640, 160));
        Assert.True(Vector3.Distance(start - new Vector3(0, 0.2f, 0), dugong.transform.position) < 1e-4f, dugong.transform.position.ToString());
    }
}
