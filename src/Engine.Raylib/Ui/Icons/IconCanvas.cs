namespace Engine.Raylib.Ui.Icons;

using System.Numerics;
using Engine.Raylib.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using InkColor = Engine.Color;

/// <summary>
/// Drawing primitives in a unit square (0..1, y down) mapped onto a pixel square of a transparent
/// render target: round-capped strokes, arcs, shapes, and erasing and masking, which need a
/// target of their own (that is why icons are painted into a cache, not straight onto the screen).
/// </summary>
internal sealed class IconCanvas : IIconCanvas
{
    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlDstAlpha = 0x0304, GlFuncAdd = 0x8006;
    private const int Segments = 64;

    private readonly Vector2 _origin;
    private readonly float _size;

    public IconCanvas(Vector2 origin, float size)
    {
        _origin = origin;
        _size = size;
    }

    private Color _ink = Color.White;

    public InkColor Ink
    {
        get => new(_ink.R / 255f, _ink.G / 255f, _ink.B / 255f, _ink.A / 255f);
        set => _ink = MaterialLook.ToRaylib(value);
    }

    public Vector2 P(float x, float y) => _origin + new Vector2(x, y) * _size;

    public float L(float length) => length * _size;

    public void Line(Vector2 a, Vector2 b, float width)
    {
        var pa = P(a.X, a.Y);
        var pb = P(b.X, b.Y);
        DrawLineEx(pa, pb, L(width), _ink);
        DrawCircleV(pa, L(width) / 2, _ink);
        DrawCircleV(pb, L(width) / 2, _ink);
    }

    public void Polyline(float width, params Vector2[] points)
    {
        for (var i = 0; i + 1 < points.Length; i++) Line(points[i], points[i + 1], width);
    }

    public void Circle(Vector2 c, float r) => DrawCircleV(P(c.X, c.Y), L(r), _ink);

    /// <summary>A ring (or part of one) with its centre line at radius <paramref name="r"/>; angles in degrees, clockwise from +x.</summary>
    public void Ring(Vector2 c, float r, float width, float startDeg = 0, float endDeg = 360)
        => DrawRing(P(c.X, c.Y), L(r - width / 2), L(r + width / 2), startDeg, endDeg, Segments, _ink);

    /// <summary>An arc with round caps.</summary>
    public void Arc(Vector2 c, float r, float width, float startDeg, float endDeg)
    {
        Ring(c, r, width, startDeg, endDeg);
        Circle(OnCircle(c, r, startDeg), width / 2);
        Circle(OnCircle(c, r, endDeg), width / 2);
    }

    public static Vector2 OnCircle(Vector2 c, float r, float deg)
    {
        var a = deg * MathF.PI / 180;
        return c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }

    public void Rect(float x, float y, float w, float h) => DrawRectangleRec(new Rectangle(P(x, y), L(w), L(h)), _ink);

    public void RoundRect(float x, float y, float w, float h, float radius)
    {
        var minSide = Math.Min(w, h);
        DrawRectangleRounded(new Rectangle(P(x, y), L(w), L(h)), Math.Clamp(2 * radius / minSide, 0, 1), Segments / 4, _ink);
    }

    public void RoundRectOutline(float x, float y, float w, float h, float radius, float lineWidth)
    {
        var minSide = Math.Min(w, h);
        DrawRectangleRoundedLinesEx(new Rectangle(P(x, y), L(w), L(h)), Math.Clamp(2 * radius / minSide, 0, 1), Segments / 4, L(lineWidth), _ink);
    }

    /// <summary>A rectangle of size w×h centred on <paramref name="c"/>, turned by <paramref name="deg"/> clockwise.</summary>
    public void TurnedRect(Vector2 c, float w, float h, float deg)
        => DrawRectanglePro(new Rectangle(P(c.X, c.Y), L(w), L(h)), new Vector2(L(w) / 2, L(h) / 2), deg, _ink);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c) => DrawTriangle(P(a.X, a.Y), P(b.X, b.Y), P(c.X, c.Y), _ink);

    /// <summary>A convex polygon.</summary>
    public void Polygon(params Vector2[] points)
    {
        for (var i = 1; i + 1 < points.Length; i++) Triangle(points[0], points[i], points[i + 1]);
    }

    /// <summary>A filled arrowhead whose point is <paramref name="length"/> ahead of <paramref name="at"/> along <paramref name="direction"/>.</summary>
    public void ArrowHead(Vector2 at, Vector2 direction, float length, float width)
    {
        var d = Vector2.Normalize(direction);
        var n = new Vector2(-d.Y, d.X) * (width / 2);
        var back = at - d * (length * 0.25f);
        Triangle(at + d * length, back + n, back - n);
    }

    public void Star(Vector2 c, float outer, float inner)
    {
        for (var i = 0; i < 10; i++)
        {
            var a0 = -90 + i * 36f;
            var r0 = i % 2 == 0 ? outer : inner;
            var r1 = i % 2 == 0 ? inner : outer;
            Triangle(c, OnCircle(c, r0, a0), OnCircle(c, r1, a0 + 36));
        }
    }

    public void Use(IconInkMode mode)
    {
        switch (mode)
        {
            case IconInkMode.Erase: Erase(); break;
            case IconInkMode.Masked: Masked(); break;
            default: Paint(); break;
        }
    }

    /// <summary>Ordinary painting: colour over what is there, alpha accumulating correctly.</summary>
    public static void Paint() => SetBlend(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha);

    /// <summary>Shapes drawn now cut holes; colour is kept so edges do not darken.</summary>
    public static void Erase() => SetBlend(GlZero, GlOne, GlZero, GlOneMinusSrcAlpha);

    /// <summary>Shapes drawn now only show where something was already painted (inside a mask).</summary>
    public static void Masked() => SetBlend(GlDstAlpha, GlZero, GlDstAlpha, GlZero);

    private static void SetBlend(int srcRgb, int dstRgb, int srcAlpha, int dstAlpha)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactorsSeparate(srcRgb, dstRgb, srcAlpha, dstAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
    }
}
