using System.Globalization;

namespace Marlune.Desktop;

/// <summary>The options of the desktop executable.</summary>
public sealed record CommandLine
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public string? ScriptFile { get; init; }
    public string? ScreenshotAtExit { get; init; }
    public bool Showcase { get; init; }
    public bool Fullscreen { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Headless runs stop after this much game time unless a script ends them first.</summary>
    public float? MaxSeconds { get; init; }

    /// <summary>Paint the app's icon in the usual sizes into this folder and end (for the installable package).</summary>
    public string? WriteIconsDir { get; init; }

    public bool Help { get; init; }

    /// <summary>Show debug lines too, among them what the native libraries print.</summary>
    public bool Verbose { get; init; }

    /// <summary>The 3D scene's resolution as a fraction of the window's (0.5 to 1), for slow computers.</summary>
    public float SceneScale { get; init; } = 1f;

    /// <summary>Lower the 3D scene's resolution and effects while frames run slow (on unless --full-quality or MARLUNE_ADAPTIVE_QUALITY=0).</summary>
    public bool AdaptiveQuality { get; init; } = Environment.GetEnvironmentVariable(AdaptiveQualityVariable) != "0";

    /// <summary>Set to 0 to keep full quality however slow the frames.</summary>
    public const string AdaptiveQualityVariable = "MARLUNE_ADAPTIVE_QUALITY";

    /// <summary>Render every catalogue model into this folder and end (see docs/automation.md).</summary>
    public string? RenderCatalogueDir { get; init; }

    /// <summary>A video file that plays, looping, as if it were the webcam.</summary>
    public string? CameraFile { get; init; }

    public const string Usage = """
        Usage: marlune [options]

          --data-dir DIR       keep settings, downloads and records in DIR instead of the user's data folder
          --headless           run without a window (platform layer only, fixed 1/30 s time step)
          --script FILE        play a journey script (see docs/automation.md)
          --screenshot PATH    save the last frame as PNG or JPEG when the app ends
          --showcase           open the rendering showcase instead of the app
          --size WxH           window size (default 1280x720)
          --fullscreen         start in full screen (F11 toggles)
          --scene-scale F      draw the 3D scene at F (0.5 to 1) of the window's resolution: faster, softer
          --full-quality       never lower the 3D scene's resolution or effects on a slow computer
                               (also MARLUNE_ADAPTIVE_QUALITY=0)
          --max-seconds N      end a headless run after N seconds of game time
          --camera-file FILE   play FILE (looping) as the webcam, for trying card mode's webcam without one
          --render-catalogue DIR  draw every catalogue model to DIR/<Key>.png and DIR/contact-sheet.png, then end
          --write-icons DIR    paint the app's icon in the menu sizes into DIR/<N>x<N>/apps/, then end
          --verbose            also show debug lines (what the sound, window and video libraries report)
          --help               show this text
        """;

    /// <summary>
    /// Parses the arguments; throws <see cref="FormatException"/> with a readable message. Paths are made absolute
    /// against <paramref name="workingFolder"/> (default: the folder the command was started in), so they mean
    /// what the user typed even when the program later looks elsewhere.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args, string? workingFolder = null)
    {
        string here = workingFolder ?? Environment.CurrentDirectory;
        var o = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{a} needs a value.");
            string NextPath() => Next() is { Length: > 0 } path ? Path.GetFullPath(path, here) : throw new FormatException($"{a} needs a path, not an empty text.");
            o = a switch
            {
                "--data-dir" => o with { DataDir = NextPath() },
                "--headless" => o with { Headless = true },
                "--script" => o with { ScriptFile = NextPath() },
                "--screenshot" => o with { ScreenshotAtExit = NextPath() },
                "--showcase" => o with { Showcase = true },
                "--fullscreen" => o with { Fullscreen = true },
                "--size" => WithSize(o, Next()),
                "--max-seconds" => o with { MaxSeconds = float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 ? s : throw new FormatException("--max-seconds needs a positive number.") },
                "--render-catalogue" => o with { RenderCatalogueDir = NextPath() },
                "--camera-file" => o with { CameraFile = NextPath() is var video && File.Exists(video) ? video : throw new FormatException($"--camera-file: there is no file '{args[i]}'.") },
                "--scene-scale" => o with { SceneScale = float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f is >= 0.5f and <= 1f ? f : throw new FormatException("--scene-scale needs a number from 0.5 to 1.") },
                "--full-quality" => o with { AdaptiveQuality = false },
                "--write-icons" => o with { WriteIconsDir = NextPath() },
                "--verbose" => o with { Verbose = true },
                "--help" or "-h" => o with { Help = true },
                _ => throw new FormatException($"Unknown option '{a}'. Try --help."),
            };
        }
        return o;
    }

    private static CommandLine WithSize(CommandLine o, string value)
    {
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w >= 640 && h >= 400)
            return o with { Width = w, Height = h };
        throw new FormatException($"--size wants WIDTHxHEIGHT of at least 640x400, not '{value}'.");
    }
}
