using System.Numerics;

namespace Marlune.Models;

/// <summary>
/// The outline of a thin fin: the line where it meets the body (root, from <see cref="RootStart"/> at s = 0 to
/// <see cref="RootEnd"/> at s = 1), the direction it grows in, and how far it reaches at every point of the
/// root. Rake slants the fin (a swept-back dorsal, the spread lobes of a forked tail); cup curves it.
/// Texture coordinates: u = s along the root, v = 0 at the root to 1 at the edge.
/// </summary>
public sealed record FinShape
{
    public Vector3 RootStart { get; init; }

    public Vector3 RootEnd { get; init; }

    /// <summary>A curved root instead of the straight line from <see cref="RootStart"/> to <see cref="RootEnd"/>
    /// (a long dorsal fin following a curved back), as a function of s.</summary>
    public Func<float, Vector3>? Root { get; init; }

    /// <summary>The part of the fin picture this fin uses: (u0, v0, u1, v1), so several fins share one atlas.</summary>
    public Vector4 UvRect { get; init; } = new(0f, 0f, 1f, 1f);

    /// <summary>Which way the fin grows from its root (normalised when built).</summary>
    public required Vector3 Direction { get; init; }

    /// <summary>Reach of the fin at root fraction s, in model units.</summary>
    public required Func<float, float> Extent { get; init; }

    /// <summary>Shift of the edge along the root direction at s, in model units (positive: towards <see cref="RootEnd"/>).</summary>
    public Func<float, float>? Rake { get; init; }

    /// <summary>Sideways curve at the middle of the fin, in model units (along the fin's face normal).</summary>
    public float Cup { get; init; }

    /// <summary>Grid cells along the root.</summary>
    public int Columns { get; init; } = 10;

    /// <summary>Grid cells from root to edge.</summary>
    public int Rows { get; init; } = 4;

    /// <summary>Vertex colour at the root (v = 0) and at the edge (v = 1), for a soft darkening or translucent rim.</summary>
    public Engine.Color RootColor { get; init; } = Engine.Color.white;

    public Engine.Color EdgeColor { get; init; } = Engine.Color.white;
}
