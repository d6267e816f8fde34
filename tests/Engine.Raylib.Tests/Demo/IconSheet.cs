namespace Engine.Raylib.Tests.Demo;

using Engine.Raylib.Ui;
using Engine.Raylib.Ui.Icons;
using Raylib_cs;

/// <summary>Every icon at three sizes on the dark and the light theme colours, for looking at.</summary>
internal static class IconSheet
{
    public static readonly int[] Sizes = [20, 40, 80];
    public const int Cell = 96;

    private const int Columns = 10;

    private static int RowsPerBand => (Enum.GetValues<Icon>().Length + Columns - 1) / Columns;

    public static int Width => Columns * Cell + 20;

    public static int Height => Sizes.Length * 2 * RowsPerBand * Cell + 20;

    /// <summary>The square an icon is drawn in: per size a dark band then a light band, ten icons a row.</summary>
    public static Rectangle Slot(int index, int sizeIndex, bool light)
    {
        var size = Sizes[sizeIndex];
        var row = (sizeIndex * 2 + (light ? 1 : 0)) * RowsPerBand + index / Columns;
        return new Rectangle(10 + index % Columns * Cell + (Cell - size) / 2f, 10 + row * Cell + (Cell - size) / 2f, size, size);
    }

    public static void Draw(UiPainter ui)
    {
        var theme = ui.Theme;
        var icons = Enum.GetValues<Icon>();
        for (var s = 0; s < Sizes.Length; s++)
        for (var band = 0; band < 2; band++)
        {
            var light = band == 1;
            var y = 10 + (s * 2 + band) * RowsPerBand * Cell;
            ui.RoundedRect(new Rectangle(6, y + 2, Width - 12, RowsPerBand * Cell - 4), 14, light ? theme.Paper : theme.Background, light ? theme.Paper : theme.Background);
            for (var i = 0; i < icons.Length; i++)
                ui.Icon(icons[i], Slot(i, s, light), light ? theme.TextOnPaper : theme.Highlight);
        }
    }
}
