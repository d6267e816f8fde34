using Engine;

namespace Marlune;

/// <summary>
/// Draws line icons in the app's icon style (white round-capped strokes on a unit square, y down) onto a
/// picture, so pictures painted here sit beside the theme's own icons.
/// </summary>
internal readonly struct IconPen(PixelCanvas canvas)
{
    public const float Stroke = 0.085f;

    private float S => canvas.Width;

    public void Line(float x0, float y0, float x1, float y1, float width = Stroke) =>
        canvas.Line(x0 * S, y0 * S, x1 * S, y1 * S, width * S, Color.white);

    public void Polyline(params float[] xy)
    {
        for (int i = 0; i + 3 < xy.Length; i += 2) Line(xy[i], xy[i + 1], xy[i + 2], xy[i + 3]);
    }

    public void Dot(float x, float y, float r) => canvas.Ellipse(x * S, y * S, r * S, r * S, Color.white);

    public void Oval(float x, float y, float rx, float ry) => canvas.Ellipse(x * S, y * S, rx * S, ry * S, Color.white);

    public void Fill(float ax, float ay, float bx, float by, float cx, float cy) =>
        canvas.Triangle(ax * S, ay * S, bx * S, by * S, cx * S, cy * S, Color.white);

    /// <summary>An arc of a circle from <paramref name="from"/> to <paramref name="to"/> degrees (0 is to the right, clockwise on screen).</summary>
    public void Arc(float x, float y, float r, float from, float to, float width = Stroke)
    {
        int steps = Math.Max(4, (int)(MathF.Abs(to - from) / 12));
        float px = 0, py = 0;
        for (int i = 0; i <= steps; i++)
        {
            float a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            float qx = x + r * MathF.Cos(a), qy = y + r * MathF.Sin(a);
            if (i > 0) Line(px, py, qx, qy, width);
            px = qx;
            py = qy;
        }
    }

    public void Ring(float x, float y, float r, float width = Stroke) => Arc(x, y, r, 0, 360, width);

    /// <summary>Short strokes pointing out of a circle, like spines or rays.</summary>
    public void Spikes(float x, float y, float inner, float outer, int count, float turn = 0)
    {
        for (int i = 0; i < count; i++)
        {
            float a = (turn + 360f * i / count) * MathF.PI / 180f;
            Line(x + inner * MathF.Cos(a), y + inner * MathF.Sin(a), x + outer * MathF.Cos(a), y + outer * MathF.Sin(a));
        }
    }

    public void Wave(float x0, float x1, float y, float height, int humps)
    {
        int steps = humps * 8;
        for (int i = 0; i < steps; i++)
        {
            float t0 = i / (float)steps, t1 = (i + 1) / (float)steps;
            Line(x0 + (x1 - x0) * t0, y + height * MathF.Sin(t0 * humps * MathF.PI * 2),
                 x0 + (x1 - x0) * t1, y + height * MathF.Sin(t1 * humps * MathF.PI * 2));
        }
    }
}
