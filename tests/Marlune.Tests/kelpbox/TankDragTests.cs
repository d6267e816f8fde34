/*
 * Drives a spawned animal with simulated pointer input and checks where it ends up on the screen
 * and in the water. Each test picks a species from the strip, which spawns it already being
 * dragged, then presses, moves and perhaps releases the pointer. Screen positions are compared
 * through TankRun.OnScreen, so the expected shift of an animal is simply the shift of the pointer
 * in pixels. Release swaps dragging for swimming.
 */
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
    public void The_click_that_spawns_leaves_the_drag_open_and_the_animal_stays_under_the_pointer_at_its_depth()
    {
        run.Pick("GreenSeaTurtle");
        var turtle = Assert.Single(TankRun.Objects);
        var drag = turtle.GetComponent<Draggable>()!;
        // A few frames pass with no button held, which would end the drag if the strip's own click
        // counted as its release.
        run.Host.Step(3);
        Assert.True(drag._isDragging, "the release of the strip's click is not the end of the drag");
        var start = turtle.transform.position;
        var seen = TankRun.OnScreen(turtle);

        run.Host.PointerDown(new Vector2(640, 360));
        // The last of the 25 moves ends at (340, 460), which is (-300, 100) from the press, the
        // shift expected of the turtle.
        for (int i = 1; i <= 25; i++) run.Host.PointerMove(new Vector2(640 - 12 * i, 360 + 4 * i));
        var moved = TankRun.OnScreen(turtle) - seen;
        Assert.True(Vector2.Distance(new Vector2(-300, 100), moved) < 3f, moved.ToString());
        Assert.Equal(start.Z, turtle.transform.position.Z);

        run.Host.PointerUp();
        Assert.False(drag._isDragging);
        Assert.NotNull(turtle.GetComponent<Move>());
        // Move is there at the release itself, but Draggable is only expected to be gone after
        // another frame.
        run.Host.Step();
        Assert.Null(turtle.GetComponent<Draggable>());
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void A_new_animal_dragged_far_past_the_glass_stays_in_the_water(int right, int up)
    {
        run.Pick("WhaleShark");
        var shark = TankRun.Objects[0];
        // For right = 1 the pointer goes to (3640, 360), well off the screen.
        var to = new Vector2(640 + 3000 * right, 360 + 3000 * up);
        run.Host.PointerDown(new Vector2(640, 360));
        for (int i = 1; i <= 30; i++) run.Host.PointerMove(Vector2.Lerp(new Vector2(640, 360), to, i / 30f));

        var at = shark.transform.position;
        var box = TankLayout.SwimmingBox;
        // ClosestPoint gives back the point itself when it lies in the box, so a distance near
        // zero means the shark is inside.
        Assert.True(Vector3.Distance(box.ClosestPoint(at), at) < 1e-4f, at.ToString());
        // At the face of the water it was dragged towards, on that side of the screen.
        if (right != 0) Assert.True(MathF.Abs(MathF.Abs(at.X) - box.extents.X) < 1e-4f, at.ToString());
        else Assert.True(MathF.Abs(MathF.Abs(at.Y) - box.extents.Y) < 1e-4f, at.ToString());
        // The face check ignores the sign, so this one makes sure the shark moved at least 100
        // pixels towards the pointer and not to the opposite face.
        var seen = TankRun.OnScreen(shark) - new Vector2(640, 360);
        Assert.True(Vector2.Dot(seen, new Vector2(right, up)) > 100f, seen.ToString());
    }

    [Fact]
    public void A_press_that_drags_a_new_animal_over_another_selects_nothing()
    {
        run.Pick("WhaleShark");
        run.Host.Drag(new Vector2(640, 360), new Vector2(640, 380));
        var shark = TankRun.Objects[0];
        run.Pick("Mandarinfish");
        // The press lands on the shark's own screen position while the mandarinfish is the one
        // being dragged, so a tap and a drag compete for it.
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

        // Measured afresh after the gesture, so the shift of 100 pixels down also shows that the
        // dugong does not jump when one finger takes over.
        var seen = TankRun.OnScreen(dugong);
        run.Host.PointerDown(new Vector2(640, 360));
        run.Host.PointerMove(new Vector2(640, 260));
        var moved = TankRun.OnScreen(dugong) - seen;
        Assert.True(Vector2.Distance(new Vector2(0, -100), moved) < 2f, moved.ToString());
    }
}
