namespace Engine;

/// <summary>
/// Turns <see cref="ArchiveContents"/> into a model template on the main thread: one object per node at its
/// pose, renderers with one material per part, and an animator that loops the archive's first clip (every
/// clip is a state of its controller, named after the clip).
/// </summary>
internal static class ArchiveTemplate
{
    public static GameObject Build(ArchiveContents contents)
    {
        var root = GameObject.CreateTemplate(contents.Name);
        var materials = contents.Materials.Select(MaterialOf).ToArray();
        var meshes = contents.Meshes.Select(MeshOf).ToArray();
        var objects = new GameObject[contents.Nodes.Count];
        for (int i = 0; i < contents.Nodes.Count; i++)
        {
            var node = contents.Nodes[i];
            var go = new GameObject(node.Name, node.Parent < 0 ? root.transform : objects[node.Parent].transform);
            go.transform.localPosition = node.Position;
            go.transform.localRotation = node.Rotation;
            go.transform.localScale = node.Scale;
            objects[i] = go;
            if (node.Mesh >= 0 && node.Mesh < meshes.Length && meshes[node.Mesh] is { } mesh)
            {
                var renderer = go.AddComponent<MeshRenderer>();
                renderer.sharedMesh = mesh;
                renderer.sharedMaterials = contents.Meshes[node.Mesh].Parts
                    .Select(p => p.Material >= 0 && p.Material < materials.Length ? materials[p.Material] : new Material())
                    .Cast<Material?>().ToArray();
            }
        }
        if (contents.Clips.Count > 0) root.AddComponent<Animator>().runtimeAnimatorController = ControllerOf(contents);
        return root;
    }

    private static Material MaterialOf(ArchiveMaterial m)
    {
        var material = new Material { name = m.Name, color = m.Color, doubleSided = m.DoubleSided };
        if (m.Texture is { } picture)
        {
            var texture = new Texture2D(picture.Width, picture.Height) { name = m.Name };
            texture.SetPixels(picture.Rgba, picture.Width, picture.Height);
            material.mainTexture = texture;
        }
        if (m.Transparent) material.renderQueue = Material.TransparentQueue;
        return material;
    }

    private static Mesh? MeshOf(ArchiveMesh m)
    {
        if (m.Parts.Count == 0) return null;
        var vertices = new List<System.Numerics.Vector3>();
        var normals = new List<System.Numerics.Vector3>();
        var uv = new List<System.Numerics.Vector2>();
        var colours = new List<Color>();
        var subMeshes = new List<int[]>();
        bool allNormals = m.Parts.All(p => p.Normals.Length > 0), allUv = m.Parts.All(p => p.Uv.Length > 0), allColours = m.Parts.All(p => p.Colors.Length > 0);
        // Parts share one mesh as sub-meshes while it stays within the vertex limit; the rest would not fit and is left out.
        foreach (var part in m.Parts)
        {
            if (vertices.Count + part.Vertices.Length > Mesh.MaxVertices)
            {
                Debug.LogWarning($"Mesh '{m.Name}': parts past {Mesh.MaxVertices} vertices were left out.");
                break;
            }
            int offset = vertices.Count;
            vertices.AddRange(part.Vertices);
            if (allNormals) normals.AddRange(part.Normals);
            if (allUv) uv.AddRange(part.Uv);
            if (allColours) colours.AddRange(part.Colors);
            subMeshes.Add(part.Triangles.Select(t => t + offset).ToArray());
        }
        var mesh = new Mesh(m.Name) { vertices = vertices.ToArray() };
        if (allUv) mesh.uv = uv.ToArray();
        if (allColours) mesh.colors = colours.ToArray();
        mesh.subMeshCount = subMeshes.Count;
        for (int i = 0; i < subMeshes.Count; i++) mesh.SetTriangles(subMeshes[i], i);
        if (allNormals) mesh.normals = normals.ToArray();
        else mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static AnimatorController ControllerOf(ArchiveContents contents)
    {
        var controller = new AnimatorController(contents.Name);
        foreach (var c in contents.Clips)
        {
            var clip = new AnimationClip(c.Name, Math.Max(c.Length, 1f / 30f), loop: true);
            foreach (var curve in c.Curves) clip.SetCurve(curve.Path, curve.Property, AnimationCurve.Linear(curve.Keys));
            if (controller.baseLayer.FindState(c.Name) is null) controller.AddState(c.Name, clip);
        }
        return controller;
    }
}
