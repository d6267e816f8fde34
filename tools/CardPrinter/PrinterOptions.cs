namespace CardPrinter;

/// <summary>The command line of the card printer (see README.md).</summary>
public sealed record PrinterOptions
{
    public string OutputFolder { get; init; } = Path.Combine("artifacts", "cards");

    /// <summary>Species pictures made by <c>--render-catalogue</c>; null renders them afresh.</summary>
    public string? PicturesFolder { get; init; }

    /// <summary>Use the painted body-plan drawings instead of rendered pictures (no display needed).</summary>
    public bool Drawings { get; init; }

    /// <summary>Rewrite the markers file from the catalogue and end.</summary>
    public bool UpdateMarkers { get; init; }

    public string MarkersFile { get; init; } = MarkerFile.RepositoryPath;

    public bool Help { get; init; }

    /// <summary>Print only the holo prism's template.</summary>
    public bool PrismOnly { get; init; }

    /// <summary>The shorter side of the screen the prism is for, in millimetres.</summary>
    public float PrismScreenMm { get; init; } = PrismSheet.DefaultScreenMm;

    public const string Usage = """
        Usage: dotnet run --project tools/CardPrinter -- [options]

          --out DIR            where the PDF and the page pictures go (default artifacts/cards)
          --pictures DIR       use the species pictures of `--render-catalogue DIR` instead of rendering them
          --drawings           use the painted drawings of the desk instead of rendered pictures (no display needed)
          --update-markers     rewrite the markers file from the catalogue order, then end
          --markers-file FILE  the markers file to rewrite (default src/Marlune/content/catalogue/CardMarkers.json)
          --prism              print only the holo view's prism template (no display needed)
          --prism-screen MM    the shorter side of the screen the prism is for, in millimetres (default 194,
                               a 15.6-inch screen; the app's holo view shows the sizes for its own screen)
          --help               show this text
        """;

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a readable message.</summary>
    public static PrinterOptions Parse(IReadOnlyList<string> args)
    {
        var o = new PrinterOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{a} needs a value.");
            o = a switch
            {
                "--out" => o with { OutputFolder = Next() },
                "--pictures" => o with { PicturesFolder = Next() },
                "--drawings" => o with { Drawings = true },
                "--update-markers" => o with { UpdateMarkers = true },
                "--markers-file" => o with { MarkersFile = Next() },
                "--prism" => o with { PrismOnly = true },
                "--prism-screen" => o with { PrismScreenMm = Millimetres(a, Next()) },
                "--help" or "-h" => o with { Help = true },
                _ => throw new FormatException($"Unknown option '{a}'. Try --help."),
            };
        }
        if (o.Drawings && o.PicturesFolder is not null) throw new FormatException("Choose --pictures or --drawings, not both.");
        return o;
    }

    // Between a phone's and a large monitor's shorter side; a face pair must still fit on A4.
    private static float Millimetres(string option, string value) =>
        float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float mm) && mm >= 50 && mm <= 220
            ? mm
            : throw new FormatException($"{option} needs a size in millimetres from 50 to 220, not '{value}'.");
}
