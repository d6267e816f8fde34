/*
 * Drives the controls with injected pointers, keys and a held gyroscope reading, then compares
 * transforms, materials and render settings with worked values. xUnit builds a new instance for
 * each test, so the host and the camera are fresh each time and are torn down by Dispose. The
 * camera stands at z -10 and looks along +z, so an object at the origin shows in the middle of the
 * screen at depth 10, and the pixel positions in the tests rest on that. Components are added
 * first and a frame is stepped before their effects are read.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Cardless;

/// <summary>The model and view controls on small stages of their own: a camera, a model, a joystick pad.</summary>
public sealed class ModelControlTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Camera camera;

    public ModelControlTests()
    {
        // The tag makes this the main camera, so code that looks through Camera.main sees the same
        // view as the camera field.
        var eye = new GameObject("Camera") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(0, 0, -10);
        camera = eye.AddComponent<Camera>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Half of a 1280 by 720 screen, where an object at the origin shows.
    /// </summary>
    private static Vector2 Middle => new(640, 360);

    [Fact]
    public void Pinch_scale_is_clamped_per_axis_and_one_finger_never_zooms()
    {
        var model = new GameObject("Model");
        model.transform.localScale = new Vector3(0.6f, 1.9f, 1f);
        model.AddComponent<ZoomControl>();
        host.Step();

        host.PointerMove(Middle);
        // The fingers go from 100 to 300 pixels apart, and the 200 gained add 0.5 to each axis:
        // 0.6 becomes 1.1 and 1 becomes 1.5, while 1.9 would be 2.4 and is cut to 2. Clamping each
        // axis by itself means the proportions may change at a limit.
        host.TwoFingerGesture(Middle - new Vector2(50, 0), Middle + new Vector2(50, 0), Middle - new Vector2(150, 0), Middle + new Vector2(150, 0));
        Assert.Equal(new Vector3(1.1f, 2f, 1.5f), model.transform.localScale, new Vector3Comparer(1e-3f));

        // Closing from 800 to 20 pixels asks for far more shrinking than the range allows, so all
        // three axes end on the lower limit of 0.5 and are equal from here on.
        host.TwoFingerGesture(Middle - new Vector2(400, 0), Middle + new Vector2(400, 0), Middle - new Vector2(10, 0), Middle + new Vector2(10, 0));
        Assert.Equal(new Vector3(0.5f), model.transform.localScale);

        host.Drag(Middle, Middle + new Vector2(300, 0));
        Assert.Equal(new Vector3(0.5f), model.transform.localScale);
    }

    [Fact]
    public void Drag_rotation_needs_one_finger_and_a_start_on_the_model_or_open_water_but_not_on_another_object()
    {
        var model = new GameObject("Model");
        model.AddComponent<BoxCollider>();
        model.AddComponent<RotationControl>();
        var other = new GameObject("Other");
        other.transform.position = new Vector3(3, 0, 0);
        other.AddComponent<BoxCollider>();
        host.Step();

        var onModel = ScreenOf(Vector3.Zero);
        // Forty pixels to the right lower the yaw from 0, which reads back wrapped as 360 minus
        // the turn. The range accepts a turn of 9 to 21 degrees.
        host.Drag(onModel, onModel + new Vector2(40, 0), steps: 4);
        float turned = model.transform.localEulerAngles.Y;
        Assert.InRange(turned, 360 - 21, 360 - 9);

        // No collider lies under this point, so the drag counts as open water and turns the model
        // further the same way.
        host.Drag(new Vector2(100, 650), new Vector2(140, 650), steps: 4);
        Assert.True(model.transform.localEulerAngles.Y < turned - 5, "a drag on open water turns it too");
        var was = model.transform.localRotation;

        // The other box is three units to the right, clear of the model, and a drag that starts on
        // it must leave the model alone.
        var onOther = ScreenOf(other.transform.position);
        host.Drag(onOther, onOther + new Vector2(40, 0), steps: 4);
        // Both fingers shift 80 pixels right and stay 200 apart, with the first one starting on
        // the model. It is the drag that would turn the model with one finger, so only the finger
        // count rules it out.
        host.TwoFingerGesture(Middle, Middle + new Vector2(200, 0), Middle + new Vector2(80, 0), Middle + new Vector2(280, 0));
        Assert.Equal(was, model.transform.localRotation);
    }

    /// <summary>
    /// Drops the depth from the projected point, since pointer input needs only the pixel position.
    /// </summary>
    private Vector2 ScreenOf(Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Builds a 120-unit pad in the bottom right corner and a mover that is not told about it. The
    /// closing step gives the mover a frame in which to find the pad by its tag, so the tag has to
    /// be set before that.
    /// </summary>
    private (VJHandler Pad, MoveControl Mover) Joystick(Enum.MovementType type, float speed)
    {
        var canvas = UiBuild.Canvas();
        var pad = UiBuild.Panel(canvas.transform, "Pad", UiPlace.At(UiCorner.BottomRight, 120, 120, 20, 20));
        pad.gameObject.tag = HalvrenKit.Config.TAG_GAME_CONTROLLER;
        var knob = UiBuild.Panel(pad.transform, "Knob", UiPlace.Centre(40, 40));
        // The knob covers the middle of the pad, so without this a press at the centre would land
        // on the knob instead of the handler.
        knob.raycastTarget = false;
        var js = pad.gameObject.AddComponent<VJHandler>(j => { j.jsContainer = pad; j.joystick = knob; });
        var mover = new GameObject("Mover").AddComponent<MoveControl>(m => { m.movementType = type; m.moveSpeed = speed; });
        host.Step();
        return (js, mover);
    }

    [Fact]
    public void The_joystick_gives_a_unit_direction_beyond_its_edge_and_zero_at_release_and_the_mover_finds_it_by_its_tag()
    {
        var (pad, mover) = Joystick(Enum.MovementType.FORWARD, 0.1f);
        Assert.Same(pad, mover.jsMovement);
        var centre = host.ScreenCenterOf(pad.gameObject);

        host.PointerDown(centre);
        // Far beyond the edge on the diagonal, so the direction is cut to length 1, about (-0.707,
        // 0.707, 0).
        host.PointerMove(centre + new Vector2(-500, 500));
        Assert.Equal(1f, pad.inputDirection.Length(), 4);
        Assert.True(pad.inputDirection.X < 0 && pad.inputDirection.Y > 0);
        Assert.Equal(0f, pad.inputDirection.Z);
        var knob = pad.joystick!.rectTransform!.anchoredPosition;
        // At full deflection the knob sits 40 units from the middle, so an X of about -0.707 puts
        // it at about -28.3.
        Assert.Equal(pad.inputDirection.X * 40, knob.X, 2);

        host.PointerUp();
        Assert.Equal(Vector3.Zero, pad.inputDirection);
        Assert.Equal(Vector2.Zero, pad.joystick.rectTransform.anchoredPosition);
        // The mover has already travelled here, although the test calls no Step after the press:
        // the pointer calls run frames themselves. The five steps below show that nothing carries
        // on after the release.
        var stopped = mover.transform.position;
        var seen = camera.WorldToViewportPoint(stopped);
        Assert.True(seen.X < 0.5f && stopped.Z > 0 && stopped.Y == 0, $"up and left on the pad is away and to the left: {stopped}");
        host.Step(5);
        Assert.Equal(stopped, mover.transform.position);
    }

    [Fact]
    public void Moving_up_the_screen_keeps_the_object_inside_the_middle_of_the_view()
    {
        var (_, mover) = Joystick(Enum.MovementType.UP, 1f);
        // The arrow keys steer the mover without the pad being touched.
        host.Input.SetKey(KeyCode.UpArrow, true);
        host.Input.SetKey(KeyCode.LeftArrow, true);
        // Sixty frames at speed 1 would carry the mover out of view, so it ends pinned at the
        // margin on both axes. Its depth stays 10 because this movement type works in the plane of
        // the screen.
        host.Step(60);
        var v = camera.WorldToViewportPoint(mover.transform.position);
        Assert.Equal(1 - MoveControl.ViewportMargin, v.Y, 3);
        Assert.Equal(MoveControl.ViewportMargin, v.X, 3);
        Assert.Equal(10, v.Z, 3);
    }

    /// <summary>
    /// The turn rate is 15 degrees a second and a frame lasts a thirtieth of a second, so one call
    /// turns half a degree: from 180 to 179.5 for direction 1 and to 180.5 for -1. A yaw of 30 or
    /// 300 goes to the nearer bound, 90 or 270, whatever the rate.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f, 90f)]
    [InlineData(300f, 1f, 270f)]
    [InlineData(180f, 1f, 180f - 15f / 30f)]
    [InlineData(180f, -1f, 180f + 15f / 30f)]
    public void Turning_while_moving_snaps_a_yaw_outside_90_to_270_into_it_and_otherwise_turns_at_the_turn_rate(float yaw, float dir, float after)
    {
        var mover = new GameObject("Mover").AddComponent<MoveControl>();
        mover.transform.localEulerAngles = new Vector3(20, yaw, 10);
        host.Step();
        mover.Rotate(dir);
        var angles = mover.transform.localEulerAngles;
        Assert.Equal(after, angles.Y, 2);
        // The snap also clears the pitch of 20 and the roll of 10. Inside the range the tilt is
        // not checked.
        if (yaw is < 90 or > 270) Assert.Equal(Vector3.Zero, angles with { Y = 0 }, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void The_gyroscope_camera_follows_the_stand_in_tilt_eases_towards_it_and_calibrating_makes_the_heading_straight_ahead()
    {
        var gyro = camera.gameObject.AddComponent<GyroControl>();
        host.Step();
        Assert.Equal(GyroControl.ContainerName, camera.transform.parent!.name);
        Assert.True(gyro.gyroEnabled);

        Input.gyro.Hold(40, 20);
        // The camera eases towards the held reading, so it gets 600 frames, twenty seconds, to
        // come within rounding of it.
        host.Step(600);
        var angles = camera.transform.eulerAngles;
        Assert.Equal(40, angles.Y, 0);
        Assert.Equal(20, angles.X, 0);

        // Calibrating shifts the camera's heading and not the reading, which stays at 40 for the
        // drag below.
        gyro.CalibrateAngle();
        host.Step(2);
        Assert.Equal(0, camera.transform.eulerAngles.Y, 0);

        // Right-drag turns the heading.
        host.Input.PointerPosition = Middle;
        // The button goes down and a frame passes before the pointer moves, so that the drag is
        // measured from the middle of the screen.
        host.Input.SetButton(1, true);
        host.Step();
        host.PointerMove(Middle + new Vector2(80, 0));
        host.Input.SetButton(1, false);
        host.Step();
        // Eighty pixels add 20 degrees to the held yaw of 40, a quarter of a degree for each
        // pixel.
        Assert.Equal(60, Input.gyro.yaw, 1);
    }

    [Fact]
    public void Without_a_gyroscope_the_cameras_stay_put()
    {
        // Support is switched off before the components are added, so they already find no
        // gyroscope in their first frame. The reading held afterwards would turn the camera if
        // either of them followed it.
        Input.gyro.isSupported = false;
        Input.gyro.enabled = false;
        var before = camera.transform.rotation;
        camera.gameObject.AddComponent<GyroControl>();
        camera.gameObject.AddComponent<GyroCamera>();
        Input.gyro.Hold(50, 10);
        host.Step(10);
        Assert.Equal(before, camera.transform.rotation);
    }

    [Fact]
    public void The_underwater_look_sets_fog_and_sky_and_the_default_brings_the_scene_s_own_back()
    {
        // These values must be in place before the component is added, because it keeps what it
        // finds and ChangeToDefault puts that back.
        RenderSettings.fog = false;
        RenderSettings.fogDensity = 0.2f;
        var sky = new Material(ShaderNames.Lit) { name = "Sky" };
        RenderSettings.skybox = sky;
        var look = camera.gameObject.AddComponent<UnderwaterCamera>();
        host.Step();
        Assert.True(RenderSettings.fog);
        Assert.Equal(UnderwaterCamera.FogDensity, RenderSettings.fogDensity);
        Assert.Null(RenderSettings.skybox);
        Assert.Equal(UnderwaterCamera.Background, camera.backgroundColor);

        look.ChangeToDefault();
        Assert.False(RenderSettings.fog);
        Assert.Equal(0.2f, RenderSettings.fogDensity);
        Assert.Same(sky, RenderSettings.skybox);
    }

    [Fact]
    public void Material_switchers_swap_on_action_two_and_dress_a_model_for_its_scene()
    {
        var body = new GameObject("Body");
        var renderer = body.AddComponent<MeshRenderer>();
        Material a = new(ShaderNames.Lit) { name = "A" }, b = new(ShaderNames.Lit) { name = "B" }, spots = new(ShaderNames.Lit) { name = "Spots" };
        renderer.sharedMaterials = [a, b];
        var animator = body.AddComponent<Animator>(x => x.runtimeAnimatorController = ActionOnly());
        body.AddComponent<ChangeMaterial>(c => { c.render = renderer; c.material2 = spots; });
        host.Step();
        // Action 1 is the control case: a change of the parameter alone swaps nothing, only the
        // value 2 does.
        animator.SetInteger(HalvrenKit.Config.ANIMATOR_PARAM_ACTION, 1);
        host.Step();
        Assert.Same(b, renderer.sharedMaterials[1]);
        animator.SetInteger(HalvrenKit.Config.ANIMATOR_PARAM_ACTION, 2);
        host.Step();
        Assert.Same(spots, renderer.sharedMaterials[1]);
        // The swap is one way, so leaving action 2 keeps the spots.
        animator.SetInteger(HalvrenKit.Config.ANIMATOR_PARAM_ACTION, 0);
        host.Step();
        Assert.Same(spots, renderer.sharedMaterials[1]);

        // An entry applies when the active scene is among its names, here the second of two. It
        // replaces the whole material array, so two slots become one.
        var dressed = body.AddComponent<ChangeMaterialMode>(m => m._sceneMaterials =
        [
            new SceneMaterial { scenes = ["Elsewhere"], materials = [b] },
            new SceneMaterial { scenes = ["Other", SceneManager.GetActiveScene().name], materials = [spots] },
        ]);
        host.Step();
        Assert.Equal([spots], renderer.sharedMaterials);
        renderer.sharedMaterials = [a];
        dressed._sceneMaterials = [new SceneMaterial { scenes = ["Elsewhere"], materials = [b] }];
        // With no entry for the active scene, Set leaves the renderer's materials as they are.
        dressed.Set();
        Assert.Equal([a], renderer.sharedMaterials);
    }

    /// <summary>
    /// Gives the animator the integer parameter that ChangeMaterial watches. The single state has
    /// no transitions, so only the parameter changes in the test.
    /// </summary>
    private static AnimatorController ActionOnly()
    {
        var controller = new AnimatorController("Actions");
        controller.AddParameter(new AnimatorControllerParameter(HalvrenKit.Config.ANIMATOR_PARAM_ACTION, AnimatorControllerParameterType.Int));
        controller.AddState("Idle", null);
        return controller;
    }

    /// <summary>
    /// Compares by straight-line distance, not axis by axis. The hash is constant because vectors
    /// within the tolerance count as equal and equal values must share a hash.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
