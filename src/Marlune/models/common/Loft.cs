using System.Numerics;

namespace Marlune.Models;

/// <summary>
/// Builds a body as a loft of elliptical cross-sections along a spine (see <see cref="LoftPlan"/>). The frame
/// of each section is carried along the spine without twisting, so curled spines (a seahorse's tail, an
/// octopus arm) stay smooth. Normals come from the grid itself, smooth across the texture seam.
/// </summary>
public static class Loft
{
    public static LoftSurface Build(LoftPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        int rings = Math.Max(plan.Rings, 2), seg = Math.Max(plan.Segments, 3);
        var ts = new float[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float s = i / (float)rings;
            ts[i] = Math.Clamp(plan.Spacing?.Invoke(s) ?? s, 0f, 1f);
        }

        var centers = new Vector3[rings + 1];
        var tangents = new Vector3[rings + 1];
        var ups = new Vector3[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            centers[i] = plan.Spine(ts[i]);
            tangents[i] = Tangent(plan.Spine, ts[i]);
        }
        Vector3 up = plan.Up;
        for (int i = 0; i <= rings; i++)
        {
            var t = tangents[i];
            var u = up - t * Vector3.Dot(up, t);
            if (u.LengthSquared() < 1e-10f) u = Perpendicular(t);
            up = Vector3.Normalize(u);
            ups[i] = up;
        }

        var grid = new Vector3[rings + 1, seg];
        for (int i = 0; i <= rings; i++)
        {
            var side = Vector3.Normalize(Vector3.Cross(tangents[i], ups[i]));
            var r = RadiusAt(plan, ts[i]);
            for (int j = 0; j < seg; j++)
            {
                float a = j * MathF.Tau / seg;
                float k = plan.Shape?.Invoke(ts[i], a) ?? 1f;
                grid[i, j] = centers[i] + (ups[i] * (MathF.Cos(a) * r.Y) + side * (MathF.Sin(a) * r.X)) * k;
            }
        }

        var normals = new Vector3[rings + 1, seg];
        for (int i = 0; i <= rings; i++)
            for (int j = 0; j < seg; j++)
                normals[i, j] = GridNormal(grid, i, j, rings, seg, centers, tangents);

        var part = new MeshPart();
        int row = seg + 1;
        for (int i = 0; i <= rings; i++)
            for (int j = 0; j <= seg; j++)
            {
                int jj = j % seg;
                part.AddVertex(grid[i, jj], normals[i, jj], new Vector2(j / (float)seg, ts[i]));
            }
        for (int i = 0; i < rings; i++)
            for (int j = 0; j < seg; j++)
            {
                int a = i * row + j, b = a + 1, c = a + row, d = c + 1;
                // Angle grows from the top towards the side, t towards the tail: (a, b, c) faces outwards.
                if (!Degenerate(part, a, b, c)) part.AddTriangle(a, b, c);
                if (!Degenerate(part, b, d, c)) part.AddTriangle(b, d, c);
            }

        if (plan.CapHead) Cap(part, 0, seg, centers[0], -tangents[0], plan.HeadBulge, RadiusAt(plan, ts[0]), 0f);
        if (plan.CapTail) Cap(part, rings * row, seg, centers[rings], tangents[rings], plan.TailBulge, RadiusAt(plan, ts[rings]), 1f);

        return new LoftSurface(part, ts, grid, normals, centers, tangents, ups);
    }

    // Profiles built from powers can dip a hair below zero at their ends and come out undefined: treat that as a point.
    private static Vector2 RadiusAt(LoftPlan plan, float t)
    {
        var r = plan.Radius(t);
        return float.IsFinite(r.X) && float.IsFinite(r.Y) ? r : Vector2.Zero;
    }

    private static bool Degenerate(MeshPart p, int a, int b, int c) =>
        Vector3.Cross(p.Positions[b] - p.Positions[a], p.Positions[c] - p.Positions[a]).LengthSquared() < 1e-20f;

    private static void Cap(MeshPart part, int first, int seg, Vector3 center, Vector3 outward, float bulge, Vector2 radius, float v)
    {
        float r = MathF.Min(radius.X, radius.Y);
        if (r < 1e-5f) return;
        int pole = part.AddVertex(center + outward * (r * bulge), outward, new Vector2(0.5f, v));
        for (int j = 0; j < seg; j++)
            part.AddTriangleFacing(pole, first + j, first + j + 1, outward);
    }

    private static Vector3 GridNormal(Vector3[,] g, int i, int j, int rings, int seg, Vector3[] centers, Vector3[] tangents)
    {
        int jp = (j + 1) % seg, jm = (j + seg - 1) % seg;
        Vector3 around = g[i, jp] - g[i, jm];
        if (around.LengthSquared() < 1e-14f)
        {
            // A ring shrunk to a point (a pointed snout or tail tip): borrow the direction of its neighbour ring.
            int k = i == 0 ? Math.Min(1, rings) : i == rings ? Math.Max(rings - 1, 0) : i;
            around = g[k, jp] - g[k, jm];
            if (around.LengthSquared() < 1e-14f) return i == 0 ? -tangents[0] : tangents[rings];
        }
        Vector3 along = g[Math.Min(i + 1, rings), j] - g[Math.Max(i - 1, 0), j];
        var n = Vector3.Cross(around, along);
        if (n.LengthSquared() < 1e-16f) return i == 0 ? -tangents[0] : tangents[i];
        n = Vector3.Normalize(n);
        // The winding rule puts the normal outside; fall back on the centre for odd shapes.
        if (Vector3.Dot(n, g[i, j] - centers[i]) < 0f && (g[i, j] - centers[i]).LengthSquared() > 1e-10f) n = -n;
        return n;
    }

    private static Vector3 Tangent(Func<float, Vector3> spine, float t)
    {
        const float e = 1e-3f;
        float a = MathF.Max(t - e, 0f), b = MathF.Min(t + e, 1f);
        var d = spine(b) - spine(a);
        return d.LengthSquared() > 1e-14f ? Vector3.Normalize(d) : -Vector3.UnitZ;
    }

    private static Vector3 Perpendicular(Vector3 t) =>
        Vector3.Normalize(MathF.Abs(t.Y) < 0.9f ? Vector3.Cross(t, Vector3.UnitY) : Vector3.Cross(t, Vector3.UnitX));
}
