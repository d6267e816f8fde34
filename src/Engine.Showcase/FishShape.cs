using System.Numerics;
using Engine;

namespace Engine.Showcase;

/// <summary>
/// A fish built in code, facing +Z with its head at +length/2: a loft of elliptical sections along the
/// spine (sub-mesh 0, the skin: u from snout to tail, v around), thin fins (sub-mesh 1): a forked tail,
/// a dorsal and an anal fin and two pectoral fins, and two eyes (sub-mesh 2), so the whole fish bends as one.
/// </summary>
internal static class FishShape
{
    // Few enough triangles that a dozen fish stay cheap for a software renderer.
    private const int Rings = 18;
    private const int Segments = 14;

    public static Mesh Build(string name, float length, float height, float width, float tailSpan)
    {
        var b = new ShapeBuilder();
        Body(b, length, height, width);
        b.UsePart(1);
        Tail(b, length, tailSpan);
        Membrane(b, length, new Vector2(0.18f, 0.78f), height * 0.5f * 0.92f, height * 0.42f, up: true);
        Membrane(b, length, new Vector2(0.52f, 0.8f), -height * 0.5f * 0.85f, height * 0.24f, up: false);
        Pectoral(b, length, height, width, side: 1);
        Pectoral(b, length, height, width, side: -1);
        b.UsePart(2);
        foreach (var side in new[] { -1f, 1f })
            Eye(b, new Vector3(side * width * 0.33f, height * 0.1f, length * 0.34f), height * 0.065f);
        return b.Build(name);
    }

    /// <summary>Radius of the section at <paramref name="t"/> (0 snout, 1 tail stalk) as a fraction of the fullest one.</summary>
    public static float Profile(float t)
    {
        if (t < 0.3f) return MathF.Sin(MathF.Sqrt(t / 0.3f) * MathF.PI / 2);
        var back = (t - 0.3f) / 0.7f;
        return 1 - MathF.Pow(back, 1.5f) * 0.84f;
    }

    private static float Z(float length, float t) => length / 2 - t * length * 0.82f;

    private static void Body(ShapeBuilder b, float length, float height, float width)
    {
        var first = b.Count;
        for (var i = 0; i < Rings; i++)
        {
            var t = i / (Rings - 1f);
            var r = Math.Max(Profile(t), 0.02f);
            for (var j = 0; j <= Segments; j++)
            {
                var a = j / (float)Segments * MathF.Tau;
                // A flatter belly and a rounder back read as a fish, not a capsule.
                var y = MathF.Sin(a) * r * height / 2 * (MathF.Sin(a) < 0 ? 0.9f : 1.05f);
                b.Add(new Vector3(MathF.Cos(a) * r * width / 2, y, Z(length, t)), new Vector2(t, j / (float)Segments));
            }
        }
        b.Grid(first, Rings, Segments + 1);
    }

    private static void Tail(ShapeBuilder b, float length, float span)
    {
        var root = Z(length, 1) + 0.02f * length;
        var tip = root - span * 0.85f;
        var hub = b.Add(new Vector3(0, 0, root), new Vector2(0.5f, 0));
        Vector3[] rim =
        [
            new(0, span * 0.14f, root), new(0, span * 0.6f, tip - span * 0.08f), new(0, span * 0.2f, tip + span * 0.2f),
            new(0, 0, tip + span * 0.32f), new(0, -span * 0.2f, tip + span * 0.2f), new(0, -span * 0.6f, tip - span * 0.08f),
            new(0, -span * 0.14f, root),
        ];
        var first = b.Count;
        foreach (var p in rim) b.Add(p, new Vector2(0.5f + p.Y / span, (root - p.Z) / span));
        for (var i = 0; i + 1 < rim.Length; i++) b.Triangle(hub, first + i + 1, first + i);
    }

    // A fin along the back (up) or the belly, between two body positions, rooted just inside the skin.
    private static void Membrane(ShapeBuilder b, float length, Vector2 span, float rootY, float height, bool up)
    {
        const int n = 10;
        var first = b.Count;
        for (var i = 0; i <= n; i++)
        {
            var t = span.X + (span.Y - span.X) * i / n;
            var z = Z(length, t);
            var h = height * MathF.Sin(MathF.PI * MathF.Pow(i / (float)n, 0.75f));
            var y = rootY * Profile(t) * 0.96f;
            var sign = up ? 1 : -1;
            b.Add(new Vector3(0, y, z), new Vector2(i / (float)n, 0));
            b.Add(new Vector3(0, y + sign * h, z - h * 0.45f), new Vector2(i / (float)n, 1));
        }
        b.Grid(first, n + 1, 2, flip: !up);
    }

    private static void Eye(ShapeBuilder b, Vector3 centre, float radius)
    {
        const int rings = 5, segments = 7;
        var first = b.Count;
        for (var i = 0; i <= rings; i++)
        {
            var theta = i / (float)rings * MathF.PI;
            for (var j = 0; j <= segments; j++)
            {
                var phi = j / (float)segments * MathF.Tau;
                var dir = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Add(centre + dir * radius, new Vector2(j / (float)segments, i / (float)rings));
            }
        }
        b.Grid(first, rings + 1, segments + 1, flip: true);
    }

    private static void Pectoral(ShapeBuilder b, float length, float height, float width, int side)
    {
        var z = Z(length, 0.3f);
        var x = side * width * 0.42f;
        var y = -height * 0.08f;
        var reach = width * 0.75f;
        var a = b.Add(new Vector3(x, y + height * 0.08f, z), new Vector2(0, 0));
        var c = b.Add(new Vector3(x, y - height * 0.06f, z + length * 0.02f), new Vector2(0, 1));
        var tip = b.Add(new Vector3(x + side * reach, y - height * 0.12f, z - length * 0.16f), new Vector2(1, 0.5f));
        if (side > 0) b.Triangle(a, c, tip); else b.Triangle(a, tip, c);
    }
}
