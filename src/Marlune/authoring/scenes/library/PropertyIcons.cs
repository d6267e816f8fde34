using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The icon of every threat and every food, painted in code in the app's line-icon style (white strokes, tinted
/// where they are shown), one picture per value, painted once per run.
/// </summary>
internal static class PropertyIcons
{
    public const int Size = 96;

    private static readonly RunScoped<Dictionary<string, Sprite>> painted = new();

    public static Sprite Threat(Enum.ThreatStatusLibrary value) => Get("threat " + value, pen => Threat(pen, value));

    public static Sprite Diet(Enum.DietLibrary value) => Get("diet " + value, pen => Diet(pen, value));

    private static Sprite Get(string name, Action<IconPen> paint)
    {
        var table = painted.Value ??= new Dictionary<string, Sprite>(StringComparer.Ordinal);
        if (table.TryGetValue(name, out var sprite)) return sprite;
        var canvas = new PixelCanvas(Size, Size);
        paint(new IconPen(canvas));
        sprite = new Sprite(canvas.ToTexture(name), name: name);
        table.Add(name, sprite);
        return sprite;
    }

    private static void Threat(IconPen p, Enum.ThreatStatusLibrary value)
    {
        switch (value)
        {
            case Enum.ThreatStatusLibrary.RESIDENTIAL:
                p.Polyline(0.18f, 0.48f, 0.5f, 0.2f, 0.82f, 0.48f);
                p.Polyline(0.28f, 0.42f, 0.28f, 0.8f, 0.72f, 0.8f, 0.72f, 0.42f);
                p.Polyline(0.44f, 0.8f, 0.44f, 0.6f, 0.56f, 0.6f, 0.56f, 0.8f);
                break;
            case Enum.ThreatStatusLibrary.AGRICULTURE:
                p.Line(0.5f, 0.82f, 0.5f, 0.4f);
                p.Oval(0.36f, 0.42f, 0.13f, 0.07f);
                p.Oval(0.64f, 0.3f, 0.13f, 0.07f);
                p.Line(0.2f, 0.82f, 0.8f, 0.82f);
                break;
            case Enum.ThreatStatusLibrary.ENERGY_PRODUCTION:
                p.Fill(0.58f, 0.12f, 0.28f, 0.56f, 0.52f, 0.52f);
                p.Fill(0.48f, 0.46f, 0.72f, 0.44f, 0.42f, 0.88f);
                break;
            case Enum.ThreatStatusLibrary.TRANSPORTATION:
                p.Polyline(0.16f, 0.64f, 0.84f, 0.64f, 0.72f, 0.8f, 0.28f, 0.8f, 0.16f, 0.64f);
                p.Line(0.5f, 0.64f, 0.5f, 0.18f);
                p.Fill(0.54f, 0.22f, 0.54f, 0.56f, 0.8f, 0.56f);
                break;
            case Enum.ThreatStatusLibrary.BIOLOGICAL:
                p.Line(0.58f, 0.16f, 0.58f, 0.62f);
                p.Arc(0.44f, 0.62f, 0.14f, 0, 180);
                p.Line(0.3f, 0.62f, 0.3f, 0.5f);
                p.Ring(0.58f, 0.14f, 0.05f, 0.06f);
                break;
            case Enum.ThreatStatusLibrary.HUMAN_INTRUSION:
                Person(p, 0.5f);
                break;
            case Enum.ThreatStatusLibrary.NATURAL_SYSTEM:
                p.Wave(0.18f, 0.82f, 0.4f, 0.06f, 2);
                p.Wave(0.18f, 0.82f, 0.62f, 0.06f, 2);
                break;
            case Enum.ThreatStatusLibrary.INVASIVE_SPECIES:
                p.Ring(0.5f, 0.5f, 0.2f);
                p.Spikes(0.5f, 0.5f, 0.24f, 0.34f, 8, 22.5f);
                p.Dot(0.45f, 0.46f, 0.04f);
                p.Dot(0.56f, 0.56f, 0.04f);
                break;
            case Enum.ThreatStatusLibrary.POLLUTION:
                p.Fill(0.5f, 0.14f, 0.3f, 0.56f, 0.7f, 0.56f);
                p.Oval(0.5f, 0.62f, 0.2f, 0.2f);
                p.Wave(0.16f, 0.84f, 0.88f, 0.03f, 3);
                break;
            case Enum.ThreatStatusLibrary.GEOLOGICAL:
                p.Polyline(0.14f, 0.82f, 0.4f, 0.38f, 0.6f, 0.38f, 0.86f, 0.82f, 0.14f, 0.82f);
                p.Dot(0.44f, 0.24f, 0.06f);
                p.Dot(0.58f, 0.16f, 0.07f);
                break;
            case Enum.ThreatStatusLibrary.CLIMATE_CHANGE:
                p.Polyline(0.44f, 0.62f, 0.44f, 0.2f, 0.56f, 0.2f, 0.56f, 0.62f);
                p.Dot(0.5f, 0.72f, 0.12f);
                p.Line(0.66f, 0.3f, 0.76f, 0.3f);
                p.Line(0.66f, 0.42f, 0.76f, 0.42f);
                break;
            default:
                p.Ring(0.5f, 0.5f, 0.32f);
                p.Polyline(0.34f, 0.52f, 0.46f, 0.64f, 0.68f, 0.38f);
                break;
        }
    }

    private static void Diet(IconPen p, Enum.DietLibrary value)
    {
        switch (value)
        {
            case Enum.DietLibrary.ALGAE:
                for (int i = 0; i < 3; i++) Strand(p, 0.3f + 0.2f * i);
                break;
            case Enum.DietLibrary.BIVALVES:
                p.Arc(0.5f, 0.7f, 0.34f, 180, 360);
                p.Line(0.16f, 0.7f, 0.84f, 0.7f);
                p.Line(0.5f, 0.7f, 0.5f, 0.38f);
                p.Line(0.5f, 0.7f, 0.3f, 0.46f);
                p.Line(0.5f, 0.7f, 0.7f, 0.46f);
                break;
            case Enum.DietLibrary.BONY_FISHES: Fish(p); break;
            case Enum.DietLibrary.CARRION:
                p.Line(0.28f, 0.72f, 0.72f, 0.28f, 0.11f);
                foreach (var (x, y) in new[] { (0.22f, 0.7f), (0.3f, 0.78f), (0.7f, 0.22f), (0.78f, 0.3f) }) p.Dot(x, y, 0.08f);
                break;
            case Enum.DietLibrary.CEPHALOPODS:
                p.Oval(0.5f, 0.36f, 0.2f, 0.18f);
                for (int i = 0; i < 4; i++) p.Polyline(0.32f + 0.12f * i, 0.5f, 0.28f + 0.12f * i, 0.66f, 0.34f + 0.12f * i, 0.8f);
                break;
            case Enum.DietLibrary.CRUSTACEANS:
                p.Oval(0.5f, 0.6f, 0.2f, 0.13f);
                p.Arc(0.26f, 0.32f, 0.1f, 90, 400);
                p.Arc(0.74f, 0.32f, 0.1f, 140, 450);
                p.Line(0.36f, 0.52f, 0.28f, 0.42f);
                p.Line(0.64f, 0.52f, 0.72f, 0.42f);
                p.Spikes(0.5f, 0.6f, 0.2f, 0.3f, 3, 30);
                p.Spikes(0.5f, 0.6f, 0.2f, 0.3f, 3, 120);
                break;
            case Enum.DietLibrary.FISH_EGGS:
                foreach (var (x, y) in new[] { (0.36f, 0.4f), (0.6f, 0.36f), (0.48f, 0.6f), (0.7f, 0.62f), (0.3f, 0.66f) }) p.Ring(x, y, 0.1f, 0.06f);
                break;
            case Enum.DietLibrary.GASTROPODS:
                p.Ring(0.54f, 0.5f, 0.2f);
                p.Ring(0.54f, 0.5f, 0.08f, 0.06f);
                p.Line(0.18f, 0.74f, 0.8f, 0.74f);
                p.Line(0.2f, 0.74f, 0.24f, 0.56f);
                break;
            case Enum.DietLibrary.HUMANS: Person(p, 0.5f); break;
            case Enum.DietLibrary.JELLYFISH:
                p.Arc(0.5f, 0.5f, 0.28f, 180, 360);
                p.Line(0.22f, 0.5f, 0.78f, 0.5f);
                for (int i = 0; i < 4; i++) p.Polyline(0.32f + 0.12f * i, 0.54f, 0.36f + 0.12f * i, 0.68f, 0.32f + 0.12f * i, 0.82f);
                break;
            case Enum.DietLibrary.PLANKTON:
                foreach (var (x, y, r) in new[] { (0.3f, 0.3f, 0.06f), (0.62f, 0.26f, 0.04f), (0.5f, 0.5f, 0.07f), (0.28f, 0.66f, 0.04f), (0.7f, 0.62f, 0.06f), (0.52f, 0.78f, 0.04f) }) p.Dot(x, y, r);
                break;
            case Enum.DietLibrary.RAYS:
                p.Polyline(0.5f, 0.24f, 0.84f, 0.46f, 0.5f, 0.62f, 0.16f, 0.46f, 0.5f, 0.24f);
                p.Polyline(0.5f, 0.62f, 0.54f, 0.86f);
                break;
            case Enum.DietLibrary.SEA_BIRD:
                p.Arc(0.34f, 0.56f, 0.18f, 200, 340);
                p.Arc(0.66f, 0.56f, 0.18f, 200, 340);
                break;
            case Enum.DietLibrary.SEA_GRASS:
                p.Polyline(0.3f, 0.84f, 0.26f, 0.5f, 0.34f, 0.2f);
                p.Polyline(0.5f, 0.84f, 0.52f, 0.44f, 0.48f, 0.14f);
                p.Polyline(0.7f, 0.84f, 0.74f, 0.52f, 0.66f, 0.26f);
                break;
            case Enum.DietLibrary.SEALS:
                p.Polyline(0.18f, 0.66f, 0.4f, 0.5f, 0.66f, 0.48f, 0.76f, 0.34f, 0.84f, 0.38f);
                p.Polyline(0.18f, 0.66f, 0.7f, 0.66f, 0.76f, 0.5f);
                p.Line(0.5f, 0.66f, 0.44f, 0.8f);
                break;
            case Enum.DietLibrary.SEA_SNAKE:
                p.Wave(0.14f, 0.78f, 0.5f, 0.14f, 2);
                p.Dot(0.8f, 0.5f, 0.07f);
                break;
            case Enum.DietLibrary.SEA_STARS:
                for (int i = 0; i < 5; i++)
                {
                    float a = (-90 + 72 * i) * MathF.PI / 180f;
                    p.Line(0.5f, 0.52f, 0.5f + 0.34f * MathF.Cos(a), 0.52f + 0.34f * MathF.Sin(a), 0.12f);
                }
                break;
            case Enum.DietLibrary.SEA_TURTLES:
                p.Oval(0.48f, 0.52f, 0.24f, 0.18f);
                p.Dot(0.8f, 0.48f, 0.08f);
                p.Line(0.34f, 0.36f, 0.24f, 0.24f, 0.09f);
                p.Line(0.62f, 0.36f, 0.72f, 0.24f, 0.09f);
                p.Line(0.34f, 0.68f, 0.24f, 0.8f, 0.09f);
                p.Line(0.62f, 0.68f, 0.72f, 0.8f, 0.09f);
                break;
            case Enum.DietLibrary.SEA_URCHINS:
                p.Dot(0.5f, 0.56f, 0.16f);
                p.Spikes(0.5f, 0.56f, 0.16f, 0.38f, 12);
                break;
            case Enum.DietLibrary.SHARKS:
                p.Fill(0.3f, 0.6f, 0.58f, 0.18f, 0.7f, 0.6f);
                p.Wave(0.12f, 0.88f, 0.68f, 0.04f, 3);
                break;
            case Enum.DietLibrary.SIPHONOPHORES:
                for (int i = 0; i < 5; i++) p.Ring(0.5f + 0.06f * MathF.Sin(i * 1.4f), 0.18f + 0.16f * i, 0.07f, 0.06f);
                break;
            case Enum.DietLibrary.SPONGES:
                p.Polyline(0.32f, 0.84f, 0.28f, 0.22f, 0.72f, 0.22f, 0.68f, 0.84f, 0.32f, 0.84f);
                foreach (var (x, y) in new[] { (0.42f, 0.4f), (0.58f, 0.5f), (0.44f, 0.64f) }) p.Ring(x, y, 0.05f, 0.05f);
                break;
            case Enum.DietLibrary.TRASH:
                p.Polyline(0.3f, 0.3f, 0.34f, 0.84f, 0.66f, 0.84f, 0.7f, 0.3f);
                p.Line(0.24f, 0.3f, 0.76f, 0.3f);
                p.Polyline(0.42f, 0.3f, 0.44f, 0.2f, 0.56f, 0.2f, 0.58f, 0.3f);
                p.Line(0.45f, 0.44f, 0.46f, 0.72f);
                p.Line(0.55f, 0.44f, 0.54f, 0.72f);
                break;
            case Enum.DietLibrary.WHALES_DOLPHINS:
                p.Line(0.5f, 0.84f, 0.5f, 0.46f);
                p.Arc(0.32f, 0.46f, 0.18f, 200, 360);
                p.Arc(0.68f, 0.46f, 0.18f, 180, 340);
                break;
            case Enum.DietLibrary.WORMS:
                p.Wave(0.16f, 0.84f, 0.56f, 0.12f, 2);
                break;
            case Enum.DietLibrary.PHOTOSYNTHESIS:
                p.Dot(0.5f, 0.5f, 0.16f);
                p.Spikes(0.5f, 0.5f, 0.24f, 0.36f, 8);
                break;
        }
    }

    private static void Strand(IconPen p, float x) => p.Polyline(x, 0.84f, x - 0.06f, 0.64f, x + 0.05f, 0.44f, x - 0.04f, 0.2f);

    private static void Fish(IconPen p)
    {
        p.Oval(0.46f, 0.5f, 0.26f, 0.16f);
        p.Fill(0.7f, 0.5f, 0.88f, 0.32f, 0.88f, 0.68f);
    }

    private static void Person(IconPen p, float x)
    {
        p.Dot(x, 0.24f, 0.09f);
        p.Line(x, 0.38f, x, 0.62f, 0.1f);
        p.Line(x, 0.62f, x - 0.12f, 0.84f);
        p.Line(x, 0.62f, x + 0.12f, 0.84f);
        p.Line(x - 0.18f, 0.46f, x + 0.18f, 0.46f);
    }
}
