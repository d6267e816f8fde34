using System.Numerics;
using Engine;

namespace Marlune.Models;

/// <summary>Simple closed shapes for the small pieces of a model: ellipsoids (eyes, lures, bumps, heads),
/// tubes along a curve (arms, legs, antennae, whiskers) and flat discs.</summary>
public static class Shapes
{
    /// <summary>
    /// An ellipsoid with radii along <paramref name="forward"/>-aligned axes: <paramref name="radii"/>.Z along
    /// forward, .Y along up, .X along their cross. Texture coordinates map the front half (towards forward) as a
    /// flat picture centred at (0.5, 0.5), so an eye texture's pupil sits where the eye looks.
    /// </summary>
    public static MeshPart Ellipsoid(Vector3 center, Vector3 radii, Vector3? forward = null, Vector3? up = null,
        int segments = 16, int rings = 10, Color? color = null)
    {
        var f = Vector3.Normalize(forward ?? Vector3.UnitZ);
        var u0 = up ?? Vector3.UnitY;
        var right = Vector3.Cross(u0, f);
        if (right.LengthSquared() < 1e-10f) right = Vector3.Cross(Vector3.UnitX, f);
        right = Vector3.Normalize(right);
        var u = Vector3.Cross(f, right);

        var part = new MeshPart();
        int row = segments + 1;
        for (int i = 0; i <= rings; i++)
        {
            // Rings run from the front pole (looking direction) to the back pole.
            float polar = MathF.PI * i / rings;
            float sp = MathF.Sin(polar), cp = MathF.Cos(polar);
            for (int j = 0; j <= segments; j++)
            {
                float az = MathF.Tau * j / segments;
                var local = new Vector3(sp * MathF.Cos(az), sp * MathF.Sin(az), cp);
                var p = center + right * (local.X * radii.X) + u * (local.Y * radii.Y) + f * (local.Z * radii.Z);
                var n = right * (local.X / radii.X) + u * (local.Y / radii.Y) + f * (local.Z / radii.Z);
                var uv = new Vector2(0.5f + 0.5f * local.X, 0.5f - 0.5f * local.Y);
                part.AddVertex(p, Vector3.Normalize(n), uv, color);
            }
        }
        for (int i = 0; i < rings; i++)
            for (int j = 0; j < segments; j++)
            {
                int a = i * row + j, b = a + 1, c = a + row, d = c + 1;
                var mid = part.Positions[a] + part.Positions[d] - center * 2f;
                part.AddTriangleFacing(a, b, d, mid);
                part.AddTriangleFacing(a, d, c, mid);
            }
        return part;
    }

    /// <summary>A round tube along a spine (t = 0 root to 1 tip) with the radius given per t; the tip is closed.</summary>
    public static LoftSurface Tube(Func<float, Vector3> spine, Func<float, float> radius, int rings = 12, int segments = 8,
        Vector3? up = null)
    {
        return Loft.Build(new LoftPlan
        {
            Spine = spine,
            Radius = t => new Vector2(radius(t)),
            Rings = rings,
            Segments = segments,
            Up = up ?? Vector3.UnitY,
            HeadBulge = 0.2f,
            TailBulge = 0.6f,
        });
    }

    /// <summary>A flat disc facing <paramref name="normal"/> (both faces need a double-sided material);
    /// texture coordinates map it as a picture centred at (0.5, 0.5).</summary>
    public static MeshPart Disc(Vector3 center, float radius, Vector3 normal, int segments = 24, Color? color = null)
    {
        var n = Vector3.Normalize(normal);
        var a = Vector3.Cross(n, MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        a = Vector3.Normalize(a);
        var b = Vector3.Cross(n, a);
        var part = new MeshPart();
        int c = part.AddVertex(center, n, new Vector2(0.5f, 0.5f), color);
        for (int j = 0; j <= segments; j++)
        {
            float az = MathF.Tau * j / segments;
            float x = MathF.Cos(az), y = MathF.Sin(az);
            part.AddVertex(center + (a * x + b * y) * radius, n, new Vector2(0.5f + 0.5f * x, 0.5f - 0.5f * y), color);
        }
        for (int j = 0; j < segments; j++) part.AddTriangleFacing(c, c + 1 + j, c + 2 + j, n);
        return part;
    }
}
