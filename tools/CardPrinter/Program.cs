using Engine;
using Marlune;

namespace CardPrinter;

/// <summary>Makes the printable cards of the catalogue (see README.md).</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        PrinterOptions options;
        try { options = PrinterOptions.Parse(args); }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(PrinterOptions.Usage);
            return 0;
        }

        World.Reset();
        if (options.PrismOnly)
        {
            PrismSheet.Print(options.PrismScreenMm, options.OutputFolder, Console.Out);
            return 0;
        }
        var keys = Keys(CatalogueFiles.Library);
        var expected = MarkerFile.For(keys);
        if (options.UpdateMarkers) return UpdateMarkers(options.MarkersFile, expected);

        var problems = MarkerFile.Problems(CardMarkers.All, expected);
        if (problems.Count > 0)
        {
            Console.Error.WriteLine($"The app's {CardMarkers.FileName} does not match the catalogue ({string.Join("; ", problems.Take(3))}).");
            Console.Error.WriteLine("Run the printer with --update-markers, rebuild, and print again.");
            return 1;
        }

        var pictures = Pictures(options, keys);
        if (pictures is null) return 3;
        var cards = DeskCardInfo.FromCatalogue(CatalogueFiles.Library);
        var drawn = cards.Where(c => !pictures.ContainsKey(c.Key)).Select(c => c.Key).ToList();
        if (!options.Drawings && drawn.Count > 0) Console.Error.WriteLine($"No rendered picture for {string.Join(", ", drawn)}: those cards show the drawing.");

        var readBack = CardSheets.Print(cards, pictures, options.OutputFolder, Console.Out);
        readBack.AddRange(BaseCardSheet.Print(options.OutputFolder, Console.Out));
        readBack.AddRange(CalibrationSheet.Print(options.OutputFolder, Console.Out));
        PrismSheet.Print(options.PrismScreenMm, options.OutputFolder, Console.Out);
        foreach (var p in readBack) Console.Error.WriteLine(p);
        Console.WriteLine($"{cards.Count} cards on {SheetLayout.Pages(cards.Count)} pages: {Path.GetFullPath(Path.Combine(options.OutputFolder, CardSheets.PdfFile))}");
        if (readBack.Count > 0) return 1;
        Console.WriteLine("Every card's marker was read back from its page.");
        return 0;
    }

    private static List<string> Keys(LibraryData library) =>
        Enumerable.Range(0, library.NumberLibraryData()).Select(library.GetIDByIndex).ToList();

    private static Dictionary<string, PixelCanvas>? Pictures(PrinterOptions options, List<string> keys)
    {
        if (options.Drawings) return new Dictionary<string, PixelCanvas>();
        if (options.PicturesFolder is { } folder)
        {
            if (!Directory.Exists(folder))
            {
                Console.Error.WriteLine($"No picture folder {folder}: make it with --render-catalogue {folder}.");
                return null;
            }
            return SpeciesPictures.FromFolder(folder, keys);
        }
        var rendered = SpeciesPictures.Render(Path.Combine(options.OutputFolder, "pictures"), Console.Out);
        World.Reset();
        return rendered;
    }

    private static int UpdateMarkers(string path, IReadOnlyList<CardMarker> markers)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is not { } dir || !Directory.Exists(dir))
        {
            Console.Error.WriteLine($"No folder for {path}: run from the repository root or pass --markers-file.");
            return 2;
        }
        AtomicFile.WriteAllText(path, MarkerFile.Json(markers));
        Console.WriteLine($"Wrote {markers.Count} markers to {path}; rebuild so the app and the printer paint them.");
        return 0;
    }
}
