namespace Engine.Raylib.Tests.Backend;

using Engine.Raylib.Capture;
using Engine.Raylib.Tests.Support;
using Engine.Showcase;
using Raylib_cs;

/// <summary>The showcase drawn by the real backend, five seconds in, checked region by region.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShowcaseRenderTests : IClassFixture<ShowcaseRenderTests.Showcase>
{
    private const int W = 1280, H = 720;
    private readonly OffscreenWorld _world;
    private readonly CapturedFrame _frame;

    public ShowcaseRenderTests(Showcase showcase)
    {
        _world = showcase.World;
        _frame = showcase.Frame;
    }

    /// <summary>One showcase world for all the checks (each only reads it, or puts back what it changes).</summary>
    public sealed class Showcase : IDisposable
    {
        public Showcase()
        {
            World = new OffscreenWorld(W, H);
            ShowcaseScene.Open(World.World);
            World.Step(150);
            Frame = World.Frame();
        }

        public OffscreenWorld World { get; }

        public CapturedFrame Frame { get; }

        public void Dispose() => World.Dispose();
    }

    /// <summary>An element's rectangle on the frame (top-left origin), inset by <paramref name="inset"/> pixels.</summary>
    private static Rectangle Where(string path, float inset = 0)
    {
        var go = GameObject.Find(path) ?? throw new InvalidOperationException($"no '{path}'");
        var r = go.rectTransform!.GetScreenRect();
        return new Rectangle(r.x + inset, H - r.yMax + inset, r.width - 2 * inset, r.height - 2 * inset);
    }

    private static bool IsCoral(Color c) => c.R > 200 && c.G is > 80 and < 170 && c.B < 150;

    private static bool IsWater(Color c) => c.B > c.R + 30 && c.G > c.R + 20;

    [DisplayFact]
    public void The_frame_is_saved_and_rich_in_colour()
    {
        _frame.Save(Screenshots.PathFor("showcase.png"));
        Assert.True(Pixels.DistinctColors(_frame) > 8000, $"only {Pixels.DistinctColors(_frame)} colours");
        Assert.InRange(Pixels.MeanLuminance(_frame, new Rectangle(0, 0, W, H)), 60, 200);
    }

    [DisplayFact]
    public void Water_fills_the_top_and_sand_the_bottom()
    {
        var top = new Rectangle(640, 0, 600, 60);
        Assert.True(Pixels.Count(_frame, top, IsWater) > top.Width * top.Height * 0.95f, "teal water above");
        var bottom = new Rectangle(0, 650, 600, 70);
        // Caustics light some of the sand almost white; the rest is warm.
        Assert.True(Pixels.Count(_frame, bottom, c => c.R >= c.B && Pixels.Luminance(c) > 120) > bottom.Width * bottom.Height * 0.85f, "warm sand below");
    }

    [DisplayFact]
    public void Every_greeting_is_written_in_light_letters_on_its_dark_panel()
    {
        foreach (var (flag, _, _) in ShowcaseInterface.Greetings)
        foreach (var part in new[] { "Greeting", "Line" })
        {
            var box = Where($"Canvas/Greetings/Row {flag}/{part}");
            var light = Pixels.Count(_frame, box, c => Pixels.Luminance(c) > 170);
            var area = box.Width * box.Height;
            Assert.InRange(light, area * 0.02f, area * 0.45f);
            Assert.True(Pixels.Count(_frame, box, c => Pixels.Luminance(c) < 100) > area * 0.4f, $"{flag} {part}: the panel behind stays dark");
        }
    }

    [DisplayFact]
    public void The_button_is_drawn_where_its_rectangle_is()
    {
        var inside = Where("Canvas/Controls/ButtonBubbles", inset: 12);
        Assert.True(Pixels.Count(_frame, inside, IsCoral) > inside.Width * inside.Height * 0.6f, "coral inside the button");
        var button = Where("Canvas/Controls/ButtonBubbles");
        var coral = Pixels.Bounds(_frame, new Rectangle(button.X - 40, button.Y - 40, button.Width + 80, button.Height + 80), IsCoral);
        Assert.NotNull(coral);
        Assert.InRange(coral.Value.X, button.X - 2, button.X + 6);
        Assert.InRange(coral.Value.X + coral.Value.Width, button.X + button.Width - 6, button.X + button.Width + 2);
        Assert.InRange(coral.Value.Y, button.Y - 2, button.Y + 8);
    }

    [DisplayFact]
    public void Without_the_interface_the_scene_shows_where_the_panels_were()
    {
        var bare = _world.Frame(includeInterface: false);
        bare.Save(Screenshots.PathFor("showcase-no-interface.png"));
        var button = Where("Canvas/Controls/ButtonBubbles", inset: 12);
        Assert.Equal(0, Pixels.Count(bare, button, IsCoral));
        var panelTop = Where("Canvas/Greetings", inset: 20) with { Height = 30 };
        Assert.True(Pixels.Count(bare, panelTop, IsWater) > panelTop.Width * panelTop.Height * 0.9f, "water behind the greeting panel");
        // Elsewhere the two pictures are the same frame.
        var open = new Rectangle(700, 40, 200, 120);
        Assert.True(Pixels.Differences(_frame, bare, open) < open.Width * open.Height * 0.01f);
    }

    [DisplayFact]
    public void Each_fish_is_drawn_where_its_body_projects()
    {
        var camera = Engine.Camera.main!;
        var swimmers = GameObject.FindObjectsOfType<ShowcaseSwimmer>();
        var drawn = 0;
        foreach (var fish in swimmers)
        {
            var p = camera.WorldToScreenPoint(fish.transform.position);
            var at = new System.Numerics.Vector2(p.X, H - p.Y);
            if (p.Z <= 0 || at.X < 20 || at.X > W - 20 || at.Y < 20 || at.Y > H - 20 || OverPanel(at)) continue;
            fish.gameObject.SetActive(false);
            _world.Backend.Render(_world.World);
            var without = _world.Frame();
            fish.gameObject.SetActive(true);
            // A fish behind kelp or a rock changes nothing; one in view changes a fish-sized patch around its centre.
            if (Pixels.DifferenceBounds(_frame, without) is not { } changed) continue;
            Assert.True(at.X >= changed.X - 2 && at.X <= changed.X + changed.Width + 2 && at.Y >= changed.Y - 2 && at.Y <= changed.Y + changed.Height + 2,
                $"{fish.name} projects to {at}, outside what it changed ({changed.X},{changed.Y} {changed.Width}x{changed.Height})");
            Assert.InRange(changed.Width, 20, 320);
            drawn++;
        }
        Assert.True(drawn >= 6, $"only {drawn} fish in clear view");
    }

    private static bool OverPanel(System.Numerics.Vector2 at)
    {
        foreach (var panel in new[] { "Canvas/Greetings", "Canvas/Controls" })
        {
            var r = Where(panel, inset: -30);
            if (at.X >= r.X && at.X <= r.X + r.Width && at.Y >= r.Y && at.Y <= r.Y + r.Height) return true;
        }
        return false;
    }
}
