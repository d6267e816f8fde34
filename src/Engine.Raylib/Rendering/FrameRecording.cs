namespace Engine.Raylib.Rendering;

using System.Numerics;
using Engine.Raylib.Shaders;
using RMesh = Raylib_cs.Mesh;

/// <summary>
/// What one screen camera drew in one frame, draw by draw: the meshes with their matrices, looks and poses,
/// the environment and the backdrop. Benchmarks replay it with raylib alone to tell what the look costs from
/// what the engine and renderer add around it.
/// </summary>
public sealed class FrameRecording
{
    /// <summary>One mesh drawn through the underwater material.</summary>
    public readonly record struct Surface(RMesh Mesh, Matrix4x4 World, SurfaceLook Look, WavePose Pose, bool Transparent);

    public List<Surface> Surfaces { get; } = new();

    public bool Done { get; internal set; }

    public Rect Area { get; internal set; }

    public Matrix4x4 View { get; internal set; }

    public Matrix4x4 Projection { get; internal set; }

    public UnderwaterEnvironment Environment { get; internal set; }

    public Raylib_cs.Color ClearColor { get; internal set; }

    /// <summary>The sky backdrop drawn behind the scene, if any.</summary>
    public BackgroundStyle? Background { get; internal set; }

    public int Triangles
    {
        get
        {
            var n = 0;
            foreach (var s in Surfaces) n += s.Mesh.TriangleCount;
            return n;
        }
    }
}
