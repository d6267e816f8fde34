using Engine;
using Marlune;

namespace CardPrinter;

/// <summary>
/// Prints the base card for cardless mode with a webcam: a card of the species cards' size with one large marker of
/// its own (<see cref="BaseCard"/>) and its title, on a page of its own, then reads the marker back from the page.
/// </summary>
public static class BaseCardSheet
{
    public const string PdfFile = "base-card.pdf";
    public const string PageFile = "base-card.png";

    private static readonly Color Ink = Color.FromHex("#1F4E6B");

    /// <summary>The face at <paramref name="scale"/> pixels per grid pixel of the cards' 240 x 336 grid.</summary>
    public static PixelCanvas Face(float scale)
    {
        var (w, h) = CardFaceArt.SizeAt(scale);
        var c = new PixelCanvas(w, h);
        int Px(float grid) => (int)MathF.Round(grid * scale);
        c.Rect(0, 0, w, h, Color.white);
        int frame = Px(4);
        c.Rect(0, 0, w, frame, Ink);
        c.Rect(0, h - frame, w, frame, Ink);
        c.Rect(0, 0, frame, h, Ink);
        c.Rect(w - frame, 0, frame, h, Ink);
        var marker = new CardMarker(BaseCard.MarkerId, BaseCard.Key, MarkerDictionary.Bits(BaseCard.MarkerId));
        float cell = BaseCard.GridSide / CardMarker.Cells;
        for (int y = 0; y < CardMarker.Cells; y++)
            for (int x = 0; x < CardMarker.Cells; x++)
                if (marker.IsBlack(x, y))
                {
                    int left = Px(BaseCard.GridLeft + x * cell), top = Px(BaseCard.GridTop + y * cell);
                    c.Rect(left, top, Px(BaseCard.GridLeft + (x + 1) * cell) - left, Px(BaseCard.GridTop + (y + 1) * cell) - top, Color.black);
                }
        Line(c, "TABLE BASE CARD", BaseCard.GridTop + BaseCard.GridSide + 28, 2.2f, scale);
        Line(c, "LAY ME FLAT ON THE TABLE", BaseCard.GridTop + BaseCard.GridSide + 62, 1.5f, scale);
        Line(c, "FOR CARDLESS MODE", BaseCard.GridTop + BaseCard.GridSide + 82, 1.5f, scale);
        return c;
    }

    /// <summary>Writes the page and its PDF; returns what went wrong reading the marker back.</summary>
    public static List<string> Print(string folder, TextWriter log)
    {
        Directory.CreateDirectory(folder);
        var sheet = SheetPainter.Page([Face(SheetLayout.FaceScale)], 0, 1);
        ImageCodec.SavePng(sheet, Path.Combine(folder, PageFile));
        var pdf = new PdfWriter(SheetLayout.PageWidthMm, SheetLayout.PageHeightMm);
        pdf.AddPage(ImageCodec.Jpeg(sheet), sheet.Width, sheet.Height);
        pdf.Save(Path.Combine(folder, PdfFile));
        var found = MarkerDictionary.Detect(sheet.Rgba, sheet.Width, sheet.Height);
        var problems = new List<string>();
        if (found.Count != 1 || found[0].Id != BaseCard.MarkerId)
            problems.Add($"base card: read back {string.Join(", ", found.Select(f => f.Id))} instead of marker {BaseCard.MarkerId} once");
        log.WriteLine($"base card: {Path.GetFullPath(Path.Combine(folder, PdfFile))}");
        return problems;
    }

    private static void Line(PixelCanvas c, string text, float gridTop, float size, float scale)
    {
        float pixel = MathF.Round(size * scale);
        c.Text(text, (c.Width - PixelFont.Width(text) * pixel) / 2, gridTop * scale, pixel, Ink);
    }
}
