using Engine.Testing;
using Engine.Vision;
using Marlune;

namespace CardPrinter.Tests;

/// <summary>The webcam's printouts: the base card for cardless mode and the calibration board.</summary>
public sealed class WebcamSheetTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marlune-webcam-sheets-" + Guid.NewGuid().ToString("N")[..8]);

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_base_card_carries_a_marker_no_species_card_carries_and_reads_back_once()
    {
        Assert.DoesNotContain(CardMarkers.All, m => m.Id == BaseCard.MarkerId);
        Assert.InRange(BaseCard.MarkerId, 0, MarkerDictionary.Capacity - 1);
        Assert.Empty(BaseCardSheet.Print(folder, TextWriter.Null));
        Assert.True(File.Exists(Path.Combine(folder, BaseCardSheet.PdfFile)));

        // The marker sits where the reader expects it: its centre on the card's grid.
        var face = BaseCardSheet.Face(SheetLayout.FaceScale);
        var found = MarkerDictionary.Detect(face.Rgba, face.Width, face.Height).Single();
        Assert.Equal(BaseCard.MarkerId, found.Id);
        float scale = SheetLayout.FaceScale;
        Assert.InRange(found.Centre.X / scale, BaseCard.GridLeft + BaseCard.GridSide / 2 - 2, BaseCard.GridLeft + BaseCard.GridSide / 2 + 2);
        Assert.InRange(found.Centre.Y / scale, BaseCard.GridTop + BaseCard.GridSide / 2 - 2, BaseCard.GridTop + BaseCard.GridSide / 2 + 2);
    }

    [Fact]
    public void The_calibration_board_fits_on_A4_and_every_marker_reads_back_none_as_a_card()
    {
        Assert.True(CalibrationBoard.WidthMm <= SheetLayout.PageWidthMm - 20 && CalibrationBoard.HeightMm <= SheetLayout.PageHeightMm - 20);
        Assert.Empty(CalibrationSheet.Print(folder, TextWriter.Null));
        var page = CalibrationSheet.Page();
        Assert.Equal(Enumerable.Range(0, CalibrationBoard.Markers), CalibrationSheet.ReadBack(page).Order());
        // The card reader sees no card on the board.
        Assert.Empty(MarkerDictionary.Detect(page.Rgba, page.Width, page.Height));
    }
}
