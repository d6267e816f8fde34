using Engine;

namespace Marlune;

/// <summary>
/// Paints the face of a card, the same on the desk, in the tray and on paper: a coloured band with a badge naming
/// the kind (animal or habitat), a window of sea showing the species, and at the bottom the card's marker code
/// beside its name in capitals. The window shows a rendered picture of the species when one is given, else a
/// simple drawing in its own colours shaped by its body plan. The face is laid out on a 240 x 336 grid (the card's
/// 1 : 1.4 shape, its top row at the card's far edge) and painted at any scale: 1.5 for the desk, about 3.1 for
/// 300 dpi print of a 63 x 88 mm card.
/// </summary>
public static class CardFaceArt
{
    public const int Width = 240;
    public const int Height = 336;

    private const float Frame = 6, BandHeight = 40;
    private const float ArtLeft = 16, ArtTop = 52, ArtWidth = 208, ArtHeight = 174;
    private const float MarkerBox = 92, MarkerCell = 12, InfoTop = 235;

    // Where the body-plan drawings of CardAnimalArt and CardHabitatArt are placed on the grid.
    private const int DrawingLeft = 18, DrawingTop = 62, DrawingWidth = 204, DrawingHeight = 184;

    // At most 2.5, so short names do not shout over long ones on the neighbouring cards.
    private static readonly float[] NameSizes = [2.5f, 2f, 1.75f, 1.5f, 1.25f, 1f];

    /// <summary>The marker code's black square on the grid: its left, top and side (the white box around it excluded).</summary>
    public static (float Left, float Top, float Side) MarkerCode
    {
        get
        {
            float inset = (MarkerBox - CardMarker.Cells * MarkerCell) / 2;
            return (12 + inset, InfoTop + inset, CardMarker.Cells * MarkerCell);
        }
    }

    /// <summary>Scale of the desk's faces: enough pixels for even letters in the longest names.</summary>
    public const float DeskScale = 1.5f;

    /// <summary>The desk's face (the drawing in the window) as a picture of <see cref="DeskScale"/>.</summary>
    public static Texture2D Paint(DeskCardInfo card) => Paint(card, DeskScale, null).ToTexture("Card " + card.Key);

    /// <summary>Pixel size of a face painted at <paramref name="scale"/>.</summary>
    public static (int Width, int Height) SizeAt(float scale) => ((int)MathF.Round(Width * scale), (int)MathF.Round(Height * scale));

    /// <summary>
    /// Paints the face at <paramref name="scale"/> grid pixels per pixel, with <paramref name="picture"/> (any size,
    /// cut to fill the window) as the species, or the drawing when null. The marker comes from <see cref="CardMarkers"/>.
    /// </summary>
    public static PixelCanvas Paint(DeskCardInfo card, float scale, PixelCanvas? picture)
    {
        if (!(scale > 0f)) throw new ArgumentOutOfRangeException(nameof(scale), "The scale must be positive.");
        var (w, h) = SizeAt(scale);
        var c = new PixelCanvas(w, h);
        var face = new Pen(c, scale);
        Color band = CardColours.Band(card);
        face.Rect(0, 0, Width, Height, CardColours.Paper);
        Border(face, band);
        face.Rect(Frame, Frame, Width - 2 * Frame, BandHeight, band);
        float badgeY = Frame + BandHeight / 2;
        CardBadge.Draw(c, card.IsAnimal, 30 * scale, badgeY * scale, 15 * scale, band);
        string kind = card.IsAnimal ? "ANIMAL" : "HABITAT";
        float kindPixel = face.FontPixel(3);
        face.Text(kind, 140 - PixelFont.Width(kind) * kindPixel / 2, badgeY - PixelFont.GlyphHeight * kindPixel / 2, kindPixel, Color.white);

        face.Rect(ArtLeft - 3, ArtTop - 3, ArtWidth + 6, ArtHeight + 6, band);
        c.Picture(picture ?? Drawing(card), face.X(ArtLeft), face.Y(ArtTop), face.X(ArtLeft + ArtWidth) - face.X(ArtLeft), face.Y(ArtTop + ArtHeight) - face.Y(ArtTop));

        var marker = CardMarkers.ForKey(card.Key);
        float nameLeft = 12;
        if (marker is not null)
        {
            Marker(face, marker, 12, InfoTop);
            nameLeft = 12 + MarkerBox + 6;
        }
        Name(face, card.Name, nameLeft, InfoTop, Width - 12 - nameLeft, Height - Frame - 2 - InfoTop);
        return c;
    }

    /// <summary>The body-plan drawing in its sea window, as the drawings are authored: 204 x 184 grid pixels.</summary>
    internal static PixelCanvas Drawing(DeskCardInfo card)
    {
        var c = new PixelCanvas(Width, Height);
        c.VerticalGradient(DrawingLeft, DrawingTop, DrawingWidth, DrawingHeight, CardColours.WaterTop, CardColours.WaterBottom);
        Bubbles(c);
        if (!card.IsAnimal) c.Rect(DrawingLeft, DrawingTop + DrawingHeight - 28, DrawingWidth, 28, CardColours.Sand);
        Color main = card.Colour(0, CardColours.Band(card)), accent = card.Colour(1, Color.white);
        if (card.IsAnimal) CardAnimalArt.Draw(c, card.BodyPlan, main, accent);
        else CardHabitatArt.Draw(c, card.BodyPlan, main, accent);
        return c.Crop(DrawingLeft, DrawingTop, DrawingWidth, DrawingHeight);
    }

    private static void Border(Pen face, Color band)
    {
        face.Rect(0, 0, Width, Frame, band);
        face.Rect(0, Height - Frame, Width, Frame, band);
        face.Rect(0, 0, Frame, Height, band);
        face.Rect(Width - Frame, 0, Frame, Height, band);
    }

    private static void Bubbles(PixelCanvas c)
    {
        var bubble = new Color(1f, 1f, 1f, 0.55f);
        c.Ellipse(44, 86, 6, 6, bubble);
        c.Ellipse(58, 104, 4, 4, bubble);
        c.Ellipse(196, 80, 5, 5, bubble);
    }

    // A white square with the 6 x 6 cell code in its middle; the white margin lets a camera find the black border.
    private static void Marker(Pen face, CardMarker marker, float left, float top)
    {
        face.Rect(left, top, MarkerBox, MarkerBox, Color.white);
        float inset = (MarkerBox - CardMarker.Cells * MarkerCell) / 2;
        for (int y = 0; y < CardMarker.Cells; y++)
            for (int x = 0; x < CardMarker.Cells; x++)
                if (marker.IsBlack(x, y))
                    face.Rect(left + inset + x * MarkerCell, top + inset + y * MarkerCell, MarkerCell, MarkerCell, Color.black);
    }

    // The name in the largest letters that fit the area, wrapped at spaces and centred both ways.
    private static void Name(Pen face, string name, float left, float top, float width, float height)
    {
        string text = name.ToUpperInvariant();
        foreach (float size in NameSizes)
        {
            float pixel = face.FontPixel(size);
            int maxChars = (int)((width + pixel) / (PixelFont.Advance * pixel));
            var lines = PixelFont.Wrap(text, Math.Max(1, maxChars));
            float lineHeight = (PixelFont.GlyphHeight + 3) * pixel;
            bool last = size == NameSizes[^1];
            if (!last && (lines.Any(l => l.Length > maxChars) || lines.Count * lineHeight - 3 * pixel > height)) continue;
            float y = top + (height - (lines.Count * lineHeight - 3 * pixel)) / 2;
            foreach (var line in lines)
            {
                face.Text(line, left + (width - PixelFont.Width(line) * pixel) / 2, y, pixel, CardColours.Ink);
                y += lineHeight;
            }
            return;
        }
    }

    /// <summary>Paints in grid units onto a canvas of any scale.</summary>
    private readonly struct Pen(PixelCanvas canvas, float scale)
    {
        public int X(float units) => (int)MathF.Round(units * scale);

        public int Y(float units) => (int)MathF.Round(units * scale);

        public void Rect(float x, float y, float w, float h, Color c) => canvas.RectF(x * scale, y * scale, w * scale, h * scale, c);

        /// <summary>Font pixel size in grid units for a nominal size: whole pixels (never larger) at small scales, so letters stay even.</summary>
        public float FontPixel(float size) => scale < 2f ? MathF.Max(1f, MathF.Floor(size * scale)) / scale : size;

        public void Text(string text, float left, float top, float pixel, Color c) => canvas.Text(text, left * scale, top * scale, pixel * scale, c);
    }
}
