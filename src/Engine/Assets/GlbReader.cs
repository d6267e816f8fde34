using System.Numerics;
using SharpGLTF.Schema2;
using GltfMaterial = SharpGLTF.Schema2.Material;
using GltfMesh = SharpGLTF.Schema2.Mesh;
using GltfAnimation = SharpGLTF.Schema2.Animation;

namespace Engine;

/// <summary>
/// Reads a glTF 2.0 binary with SharpGLTF into <see cref="ArchiveContents"/>. Runs off the main thread and
/// touches no scene object. What cannot be shown is skipped with a warning (a primitive that is not made of
/// triangles or has too many vertices, a picture that does not decode); a file that is not glTF at all fails.
/// </summary>
internal static class GlbReader
{
    public const int MaxNodes = 4096;

    public static ArchiveContents Read(string name, byte[] bytes, List<string> warnings)
    {
        var model = ModelRoot.ParseGLB(new ArraySegment<byte>(bytes), new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.TryFix });
        var scene = model.DefaultScene ?? model.LogicalScenes.FirstOrDefault() ?? throw new InvalidDataException("it has no scene");

        var materials = model.LogicalMaterials.Select(m => ReadMaterial(m, warnings)).ToList();
        var meshes = model.LogicalMeshes.Select(m => ReadMesh(m, warnings)).ToList();

        var nodes = new List<ArchiveNode>();
        var paths = new Dictionary<int, string>();
        foreach (var root in scene.VisualChildren) AddNode(root, -1, "", nodes, paths);

        var clips = model.LogicalAnimations.Select((a, i) => ReadClip(a, i, paths)).Where(c => c.Curves.Count > 0).ToList();
        return new ArchiveContents(name, nodes, meshes, materials, clips);
    }

    private static void AddNode(Node node, int parent, string parentPath, List<ArchiveNode> nodes, Dictionary<int, string> paths)
    {
        if (nodes.Count >= MaxNodes) throw new InvalidDataException($"it has more than {MaxNodes} nodes");
        var siblings = parent < 0 ? nodes.Where(n => n.Parent < 0) : nodes.Where(n => n.Parent == parent);
        string name = UniqueName(node, siblings.Select(n => n.Name).ToHashSet());
        string path = parentPath.Length == 0 ? name : parentPath + "/" + name;
        var pose = node.LocalTransform;
        Matrix4x4.Decompose(node.LocalMatrix, out var scale, out var rotation, out var position);
        if (pose.IsSRT) (scale, rotation, position) = (pose.Scale, pose.Rotation, pose.Translation);
        int index = nodes.Count;
        nodes.Add(new ArchiveNode(name, parent, position, Quaternion.Normalize(rotation), scale, node.Mesh?.LogicalIndex ?? -1));
        paths[node.LogicalIndex] = path;
        foreach (var child in node.VisualChildren) AddNode(child, index, path, nodes, paths);
    }

    // Paths of names find the nodes again for the clips: names are made plain and unique among siblings.
    private static string UniqueName(Node node, HashSet<string> taken)
    {
        string baseName = string.IsNullOrWhiteSpace(node.Name) ? "Node " + node.LogicalIndex : node.Name.Replace('/', '_');
        string name = baseName;
        for (int i = 2; taken.Contains(name); i++) name = $"{baseName} {i}";
        return name;
    }

    private static ArchiveMaterial ReadMaterial(GltfMaterial m, List<string> warnings)
    {
        var colour = Color.white;
        ArchivePicture? picture = null;
        if (m.FindChannel("BaseColor") is { } channel)
        {
            var c = channel.Color;
            colour = new Color(c.X, c.Y, c.Z, c.W);
            if (channel.Texture?.PrimaryImage?.Content is { } image)
            {
                if (PictureDecoder.TryDecode(image.Content.ToArray(), out var rgba, out int w, out int h, out string error))
                    picture = new ArchivePicture(rgba, w, h);
                else
                    warnings.Add($"the picture of material '{m.Name}' was left out: {error}");
            }
        }
        return new ArchiveMaterial(m.Name ?? "", colour, picture, m.DoubleSided, m.Alpha == AlphaMode.BLEND);
    }

    private static ArchiveMesh ReadMesh(GltfMesh mesh, List<string> warnings)
    {
        var parts = new List<ArchiveMeshPart>();
        foreach (var p in mesh.Primitives)
        {
            var positions = p.GetVertexAccessor("POSITION")?.AsVector3Array();
            if (p.DrawPrimitiveType is not (PrimitiveType.TRIANGLES or PrimitiveType.TRIANGLE_STRIP or PrimitiveType.TRIANGLE_FAN) || positions is null)
            {
                warnings.Add($"a part of mesh '{mesh.Name}' was left out: it is not made of triangles");
                continue;
            }
            if (positions.Count > Engine.Mesh.MaxVertices)
            {
                warnings.Add($"a part of mesh '{mesh.Name}' was left out: {positions.Count} vertices, at most {Engine.Mesh.MaxVertices}");
                continue;
            }
            var triangles = p.GetTriangleIndices().SelectMany(t => new[] { t.A, t.B, t.C }).ToArray();
            if (triangles.Any(i => (uint)i >= (uint)positions.Count)) throw new InvalidDataException($"mesh '{mesh.Name}' points at vertices it does not have");
            parts.Add(new ArchiveMeshPart(
                positions.ToArray(),
                Stream(p.GetVertexAccessor("NORMAL")?.AsVector3Array(), positions.Count),
                Stream(p.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array(), positions.Count),
                Stream(p.GetVertexAccessor("COLOR_0")?.AsColorArray(1f), positions.Count).Select(c => new Color(c.X, c.Y, c.Z, c.W)).ToArray(),
                triangles,
                p.Material?.LogicalIndex ?? -1));
        }
        return new ArchiveMesh(mesh.Name ?? "", parts);
    }

    // A stream that does not match the vertices is dropped rather than misread.
    private static T[] Stream<T>(IList<T>? values, int count) => values is not null && values.Count == count ? values.ToArray() : [];

    private static ArchiveClip ReadClip(GltfAnimation animation, int index, Dictionary<int, string> paths)
    {
        var curves = new List<ArchiveCurve>();
        foreach (var channel in animation.Channels)
        {
            if (channel.TargetNode is not { } node || !paths.TryGetValue(node.LogicalIndex, out string? path)) continue;
            switch (channel.TargetNodePath)
            {
                case PropertyPath.translation when channel.GetTranslationSampler() is { } s:
                    AddAxes(curves, path, "localPosition", Keys(s).Select(k => (k.Time, k.Value)).ToArray());
                    break;
                case PropertyPath.scale when channel.GetScaleSampler() is { } s:
                    AddAxes(curves, path, "localScale", Keys(s).Select(k => (k.Time, k.Value)).ToArray());
                    break;
                case PropertyPath.rotation when channel.GetRotationSampler() is { } s:
                    AddAxes(curves, path, "localEulerAngles", Unwrapped(Keys(s)));
                    break;
            }
        }
        float length = curves.Count == 0 ? 0 : curves.Max(c => c.Keys.Length == 0 ? 0 : c.Keys[^1].Time);
        string name = string.IsNullOrWhiteSpace(animation.Name) ? "Clip " + index : animation.Name;
        return new ArchiveClip(name, length, curves);
    }

    private static IEnumerable<(float Time, T Value)> Keys<T>(IAnimationSampler<T> sampler) =>
        sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
            ? sampler.GetCubicKeys().Select(k => (k.Key, k.Value.Value))
            : sampler.GetLinearKeys().Select(k => (k.Key, k.Value));

    // Euler angles per key, each turned by whole turns to lie nearest the one before, so curves do not spin between keys.
    private static (float Time, Vector3 Value)[] Unwrapped(IEnumerable<(float Time, Quaternion Value)> keys)
    {
        var result = new List<(float, Vector3)>();
        Vector3 previous = default;
        foreach (var (time, q) in keys)
        {
            var e = VectorMath.ToEuler(Quaternion.Normalize(q));
            if (result.Count > 0) e = new Vector3(Near(e.X, previous.X), Near(e.Y, previous.Y), Near(e.Z, previous.Z));
            result.Add((time, e));
            previous = e;
        }
        return result.ToArray();
    }

    private static float Near(float angle, float reference) => angle + 360f * MathF.Round((reference - angle) / 360f);

    private static void AddAxes(List<ArchiveCurve> curves, string path, string property, (float Time, Vector3 Value)[] keys)
    {
        if (keys.Length == 0) return;
        curves.Add(new ArchiveCurve(path, property + ".x", keys.Select(k => (k.Time, k.Value.X)).ToArray()));
        curves.Add(new ArchiveCurve(path, property + ".y", keys.Select(k => (k.Time, k.Value.Y)).ToArray()));
        curves.Add(new ArchiveCurve(path, property + ".z", keys.Select(k => (k.Time, k.Value.Z)).ToArray()));
    }
}
