namespace Engine.Raylib.Tests.Demo;

using Engine.Raylib.Tests.Support;
using System.Numerics;
using Engine.Raylib.Particles;
using Engine.Showcase;
using Engine.Raylib.Shaders;
using Engine.Raylib.Text;
using Engine.Raylib.Ui;
using Engine.Raylib.Ui.Icons;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// A still from a reef: backdrop, sand with caustics, swaying kelp, swimming fish, a jellyfish,
/// bubbles and a panel of text with every icon. Everything the desktop backend's drawing blocks do, in one frame.
/// </summary>
internal sealed class UnderwaterDemo : IDisposable
{
    public const float FishLength = 1.0f;

    // Where the far seabed meets the backdrop on screen (0 top, 1 bottom) for this camera.
    private const float HorizonDepth = 0.45f;
    public const string Heading = "Clownfish";
    public const string Body = "Clownfish live among the stinging tentacles of sea anemones, safe from hungry predators.";
    public const string HeadingId = "Ikan badut";
    public const string BodyId = "Ikan badut hidup di antara tentakel anemon.";

    private readonly UnderwaterMaterial _material = new();
    private readonly BackgroundPass _background = new();
    private readonly BubbleRenderer _bubbles = new();
    private readonly UiPainter _ui = new(SeaTheme.Theme);
    private readonly UiFont _heading = UiFont.Load(FontRole.Heading);
    private readonly UiFont _body = UiFont.Load(FontRole.Body);
    private readonly (Mesh Body, Mesh Fins, Mesh Eyes) _fishMesh = DemoShapes.Fish(FishLength, 0.46f, 0.26f, 0.34f);
    private readonly Mesh _kelp = DemoShapes.Kelp(3.6f, 0.34f, 2.2f);
    private readonly Mesh _seabed = DemoShapes.Seabed(110, 100);
    private readonly Mesh _bell = DemoShapes.Bell(0.45f, 0.38f);
    private readonly Mesh _tentacle = DemoShapes.Tentacle(1.3f, 0.05f);
    private readonly Texture2D _clown = DemoTextures.Paint(256, 64, ShowcasePictures.Clownfish);
    private readonly Texture2D _tang = DemoTextures.Paint(256, 64, ShowcasePictures.BlueTang);
    private readonly Texture2D _sand = DemoTextures.Paint(256, 256, ShowcasePictures.Sand);
    private readonly List<DemoFish> _fish;
    private readonly Vector3[] _kelpRoots = [new(-4.6f, 0, -1.5f), new(-3.9f, 0, -2.6f), new(-4.2f, 0, 0.4f), new(3.9f, 0, -3.5f), new(4.6f, 0, -2.2f)];

    public UnderwaterDemo()
    {
        var coral = new Color(255, 122, 40, 255);
        _fish =
        [
            new DemoFish(new Vector3(-0.6f, 1.5f, 1.2f), 1.25f, 1.0f, _clown, coral, 0.0f, 1.6f),
            new DemoFish(new Vector3(1.2f, 2.3f, -0.6f), 1.9f, 0.8f, _clown, coral, 2.1f, 1.9f),
            new DemoFish(new Vector3(-2.4f, 2.6f, -1.8f), 0.9f, 0.75f, _clown, coral, 4.0f, 1.7f),
            new DemoFish(new Vector3(2.6f, 1.1f, 1.4f), -1.7f, 1.1f, _tang, new Color(255, 210, 40, 255), 1.0f, 1.4f),
            new DemoFish(new Vector3(-1.5f, 3.4f, -4.5f), 1.4f, 1.3f, _tang, new Color(255, 210, 40, 255), 3.0f, 1.2f),
            new DemoFish(new Vector3(0.8f, 1.9f, -9f), -1.4f, 1.2f, _tang, new Color(255, 210, 40, 255), 5.0f, 1.3f),
        ];
    }

    public Camera3D Camera { get; } = new(new Vector3(0.4f, 2.4f, 7.5f), new Vector3(0, 1.8f, 0), Vector3.UnitY, 48, CameraProjection.Perspective);

    /// <summary>Tests hide the first clownfish to see what it covers.</summary>
    public bool ShowLeadFish { get; set; } = true;

    /// <summary>The first clownfish's body centre, to look for it on screen.</summary>
    public Vector3 LeadFishCentre(float time) => Vector3.Transform(Vector3.Zero, _fish[0].World(time));

    /// <summary>Where the info panel is drawn in a 1280×720 frame, and its body text box.</summary>
    public static Rectangle PanelArea => new(852, 36, 392, 388);

    public static Rectangle BodyTextArea => new(PanelArea.X + 22, PanelArea.Y + 74, PanelArea.Width - 44, 110);

    public void Draw(int width, int height, float time)
    {
        var backdrop = BackgroundStyle.Default;
        _background.Draw(new Rectangle(0, 0, width, height), backdrop, time);

        BeginMode3D(Camera);
        var env = UnderwaterEnvironment.Default with { Time = time, CameraPosition = Camera.Position, FogColor = backdrop.ColorAt(HorizonDepth) * 1.08f };
        _material.SetEnvironment(env);
        DrawScene(time);
        DrawBubbles(time, env);
        EndMode3D();

        DrawInterface(width, height);
    }

    private void DrawScene(float time)
    {
        _material.Draw(_seabed, Matrix4x4.Identity, SurfaceLook.Default with { Texture = _sand, Specular = 0.05f, RimStrength = 0 }, WavePose.Rigid);

        var kelpLook = SurfaceLook.Colored(new Color(150, 180, 70, 255)) with
        {
            DoubleSided = true, Specular = 0.25f, RimColor = new Vector3(0.7f, 0.9f, 0.4f), RimStrength = 0.45f,
            Emissive = new Vector3(0.03f, 0.06f, 0.01f),
        };
        for (var i = 0; i < _kelpRoots.Length; i++)
        {
            var world = Matrix4x4.CreateScale(1 + 0.15f * (i % 3)) * Matrix4x4.CreateRotationY(i * 1.3f) * Matrix4x4.CreateTranslation(_kelpRoots[i]);
            _material.Draw(_kelp, world, kelpLook, WavePose.Sway(3.6f, 0.35f, 0.35f, i * 0.9f));
        }

        foreach (var fish in _fish)
        {
            if (fish == _fish[0] && !ShowLeadFish) continue;
            var world = fish.World(time);
            var pose = fish.Pose(FishLength);
            _material.Draw(_fishMesh.Body, world, SurfaceLook.Default with { Texture = fish.Skin }, pose);
            var finLook = SurfaceLook.Colored(fish.FinColor) with { DoubleSided = true, Specular = 0.15f, RimStrength = 0.5f };
            _material.Draw(_fishMesh.Fins, world, finLook, pose);
            var eyeLook = SurfaceLook.Colored(new Color(20, 18, 24, 255)) with { Specular = 1.4f, Shininess = 60, RimStrength = 0 };
            _material.Draw(_fishMesh.Eyes, world, eyeLook, pose);
        }

        // The jellyfish is see-through: drawn last, without writing depth.
        UnderwaterMaterial.BeginTransparent();
        var jelly = Matrix4x4.CreateTranslation(-1.7f, 3.9f + 0.15f * MathF.Sin(time * 0.8f), -2.2f);
        var tentacleLook = SurfaceLook.Colored(new Color(255, 170, 220, 150)) with { DoubleSided = true, Emissive = new Vector3(0.12f, 0.05f, 0.1f) };
        for (var i = 0; i < 8; i++)
        {
            var a = i / 8f * MathF.Tau;
            var world = Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(MathF.Cos(a) * 0.3f, 0.02f, MathF.Sin(a) * 0.3f) * jelly;
            _material.Draw(_tentacle, world, tentacleLook, WavePose.Tentacle(LocalAxis.NegativeY, LocalAxis.PositiveX, 0, 1.3f, 0.18f, 0.5f, i * 0.8f));
        }
        var bellLook = SurfaceLook.Colored(new Color(255, 150, 210, 120)) with
        {
            DoubleSided = true, Specular = 0.8f, RimColor = new Vector3(1f, 0.7f, 0.9f), RimStrength = 0.9f, Emissive = new Vector3(0.15f, 0.05f, 0.12f),
        };
        _material.Draw(_bell, jelly, bellLook, WavePose.Rigid);
        UnderwaterMaterial.EndTransparent();
    }

    private void DrawBubbles(float time, in UnderwaterEnvironment env)
    {
        const int count = 60;
        Span<Vector3> positions = stackalloc Vector3[count];
        Span<float> sizes = stackalloc float[count];
        Span<float> alphas = stackalloc float[count];
        for (var i = 0; i < count; i++)
        {
            var column = i % 5;
            var origin = new Vector3(-3.4f + column * 1.9f + (column == 2 ? 0.6f : 0), 0, -1.5f + (column % 2) * 1.6f);
            var speed = 0.5f + 0.15f * (i % 7) / 7f;
            var height = (time * speed + i * 0.37f) % 5.5f;
            var wobble = new Vector3(MathF.Sin(time * 2.1f + i) * 0.12f, 0, MathF.Cos(time * 1.7f + i * 1.3f) * 0.08f);
            positions[i] = origin + new Vector3(0, height, 0) + wobble * (0.3f + height * 0.2f);
            sizes[i] = 0.07f + 0.13f * ((i * 7919) % 11) / 11f + height * 0.012f;
            alphas[i] = Math.Clamp(height * 2, 0, 1) * Math.Clamp(5.5f - height, 0, 1) * 0.85f;
        }
        _bubbles.Draw(Camera, positions, sizes, alphas, new Color(220, 250, 255, 255), env.FogColor, env.FogDensity);
    }

    private void DrawInterface(int width, int height)
    {
        var theme = _ui.Theme;
        var panel = PanelArea;
        _ui.Panel(panel);
        _ui.Icon(Icon.Info, new Rectangle(panel.X + 22, panel.Y + 22, 36, 36), theme.Highlight);
        _ui.Text(_heading, Heading, new Rectangle(panel.X + 68, panel.Y + 18, panel.Width - 90, 44), theme.HeadingSize, TextAnchor.MiddleLeft,
            theme.Text, wrap: false, shadow: theme.TextShadow);
        _ui.TextAutoSize(_body, Body, BodyTextArea, 14, theme.BodySize, TextAnchor.UpperLeft, theme.TextMuted, lineSpacing: 1.05f);

        var card = new Rectangle(panel.X + 18, panel.Y + 196, panel.Width - 36, 112);
        _ui.Panel(card, theme.Card with { Shadow = theme.SmallShadow });
        _ui.Icon(TwoToneIcon.Register(), new Rectangle(card.X + 14, card.Y + 12, 34, 34), Color.White);
        _ui.Text(_heading, HeadingId, new Rectangle(card.X + 56, card.Y + 10, card.Width - 70, 38), 26, TextAnchor.MiddleLeft, theme.TextOnPaper, wrap: false);
        _ui.Text(_body, BodyId, new Rectangle(card.X + 16, card.Y + 52, card.Width - 32, 54), 20, TextAnchor.UpperLeft, ColorMath.Hex("#2A4A66"));

        var buttons = new Rectangle(panel.X + 18, panel.Y + 324, panel.Width - 36, 46);
        var w = (buttons.Width - 10) / 2;
        _ui.Button(new Rectangle(buttons.X, buttons.Y, w, buttons.Height), ButtonState.Normal, "Listen", _heading, Icon.Speaker, theme.PrimaryButton);
        _ui.Button(new Rectangle(buttons.X + w + 10, buttons.Y, w, buttons.Height), ButtonState.Hover, "Watch", _heading, Icon.Play);

        // Every icon, in round buttons along the bottom, showing the four states.
        var icons = Enum.GetValues<Icon>();
        const float size = 50, gap = 10;
        var rowWidth = icons.Length * size + (icons.Length - 1) * gap;
        var x = (width - rowWidth) / 2;
        var y = height - size - 22;
        _ui.Panel(new Rectangle(x - 14, y - 12, rowWidth + 28, size + 24), theme.Panel with { Radius = 22 });
        for (var i = 0; i < icons.Length; i++)
        {
            var state = icons[i] switch
            {
                Icon.Camera => ButtonState.Hover,
                Icon.Rotate => ButtonState.Pressed,
                Icon.Reset => ButtonState.Disabled,
                _ => ButtonState.Normal,
            };
            var style = icons[i] == Icon.Record ? theme.PrimaryButton : theme.IconButton;
            _ui.Button(new Rectangle(x + i * (size + gap), y, size, size), state, icon: icons[i], style: style with { Radius = size / 2 });
        }

        using (_ui.Alpha.Push(0.8f))
            _ui.ProgressBar(new Rectangle(24, 24, 260, 16), 0.62f);
        _ui.Text(_body, "Loading the reef… 62 %", new Rectangle(24, 44, 300, 28), 18, TextAnchor.UpperLeft, theme.Text, shadow: theme.TextShadow);
    }

    public void Dispose()
    {
        foreach (var mesh in new[] { _fishMesh.Body, _fishMesh.Fins, _fishMesh.Eyes, _kelp, _seabed, _bell, _tentacle }) UnloadMesh(mesh);
        foreach (var texture in new[] { _clown, _tang, _sand }) UnloadTexture(texture);
        _heading.Dispose();
        _body.Dispose();
        _ui.Dispose();
        _bubbles.Dispose();
        _background.Dispose();
        _material.Dispose();
    }
}
