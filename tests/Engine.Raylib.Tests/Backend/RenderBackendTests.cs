namespace Engine.Raylib.Tests.Backend;

using System.Numerics;
using Engine.Raylib.Tests.Support;

[Collection(WindowCollection.Name)]
public sealed class RenderBackendTests : IDisposable
{
    private const int W = 320, H = 180;
    private readonly OffscreenWorld _world = new(W, H);

    private Raylib_cs.Color PixelAt(Vector3 worldPoint, bool includeInterface = true)
    {
        var p = Engine.Camera.main!.WorldToScreenPoint(worldPoint);
        return _world.Frame(includeInterface).Pixel((int)p.X, H - 1 - (int)p.Y);
    }

    [DisplayFact]
    public void A_solid_camera_clears_to_its_colour_and_an_unlit_quad_shows_where_it_projects()
    {
        SceneBuild.Camera(new Vector3(0, 0, -5), Vector3.Zero, background: new Color(0, 0, 1));
        // Off to one side, so a mirrored picture would put it in the wrong place.
        SceneBuild.Quad("Red", new Vector3(1.2f, 0.5f, 0), 0.8f, Color.red);
        _world.Step();
        var frame = _world.Frame();
        Assert.Equal((255, 0, 0), SceneBuild.Rgb(PixelAt(new Vector3(1.2f, 0.5f, 0))));
        Assert.Equal((0, 0, 255), SceneBuild.Rgb(PixelAt(new Vector3(-1.2f, 0.5f, 0))));
        Assert.Equal((0, 0, 255), SceneBuild.Rgb(frame.Pixel(2, 2)));
    }

    [DisplayTheory]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void A_scene_drawn_smaller_is_scaled_up_the_right_way_round_under_a_sharp_interface(float scale)
    {
        _world.Backend.SceneScale = scale;
        SceneBuild.Camera(new Vector3(0, 0, -5), Vector3.Zero, background: new Color(0, 0, 1));
        SceneBuild.Quad("Red", new Vector3(1.2f, 0.5f, 0), 0.8f, Color.red);
        var canvas = GameObject.CreateUI("Canvas", null);
        canvas.AddComponent<Canvas>();
        var line = GameObject.CreateUI("Line", canvas.transform);
        line.rectTransform!.anchorMin = line.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        line.rectTransform.sizeDelta = new Vector2(2, H);
        line.AddComponent<Image>(i => i.color = Color.white);
        _world.Step();
        var frame = _world.Frame();
        Assert.Equal((255, 0, 0), SceneBuild.Rgb(PixelAt(new Vector3(1.2f, 0.5f, 0))));
        Assert.Equal((0, 0, 255), SceneBuild.Rgb(PixelAt(new Vector3(-1.2f, 0.5f, 0))));
        // Two pixels wide and white, not smeared: the interface is drawn at full resolution.
        Assert.Equal((255, 255, 255), SceneBuild.Rgb(frame.Pixel(W / 2, H / 2)));
        Assert.Equal((0, 0, 255), SceneBuild.Rgb(frame.Pixel(W / 2 - 3, 10)));
    }

    [DisplayFact]
    public void Adaptive_quality_shrinks_the_scene_on_top_of_its_own_scale_but_never_below_half()
    {
        _world.Backend.SceneScale = 0.75f;
        _world.Backend.QualityScale = 0.5f;
        SceneBuild.Camera(new Vector3(0, 0, -5), Vector3.Zero, background: new Color(0, 0, 1));
        SceneBuild.Quad("Red", new Vector3(1.2f, 0.5f, 0), 0.8f, Color.red);
        _world.Step();
        // A scene at 0.375 would lose the quad's edges; at the floor of 0.5 it lands where it projects.
        Assert.Equal((255, 0, 0), SceneBuild.Rgb(PixelAt(new Vector3(1.2f, 0.5f, 0))));
        Assert.Equal((0, 0, 255), SceneBuild.Rgb(PixelAt(new Vector3(-1.2f, 0.5f, 0))));
        _world.Backend.QualityScale = 1;
        _world.Step();
        Assert.Equal((255, 0, 0), SceneBuild.Rgb(PixelAt(new Vector3(1.2f, 0.5f, 0))));
    }

    [DisplayFact]
    public void Meshes_are_uploaded_once_and_again_only_after_they_change()
    {
        SceneBuild.Camera(new Vector3(0, 0, -5), Vector3.Zero);
        var quad = SceneBuild.Quad("Quad", Vector3.Zero, 1, Color.white);
        _world.Step(5);
        var uploads = _world.Backend.MeshUploads;
        _world.Step(5);
        Assert.Equal(uploads, _world.Backend.MeshUploads);
        var mesh = quad.sharedMesh!;
        mesh.vertices = mesh.vertices.Select(v => v * 2).ToArray();
        _world.Step(2);
        Assert.Equal(uploads + 1, _world.Backend.MeshUploads);
        Assert.Equal((255, 255, 255), SceneBuild.Rgb(PixelAt(new Vector3(0.8f, 0, 0))));
    }

    [DisplayFact]
    public void See_through_surfaces_are_drawn_far_to_near_whatever_order_they_were_made_in()
    {
        SceneBuild.Camera(new Vector3(0, 0, -5), Vector3.Zero, background: Color.black);
        // Unlit so the colours stay exact; the queue makes them blend.
        SceneBuild.Quad("Near", new Vector3(0, 0, -1), 1, new Color(0, 0, 1, 0.5f)).sharedMaterial!.renderQueue = Material.TransparentQueue;
        SceneBuild.Quad("Far", new Vector3(0, 0, 1), 1, new Color(1, 0, 0, 0.5f)).sharedMaterial!.renderQueue = Material.TransparentQueue;
        _world.Step();
        // Far first: red over black, then blue over that. Near first would leave more red than blue.
        var (r, g, b) = SceneBuild.Rgb(PixelAt(Vector3.Zero));
        Assert.InRange(r, 54, 74);
        Assert.Equal(0, g);
        Assert.InRange(b, 118, 137);
    }

    [DisplayFact]
    public void Cameras_draw_by_depth_into_their_viewport_rectangles()
    {
        var back = SceneBuild.Camera(new Vector3(0, 0, -5), Vector3.Zero, background: Color.red, depth: 0);
        var front = SceneBuild.Camera(new Vector3(0, 0, -5), Vector3.Zero, background: Color.green, depth: 1);
        front.rect = new Rect(0.5f, 0, 0.5f, 1);
        back.depth = 2; // now drawn last, over everything: the order follows depth changes
        _world.Step();
        var frame = _world.Frame();
        Assert.Equal((255, 0, 0), SceneBuild.Rgb(frame.Pixel(W * 3 / 4, H / 2)));
        back.depth = -1;
        _world.Step();
        frame = _world.Frame();
        Assert.Equal((255, 0, 0), SceneBuild.Rgb(frame.Pixel(W / 4, H / 2)));
        Assert.Equal((0, 255, 0), SceneBuild.Rgb(frame.Pixel(W * 3 / 4, H / 2)));
    }

    [DisplayFact]
    public void A_depth_only_camera_draws_its_objects_over_the_camera_before_it()
    {
        SceneBuild.Camera(new Vector3(0, 0, -5), Vector3.Zero, background: Color.blue, depth: 0).cullingMask = 1 << 0;
        var overlay = SceneBuild.Camera(new Vector3(0, 0, -5), Vector3.Zero, CameraClearFlags.Depth, depth: 1);
        overlay.cullingMask = 1 << 8;
        var quad = SceneBuild.Quad("Overlay quad", Vector3.Zero, 1, Color.yellow);
        quad.gameObject.layer = 8;
        _world.Step();
        var frame = _world.Frame();
        Assert.Equal((255, 235, 4), SceneBuild.Rgb(PixelAt(Vector3.Zero)));
        Assert.Equal((0, 0, 255), SceneBuild.Rgb(frame.Pixel(3, 3)));
    }

    [DisplayFact]
    public void A_camera_renders_into_its_picture_which_reads_back_and_shows_the_right_way_up()
    {
        var picture = new RenderTexture(64, 64);
        var camera = SceneBuild.Camera(new Vector3(0, 0, -5), Vector3.Zero, background: Color.blue);
        camera.targetTexture = picture;
        // A red quad in the upper half of the camera's picture only.
        SceneBuild.Quad("Upper", new Vector3(0, 1.2f, 0), 1.5f, Color.red);
        picture.RequestReadback();
        _world.Step();
        Assert.Equal(World.Current.Time.frameCount, picture.capturedFrame);
        Assert.False(picture.readbackWanted);
        // The quad covers rows 10 to 27 of the picture's 64 (rows counted from the top).
        Assert.Equal(new Color(1, 0, 0, 1), picture.GetPixel(32, 19));
        Assert.Equal(new Color(0, 0, 1, 1), picture.GetPixel(32, 50));

        // The picture on the interface, through a raw image covering the screen.
        var canvas = GameObject.CreateUI("Canvas", null);
        canvas.AddComponent<Canvas>();
        var raw = GameObject.CreateUI("Raw", canvas.transform);
        raw.rectTransform!.anchorMin = Vector2.Zero;
        raw.rectTransform.anchorMax = Vector2.One;
        raw.AddComponent<RawImage>(r => r.texture = picture);
        _world.Step();
        var frame = _world.Frame();
        Assert.Equal((255, 0, 0), SceneBuild.Rgb(frame.Pixel(W / 2, H * 19 / 64)));
        Assert.Equal((0, 0, 255), SceneBuild.Rgb(frame.Pixel(W / 2, H * 7 / 8)));
        // With no camera drawing to the screen, the screen is cleared to black under the interface.
        raw.SetActive(false);
        _world.Step();
        Assert.Equal((0, 0, 0), SceneBuild.Rgb(_world.Frame().Pixel(W / 2, H / 2)));
    }

    [DisplayFact]
    public void Steady_frames_draw_without_allocating()
    {
        Engine.Showcase.ShowcaseScene.Open(_world.World);
        _world.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) _world.Backend.Render(_world.World);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public void Dispose() => _world.Dispose();
}
