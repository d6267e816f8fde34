using System.Numerics;

namespace Engine;

/// <summary>
/// What an icon painter draws with: shapes in a unit square (0..1, y down) in the current <see cref="Ink"/>,
/// onto a transparent picture of the icon's own. Icons that take a tint are painted in white.
/// </summary>
public interface IIconCanvas
{
    Color Ink { get; set; }

    /// <summary>A straight stroke with round caps.</summary>
    void Line(Vector2 a, Vector2 b, float width);

    void Polyline(float width, params Vector2[] points);

    void Circle(Vector2 centre, float radius);

    /// <summary>A ring (or part of one) with its centre line at <paramref name="radius"/>; angles in degrees, clockwise from +x.</summary>
    void Ring(Vector2 centre, float radius, float width, float startDeg = 0, float endDeg = 360);

    /// <summary>A part of a ring with round caps.</summary>
    void Arc(Vector2 centre, float radius, float width, float startDeg, float endDeg);

    void Rect(float x, float y, float width, float height);

    void RoundRect(float x, float y, float width, float height, float radius);

    /// <summary>The edge of a rounded rectangle, <paramref name="lineWidth"/> thick.</summary>
    void RoundRectOutline(float x, float y, float width, float height, float radius, float lineWidth);

    /// <summary>A rectangle centred on <paramref name="centre"/>, turned by <paramref name="deg"/> clockwise.</summary>
    void TurnedRect(Vector2 centre, float width, float height, float deg);

    void Triangle(Vector2 a, Vector2 b, Vector2 c);

    /// <summary>A convex polygon.</summary>
    void Polygon(params Vector2[] points);

    /// <summary>A filled arrowhead whose point is <paramref name="length"/> ahead of <paramref name="at"/> along <paramref name="direction"/>.</summary>
    void ArrowHead(Vector2 at, Vector2 direction, float length, float width);

    /// <summary>A five-pointed star, one point up.</summary>
    void Star(Vector2 centre, float outer, float inner);

    /// <summary>How the shapes drawn from now on combine with what is painted already.</summary>
    void Use(IconInkMode mode);
}
