namespace Engine.Raylib.Tests.Demo;

using System.Numerics;
using Engine.Raylib.Meshes;
using Engine.Raylib.Rendering;
using Engine.Showcase;
using Raylib_cs;

/// <summary>Models for the demo: the fish, kelp and jellyfish are the showcase's, uploaded as raylib meshes; the seabed is a plain grid.</summary>
internal static class DemoShapes
{
    /// <summary>
    /// The showcase's fish as three meshes: the skin (u from snout to tail, v around), the fins and the eyes.
    /// It faces +z with its head at +length/2.
    /// </summary>
    public static (Mesh Body, Mesh Fins, Mesh Eyes) Fish(float length, float height, float width, float tailSpan)
    {
        var fish = FishShape.Build("Demo fish", length, height, width, tailSpan);
        return (Upload(fish, 0), Upload(fish, 1), Upload(fish, 2));
    }

    /// <summary>The skin of <see cref="Fish"/> alone.</summary>
    public static Mesh FishBody(float length, float height, float width) =>
        Upload(FishShape.Build("Demo fish", length, height, width, 0.34f * length), 0);

    /// <summary>A kelp ribbon of the given height rooted at y = 0, gently twisted and tapered (the showcase's kelp).</summary>
    public static Mesh Kelp(float height, float width, float twist) => Upload(SceneryShape.Kelp(height, width, twist));

    /// <summary>A square of sand at y = 0 with gentle dunes, <paramref name="cells"/> quads a side.</summary>
    public static Mesh Seabed(float size, int cells)
    {
        var b = new DemoMeshBuilder();
        for (var i = 0; i <= cells; i++)
        for (var j = 0; j <= cells; j++)
        {
            var x = (j / (float)cells - 0.5f) * size;
            var z = (i / (float)cells - 0.5f) * size;
            var y = 0.12f * MathF.Sin(x * 0.7f + 0.3f) * MathF.Cos(z * 0.5f) + 0.05f * MathF.Sin(x * 2.3f + z * 1.7f);
            b.Add(new Vector3(x, y, z), new Vector2(j / (float)cells * 6, i / (float)cells * 6));
        }
        b.Grid(0, cells + 1, cells + 1);
        return b.Upload();
    }

    /// <summary>A jellyfish bell: a dome open at the bottom, rim at y = 0 (the showcase's bell).</summary>
    public static Mesh Bell(float radius, float height) => Upload(SceneryShape.Bell(radius, height));

    /// <summary>A thin tentacle ribbon hanging down from y = 0.</summary>
    public static Mesh Tentacle(float length, float width) => Upload(SceneryShape.Tentacles(1, 0, length, width));

    private static Mesh Upload(Engine.Mesh mesh, int part = 0) => MeshUpload.Upload(MeshStreams.Of(mesh, part)!.Data);
}
