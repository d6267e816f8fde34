using System.Numerics;
using Engine;

namespace Engine.Showcase;

/// <summary>
/// The showcase's interface on a 1280×720 reference canvas: a greeting panel in US English, UK English and
/// Indonesian (with their flags), and a control panel with a button that releases a burst of bubbles and a
/// slider for the fish's swimming speed.
/// </summary>
internal static class ShowcaseInterface
{
    public static readonly (string Flag, string Greeting, string Line)[] Greetings =
    [
        ("flag-us", "Hello, ocean explorer!", "Let's meet the colorful fish of the reef."),
        ("flag-uk", "Hello, ocean explorer!", "Let's meet the colourful fish of the reef."),
        ("flag-id", "Halo, penjelajah laut!", "Ayo berkenalan dengan ikan warna-warni."),
    ];

    public static readonly Color Coral = new(1f, 0.48f, 0.35f);
    public static readonly Color Navy = new(0.09f, 0.29f, 0.43f, 0.92f);
    public static readonly Color Muted = new(0.77f, 0.9f, 0.94f);

    public static void Build(List<ShowcaseSwimmer> swimmers, ParticleSystem[] bubbles)
    {
        var canvas = GameObject.CreateUI("Canvas", null);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>(s => s.matchWidthOrHeight = 0.5f);
        GreetingPanel(canvas.transform);
        ControlPanel(canvas.transform, swimmers, bubbles);
    }

    private static void GreetingPanel(Transform canvas)
    {
        var panel = ShowcaseUi.Element("Greetings", canvas, ShowcaseUi.TopLeft, new Vector2(28, -28), new Vector2(540, 258));
        panel.AddComponent<PanelImage>(p => p.color = Navy);
        for (var i = 0; i < Greetings.Length; i++)
        {
            var (flag, greeting, line) = Greetings[i];
            var row = ShowcaseUi.Element("Row " + flag, panel.transform, ShowcaseUi.TopLeft, new Vector2(22, -20 - i * 76), new Vector2(496, 70));
            var icon = ShowcaseUi.Element("Flag", row.transform, ShowcaseUi.TopLeft, new Vector2(0, -6), new Vector2(42, 42));
            icon.AddComponent<IconImage>(f => { f.icon = flag; f.raycastTarget = false; });
            var title = ShowcaseUi.Element("Greeting", row.transform, ShowcaseUi.TopLeft, new Vector2(56, 0), new Vector2(440, 40));
            ShowcaseUi.Label(title, greeting, "heading", 30, Color.white);
            var body = ShowcaseUi.Element("Line", row.transform, ShowcaseUi.TopLeft, new Vector2(56, -40), new Vector2(440, 28));
            ShowcaseUi.Label(body, line, "body", 19, Muted);
        }
    }

    private static void ControlPanel(Transform canvas, List<ShowcaseSwimmer> swimmers, ParticleSystem[] bubbles)
    {
        var panel = ShowcaseUi.Element("Controls", canvas, ShowcaseUi.BottomRight, new Vector2(-28, 28), new Vector2(400, 178));
        panel.AddComponent<PanelImage>(p => p.color = Navy);

        var button = ShowcaseUi.Element("ButtonBubbles", panel.transform, ShowcaseUi.TopLeft, new Vector2(24, -22), new Vector2(352, 58));
        var body = button.AddComponent<Image>(i => i.color = Coral);
        var press = button.AddComponent<Button>(b => b.targetGraphic = body);
        press.onClick.AddListener(() =>
        {
            foreach (var b in bubbles) b.Emit(25);
            Debug.Log("Showcase: a burst of bubbles.");
        });
        var icon = ShowcaseUi.Element("Icon", button.transform, new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(30, 30));
        icon.AddComponent<IconImage>(i => { i.icon = "play"; i.raycastTarget = false; });
        var label = ShowcaseUi.Fill("Label", button.transform);
        ShowcaseUi.Label(label, "Make bubbles", "button", 24, Color.white, TextAnchor.MiddleCenter);

        var caption = ShowcaseUi.Element("SpeedLabel", panel.transform, ShowcaseUi.TopLeft, new Vector2(24, -96), new Vector2(352, 26));
        ShowcaseUi.Label(caption, "Swim speed", "body", 20, Muted);
        Slider(panel.transform, swimmers);
    }

    private static void Slider(Transform panel, List<ShowcaseSwimmer> swimmers)
    {
        var root = ShowcaseUi.Element("SliderSpeed", panel, ShowcaseUi.TopLeft, new Vector2(24, -130), new Vector2(352, 26));
        var track = ShowcaseUi.Fill("Background", root.transform, 7);
        track.AddComponent<Image>(i => i.color = new Color(0.02f, 0.08f, 0.16f, 0.75f));
        var fillArea = ShowcaseUi.Fill("Fill Area", root.transform, 7);
        var fill = ShowcaseUi.Fill("Fill", fillArea.transform);
        fill.AddComponent<Image>(i => { i.color = new Color(0.56f, 0.89f, 0.93f); i.raycastTarget = false; });
        var handleArea = ShowcaseUi.Fill("Handle Slide Area", root.transform);
        var handle = GameObject.CreateUI("Handle", handleArea.transform);
        handle.rectTransform!.sizeDelta = new Vector2(26, 0);
        var knob = handle.AddComponent<Image>(i => i.color = Color.white);
        var slider = root.AddComponent<Slider>(s =>
        {
            s.fillRect = fill.rectTransform;
            s.handleRect = handle.rectTransform;
            s.targetGraphic = knob;
            s.minValue = 0.2f;
            s.maxValue = 2.5f;
        });
        slider.value = 1;
        slider.onValueChanged.AddListener(v =>
        {
            foreach (var s in swimmers)
            {
                s.tempo = v;
                if (s.GetComponent<Animator>() is { } a) a.speed = v;
            }
        });
    }
}
