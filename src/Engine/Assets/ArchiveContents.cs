using System.Numerics;

namespace Engine;

/// <summary>
/// What a model archive holds, read off the main thread into plain data: the node tree, the meshes (one part
/// per primitive), the materials with their decoded pictures, and the animation clips as transform curves.
/// </summary>
internal sealed record ArchiveContents(
    string Name,
    IReadOnlyList<ArchiveNode> Nodes,
    IReadOnlyList<ArchiveMesh> Meshes,
    IReadOnlyList<ArchiveMaterial> Materials,
    IReadOnlyList<ArchiveClip> Clips);

/// <summary>One node: its parent (-1 for a scene root), its local pose and its mesh (-1 for none).</summary>
internal sealed record ArchiveNode(string Name, int Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale, int Mesh);

internal sealed record ArchiveMesh(string Name, IReadOnlyList<ArchiveMeshPart> Parts);

/// <summary>One primitive: triangles with their vertex streams (normals, uv and colours may be empty) and a material (-1 for the default).</summary>
internal sealed record ArchiveMeshPart(Vector3[] Vertices, Vector3[] Normals, Vector2[] Uv, Color[] Colors, int[] Triangles, int Material);

internal sealed record ArchiveMaterial(string Name, Color Color, ArchivePicture? Texture, bool DoubleSided, bool Transparent);

/// <summary>A decoded picture: RGBA bytes, top row first.</summary>
internal sealed record ArchivePicture(byte[] Rgba, int Width, int Height);

internal sealed record ArchiveClip(string Name, float Length, IReadOnlyList<ArchiveCurve> Curves);

/// <summary>One animated float: the node's path below the archive's root, the property ("localPosition.x"...) and its keys.</summary>
internal sealed record ArchiveCurve(string Path, string Property, (float Time, float Value)[] Keys);
