using System.Diagnostics;
using System.Text.RegularExpressions;
using Engine;
using Engine.Raylib.Capture;
using Engine.Raylib.Platform;
using Engine.Raylib.Window;
using Enum = HalvrenKit.Enum;

namespace Marlune.Desktop.Tools;

/// <summary>
/// <c>--render-catalogue DIR</c>: draws every catalogue model with the real renderer, in catalogue order, into
/// DIR/&lt;Key&gt;.png (512 x 512) and a named contact sheet DIR/contact-sheet.png. Animals are caught swimming,
/// habitats at rest with their ground. Needs a display (the window stays hidden).
/// </summary>
public static partial class CatalogueRender
{
    public const int PictureSize = 512;
    public const string ContactSheetFile = "contact-sheet.png";

    /// <summary>
    /// Two pictures whose hashes are fewer bits (of 128) apart than this are reported as looking alike (the
    /// tests say how the number was chosen).
    /// </summary>
    public const int AlikeDistance = 10;

    /// <summary>Renders, saves and reports. Exit codes: 0 done, 1 a model is missing or blank, 3 no display, 4 files not written.</summary>
    public static int Run(string folder, TextWriter? log = null)
    {
        log ??= Console.Out;
        var display = DisplayCheck.Status;
        if (!display.IsAvailable)
        {
            Console.Error.WriteLine($"--render-catalogue draws with the real renderer and needs a display. {display.Message}");
            return WindowRun.NoDisplay;
        }
        var pictures = RenderAll(PictureSize, log, out int missing);
        try
        {
            Save(pictures, folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Could not write the pictures to {folder}: {e.Message}");
            return 4;
        }
        Report(pictures, log);
        log.WriteLine($"Wrote {pictures.Count} pictures and {ContactSheetFile} to {Path.GetFullPath(folder)}.");
        return missing == 0 && pictures.All(p => !p.IsBlank) ? 0 : 1;
    }

    /// <summary>Where in its clip (0..1) each model is caught.</summary>
    public const float Moment = 0.3f;

    /// <summary>
    /// Opens a hidden window, draws every catalogue entry at <paramref name="size"/> pixels, caught at
    /// <paramref name="moment"/> of its swimming (animals) or resting (habitats) clip, and closes the window.
    /// The world made for it stays current, so the catalogue can still be read afterwards.
    /// </summary>
    /// <exception cref="NoDisplayException">There is no display.</exception>
    public static List<CataloguePicture> RenderAll(int size, TextWriter log, out int missing, float moment = Moment)
    {
        var options = new WindowOptions { Title = "Marlune catalogue", Width = 320, Height = 180, Hidden = true, Resizable = false, Vsync = false, Msaa = false, Audio = false, Theme = OceanTheme.Theme };
        using var window = new WindowHost(options);
        var world = World.Reset();
        window.Install(world);
        MarluneApp.Install(world);
        var clock = new FixedClock(1f / 30f);
        var library = CatalogueFiles.Library;
        var pictures = new List<CataloguePicture>(library.NumberLibraryData());
        missing = 0;
        using var stage = new CatalogueStage(size);
        var backdrop = Shoot(window, world, clock, stage);
        for (int i = 0; i < library.NumberLibraryData(); i++)
        {
            string key = library.GetIDByIndex(i);
            var entry = library.GetItemLibrary(key);
            if (entry?.PrefabModel is not { } template)
            {
                missing++;
                log.WriteLine($"{key,-24} no model template");
                continue;
            }
            var watch = Stopwatch.StartNew();
            bool animal = entry.Type == Enum.MarkerType.FISH;
            var model = EngineObject.Instantiate(template);
            model.transform.rotation = VectorMath.Euler(entry.libraryModeRotation);
            if (animal && TemplatePartNames.Child(model, TemplatePartNames.Environment) is { } environment) environment.SetActive(false);
            window.Step(world, clock);
            Pose(model, animal ? "Swim" : "Idle", moment);
            window.Step(world, clock);
            Pose(model, animal ? "Swim" : "Idle", moment);
            stage.Frame(CatalogueStage.VisiblePoints(model));
            var rgba = Shoot(window, world, clock, stage);
            EngineObject.Destroy(model);
            window.Step(world, clock);

            bool standIn = !Resources.IsRegistered(entry.PrefabModelPath);
            var picture = new CataloguePicture(key, entry.Name, animal, standIn, size, rgba, Coverage(rgba, backdrop));
            pictures.Add(picture);
            log.WriteLine(FormattableString.Invariant($"{key,-24} {(standIn ? "stand-in" : "model"),-8} covers {picture.Coverage,6:P1}  {watch.ElapsedMilliseconds,5} ms{(picture.IsBlank ? "  BLANK" : "")}"));
        }
        return pictures;
    }

    /// <summary>Writes DIR/&lt;Key&gt;.png for every picture and the contact sheet.</summary>
    public static void Save(IReadOnlyList<CataloguePicture> pictures, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var p in pictures)
            new CapturedFrame(p.Size, p.Size, p.Rgba).Save(Path.Combine(folder, FileName(p.Key)));
        var sheet = ContactSheet.Paint(pictures);
        new CapturedFrame(sheet.Width, sheet.Height, sheet.Rgba).Save(Path.Combine(folder, ContactSheetFile));
    }

    /// <summary>The picture's file name; a key that is not a plain word is made one, so it cannot point elsewhere.</summary>
    public static string FileName(string key) => (PlainWord().IsMatch(key) ? key : "_" + UnsafeCharacters().Replace(key, "_")) + ".png";

    /// <summary>Pairs of pictures that look alike (hash distance under <see cref="AlikeDistance"/>), stand-in pairs left out.</summary>
    public static List<(CataloguePicture A, CataloguePicture B, int Distance)> Alike(IReadOnlyList<CataloguePicture> pictures)
    {
        var hashes = pictures.Select(PictureHash.Of).ToArray();
        var alike = new List<(CataloguePicture, CataloguePicture, int)>();
        for (int i = 0; i < pictures.Count; i++)
            for (int j = i + 1; j < pictures.Count; j++)
            {
                if (pictures[i].IsStandIn && pictures[j].IsStandIn) continue;
                int d = PictureHash.Distance(hashes[i], hashes[j]);
                if (d < AlikeDistance) alike.Add((pictures[i], pictures[j], d));
            }
        return alike;
    }

    private static void Report(IReadOnlyList<CataloguePicture> pictures, TextWriter log)
    {
        int standIns = pictures.Count(p => p.IsStandIn);
        if (standIns > 0) log.WriteLine($"{standIns} of {pictures.Count} entries still show their stand-in model.");
        foreach (var (a, b, d) in Alike(pictures)) log.WriteLine($"{a.Key} and {b.Key} look alike (hash distance {d}).");
        foreach (var p in pictures.Where(p => p.IsBlank)) log.WriteLine($"{p.Key}: nothing of the model is to be seen.");
    }

    // Jumps the animator to a moment of a state; the next frame shows it there.
    private static void Pose(GameObject model, string state, float moment)
    {
        if (model.GetComponent<Animator>() is { } animator && animator.HasState(state)) animator.Play(state, 0, moment);
    }

    private static byte[] Shoot(WindowHost window, World world, IClock clock, CatalogueStage stage)
    {
        stage.Picture.RequestReadback();
        window.Step(world, clock);
        var pixels = stage.Picture.Pixels is { } p ? (byte[])p.Clone() : new byte[stage.Picture.width * stage.Picture.height * 4];
        for (int i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return pixels;
    }

    // The share of pixels that differ clearly from the empty backdrop.
    private static float Coverage(byte[] picture, byte[] backdrop)
    {
        int changed = 0;
        for (int i = 0; i < picture.Length; i += 4)
            if (Math.Abs(picture[i] - backdrop[i]) + Math.Abs(picture[i + 1] - backdrop[i + 1]) + Math.Abs(picture[i + 2] - backdrop[i + 2]) > 24) changed++;
        return changed / (float)(picture.Length / 4);
    }

    [GeneratedRegex("^[A-Za-z0-9_]+$")]
    private static partial Regex PlainWord();

    [GeneratedRegex("[^A-Za-z0-9_]")]
    private static partial Regex UnsafeCharacters();
}
