using CardVideo;

// Makes the webcam test videos from the printed card pages: cards moved, turned and tilted over a table, with
// camera noise, blur and changing light, plus the true poses of every frame; the base card alone on the table;
// and the calibration board held at many angles.
string folder = "artifacts/webcam";
float seconds = 14f;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: folder = args[++i]; break;
        case "--seconds" when i + 1 < args.Length && float.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out var s) && s is >= 2 and <= 600:
            seconds = s; i++; break;
        case "--help" or "-h":
            Console.WriteLine("Usage: CardVideo [--out DIR] [--seconds N]\nWrites DIR/cards.mp4, DIR/no-cards.mp4 and DIR/base-card.mp4 with their .truth.jsonl files, and DIR/calibration-board.mp4.");
            return 0;
        default:
            Console.Error.WriteLine($"Unknown option '{args[i]}'. Try --help.");
            return 2;
    }
}
try
{
    TestVideo.Write(Path.Combine(folder, "cards.mp4"), seconds, withCards: true, log: Console.Out);
    TestVideo.Write(Path.Combine(folder, "no-cards.mp4"), Math.Min(seconds, 6f), withCards: false, seed: 11, log: Console.Out);
    TestVideo.Write(Path.Combine(folder, "base-card.mp4"), Math.Min(seconds, 8f), VideoPlan.BaseCardOnly(seconds), seed: 3, log: Console.Out);
    BoardVideo.Write(Path.Combine(folder, "calibration-board.mp4"));
    Console.WriteLine(Path.Combine(folder, "calibration-board.mp4") + ": the calibration board in 24 views");
    return 0;
}
catch (IOException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
