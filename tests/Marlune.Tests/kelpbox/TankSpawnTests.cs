/*
 * Checks ObjectSpawner's part of the tank: spawning by species key, selecting, removing, the limit
 * of 50 and the file after these changes. Tests mostly call the spawner and the components
 * directly instead of clicking the strip, so pointer handling plays little part. A spawned object
 * starts out dragged and can only swim once released, which is why most tests get their animals
 * through Released. The file's text is compared whole, so the order of species counts too.
 */
using System.Numerics;
using Engine;

namespace Marlune.Tests.Kelpbox;

/// <summary>Adding, selecting and removing in the tank, and the file after each change.</summary>
public sealed class TankSpawnTests : IDisposable
{
    private readonly TankRun run = new();

    /// <summary>
    /// A new instance, and so a newly opened tank with no saved file, serves each test.
    /// </summary>
    public TankSpawnTests() => run.Open();

    public void Dispose() => run.Dispose();

    private static ObjectSpawner Spawner => TankRun.Spawner;

    /// <summary>
    /// The property hides the File class inside this type, so the class needs its full name.
    /// </summary>
    private static string File => System.IO.File.ReadAllText(TankRun.FilePath);

    /// <summary>
    /// Relies on the spawn being accepted: the new object is then last in the list. A refused one
    /// would leave an older object there, which has no Draggable. The frame after the release lets
    /// Draggable go.
    /// </summary>
    private GameObject Released(string key)
    {
        Spawner.SpawnObject(key);
        var obj = TankRun.Objects[^1];
        obj.GetComponent<Draggable>()!.OnEndDrag();
        run.Host.Step();
        return obj;
    }

    [Fact]
    public void A_spawn_appears_in_the_water_at_the_centre_of_the_view_side_on_being_dragged_saved_at_once_and_the_strip_slides()
    {
        var strip = GameObject.FindObjectOfType<LibraryScrollViewAnimation>()!;
        bool wasUp = strip.GetIsUp();
        Spawner.SpawnObject("SpottedSeahorse");

        var obj = Assert.Single(TankRun.Objects);
        var camera = Camera.main!.transform;
        var at = obj.transform.position;
        Assert.True(Vector3.Distance(camera.position + camera.forward * TankLayout.SpawnDistance, at) < 1e-4f, at.ToString());
        // Negative Z is the side nearer the glass.
        Assert.True(TankLayout.SwimmingBox.Contains(at) && at.Z < 0, "in the front half of the water, behind the glass");
        // A dot product under 0.5 means the animal's heading is more than 60 degrees off the line
        // of sight, either way.
        Assert.True(MathF.Abs(Vector3.Dot(obj.transform.forward, camera.forward)) < 0.5f, "its side is turned to the viewer");
        Assert.True(obj.GetComponent<Draggable>()!._isDragging);
        // Swimming must wait for the release, or the animal would move away from the pointer.
        Assert.Null(obj.GetComponent<Move>());
        // Compared with the earlier state, since what matters is that the strip changed sides.
        Assert.NotEqual(wasUp, strip.GetIsUp());
        Assert.Equal("""{"objsData":[{"keyModel":"SpottedSeahorse","number":1}]}""", File);
    }

    [Theory]
    [InlineData("NoSuchFish")]
    [InlineData("GiantKelp")]
    [InlineData("")]
    public void A_key_without_model_or_settings_adds_nothing_and_leaves_the_strip_where_it_is(string key)
    {
        var strip = GameObject.FindObjectOfType<LibraryScrollViewAnimation>()!;
        bool wasUp = strip.GetIsUp();
        Spawner.SpawnObject(key);
        Assert.Empty(TankRun.Objects);
        Assert.Equal(wasUp, strip.GetIsUp());
    }

    [Fact]
    public void Releasing_a_dragged_object_makes_it_swim_and_selectable()
    {
        var obj = Released("ClownAnemonefish");
        Assert.Null(obj.GetComponent<Draggable>());
        var start = obj.transform.position;
        run.Host.Advance(1f);
        Assert.True(Vector3.Distance(start, obj.transform.position) > 0.5f);
        Assert.NotNull(obj.GetComponent<Select>());
    }

    [Fact]
    public void Three_selected_objects_go_with_one_press_of_the_remove_button_which_then_hides()
    {
        // ToList runs the four spawns now, in this order; without it they would be repeated at
        // each pass over objs.
        var objs = new[] { "ClownAnemonefish", "SpottedSeahorse", "ClownAnemonefish", "WhaleShark" }.Select(Released).ToList();
        var remove = run.Host.FindUi("ButtonRemove")!;
        Assert.False(remove.activeSelf);

        // The two clownfish share a species but not a name, so both can be selected at once. The
        // whale shark is left out to show that only selected objects go.
        foreach (var obj in objs.Take(3)) obj.GetComponent<Select>()!.SelectAction();
        Assert.True(remove.activeSelf);
        Assert.True(objs[0].transform.Find("Selection Ring")!.gameObject.activeSelf);
        // Whichever way each animal swims, its ring is a circle round it as seen through the glass.
        run.Host.Advance(0.5f);
        foreach (var obj in objs.Take(3))
        {
            var ring = obj.transform.Find("Selection Ring")!;
            var toCamera = Vector3.Normalize(Camera.main!.transform.position - ring.position);
            // The ring's up direction is its axis; above 0.999 it points at the camera to within
            // about 2.6 degrees, so the ring is seen as a circle.
            Assert.True(Vector3.Dot(ring.up, toCamera) > 0.999f, ring.up.ToString());
        }
        run.Host.Click("ButtonRemove");

        Assert.Equal("WhaleShark=1", TankRun.Census);
        Assert.Empty(Spawner._selectedObjsName);
        Assert.False(remove.activeSelf);
        Assert.Equal("""{"objsData":[{"keyModel":"WhaleShark","number":1}]}""", File);
    }

    [Fact]
    public void Selecting_twice_unselects_and_removing_a_name_that_is_not_there_does_nothing()
    {
        var obj = Released("Dugong");
        var select = obj.GetComponent<Select>()!;
        select.SelectAction();
        // The second call takes the name out again, which also hides the button and the ring.
        select.SelectAction();
        Assert.Empty(Spawner._selectedObjsName);
        Assert.False(run.Host.FindUi("ButtonRemove")!.activeSelf);
        Assert.False(obj.transform.Find("Selection Ring")!.gameObject.activeSelf);

        // The species matches but the full name does not, so removal must go by the whole name.
        Spawner.RemoveAnObject("Dugong#not-a-tank-object");
        Assert.Single(TankRun.Objects);
    }

    [Fact]
    public void The_fiftieth_object_is_accepted_and_the_next_refused()
    {
        for (int i = 0; i < 49; i++) Released("Mandarinfish");
        // The fiftieth is left undropped: a dragged object already counts towards the limit and is
        // in the file.
        Spawner.SpawnObject("HumpbackAnglerfish");
        Assert.Equal(50, TankRun.Objects.Count);
        Spawner.SpawnObject("HumpbackAnglerfish");
        Assert.Equal(50, TankRun.Objects.Count);
        Assert.Equal("""{"objsData":[{"keyModel":"Mandarinfish","number":49},{"keyModel":"HumpbackAnglerfish","number":1}]}""", File);
    }

    [Fact]
    public void An_object_still_dragged_when_the_scene_ends_is_saved_like_the_others()
    {
        Released("SeaOtter");
        // This one is never released, so the count of 2 includes an animal still being dragged.
        Spawner.SpawnObject("SeaOtter");
        run.Host.World.Scenes.Register(9, "Empty", _ => new GameObject("Nothing"));
        run.Host.LoadScene(9);
        Assert.Equal("""{"objsData":[{"keyModel":"SeaOtter","number":2}]}""", File);
    }
}
