using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// The range globe: a sphere of radius 1 whose texture coordinates follow the range maps, so a map picture wraps
/// it with every place where the catalogue's globe convention puts it (latitude phi, longitude lambda at
/// (cos phi sin lambda, sin phi, cos phi cos lambda); u = (lambda + 180) / 360, v from the North Pole down).
/// </summary>
public static class GlobeMesh
{
    /// <summary>How far above the surface the range marker sits.</summary>
    public const float MarkerLift = 1.04f;

    /// <summary>The point of a place on the unit globe.</summary>
    public static Vector3 Point(float latDegrees, float lonDegrees)
    {
        float lat = latDegrees * MathF.PI / 180f, lon = lonDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
    }

    public static Mesh Build(int segments = 48, int rings = 24)
    {
        int row = segments + 1;
        var positions = new Vector3[row * (rings + 1)];
        var uvs = new Vector2[positions.Length];
        for (int j = 0; j <= rings; j++)
            for (int i = 0; i <= segments; i++)
            {
                float u = i / (float)segments, v = j / (float)rings;
                positions[j * row + i] = Point(90f - v * 180f, u * 360f - 180f);
                uvs[j * row + i] = new Vector2(u, v);
            }
        var indices = new List<int>(segments * rings * 6);
        for (int j = 0; j < rings; j++)
            for (int i = 0; i < segments; i++)
            {
                int p00 = j * row + i, p10 = p00 + 1, p01 = p00 + row, p11 = p01 + 1;
                Triangle(indices, positions, p00, p10, p11);
                Triangle(indices, positions, p00, p11, p01);
            }
        return new Mesh("Globe") { vertices = positions, normals = positions, uv = uvs, triangles = indices.ToArray() };
    }

    // Counter-clockwise seen from outside; the slivers at the poles are dropped.
    private static void Triangle(List<int> indices, Vector3[] p, int a, int b, int c)
    {
        var cross = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        if (cross.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(cross, p[a] + p[b] + p[c]) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }
}
