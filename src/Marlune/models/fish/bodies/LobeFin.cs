using System.Numerics;
using Engine;

namespace Marlune.Models;

/// <summary>
/// A fleshy lobed fin (a coelacanth's): a muscular stalk with a fringe of fin rays along its back edge and a
/// fan at its tip. Built in its own space, from the origin along <paramref name="direction"/>, as a part that
/// can swing on its own; the stalk is painted like the skin, the fringe like a fin.
/// </summary>
public static class LobeFin
{
    public static (Mesh Mesh, Material[] Materials) Build(string name, Vector3 direction, Vector3 trailing, float length, float radius, float reach,
        Func<SurfacePoint, Color> skin, Func<float, float, Color> fin)
    {
        var d = Vector3.Normalize(direction);
        var back = Vector3.Normalize(trailing - d * Vector3.Dot(trailing, d));
        var stalk = Shapes.Tube(Spines.Line(Vector3.Zero, d * length), t => radius * (1f - 0.55f * t), 10, 10, back);
        var atlas = new FinAtlas(2);
        var fringe = FinMembrane.Build(new FinShape
        {
            Root = s => d * (length * (0.25f + 0.75f * s)) + back * (radius * 0.5f * (1f - 0.5f * s)),
            Direction = back + d * 0.4f,
            Extent = s => reach * (0.5f + 0.5f * s),
            Columns = 8, Rows = 3, UvRect = atlas.Cell(0),
        });
        var tip = d * length;
        var side = Vector3.Normalize(Vector3.Cross(d, back));
        var fan = FinMembrane.Build(new FinShape
        {
            RootStart = tip + back * (radius * 0.5f), RootEnd = tip - back * (radius * 0.6f),
            Direction = d + back * 0.3f + side * 0.05f,
            Extent = s => reach * 1.2f * MathF.Sin(MathF.PI * (0.15f + 0.7f * s)),
            Columns = 6, Rows = 3, UvRect = atlas.Cell(1),
        });
        var stalkPicture = stalk.Paint(64, 32, skin, name + " Skin");
        var finPicture = atlas.Paint(48, 48, fin, fin);
        var mesh = MeshAssembly.Build(name, stalk.Part, new MeshPart().Append(fringe).Append(fan));
        return (mesh, [ModelMaterials.Skin(name + " Skin", stalkPicture, 0.3f), ModelMaterials.Fin(name + " Fin", finPicture)]);
    }
}
