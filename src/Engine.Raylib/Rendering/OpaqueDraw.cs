namespace Engine.Raylib.Rendering;

/// <summary>
/// An opaque surface waiting its turn: drawn near to far, so software renderers' early depth test skips
/// shading what later, farther surfaces would have painted underneath (the table behind the models).
/// </summary>
internal struct OpaqueDraw
{
    public MeshRenderer Renderer;
    public int SubMesh;
    public Material Material;

    /// <summary>Distance to the surface's farthest bound: large backdrops (the table, the floor) sort last.</summary>
    public float Far;

    /// <summary>Nearest first, by insertion: a few hundred draws at most, and the library sorts allocate a delegate.</summary>
    public static void SortNearToFar(List<OpaqueDraw> draws)
    {
        for (var i = 1; i < draws.Count; i++)
        {
            var item = draws[i];
            var j = i - 1;
            while (j >= 0 && draws[j].Far > item.Far)
            {
                draws[j + 1] = draws[j];
                j--;
            }
            draws[j + 1] = item;
        }
    }
}
