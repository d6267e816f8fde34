using Engine.Vision;
using Marlune;
using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace CardPrinter;

/// <summary>
/// Prints the webcam's calibration board (<see cref="CalibrationBoard"/>) on A4 landscape at 300 dpi, as a PNG and
/// a PDF, then reads every marker back from the page.
/// </summary>
public static class CalibrationSheet
{
    public const string PdfFile = "calibration-board.pdf";
    public const string PageFile = "calibration-board.png";

    public static PixelCanvas Page()
    {
        double perMm = SheetLayout.Dpi / 25.4;
        var sheet = new PixelCanvas(SheetLayout.PageWidth, SheetLayout.PageHeight);
        sheet.Rect(0, 0, sheet.Width, sheet.Height, Engine.Color.white);
        using var board = CalibrationBoard.Paint(perMm, marginMm: 0);
        int left = (sheet.Width - board.Width) / 2, top = (sheet.Height - board.Height) / 2 - SheetLayout.Pixels(4);
        for (int y = 0; y < board.Height; y++)
            for (int x = 0; x < board.Width; x++)
            {
                byte v = board.At<byte>(y, x);
                int i = ((top + y) * sheet.Width + left + x) * 4;
                sheet.Rgba[i] = sheet.Rgba[i + 1] = sheet.Rgba[i + 2] = v;
            }
        string note = "MARLUNE WEBCAM CALIBRATION BOARD - PRINT AT ACTUAL SIZE (100%) ON A4, KEEP IT FLAT";
        float pixel = 3;
        sheet.Text(note, (sheet.Width - PixelFont.Width(note) * pixel) / 2, sheet.Height - SheetLayout.Pixels(8), pixel, Engine.Color.FromHex("#5A6B78"));
        return sheet;
    }

    /// <summary>Writes the page and its PDF; returns what went wrong reading the board back.</summary>
    public static List<string> Print(string folder, TextWriter log)
    {
        Directory.CreateDirectory(folder);
        var sheet = Page();
        ImageCodec.SavePng(sheet, Path.Combine(folder, PageFile));
        var pdf = new PdfWriter(SheetLayout.PageWidthMm, SheetLayout.PageHeightMm);
        pdf.AddPage(ImageCodec.Jpeg(sheet), sheet.Width, sheet.Height);
        pdf.Save(Path.Combine(folder, PdfFile));
        var ids = ReadBack(sheet);
        var problems = new List<string>();
        if (ids.Count != CalibrationBoard.Markers || ids.Distinct().Count() != CalibrationBoard.Markers)
            problems.Add($"calibration board: read back {ids.Count} markers instead of {CalibrationBoard.Markers}");
        log.WriteLine($"calibration board: {Path.GetFullPath(Path.Combine(folder, PdfFile))}");
        return problems;
    }

    /// <summary>The board's marker ids found on a printed page.</summary>
    public static List<int> ReadBack(PixelCanvas sheet)
    {
        using var colour = Mat.FromPixelData(sheet.Height, sheet.Width, MatType.CV_8UC4, sheet.Rgba);
        using var grey = new Mat();
        Cv2.CvtColor(colour, grey, ColorConversionCodes.RGBA2GRAY);
        using var dictionary = CalibrationBoard.Dictionary();
        using var detector = new ArucoDetector(dictionary, new DetectorParameters(), new RefineParameters());
        detector.DetectMarkers(grey, out _, out int[] ids, out _);
        return ids.ToList();
    }
}
