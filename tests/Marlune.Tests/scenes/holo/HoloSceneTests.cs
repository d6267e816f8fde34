using System.Numerics;
using System.Text.Json.Nodes;
using Engine;
using HalvrenKit;
using Marlune.Tests.Scenes.Ar;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Scenes.Holo;

/// <summary>
/// The holo view as a user drives it: the information panel on arrival, four copies in the prism layout once it
/// closes (read from a scene dump), stepping round the catalogue in both directions, a species shown again from
/// its pooled wrapper, and the copies' environment, zoom and custom transforms as the catalogue says.
/// </summary>
public sealed class HoloSceneTests : IDisposable
{
    private readonly ArRun run = new();
    private readonly List<string> spoken = [];

    public HoloSceneTests() => SpeciesTitleVoice.Speaker = spoken.Add;

    public void Dispose()
    {
        SpeciesTitleVoice.Speaker = null;
        run.Dispose();
    }

    private static HoloModeSceneController Controller => HoloModeSceneController.Instance;

    private static List<GameObject> Wrappers => Controller.holoPanel!.transform.children.Select(t => t.gameObject).ToList();

    [Fact]
    public void Closing_the_panel_lays_out_four_copies_and_stepping_wraps_round_the_catalogue_reusing_wrappers()
    {
        run.Open(Enum.Scene.HOLO_MODE);
        Assert.True(Controller.infoPanel!.activeSelf);
        Assert.Empty(Wrappers);

        run.Host.Click("InfoPanel/Card/ButtonStart");
        Assert.False(Controller.infoPanel.activeSelf);
        var entry = ArModelManager.Instance.MyLibraryData.GetItemLibrary("ClownAnemonefish")!;
        AssertLayout(Dumped("HoloPanel", "Model Wrap"), entry.holoModeDistance, entry.holoModeScale.X);
        var first = Assert.Single(Wrappers);

        int count = ArModelManager.Instance.MyLibraryData.NumberLibraryData();
        run.Host.Click("HoloControls/ButtonPrev");
        Assert.Equal(count - 1, Controller.index);
        Assert.Equal(ArModelManager.Instance.MyLibraryData.GetIDByIndex(count - 1), Controller.keyModel);
        Assert.False(first.activeSelf);

        run.Host.Click("HoloControls/ButtonNext");
        Assert.Equal(0, Controller.index);
        Assert.Equal("ClownAnemonefish", Controller.keyModel);
        Assert.Equal(2, Wrappers.Count);
        Assert.Same(first, Wrappers[0]);
        Assert.True(first.activeSelf);
        Assert.Single(Wrappers, w => w.activeSelf);

        run.Host.PressKey(KeyCode.RightArrow);
        Assert.Equal(1, Controller.index);

        // The panel opened again closes over the species shown, without going back to the first.
        run.Host.Click("HoloControls/ButtonInfo");
        run.Host.PressKey(KeyCode.RightArrow);
        Assert.Equal(1, Controller.index);
        run.Host.PressKey(KeyCode.Escape);
        Assert.False(Controller.infoPanel.activeSelf);
        Assert.Equal((int)Enum.Scene.HOLO_MODE, ArRun.ActiveScene);
        run.Host.Click("HoloControls/ButtonInfo");
        run.Host.Click("InfoPanel/Card/ButtonStart");
        Assert.False(Controller.infoPanel.activeSelf);
        Assert.Equal(1, Controller.index);
        Assert.Equal(["ClownAnemonefish", ArModelManager.Instance.MyLibraryData.GetIDByIndex(count - 1), "ClownAnemonefish", Controller.keyModel], spoken);
    }

    [Fact]
    public void Copies_follow_the_catalogue_hidden_environments_custom_transforms_and_cannot_be_zoomed()
    {
        var library = CatalogueJson.ReadLibrary("""
            { "ItemLibraryDictionary": [
              { "Key": "ClownAnemonefish", "Value": { "Name": "Clown Anemonefish", "Type": "FISH", "holoModeDistance": 2 } },
              { "Key": "Anemone", "Value": { "Name": "Anemone", "Type": "HABITAT", "isHideEnvironment": true } },
              { "Key": "Kelp", "Value": { "Name": "Kelp", "Type": "HABITAT", "isUseCustomTransform": true, "holoModeDistance": 3,
                  "holoCustomTransform": [ { "scale": [2, 2, 2], "rotation": [0, 90, 0] }, { "scale": [1, 2, 1], "rotation": [10, 0, 0] },
                                           { "scale": [1, 1, 2], "rotation": [0, 0, 30] }, { "scale": [3, 3, 3], "rotation": [0, 45, 0] } ] } }
            ] }
            """, "holo test library");
        foreach (var key in new[] { "ClownAnemonefish", "Anemone", "Kelp" })
            library.GetItemLibrary(key)!.PrefabModel = Template(key, habitat: key != "ClownAnemonefish");
        run.OpenThen(Enum.Scene.HOLO_MODE, () => ArModelManager.Instance._MyLibraryData = library);

        run.Host.Click("InfoPanel/Card/ButtonStart");
        Assert.All(Copies(), copy => Assert.False(Zoom(copy).enabled));
        Assert.All(Copies(), copy => Assert.True(Environment(copy).activeSelf));

        run.Host.Click("HoloControls/ButtonNext");
        Assert.Equal("Anemone", Controller.keyModel);
        Assert.All(Copies(), copy => Assert.False(Environment(copy).activeSelf));

        run.Host.Click("HoloControls/ButtonNext");
        var copies = Copies();
        var custom = library.GetItemLibrary("Kelp")!.holoCustomTransform;
        for (int i = 0; i < HoloCopyLayout.Copies; i++)
        {
            var t = copies[i].transform;
            Assert.Equal(HoloCopyLayout.Position(i, 3), t.localPosition);
            Assert.Equal(custom[i].scale, t.localScale);
            AssertSameRotation(custom[i].rotation, t.localEulerAngles);
        }
        Assert.True(Environment(copies[0]).activeSelf, "without the flag a habitat keeps its environment");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 1000)]
    public void On_any_window_shape_the_copies_stay_centred_square_and_on_screen(int width, int height)
    {
        run.Open(Enum.Scene.HOLO_MODE);
        run.Host.Click("InfoPanel/Card/ButtonStart");
        run.Host.SetScreenSize(width, height);
        run.Host.Step();
        var camera = Camera.main!;
        var centre = new Vector2(width / 2f, height / 2f);
        var offsets = Copies().Select(c => { var p = camera.WorldToScreenPoint(c.transform.position); return new Vector2(p.X, p.Y) - centre; }).ToList();
        float d = offsets[0].Length();
        Assert.All(offsets, o => Assert.Equal(d, o.Length(), 1));
        Assert.Equal(0f, offsets.Aggregate(Vector2.Zero, (a, o) => a + o).Length(), 1);
        Assert.InRange(d, 0.15f * Math.Min(width, height), 0.5f * Math.Min(width, height));
    }

    [Fact]
    public void Back_hides_the_display_and_returns_to_the_scene_the_user_came_from()
    {
        AppData.Instance.lastSceneBuildIndex = (int)Enum.Scene.MARKERLESS_MODE;
        run.Open(Enum.Scene.HOLO_MODE);
        run.Host.Click("InfoPanel/Card/ButtonStart");
        run.Host.Click("HoloControls/ButtonBack");
        Assert.False(Controller.holoPanel!.activeSelf);
        Assert.True(run.Host.RunUntil(() => ArRun.ActiveScene == (int)Enum.Scene.MARKERLESS_MODE && !TransitionController.IsLoading, 5));
    }

    [Theory]
    [InlineData(",", "small 2.4 big 14.8 high 8.8")]
    [InlineData(".", "small 2,4 big 14,8 high 8,8")]
    public void The_panel_gives_the_prism_sizes_in_centimetres_with_the_language_decimal_mark(string groupMark, string shown) =>
        Assert.Equal(shown, PrismSizeLabel.Fill("small {tip} big {top} high {height}", PrismGeometry.ForSquare(200f), groupMark));

    private List<GameObject> Copies() =>
        Wrappers.Single(w => w.activeSelf).transform.children.Select(t => t.gameObject).ToList();

    private static Behaviour Zoom(GameObject copy) => copy.GetComponentsInChildren<ZoomControl>(true).Single();

    private static GameObject Environment(GameObject copy) => copy.transform.Find(TemplatePartNames.Environment)!.gameObject;

    // A model template as the catalogue's have them: an environment child and a pinch zoom below the root.
    private static GameObject Template(string name, bool habitat)
    {
        var root = GameObject.CreateTemplate(name);
        _ = new GameObject(TemplatePartNames.Environment, root.transform);
        new GameObject("Body", root.transform).AddComponent<ZoomControl>();
        if (habitat) root.AddComponent<CardModeHabitatInteraction>();
        return root;
    }

    private JsonNode Dumped(params string[] path)
    {
        var scenes = JsonNode.Parse(run.Host.DumpTree())!.AsArray();
        JsonNode? node = null;
        IEnumerable<JsonNode?> level = scenes.SelectMany(s => s!["roots"]!.AsArray());
        foreach (var name in path)
        {
            node = level.First(n => n!["name"]!.GetValue<string>() == name && n["activeSelf"]!.GetValue<bool>());
            level = node!["children"]!.AsArray();
        }
        return node!;
    }

    private static void AssertLayout(JsonNode wrapper, float distance, float scale)
    {
        var copies = wrapper["children"]!.AsArray();
        Assert.Equal(HoloCopyLayout.Copies, copies.Count);
        for (int i = 0; i < copies.Count; i++)
        {
            var expected = HoloCopyLayout.Position(i, distance) * scale;
            Assert.True(Vector3.Distance(expected, Vec(copies[i]!["position"]!)) < 1e-3f, $"copy {i} at {Vec(copies[i]!["position"]!)}, expected {expected}");
            AssertSameRotation(HoloCopyLayout.Rotation(i), Vec(copies[i]!["eulerAngles"]!));
        }
    }

    private static void AssertSameRotation(Vector3 expectedEuler, Vector3 actualEuler)
    {
        float dot = MathF.Abs(Quaternion.Dot(VectorMath.Euler(expectedEuler), VectorMath.Euler(actualEuler)));
        Assert.True(dot > 0.9999f, $"rotation {actualEuler}, expected {expectedEuler}");
    }

    private static Vector3 Vec(JsonNode n)
    {
        var a = n.AsArray();
        return new Vector3(a[0]!.GetValue<float>(), a[1]!.GetValue<float>(), a[2]!.GetValue<float>());
    }
}
