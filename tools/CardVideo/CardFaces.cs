using CardPrinter;
using Marlune;
using OpenCvSharp;

namespace CardVideo;

/// <summary>
/// The card faces as they come off the printer: the printed page is painted exactly as the card printer paints it
/// (the desk's drawings in the species window) and each card is cut out of it along its cut lines, then shrunk to
/// about what a webcam could ever resolve of it.
/// </summary>
public static class CardFaces
{
    public const int FaceWidth = 320;

    /// <summary>BGR pictures of the cards with these keys (the base card's too), in that order (one page of up to eight).</summary>
    public static List<Mat> Cut(IReadOnlyList<string> keys)
    {
        if (keys.Count > SheetLayout.CardsPerPage) throw new ArgumentException("One page holds eight cards.", nameof(keys));
        var catalogue = DeskCardInfo.FromCatalogue(CatalogueFiles.Library).ToDictionary(c => c.Key);
        var faces = keys.Select(k => k == BaseCard.Key ? BaseCardSheet.Face(SheetLayout.FaceScale)
            : catalogue.TryGetValue(k, out var c) ? CardFaceArt.Paint(c, SheetLayout.FaceScale, null) : throw new ArgumentException($"There is no card {k}.")).ToList();
        var page = SheetPainter.Page(faces, 0, 1);
        using var rgba = Mat.FromPixelData(page.Height, page.Width, MatType.CV_8UC4, page.Rgba);
        using var bgr = new Mat();
        Cv2.CvtColor(rgba, bgr, ColorConversionCodes.RGBA2BGR);
        var cut = new List<Mat>();
        for (int slot = 0; slot < keys.Count; slot++)
        {
            var (x, y) = SheetLayout.CardAt(slot);
            using var card = new Mat(bgr, new Rect(x, y, SheetLayout.CardWidth, SheetLayout.CardHeight));
            var small = new Mat();
            Cv2.Resize(card, small, new Size(FaceWidth, (int)Math.Round(FaceWidth * CardShape.Length / CardShape.Width)), interpolation: InterpolationFlags.Area);
            cut.Add(small);
        }
        return cut;
    }
}
