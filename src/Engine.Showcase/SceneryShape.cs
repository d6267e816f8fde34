using System.Numerics;
using Engine;

namespace Engine.Showcase;

/// <summary>The showcase's surroundings built in code: sand with dunes, kelp ribbons, a jellyfish, rocks.</summary>
internal static class SceneryShape
{
    /// <summary>A square of sand at y = 0 with gentle dunes; texture coordinates run 0..1 across it.</summary>
    public static Mesh Seabed(float size, int cells)
    {
        var b = new ShapeBuilder();
        for (var i = 0; i <= cells; i++)
            for (var j = 0; j <= cells; j++)
            {
                var x = (j / (float)cells - 0.5f) * size;
                var z = (i / (float)cells - 0.5f) * size;
                var y = 0.14f * MathF.Sin(x * 0.6f + 0.3f) * MathF.Cos(z * 0.45f) + 0.05f * MathF.Sin(x * 2.1f + z * 1.6f);
                b.Add(new Vector3(x, y, z), new Vector2(j / (float)cells, i / (float)cells));
            }
        b.Grid(0, cells + 1, cells + 1);
        return b.Build("Seabed");
    }

    /// <summary>A kelp ribbon rooted at y = 0, tapering and turning as it rises; lighter towards the top.</summary>
    public static Mesh Kelp(float height, float width, float twist)
    {
        var b = new ShapeBuilder();
        const int n = 22;
        for (var i = 0; i <= n; i++)
        {
            var t = i / (float)n;
            var w = width * (0.35f + 0.65f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.15f + 0.08f)));
            var a = twist * t;
            var across = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (w / 2);
            var centre = new Vector3(MathF.Sin(t * 2.1f) * 0.18f, t * height, 0);
            var shade = new Color(0.6f + 0.4f * t, 0.6f + 0.4f * t, 0.6f + 0.4f * t);
            b.Add(centre - across, new Vector2(0, t), shade);
            b.Add(centre + across, new Vector2(1, t), shade);
        }
        b.Grid(0, n + 1, 2);
        return b.Build("Kelp");
    }

    /// <summary>A jellyfish bell: a dome open below, its rim at y = 0.</summary>
    public static Mesh Bell(float radius, float height)
    {
        var b = new ShapeBuilder();
        const int rings = 12, segments = 28;
        for (var i = 0; i <= rings; i++)
        {
            var t = i / (float)rings;
            var phi = t * MathF.PI / 2;
            var r = radius * MathF.Sin(phi) * (1 + 0.08f * MathF.Sin(t * MathF.PI * 3));
            var y = height * MathF.Cos(phi);
            for (var j = 0; j <= segments; j++)
            {
                var a = -j / (float)segments * MathF.Tau;
                b.Add(new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), new Vector2(j / (float)segments, t));
            }
        }
        b.Grid(0, rings + 1, segments + 1);
        return b.Build("Bell");
    }

    /// <summary>Tentacles hanging from a ring under the bell: thin ribbons from y = 0 down to -length.</summary>
    public static Mesh Tentacles(int count, float ringRadius, float length, float width)
    {
        var b = new ShapeBuilder();
        const int n = 16;
        for (var k = 0; k < count; k++)
        {
            var a = k / (float)count * MathF.Tau;
            var root = new Vector3(MathF.Cos(a) * ringRadius, 0.02f, MathF.Sin(a) * ringRadius);
            var across = new Vector3(-MathF.Sin(a), 0, MathF.Cos(a)) * (width / 2);
            var first = b.Count;
            for (var i = 0; i <= n; i++)
            {
                var t = i / (float)n;
                var p = root + new Vector3(0, -t * length, 0);
                var w = 1 - 0.8f * t;
                b.Add(p - across * w, new Vector2(0, t));
                b.Add(p + across * w, new Vector2(1, t));
            }
            b.Grid(first, n + 1, 2);
        }
        return b.Build("Tentacles");
    }

    /// <summary>A lumpy rock: a squashed sphere with its surface pushed in and out.</summary>
    public static Mesh Rock(float size, int seed)
    {
        var b = new ShapeBuilder();
        const int rings = 10, segments = 16;
        for (var i = 0; i <= rings; i++)
        {
            var v = i / (float)rings;
            var theta = v * MathF.PI;
            for (var j = 0; j <= segments; j++)
            {
                var u = j / (float)segments;
                var phi = u * MathF.Tau;
                var dir = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                var bump = 1 + 0.16f * MathF.Sin(phi * 3 + seed) * MathF.Sin(theta * 2 + seed * 0.7f) + 0.08f * MathF.Sin(phi * 7 + theta * 5 + seed);
                var p = dir * size * bump;
                b.Add(new Vector3(p.X, Math.Max(p.Y * 0.6f, -0.1f * size), p.Z), new Vector2(u, v));
            }
        }
        b.Grid(0, rings + 1, segments + 1, flip: true);
        return b.Build("Rock");
    }
}
