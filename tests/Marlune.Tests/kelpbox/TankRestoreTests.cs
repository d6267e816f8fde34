/*
 * Checks what the tank scene builds from a saved file. Each test writes the file first, if it
 * needs one, and then opens the scene, since the file is read on opening. The objects that result
 * are compared with the settings row of their species, with the waypoints and with the limit. The
 * last test also leaves the scene, to check the file afterwards.
 */
using System.Numerics;
using Engine;

namespace Marlune.Tests.Kelpbox;

/// <summary>Opening the tank: the saved species come back at waypoints of the swimming area, swimming and selectable,
/// entries the tank cannot show add nothing, and no file, however large its numbers, fills the tank past its limit.</summary>
public sealed class TankRestoreTests : IDisposable
{
    private readonly TankRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Saved_species_come_back_at_waypoints_and_entries_without_model_settings_or_a_positive_number_add_nothing()
    {
        // Only the two clownfish and the otter may appear. The unknown fish, the anemone and the
        // entries with 0 and -4 are passed over without stopping those after them.
        TankRun.WriteFile("""
            {"objsData":[{"keyModel":"ClownAnemonefish","number":2},{"keyModel":"NoSuchFish","number":3},
            {"keyModel":"MagnificentSeaAnemone","number":1},{"keyModel":"SpottedSeahorse","number":0},
            {"keyModel":"WhaleShark","number":-4},{"keyModel":"SeaOtter","number":1}]}
            """);
        run.Open();

        Assert.Equal("ClownAnemonefish=2,SeaOtter=1", TankRun.Census);
        var waypoints = MovementArea.Instance._points.Select(p => p.position).ToList();
        // PointsLimit itself is out of range, while InRange includes its upper end, hence the -1.
        Assert.InRange(waypoints.Count, MovementArea.MinimumPoints, MovementArea.PointsLimit - 1);
        var settings = GameObject.FindObjectOfType<ObjectAttribute>()!;
        foreach (var obj in TankRun.Objects)
        {
            // A name is the species key, a # and a GUID in lower case, so animals of one species
            // can be told apart.
            Assert.Matches("^[A-Za-z]+#[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", obj.name);
            // KeyOf takes the species back out of the name, which leads to the row that scale and
            // speeds must match.
            var row = settings.GetAttributeWithKeyModel(TankNames.KeyOf(obj.name))!;
            Assert.Equal(new Vector3(row.scale), obj.transform.localScale);
            Assert.Equal(row.moveSpeed, obj.GetComponent<Move>()!._speed);
            Assert.Equal(row.animationSpeed, obj.GetComponentInChildren<Animator>()!.speed);
            Assert.NotNull(obj.GetComponent<Select>());
            // Unlike a newly spawned animal, a restored one is not waiting to be dropped.
            Assert.Null(obj.GetComponent<Draggable>());
            // Restored where a waypoint is: one frame of swimming from it at most.
            Assert.Contains(waypoints, w => Vector3.Distance(w, obj.transform.position) <= row.moveSpeed / 30f + 1e-3f);
        }
        Assert.Contains(run.Host.Log.Lines, l => l.Message.Contains("NoSuchFish"));
        Assert.False(GameObject.FindObjectOfType<LibraryScrollViewAnimation>()!.GetIsUp(), "a filled tank opens in full view");
    }

    [Fact]
    public void An_empty_tank_opens_with_the_strip_up()
    {
        run.Open();
        Assert.True(GameObject.FindObjectOfType<LibraryScrollViewAnimation>()!.GetIsUp());
    }

    [Fact]
    public void A_file_asking_for_more_than_the_limit_fills_the_tank_to_the_limit_and_a_spawn_then_is_ignored()
    {
        // Two billion still fits an int, so the entry is valid and it is the limit that stops the
        // filling.
        TankRun.WriteFile("""{"objsData":[{"keyModel":"Mandarinfish","number":2000000000}]}""");
        run.Open();
        Assert.Equal(TankRun.Spawner._maxObjectInTank, TankRun.Objects.Count);

        TankRun.Spawner.SpawnObject("ClownAnemonefish");
        Assert.Equal(50, TankRun.Objects.Count);
        Assert.DoesNotContain(TankRun.Objects, o => o.name.StartsWith("ClownAnemonefish#"));
    }

    [Fact]
    public void Leaving_without_changes_writes_the_same_file_again()
    {
        // The text is compact and in the key order that a save uses, so it can be compared
        // character by character.
        const string saved = """{"objsData":[{"keyModel":"GreenSeaTurtle","number":1},{"keyModel":"DayOctopus","number":3}]}""";
        TankRun.WriteFile(saved);
        run.Open();
        // Loading any other scene ends the tank scene; this one holds a single bare object.
        run.Host.World.Scenes.Register(9, "Empty", _ => new GameObject("Nothing"));
        run.Host.LoadScene(9);
        Assert.Equal(saved, File.ReadAllText(TankRun.FilePath));
    }
}
