using System.Numerics;
using System.Runtime.InteropServices;
using Engine;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;
using StbImageWriteSharp;
using EMaterial = Engine.Material;
using GMaterial = SharpGLTF.Schema2.Material;

namespace ModelExport;

/// <summary>Writes a model template's hierarchy, meshes and materials with SharpGLTF, under an animated root node.</summary>
internal static class GlbExporter
{
    public const float SwimSeconds = 2f;

    public sealed record Stats(int Nodes, int Triangles, int Textures);

    public static Stats Write(GameObject template, string path)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene("Scene");
        var root = scene.CreateNode(template.name);
        var materials = new Dictionary<EMaterial, GMaterial>();
        int nodes = 1, triangles = 0;
        AddChildren(model, template.transform, root, materials, ref nodes, ref triangles);
        AddSwim(model, root);
        model.MergeBuffers();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        model.SaveGLB(path);
        return new Stats(nodes, triangles, model.LogicalImages.Count);
    }

    private static void AddChildren(ModelRoot model, Engine.Transform parent, Node into, Dictionary<EMaterial, GMaterial> materials, ref int nodes, ref int triangles)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            var node = into.CreateNode(child.gameObject.name);
            node.LocalTransform = new AffineTransform(child.localScale, child.localRotation, child.localPosition);
            nodes++;
            if (child.gameObject.GetComponent<MeshRenderer>() is { sharedMesh: { vertexCount: > 0 } mesh } renderer)
                node.Mesh = MeshOf(model, mesh, renderer, materials, ref triangles);
            AddChildren(model, child, node, materials, ref nodes, ref triangles);
        }
    }

    private static SharpGLTF.Schema2.Mesh MeshOf(ModelRoot model, Engine.Mesh mesh, MeshRenderer renderer, Dictionary<EMaterial, GMaterial> materials, ref int triangles)
    {
        var gltf = model.CreateMesh(mesh.name);
        var positions = Vertices(model, mesh.vertices, DimensionType.VEC3, bounds: true);
        var normals = mesh.hasNormals ? Vertices(model, mesh.normals, DimensionType.VEC3) : null;
        var uv = mesh.hasUV ? Vertices(model, mesh.uv, DimensionType.VEC2) : null;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var indices = mesh.GetTriangles(s);
            if (indices.Length == 0) continue;
            var primitive = gltf.CreatePrimitive();
            primitive.SetVertexAccessor("POSITION", positions);
            if (normals is not null) primitive.SetVertexAccessor("NORMAL", normals);
            if (uv is not null) primitive.SetVertexAccessor("TEXCOORD_0", uv);
            var index = model.CreateAccessor();
            index.SetIndexData(model.UseBufferView(MemoryMarshal.AsBytes(indices.AsSpan()).ToArray(), 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER), 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
            primitive.SetIndexAccessor(index);
            if (renderer.MaterialForSubMesh(s) is { } material) primitive.Material = MaterialOf(model, material, materials);
            triangles += indices.Length / 3;
        }
        return gltf;
    }

    private static Accessor Vertices<T>(ModelRoot model, T[] values, DimensionType dimensions, bool bounds = false) where T : unmanaged
    {
        var accessor = model.CreateAccessor();
        var view = model.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), 0, null, 0, BufferMode.ARRAY_BUFFER);
        accessor.SetVertexData(view, 0, values.Length, new AttributeFormat(dimensions, EncodingType.FLOAT));
        if (bounds) accessor.UpdateBounds();
        return accessor;
    }

    private static GMaterial MaterialOf(ModelRoot model, EMaterial source, Dictionary<EMaterial, GMaterial> made)
    {
        if (made.TryGetValue(source, out var done)) return done;
        var material = model.CreateMaterial(source.name);
        material.InitializePBRMetallicRoughness();
        material.DoubleSided = source.doubleSided;
        if (source.isTransparent) material.Alpha = AlphaMode.BLEND;
        var baseColour = material.FindChannel("BaseColor")!.Value;
        var c = source.color;
        baseColour.Color = new Vector4(c.r, c.g, c.b, c.a);
        if (source.mainTexture is { Pixels: { } pixels } texture)
            baseColour.SetTexture(0, model.UseImage(new MemoryImage(Png(pixels, texture.width, texture.height))), null,
                TextureWrapMode.REPEAT, TextureWrapMode.REPEAT, TextureMipMapFilter.LINEAR_MIPMAP_LINEAR, TextureInterpolationFilter.LINEAR);
        return made[source] = material;
    }

    private static byte[] Png(byte[] rgba, int width, int height)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    // The swim: the whole body bobs and sways gently, one lap every two seconds.
    private static void AddSwim(ModelRoot model, Node root)
    {
        var turn = new Dictionary<float, Quaternion>();
        var bob = new Dictionary<float, Vector3>();
        for (int k = 0; k <= 16; k++)
        {
            float t = SwimSeconds * k / 16, phase = MathF.Tau * k / 16;
            turn[t] = VectorMath.Euler(0, 10 * MathF.Sin(phase), 4 * MathF.Sin(phase + MathF.PI / 2));
            bob[t] = new Vector3(0, 0.03f * MathF.Sin(2 * phase), 0);
        }
        var swim = model.CreateAnimation("Swim");
        swim.CreateRotationChannel(root, turn, true);
        swim.CreateTranslationChannel(root, bob, true);
    }
}
