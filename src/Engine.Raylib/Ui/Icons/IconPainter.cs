namespace Engine.Raylib.Ui.Icons;

using System.Numerics;

/// <summary>The built-in line icons, drawn in white on a unit square with round-capped strokes.</summary>
internal static class IconPainter
{
    private const float W = 0.095f;

    private static Vector2 V(float x, float y) => new(x, y);

    public static void Paint(Icon icon, IconCanvas k)
    {
        switch (icon)
        {
            case Icon.Menu:
                foreach (var y in new[] { 0.27f, 0.5f, 0.73f }) k.Line(V(0.2f, y), V(0.8f, y), W);
                break;
            case Icon.Tools: Tools(k); break;
            case Icon.Camera: Camera(k); break;
            case Icon.Record:
                k.Ring(V(0.5f, 0.5f), 0.36f, W * 0.8f);
                k.Circle(V(0.5f, 0.5f), 0.22f);
                break;
            case Icon.Rotate: Rotate(k); break;
            case Icon.Reset: Reset(k); break;
            case Icon.Settings: Settings(k); break;
            case Icon.Back:
                k.Polyline(W * 1.1f, V(0.6f, 0.2f), V(0.3f, 0.5f), V(0.6f, 0.8f));
                break;
            case Icon.Close:
                k.Line(V(0.25f, 0.25f), V(0.75f, 0.75f), W * 1.1f);
                k.Line(V(0.75f, 0.25f), V(0.25f, 0.75f), W * 1.1f);
                break;
            case Icon.Play:
                // A filled triangle with a round stroke along its edges for soft corners.
                var a = V(0.34f, 0.24f); var b = V(0.34f, 0.76f); var c = V(0.77f, 0.5f);
                k.Triangle(a, b, c);
                k.Polyline(W, a, b, c, a);
                break;
            case Icon.Pause:
                k.RoundRect(0.27f, 0.2f, 0.15f, 0.6f, 0.06f);
                k.RoundRect(0.58f, 0.2f, 0.15f, 0.6f, 0.06f);
                break;
            case Icon.Speaker:
                Speaker(k);
                k.Arc(V(0.47f, 0.5f), 0.16f, W * 0.8f, -42, 42);
                k.Arc(V(0.47f, 0.5f), 0.3f, W * 0.8f, -46, 46);
                break;
            case Icon.SpeakerMuted:
                Speaker(k);
                k.Line(V(0.64f, 0.38f), V(0.86f, 0.62f), W * 0.85f);
                k.Line(V(0.86f, 0.38f), V(0.64f, 0.62f), W * 0.85f);
                break;
            case Icon.Info:
                k.Ring(V(0.5f, 0.5f), 0.38f, W * 0.8f);
                k.Circle(V(0.5f, 0.32f), 0.06f);
                k.Line(V(0.5f, 0.47f), V(0.5f, 0.7f), W * 1.05f);
                break;
            case Icon.Check:
                k.Polyline(W * 1.25f, V(0.22f, 0.53f), V(0.42f, 0.72f), V(0.79f, 0.3f));
                break;
            case Icon.ArrowLeft: Arrow(k, -1); break;
            case Icon.ArrowRight: Arrow(k, 1); break;
            default: throw new ArgumentOutOfRangeException(nameof(icon), icon, null);
        }
    }

    private static void Tools(IconCanvas k)
    {
        // Screwdriver from the top left, wrench from the top right, crossing in the middle.
        k.Line(V(0.19f, 0.19f), V(0.37f, 0.37f), W * 1.6f);
        k.Line(V(0.37f, 0.37f), V(0.8f, 0.8f), W * 0.6f);
        k.Line(V(0.28f, 0.72f), V(0.6f, 0.4f), W * 1.15f);
        k.Circle(V(0.67f, 0.33f), 0.17f);
        IconCanvas.Erase();
        k.TurnedRect(V(0.76f, 0.24f), 0.13f, 0.22f, 45);
        k.Circle(V(0.28f, 0.72f), 0.025f);
        IconCanvas.Paint();
    }

    private static void Camera(IconCanvas k)
    {
        k.RoundRect(0.1f, 0.3f, 0.8f, 0.52f, 0.1f);
        k.RoundRect(0.33f, 0.2f, 0.34f, 0.18f, 0.06f);
        IconCanvas.Erase();
        k.Circle(V(0.5f, 0.56f), 0.18f);
        k.Circle(V(0.77f, 0.41f), 0.035f);
        IconCanvas.Paint();
        k.Circle(V(0.5f, 0.56f), 0.11f);
    }

    private static void Rotate(IconCanvas k)
    {
        // An orbit around an upright axis: turning the model.
        var c = V(0.5f, 0.55f);
        var points = new List<Vector2>();
        for (var deg = 20f; deg <= 318f; deg += 6f)
        {
            var t = deg * MathF.PI / 180;
            points.Add(c + new Vector2(MathF.Cos(t) * 0.36f, MathF.Sin(t) * 0.16f));
        }
        k.Polyline(W * 0.85f, [.. points]);
        k.ArrowHead(points[^1], points[^1] - points[^3], 0.13f, 0.22f);
        k.Line(V(0.5f, 0.12f), V(0.5f, 0.38f), W * 0.85f);
        k.Line(V(0.5f, 0.76f), V(0.5f, 0.88f), W * 0.85f);
    }

    private static void Reset(IconCanvas k)
    {
        // An anticlockwise arrow back to the start.
        var c = V(0.5f, 0.53f);
        k.Arc(c, 0.29f, W, -200, 75);
        const float end = -200 * MathF.PI / 180;
        k.ArrowHead(IconCanvas.OnCircle(c, 0.29f, -200), new Vector2(MathF.Sin(end), -MathF.Cos(end)), 0.15f, 0.26f);
    }

    private static void Settings(IconCanvas k)
    {
        var c = V(0.5f, 0.5f);
        k.Circle(c, 0.27f);
        for (var i = 0; i < 8; i++)
        {
            var deg = i * 45f;
            k.TurnedRect(IconCanvas.OnCircle(c, 0.31f, deg), 0.15f, 0.15f, deg);
        }
        IconCanvas.Erase();
        k.Circle(c, 0.11f);
        IconCanvas.Paint();
    }

    private static void Speaker(IconCanvas k)
    {
        k.RoundRect(0.12f, 0.37f, 0.17f, 0.26f, 0.04f);
        k.Polygon(V(0.24f, 0.37f), V(0.5f, 0.17f), V(0.5f, 0.83f), V(0.24f, 0.63f));
        k.Polyline(W * 0.5f, V(0.5f, 0.19f), V(0.5f, 0.81f));
    }

    private static void Arrow(IconCanvas k, float dir)
    {
        float X(float x) => dir > 0 ? 1 - x : x;
        k.Line(V(X(0.2f), 0.5f), V(X(0.8f), 0.5f), W);
        k.Polyline(W, V(X(0.45f), 0.24f), V(X(0.2f), 0.5f), V(X(0.45f), 0.76f));
    }
}
