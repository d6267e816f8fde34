using System.Numerics;
using Engine;

namespace Engine.Showcase;

/// <summary>Collects vertices and triangles (one list per sub-mesh) and makes an Engine mesh with smooth normals.</summary>
internal sealed class ShapeBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<List<int>> parts = [new()];
    private int part;

    public int Count => positions.Count;

    public int Add(Vector3 position, Vector2 uv, Color? color = null)
    {
        positions.Add(position);
        uvs.Add(uv);
        colors.Add(color ?? Color.white);
        return positions.Count - 1;
    }

    /// <summary>Later triangles go to sub-mesh <paramref name="index"/>.</summary>
    public void UsePart(int index)
    {
        while (parts.Count <= index) parts.Add(new List<int>());
        part = index;
    }

    /// <summary>Counter-clockwise when seen from the front.</summary>
    public void Triangle(int a, int b, int c) => parts[part].AddRange([a, b, c]);

    /// <summary>Quads over a grid of <paramref name="rows"/> × <paramref name="columns"/> vertices starting at <paramref name="first"/>.</summary>
    public void Grid(int first, int rows, int columns, bool flip = false)
    {
        for (var i = 0; i + 1 < rows; i++)
            for (var j = 0; j + 1 < columns; j++)
            {
                var a = first + i * columns + j;
                var b = a + columns;
                if (flip) { Triangle(a, a + 1, b); Triangle(b, a + 1, b + 1); }
                else { Triangle(a, b, a + 1); Triangle(b, b + 1, a + 1); }
            }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { vertices = positions.ToArray() };
        mesh.uv = uvs.ToArray();
        mesh.colors = colors.ToArray();
        mesh.subMeshCount = parts.Count;
        for (var i = 0; i < parts.Count; i++) mesh.SetTriangles(parts[i].ToArray(), i);
        mesh.RecalculateNormals();
        mesh.normals = WeldNormals(mesh.vertices, mesh.normals);
        return mesh;
    }

    // Vertices repeated where a ring closes (same place, other texture coordinates) share one normal,
    // so the seam does not show as a crease.
    private static Vector3[] WeldNormals(Vector3[] at, Vector3[] normals)
    {
        var sums = new Dictionary<(int, int, int), Vector3>();
        static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
        for (var i = 0; i < at.Length; i++) sums[Key(at[i])] = sums.GetValueOrDefault(Key(at[i])) + normals[i];
        var welded = new Vector3[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            var n = sums[Key(at[i])];
            welded[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : normals[i];
        }
        return welded;
    }
}
