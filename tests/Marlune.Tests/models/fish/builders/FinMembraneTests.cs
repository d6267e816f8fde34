using System.Numerics;
using Marlune.Models;

namespace Marlune.Tests.Models.Fish.Builders;

public sealed class FinMembraneTests
{
    [Fact]
    public void A_fin_grows_from_its_root_to_its_reach()
    {
        var fin = FinMembrane.Build(new FinShape { RootStart = new(0f, 0f, 0.2f), RootEnd = new(0f, 0f, -0.2f), Direction = Vector3.UnitY, Extent = s => 0.1f + 0.1f * s, Columns = 4, Rows = 2 });
        var (min, max) = fin.Extent();
        Assert.Equal(0f, min.Y, 4);
        Assert.Equal(0.2f, max.Y, 4);
        Assert.Equal(5 * 3, fin.VertexCount);
        Assert.Equal(4 * 2 * 2, fin.TriangleCount);
    }

    [Fact]
    public void An_outline_that_is_undefined_somewhere_closes_there_instead_of_breaking()
    {
        var fin = FinMembrane.Build(new FinShape { RootStart = Vector3.Zero, RootEnd = -Vector3.UnitZ, Direction = Vector3.UnitY, Extent = s => MathF.Pow(MathF.Sin(MathF.PI * s), 0.6f) * 0.2f, Columns = 6, Rows = 3 });
        Assert.All(fin.Positions, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z)));
    }

    [Fact]
    public void A_pair_is_mirrored_across_the_mid_plane()
    {
        var pair = FinMembrane.Pair(new FinShape { RootStart = new(0.1f, 0f, 0f), RootEnd = new(0.1f, -0.05f, 0f), Direction = Vector3.UnitX, Extent = _ => 0.1f, Columns = 2, Rows = 2 });
        var (min, max) = pair.Extent();
        Assert.Equal(-0.2f, min.X, 4);
        Assert.Equal(0.2f, max.X, 4);
    }

    [Fact]
    public void Fins_of_an_atlas_each_use_their_own_cell()
    {
        var atlas = new FinAtlas(3);
        var fin = FinMembrane.Build(new FinShape { RootStart = Vector3.Zero, RootEnd = Vector3.UnitZ, Direction = Vector3.UnitY, Extent = _ => 0.1f, UvRect = atlas.Cell(1) });
        Assert.All(fin.Uvs, uv => Assert.InRange(uv.X, 1f / 3f, 2f / 3f));
    }
}
