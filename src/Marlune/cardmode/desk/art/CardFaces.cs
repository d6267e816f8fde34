using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>The painted face of every card, painted once per run and shared by the card on the desk and its picture in the tray.</summary>
public static class CardFaces
{
    private static readonly RunScoped<Dictionary<string, Texture2D>> faces = new();

    public static Texture2D For(DeskCardInfo card)
    {
        var table = Table();
        if (!table.TryGetValue(card.Key, out var face))
        {
            face = CardFaceArt.Paint(card);
            table.Add(card.Key, face);
        }
        return face;
    }

    /// <summary>
    /// Paints every face not painted yet at once, side by side on the machine's cores: a scene that shows all the
    /// cards (the desk and its tray) would otherwise wait for them one after another. Painting is plain pixel work
    /// on canvases of its own; the pictures are made here on the calling thread.
    /// </summary>
    public static void PaintAll(IReadOnlyList<DeskCardInfo> cards)
    {
        var table = Table();
        var missing = cards.Where(c => !table.ContainsKey(c.Key)).DistinctBy(c => c.Key, StringComparer.Ordinal).ToArray();
        if (missing.Length == 0) return;
        // Loaded here, so the painters only read it.
        _ = CardMarkers.All;
        var canvases = new PixelCanvas[missing.Length];
        Parallel.For(0, missing.Length, i => canvases[i] = CardFaceArt.Paint(missing[i], CardFaceArt.DeskScale, null));
        for (var i = 0; i < missing.Length; i++)
            table.Add(missing[i].Key, canvases[i].ToTexture("Card " + missing[i].Key));
    }

    private static Dictionary<string, Texture2D> Table() => faces.Value ??= new Dictionary<string, Texture2D>(StringComparer.Ordinal);
}
