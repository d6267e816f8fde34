using System.Numerics;
using Marlune.Models;

namespace Marlune.Tests.Models.Fish.Builders;

public sealed class LoftTests
{
    private static LoftSurface Egg(Func<float, Vector3>? spine = null) => Loft.Build(new LoftPlan
    {
        Spine = spine ?? Spines.Body(1f),
        Radius = t => new Vector2(0.2f, 0.3f) * Profiles.Egg(t),
        Rings = 16,
        Segments = 12,
    });

    [Fact]
    public void Faces_and_normals_point_away_from_the_spine()
    {
        var egg = Egg();
        var p = egg.Part;
        for (int i = 0; i < p.Indices.Count; i += 3)
        {
            var a = p.Positions[p.Indices[i]]; var b = p.Positions[p.Indices[i + 1]]; var c = p.Positions[p.Indices[i + 2]];
            var mid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mid - new Vector3(0f, 0f, mid.Z * 0.5f)) > 0f);
        }
        for (int i = 0; i < p.VertexCount; i++)
            Assert.True(Vector3.Dot(p.Normals[i], p.Positions[i] - new Vector3(0f, 0f, p.Positions[i].Z * 0.5f)) > 0f);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]               // top: the back
    [InlineData(0.25f, 1f, 0f, 0f)]            // a quarter round: the right side (+X)
    [InlineData(0.5f, 0f, 0f, -1f)]            // half way: the belly
    public void Texture_coordinates_map_round_the_body_from_the_back(float u, float x, float z, float y)
    {
        var at = Egg().Sample(u, 0.5f);
        var dir = Vector3.Normalize(at.Position with { Z = 0f });
        Assert.True(Vector3.Distance(dir, new Vector3(x, y, z)) < 0.05f, $"u {u} lies at {dir}");
    }

    [Fact]
    public void A_spine_that_turns_straight_down_stays_round_and_untwisted()
    {
        var curl = Egg(Spines.Smooth(new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0f, 0f), new Vector3(0f, -0.3f, 0.2f), new Vector3(0f, -0.2f, 0.4f)));
        Assert.All(curl.Part.Positions, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z)));
        Assert.All(curl.Part.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
    }

    [Fact]
    public void A_profile_undefined_at_its_ends_gives_a_point_not_a_broken_vertex()
    {
        var broken = Loft.Build(new LoftPlan { Radius = t => new Vector2(MathF.Pow(MathF.Sin(MathF.PI * t), 0.5f) * 0.1f), Rings = 8, Segments = 8 });
        Assert.All(broken.Part.Positions, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z)));
    }

    [Fact]
    public void A_mirrored_copy_keeps_its_faces_outside()
    {
        var egg = Egg(Spines.Line(new Vector3(0.5f, 0f, 0.5f), new Vector3(0.5f, 0f, -0.5f))).Part;
        var mirrored = new MeshPart().Append(egg, Matrix4x4.CreateScale(-1f, 1f, 1f));
        for (int i = 0; i < mirrored.Indices.Count; i += 3)
        {
            var a = mirrored.Positions[mirrored.Indices[i]]; var b = mirrored.Positions[mirrored.Indices[i + 1]]; var c = mirrored.Positions[mirrored.Indices[i + 2]];
            var mid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mid - new Vector3(-0.5f, 0f, mid.Z * 0.5f)) > 0f);
        }
    }
}
