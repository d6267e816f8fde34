using Marlune;

namespace CardPrinter;

/// <summary>
/// Prints the holo view's prism: the four trapezoid faces at actual size for a screen whose shorter side is
/// given in millimetres, on A4 landscape pages at 300 dpi (both pairs on one page when they fit, else one pair
/// a page), as PNG pages and one PDF beside the card sheets.
/// </summary>
public static class PrismSheet
{
    public const string PdfFile = "prism-template.pdf";

    public static string PageFile(int page) => $"prism-template-{page + 1}.png";

    /// <summary>Shorter side of a 15.6-inch 16:9 screen.</summary>
    public const float DefaultScreenMm = 194f;

    private const float MarginMm = 10f;

    private static float PixelsPerMm => SheetLayout.Dpi / 25.4f;

    /// <summary>Writes the pages; returns how many.</summary>
    public static int Print(float screenMm, string folder, TextWriter log)
    {
        var g = PrismGeometry.ForSquare(screenMm);
        var template = PrismArt.Template(g, PixelsPerMm);
        var pages = Pages(template, g);
        Directory.CreateDirectory(folder);
        foreach (var old in Directory.GetFiles(folder, "prism-template-*.png")) File.Delete(old);
        var pdf = new PdfWriter(SheetLayout.PageWidthMm, SheetLayout.PageHeightMm);
        for (int i = 0; i < pages.Count; i++)
        {
            ImageCodec.SavePng(pages[i], Path.Combine(folder, PageFile(i)));
            pdf.AddPage(ImageCodec.Jpeg(pages[i]), pages[i].Width, pages[i].Height);
        }
        pdf.Save(Path.Combine(folder, PdfFile));
        log.WriteLine(FormattableString.Invariant($"prism for a {screenMm:0} mm screen: small end {g.TipSide:0} mm, big end {g.TopSide:0} mm, faces {g.FaceHeight:0} mm high, on {pages.Count} page(s)"));
        return pages.Count;
    }

    /// <summary>The template cut to A4 landscape pages: whole when it fits, else one pair of faces a page.</summary>
    public static List<PixelCanvas> Pages(PixelCanvas template, PrismGeometry g)
    {
        var (wMm, hMm) = PrismArt.TemplateSizeMm(g);
        float usableW = (float)SheetLayout.PageWidthMm - 2 * MarginMm, usableH = (float)SheetLayout.PageHeightMm - 2 * MarginMm;
        if (wMm > usableW || g.FaceHeight + 2 * PrismArt.GapMm > usableH)
            throw new ArgumentOutOfRangeException(nameof(g), FormattableString.Invariant($"A face pair of {wMm:0} x {g.FaceHeight:0} mm does not fit on A4; use a smaller screen size."));
        if (hMm <= usableH) return [Page(template, 0, template.Height)];
        int half = (int)MathF.Round((PrismArt.GapMm * 1.5f + g.FaceHeight) * PixelsPerMm);
        return [Page(template, 0, half), Page(template, half, template.Height - half)];
    }

    private static PixelCanvas Page(PixelCanvas template, int top, int height)
    {
        var page = new PixelCanvas(SheetLayout.PageWidth, SheetLayout.PageHeight);
        page.Rect(0, 0, page.Width, page.Height, Engine.Color.white);
        int margin = (int)MathF.Round(MarginMm * PixelsPerMm);
        page.Picture(template.Crop(0, top, template.Width, height), margin, margin, template.Width, height);
        return page;
    }
}
