using System.Numerics;
using Engine;

namespace Marlune.Models;

/// <summary>
/// One picture shared by all fins of a model, split into side-by-side cells, one per fin, so every fin can be
/// painted its own way while all of them draw with a single material. Give each fin <see cref="Cell"/>(i) as its
/// <see cref="FinShape.UvRect"/>, then paint the picture with one painter per cell.
/// </summary>
public sealed class FinAtlas
{
    // A thin gutter keeps filtering from bleeding one fin's colours into the next.
    private const float Gutter = 0.01f;

    public FinAtlas(int cells)
    {
        if (cells < 1) throw new ArgumentOutOfRangeException(nameof(cells), "An atlas needs a cell.");
        Cells = cells;
    }

    public int Cells { get; }

    /// <summary>The texture rectangle of cell <paramref name="index"/>.</summary>
    public Vector4 Cell(int index)
    {
        float w = 1f / Cells;
        return new Vector4(index * w + Gutter * w, 0.01f, (index + 1) * w - Gutter * w, 0.99f);
    }

    /// <summary>Paints the atlas: cell i asks painters[i] for the colour at its own (u along the root, v root to edge).</summary>
    public Texture2D Paint(int cellWidth, int height, params Func<float, float, Color>[] painters)
    {
        if (painters.Length != Cells) throw new ArgumentException($"The atlas has {Cells} cells; got {painters.Length} painters.", nameof(painters));
        return TexturePainter.Paint(cellWidth * Cells, height, (u, v) =>
        {
            int i = Math.Min((int)(u * Cells), Cells - 1);
            var rect = Cell(i);
            float cu = Math.Clamp((u - rect.X) / (rect.Z - rect.X), 0f, 1f);
            float cv = Math.Clamp((v - rect.Y) / (rect.W - rect.Y), 0f, 1f);
            return painters[i](cu, cv);
        }, "Fins");
    }
}
