using Engine.Raylib.Capture;

namespace Marlune.Desktop.Tools;

/// <summary>
/// <c>--write-icons DIR</c>: paints the app's icon from its logo in the sizes desktop menus ask for, laid out as an
/// icon theme folder (DIR/48x48/apps/marlune.png...), for the installable package. Needs no display.
/// </summary>
public static class IconExport
{
    /// <summary>The icon's name, as the menu entry's <c>Icon=</c> line gives it.</summary>
    public const string IconName = "marlune";

    public static readonly int[] Sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The file of one size, relative to the theme folder.</summary>
    public static string RelativePath(int size) => Path.Combine($"{size}x{size}", "apps", IconName + ".png");

    /// <summary>Writes every size. Exit codes: 0 done, 4 files not written.</summary>
    public static int Run(string folder, TextWriter? log = null)
    {
        log ??= Console.Out;
        try
        {
            foreach (int size in Sizes)
            {
                var canvas = size >= AppLogo.DesignSize ? AppLogo.Paint(size) : AppLogo.PaintSmall(size);
                new CapturedFrame(size, size, canvas.Rgba).Save(Path.Combine(folder, RelativePath(size)));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"Could not write the icons to {folder}: {e.Message}");
            return 4;
        }
        log.WriteLine($"Wrote the icon in {Sizes.Length} sizes to {folder}.");
        return 0;
    }
}
