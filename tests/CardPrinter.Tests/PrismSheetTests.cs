using Engine;
using Marlune;

namespace CardPrinter.Tests;

/// <summary>The holo prism's printed template: faces at actual size, on A4 pages, for the screen sizes the option takes.</summary>
public sealed class PrismSheetTests
{
    private static float PixelsPerMm => SheetLayout.Dpi / 25.4f;

    [Theory]
    [InlineData(50f, 1)]
    [InlineData(150f, 1)]
    [InlineData(194f, 2)]
    [InlineData(220f, 2)]
    public void Every_screen_size_the_option_takes_prints_on_A4_pages(float screenMm, int pages)
    {
        var g = PrismGeometry.ForSquare(screenMm);
        var sheets = PrismSheet.Pages(PrismArt.Template(g, PixelsPerMm), g);
        Assert.Equal(pages, sheets.Count);
        Assert.All(sheets, p => Assert.Equal((SheetLayout.PageWidth, SheetLayout.PageHeight), (p.Width, p.Height)));
    }

    [Fact]
    public void The_long_edge_of_a_face_measures_its_size_on_paper()
    {
        var g = PrismGeometry.ForSquare(150f);
        var template = PrismArt.Template(g, PixelsPerMm);
        // The first face's long edge runs along the bottom of the first pair: count the ink along that row.
        int row = (int)MathF.Round((PrismArt.GapMm + g.FaceHeight) * PixelsPerMm) - 1;
        int inked = Enumerable.Range(0, template.Width).Count(x => template.Get(x, row) is var c && c.r < 0.5f && c.b < 0.5f);
        float mm = inked / PixelsPerMm;
        Assert.InRange(mm, g.TopSide + g.TipSide - 3, g.TopSide + g.TipSide + 3);
    }

    [Fact]
    public void Faces_lean_at_45_degrees_so_their_height_is_the_overhang_times_root_2()
    {
        var g = PrismGeometry.ForSquare(200f);
        Assert.Equal(g.TopSide - g.TipSide, 2 * g.Height, 3);
        Assert.Equal(g.Height * MathF.Sqrt(2), g.FaceHeight, 3);
        Assert.Equal(MathF.Sqrt(3) * g.Overhang, g.SideEdge, 3);
    }
}
