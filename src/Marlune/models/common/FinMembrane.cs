using System.Numerics;
using Engine;

namespace Marlune.Models;

/// <summary>
/// Builds thin fin membranes (dorsal, anal, pectoral and tail fins, flippers, the wings of a ray) as a single
/// sheet of triangles from a <see cref="FinShape"/>; draw them with a double-sided material.
/// </summary>
public static class FinMembrane
{
    public static MeshPart Build(FinShape fin)
    {
        ArgumentNullException.ThrowIfNull(fin);
        int cols = Math.Max(fin.Columns, 1), rows = Math.Max(fin.Rows, 1);
        Func<float, Vector3> rootAt = fin.Root ?? (s => Vector3.Lerp(fin.RootStart, fin.RootEnd, s));
        var grow = Vector3.Normalize(fin.Direction);
        Vector3 AlongAt(float s)
        {
            var d = rootAt(Math.Min(s + 0.01f, 1f)) - rootAt(Math.Max(s - 0.01f, 0f));
            return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitZ;
        }
        var face = Vector3.Cross(AlongAt(0.5f), grow);
        face = face.LengthSquared() > 1e-12f ? Vector3.Normalize(face) : Vector3.UnitX;

        Vector3 At(float s, float r)
        {
            // An outline that dips below zero or is undefined at its ends (a power of a sine) gives an empty edge there.
            float reach = fin.Extent(s);
            if (!float.IsFinite(reach)) reach = 0f;
            float rake = fin.Rake?.Invoke(s) ?? 0f;
            if (!float.IsFinite(rake)) rake = 0f;
            float cup = fin.Cup * MathF.Sin(MathF.PI * s) * r;
            return rootAt(s) + grow * (reach * r) + AlongAt(s) * (rake * r) + face * cup;
        }
        var rect = fin.UvRect;

        var part = new MeshPart();
        var grid = new int[cols + 1, rows + 1];
        for (int i = 0; i <= cols; i++)
            for (int k = 0; k <= rows; k++)
            {
                float s = i / (float)cols, r = k / (float)rows;
                var p = At(s, r);
                var ds = At(Math.Min(s + 0.01f, 1f), r) - At(Math.Max(s - 0.01f, 0f), r);
                var dr = At(s, Math.Min(r + 0.05f, 1f)) - At(s, Math.Max(r - 0.05f, 0f));
                var n = Vector3.Cross(ds, dr);
                if (n.LengthSquared() < 1e-14f) n = face;
                n = Vector3.Normalize(n);
                if (Vector3.Dot(n, face) < 0f) n = -n;
                var color = Color.Lerp(fin.RootColor, fin.EdgeColor, r);
                grid[i, k] = part.AddVertex(p, n, new Vector2(rect.X + (rect.Z - rect.X) * s, rect.Y + (rect.W - rect.Y) * r), color);
            }
        for (int i = 0; i < cols; i++)
            for (int k = 0; k < rows; k++)
                part.AddQuadFacing(grid[i, k], grid[i + 1, k], grid[i + 1, k + 1], grid[i, k + 1], face);
        return part;
    }

    /// <summary>The fin and its mirror image across the body's mid plane (x = 0): a pair of pectoral or pelvic fins.</summary>
    public static MeshPart Pair(FinShape fin)
    {
        var one = Build(fin);
        return new MeshPart().Append(one).Append(one, Matrix4x4.CreateScale(-1f, 1f, 1f));
    }
}
