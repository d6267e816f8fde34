namespace Engine.Raylib.Rendering;

using System.Runtime.InteropServices;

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

    /// <summary>Nearest first; a struct comparer so sorting takes no memory.</summary>
    public static void SortNearToFar(List<OpaqueDraw> draws) => CollectionsMarshal.AsSpan(draws).Sort(new NearToFar());

    private readonly struct NearToFar : IComparer<OpaqueDraw>
    {
        public int Compare(OpaqueDraw a, OpaqueDraw b) => a.Far.CompareTo(b.Far);
    }
}
