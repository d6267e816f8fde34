/*
 * Sends pinches, drags, clicks and keys to the real cardless scene and measures how the placed
 * models move, turn and scale. CardlessWorld sets up the scene, places animals and habitats and
 * converts between table and screen points, so a test aims at what a user would see. Checks go by
 * the model for scale and drag turns, and by its parent wrapper for the toggle's angles and for
 * habitat moves. Settle is called where sliding panels must come to rest before they are read.
 */
using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune.Tests.Cardless;

/// <summary>The model and view controls in cardless mode, driven by pointer, wheel-pinch and keys.</summary>
public sealed class CardlessControlsTests : IDisposable
{
    private readonly CardlessWorld w = new();

    public void Dispose() => w.Dispose();

    private static GameObject Clown => CardlessWorld.Model("ClownAnemonefish");

    /// <summary>
    /// Both fingers lie on a horizontal line through the point, half the distance to either side:
    /// going from 100 to 700 starts them 50 pixels from the centre and ends them 350 away, a
    /// sevenfold spread. The pointer is moved there first, so it rests over the same target as the
    /// gesture.
    /// </summary>
    private void Pinch(Vector2 at, float fromApart, float toApart)
    {
        w.Host.PointerMove(at);
        var half = new Vector2(0.5f, 0);
        w.Host.TwoFingerGesture(at - half * fromApart, at + half * fromApart, at - half * toApart, at + half * toApart);
    }

    [Fact]
    public void Pinching_a_placed_animal_keeps_each_axis_within_half_and_twice_the_doubled_limit_and_a_pinch_over_the_strip_does_nothing()
    {
        w.Pick("ClownAnemonefish");
        var zoom = Clown.GetComponent<ZoomControl>()!;
        Assert.Equal(4f, zoom.MaxSize);
        var at = CardlessWorld.ScreenOf(Clown.transform.position);

        // The pinch is repeated so that the scale runs into its limit. The exact comparison with
        // 4, the MaxSize, then shows that it stops there without overshooting.
        for (int i = 0; i < 6; i++) Pinch(at, 100, 700);
        Assert.Equal(new Vector3(4f), Clown.transform.localScale);
        for (int i = 0; i < 6; i++) Pinch(at, 700, 100);
        Assert.Equal(new Vector3(0.5f), Clown.transform.localScale);

        var strip = w.Host.ScreenCenterOf(w.Host.FindUi("FishStrip")!);
        // The scale is at its minimum here, so a spreading pinch that got through to the animal
        // would visibly enlarge it.
        Pinch(strip, 100, 700);
        Assert.Equal(new Vector3(0.5f), Clown.transform.localScale);
    }

    [Fact]
    public void A_sideways_drag_on_the_table_turns_the_animal_but_one_that_starts_on_the_interface_does_not()
    {
        w.Pick("ClownAnemonefish");
        var from = CardlessWorld.ScreenOf(CardlessWorld.OnTable(-0.6f, -0.5f));
        w.Host.Drag(from, from + new Vector2(100, 0), steps: 10);
        // Turned against the drag, by about half a degree a pixel.
        Assert.InRange(Clown.transform.localEulerAngles.Y, 360 - 55, 360 - 25);

        var was = Clown.transform.localRotation;
        var strip = w.Host.ScreenCenterOf(w.Host.FindUi("FishStrip")!);
        // This drag and the next move 150 and 400 pixels sideways, which would turn the animal if
        // it mattered where they pass or end and not where they start.
        w.Host.Drag(strip, strip + new Vector2(150, 300), steps: 10);
        var habitats = w.Host.ScreenCenterOf(w.Host.FindUi("HabitatStrip")!);
        w.Host.Drag(habitats + new Vector2(200, 0), habitats + new Vector2(-200, 250), steps: 10);
        Assert.Equal(was, Clown.transform.localRotation);
    }

    [Fact]
    public void The_joystick_and_the_keys_move_the_animal_along_the_table_and_it_stops_when_let_go()
    {
        w.Pick("ClownAnemonefish");
        var pad = w.Host.FindUi("Joystick")!;
        var centre = w.Host.ScreenCenterOf(pad);
        var start = Clown.transform.position;

        w.Host.PointerDown(centre);
        // Five moves of 40 pixels end 200 pixels right of the centre, yet the direction has length
        // 1: it is limited to a unit vector however far the pointer goes.
        for (int i = 1; i <= 5; i++) w.Host.PointerMove(centre + new Vector2(40 * i, 0));
        var joystick = pad.GetComponent<VJHandler>()!;
        Assert.Equal(1f, joystick.inputDirection.Length(), 3);
        w.Host.PointerUp();
        var moved = Clown.transform.position;
        // Right is judged on the screen, as the user sees it, with 20 pixels as the least movement
        // that counts.
        Assert.True(CardlessWorld.ScreenOf(moved).X > CardlessWorld.ScreenOf(start).X + 20, "the animal did not move right on the screen");
        Assert.Equal(start.Z, moved.Z, 3);
        Assert.Equal(Vector3.Zero, joystick.inputDirection);
        w.Host.Step(10);
        Assert.Equal(moved, Clown.transform.position);

        w.Host.Input.SetKey(KeyCode.W, true);
        w.Host.Step(10);
        w.Host.Input.SetKey(KeyCode.W, false);
        // One frame passes after the key is let go, so the release has been handled before the
        // resting position is noted.
        w.Host.Step();
        var pushed = Clown.transform.position;
        Assert.True(pushed.Z > moved.Z + 0.1f, "W did not move the animal away");
        w.Host.Step(10);
        Assert.Equal(pushed, Clown.transform.position);
    }

    [Fact]
    public void The_rotate_toggle_turns_every_placed_model_by_the_base_angles_and_back()
    {
        w.Pick("ClownAnemonefish");
        w.DragHabitat("MagnificentSeaAnemone", CardlessWorld.OnTable(0.5f, 0.3f));
        w.Pick("Dugong");
        // Picking the clownfish again hides the Dugong, so the checks below include a placed model
        // that is not on show.
        w.Pick("ClownAnemonefish");
        w.Settle();
        string[] keys = ["ClownAnemonefish", "MagnificentSeaAnemone", "Dugong"];

        w.Host.Click("ButtonRotate");
        Assert.True(AppData.Instance.autoToggle);
        foreach (var key in keys) AssertWrapTurned(key, MarkerlessLibraryHandler.AutoRotateBase);

        w.Host.Click("ButtonRotate");
        Assert.False(AppData.Instance.autoToggle);
        foreach (var key in keys) AssertWrapTurned(key, Vector3.Zero);

        // A habitat dragged out while the toggle is on gets the base angles too.
        w.Host.Click("ButtonRotate");
        w.DragHabitat("MagnificentSeaAnemone", CardlessWorld.OnTable(0.5f, 0.3f));
        AssertWrapTurned("MagnificentSeaAnemone", MarkerlessLibraryHandler.AutoRotateBase);
    }

    /// <summary>
    /// The expected turn is the base angles plus the species' own cardless rotation. A quaternion
    /// and its negative stand for the same rotation, hence the absolute value; a dot product above
    /// 0.9999 allows an error of about 1.6 degrees.
    /// </summary>
    private static void AssertWrapTurned(string key, Vector3 baseAngles)
    {
        var wrap = CardlessWorld.Model(key).transform.parent!;
        var wanted = VectorMath.Euler(baseAngles + ArModelManager.Instance.GetCardlessModeRotation(key));
        Assert.True(MathF.Abs(Quaternion.Dot(wanted, wrap.localRotation)) > 0.9999f, $"{key}: {wrap.localEulerAngles}");
    }

    [Fact]
    public void A_placed_habitat_moves_only_after_a_click_and_then_only_across_the_table_and_done_ends_the_edit()
    {
        w.Pick("ClownAnemonefish");
        w.DragHabitat("MagnificentSeaAnemone", CardlessWorld.OnTable(0.5f, 0.3f));
        var anemone = CardlessWorld.Model("MagnificentSeaAnemone");
        var wrap = anemone.transform.parent!;
        var placed = wrap.position;
        // Aims slightly above the model's origin, so the pointer lands on its body and not at its
        // foot. The table point behind the pointer therefore differs from the wrapper's position.
        var at = CardlessWorld.ScreenOf(anemone.transform.position + new Vector3(0, 0.05f, 0));
        var target = CardlessWorld.OnTable(-0.4f, -0.2f);

        // The same drag is made twice. This first one comes before any click on the habitat and
        // must leave it where it was.
        w.Host.Drag(at, CardlessWorld.ScreenOf(target), steps: 10);
        Assert.Equal(placed, wrap.position);

        w.ClickModel(anemone);
        Assert.True(w.Host.FindUi("HabitatEditPanel")!.activeSelf);
        var to = CardlessWorld.ScreenOf(target);
        // Noted before the drag, because the expected position is worked out from how far the
        // pointer travels over the table, not from where it ends.
        var grabbed = TableUnder(at);
        var turn = anemone.transform.localRotation;
        w.Host.Drag(at, to, steps: 10);
        // The habitat keeps the point it was taken by under the pointer.
        var expected = placed + (TableUnder(to) - grabbed);
        Assert.Equal(expected.X, wrap.position.X, 2);
        Assert.Equal(expected.Z, wrap.position.Z, 2);
        // Height is held to a tighter tolerance than X and Z, since the drag must not lift or sink
        // the habitat at all.
        Assert.Equal(placed.Y, wrap.position.Y, 4);
        Assert.Equal(turn, anemone.transform.localRotation);

        w.Host.Click("HabitatEditPanel/ButtonTurn");
        // The wrapper also carries the species' own rotation, so that is subtracted to leave the
        // turn made by one press.
        Assert.Equal(HabitatEditPanel.TurnDegrees, wrap.localEulerAngles.Y - ArModelManager.Instance.GetCardlessModeRotation("MagnificentSeaAnemone").Y, 2);
        w.Host.Click("HabitatEditPanel/ButtonDone");
        Assert.False(CardlessWorld.Coordinator.IsHabitatEditable);
        // The edit state ends with the click, but the panel is given a frame to follow it.
        w.Host.Step();
        Assert.False(w.Host.FindUi("HabitatEditPanel")!.activeSelf);
        Assert.True(CardlessWorld.Shown("MagnificentSeaAnemone"));
    }

    /// <summary>
    /// Finds the point on the table under a screen position. It takes the hits along the whole ray,
    /// because a model may stand in front of the table, and Single throws if the ray misses the
    /// table.
    /// </summary>
    private static Vector3 TableUnder(Vector2 screen) =>
        Physics.RaycastAll(Camera.main!.ScreenPointToRay(screen)).Single(h => h.gameObject.name == "Tap Area").point;

    [Fact]
    public void The_fish_strip_s_handle_slides_it_away_and_stays_in_view_to_bring_it_back()
    {
        var strip = CardlessWorld.Coordinator._FishLibraryView!;
        w.Host.Click("FishStrip/ButtonArrow");
        w.Settle();
        Assert.False(strip.GetIsUp());
        // The second click uses the same handle while the strip is down, so it fails if the handle
        // left the view with the strip.
        w.Host.Click("FishStrip/ButtonArrow");
        w.Settle();
        Assert.True(strip.GetIsUp());
        Assert.Equal(CardlessPlacementBuilder.StripUpY, strip.gameObject.rectTransform!.anchoredPosition.Y, 2);
    }

    [Fact]
    public void Reset_clears_the_table_and_slides_the_tools_away()
    {
        w.Pick("ClownAnemonefish");
        w.DragHabitat("MagnificentSeaAnemone", CardlessWorld.OnTable(0.5f, 0.3f));
        w.Settle();
        Assert.True(w.Host.FindUi("ButtonReset")!.activeSelf);

        w.Host.Click("ButtonReset");
        // The tools are switched off at the end of their slide, so they have to settle before
        // activeSelf is read.
        w.Settle();
        Assert.False(CardlessWorld.Shown("ClownAnemonefish"));
        Assert.False(CardlessWorld.Shown("MagnificentSeaAnemone"));
        Assert.False(w.Host.FindUi("ButtonReset")!.activeSelf);
        Assert.False(w.Host.FindUi("ButtonRotate")!.activeSelf);
        Assert.Equal("", CardlessWorld.Picker.itemKey);
    }
}
