using System.Numerics;
using Engine;

namespace Marlune.Models;

/// <summary>
/// A fish being built: a lofted body and the fins, eyes and extra pieces placed on its surface (roots sunk a
/// little into the skin so nothing floats). Fins are collected with their painters and laid out in one fin
/// atlas when the mesh is made: sub-mesh 0 is the skin, 1 the fins, 2 the eyes, then any extra sub-meshes.
/// </summary>
public sealed class FishBody
{
    private readonly List<(FinShape Plan, bool Pair, Func<float, float, Color> Paint)> fins = new();
    private readonly List<(MeshPart Part, Material Material)> extras = new();
    private readonly MeshPart eyes = new();
    private readonly MeshPart skinExtras = new();

    public FishBody(LoftPlan plan)
    {
        Surface = Loft.Build(plan);
    }

    public LoftSurface Surface { get; }

    /// <summary>Pieces drawn with the skin's picture (lips, humps, lobes) added to the body's sub-mesh.</summary>
    public MeshPart SkinExtras => skinExtras;

    /// <summary>A point on the body's surface at t and an angle in degrees (0 top, 90 right side, 180 belly).</summary>
    public Vector3 On(float t, float angleDegrees, float inset = 0f)
    {
        var p = Surface.At(t, angleDegrees * MathF.PI / 180f);
        return p.Position - p.Normal * inset;
    }

    /// <summary>The outward normal there.</summary>
    public Vector3 NormalAt(float t, float angleDegrees) => Surface.At(t, angleDegrees * MathF.PI / 180f).Normal;

    /// <summary>A root following the surface from t0 to t1 along one angle, sunk by <paramref name="inset"/>.</summary>
    public Func<float, Vector3> RootAlong(float t0, float t1, float angleDegrees, float inset = 0.008f) =>
        s => On(t0 + (t1 - t0) * s, angleDegrees, inset);

    /// <summary>Adds any fin (and its mirror image when <paramref name="pair"/>).</summary>
    public FishBody Fin(FinShape plan, Func<float, float, Color> paint, bool pair = false)
    {
        fins.Add((plan, pair, paint));
        return this;
    }

    /// <summary>A fin along the back from t0 to t1, rising to <paramref name="height"/>(s), swept back by <paramref name="rake"/>(s).</summary>
    public FishBody Dorsal(float t0, float t1, Func<float, float> height, Func<float, float>? rake, FinLook look, Vector3? direction = null) =>
        Fin(new FinShape { Root = RootAlong(t0, t1, 0f), Direction = direction ?? Vector3.UnitY, Extent = height, Rake = rake, Columns = 12, Rows = 4 }, look.Painter);

    /// <summary>A fin along the belly from t0 to t1 (anal or a ventral keel).</summary>
    public FishBody Ventral(float t0, float t1, Func<float, float> depth, Func<float, float>? rake, FinLook look, Vector3? direction = null) =>
        Fin(new FinShape { Root = RootAlong(t0, t1, 180f), Direction = direction ?? -Vector3.UnitY, Extent = depth, Rake = rake, Columns = 12, Rows = 4 }, look.Painter);

    /// <summary>The tail fin at the end of the body (t = <paramref name="t"/>), from the top of the stalk (s = 0) to its
    /// bottom (s = 1), reaching back by <paramref name="length"/>(s) and spreading up or down by <paramref name="spread"/>(s).</summary>
    public FishBody Tail(float t, Func<float, float> length, Func<float, float> spread, FinLook look)
    {
        var top = On(t, 0f, 0.004f);
        var bottom = On(t, 180f, 0.004f);
        var back = Surface.TangentAt(t);
        return Fin(new FinShape { RootStart = top, RootEnd = bottom, Direction = back, Extent = length, Rake = spread, Columns = 12, Rows = 6 }, look.Painter);
    }

    /// <summary>A pair of side fins rooted at t, <paramref name="angleDegrees"/> round from the top (about 100 for
    /// pectorals, 150 for pelvics), with a root of <paramref name="rootLength"/> along the body, reaching
    /// <paramref name="reach"/>(s) towards <paramref name="direction"/> (for the right fin; the left one mirrors).</summary>
    public FishBody SidePair(float t, float angleDegrees, float rootLength, Vector3 direction, Func<float, float> reach, FinLook look,
        Func<float, float>? rake = null, float cup = 0f)
    {
        var center = On(t, angleDegrees, 0.006f);
        var up = Vector3.Normalize(Vector3.Cross(NormalAt(t, angleDegrees), Surface.TangentAt(t)));
        // The root runs round the body (roughly up-down) so the fin fans out backwards from it.
        var start = center + up * (rootLength * 0.5f);
        var end = center - up * (rootLength * 0.5f);
        return Fin(new FinShape { RootStart = start, RootEnd = end, Direction = direction, Extent = reach, Rake = rake, Cup = cup, Columns = 8, Rows = 4 }, look.Painter, pair: true);
    }

    /// <summary>A pair of eyes on the surface at t, <paramref name="angleDegrees"/> round from the top.</summary>
    public FishBody Eyes(float t, float angleDegrees, float radius, Vector3? look = null, float sink = 0.35f)
    {
        var p = Surface.At(t, angleDegrees * MathF.PI / 180f);
        var center = p.Position + p.Normal * (radius * (1f - sink) * 0.6f) - p.Normal * (radius * sink * 0.4f);
        eyes.Append(Marlune.Models.Eyes.Pair(center, radius, look ?? Vector3.Normalize(p.Normal + new Vector3(0f, 0f, 0.15f))));
        return this;
    }

    /// <summary>Adds a piece with its own material as a further sub-mesh (teeth, glowing spots, lures).</summary>
    public FishBody Extra(MeshPart part, Material material)
    {
        extras.Add((part, material));
        return this;
    }

    /// <summary>Triangles so far, over every piece.</summary>
    public int TriangleCount => Surface.Part.TriangleCount + skinExtras.TriangleCount + eyes.TriangleCount + extras.Sum(e => e.Part.TriangleCount)
        + fins.Sum(f => (f.Pair ? 2 : 1) * f.Plan.Columns * f.Plan.Rows * 2);

    /// <summary>A fin that moves on its own (a sail, a trigger spine, a flapping lobe), built as a separate mesh
    /// with its own painted picture, for a part of the model.</summary>
    public static (Mesh Mesh, Material[] Materials) LoneFin(string name, FinShape plan, Func<float, float, Color> paint, bool pair = false,
        int width = 64, int height = 64)
    {
        var part = pair ? FinMembrane.Pair(plan) : FinMembrane.Build(plan);
        var picture = TexturePainter.Paint(width, height, paint, name);
        return (part.ToMesh(name), [ModelMaterials.Fin(name, picture)]);
    }

    /// <summary>The mesh and its materials: skin, fins, eyes, extras.</summary>
    public (Mesh Mesh, Material[] Materials) Build(string name, Material skin, Color iris, int finCellWidth = 64, int finHeight = 64,
        float finCutoff = 0.5f)
    {
        var atlas = new FinAtlas(Math.Max(fins.Count, 1));
        var finPart = new MeshPart();
        for (int i = 0; i < fins.Count; i++)
        {
            var plan = fins[i].Plan with { UvRect = atlas.Cell(i) };
            finPart.Append(fins[i].Pair ? FinMembrane.Pair(plan) : FinMembrane.Build(plan));
        }
        var finPicture = fins.Count == 0
            ? TexturePainter.Solid(Color.white)
            : atlas.Paint(finCellWidth, finHeight, fins.Select(f => f.Paint).ToArray());
        var skinPart = new MeshPart().Append(Surface.Part).Append(skinExtras);
        var parts = new List<MeshPart> { skinPart, finPart, eyes };
        var materials = new List<Material> { skin, ModelMaterials.Fin(name + " Fins", finPicture, finCutoff), ModelMaterials.Eye(Marlune.Models.Eyes.Texture(iris)) };
        foreach (var (part, material) in extras)
        {
            parts.Add(part);
            materials.Add(material);
        }
        return (MeshAssembly.Build(name, parts.ToArray()), materials.ToArray());
    }
}
