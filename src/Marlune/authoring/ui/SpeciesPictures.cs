using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The picture of each species on the buttons of the species strips: its card's drawing in its sea window,
/// painted once per run and shared by every strip that shows the species.
/// </summary>
public static class SpeciesPictures
{
    private static readonly RunScoped<Dictionary<string, Sprite>> pictures = new();

    public static Sprite For(DeskCardInfo species)
    {
        var table = pictures.Value ??= new Dictionary<string, Sprite>(StringComparer.Ordinal);
        if (!table.TryGetValue(species.Key, out var picture))
        {
            var texture = CardFaceArt.Drawing(species).ToTexture("Species " + species.Key);
            picture = new Sprite(texture, name: texture.name);
            table.Add(species.Key, picture);
        }
        return picture;
    }
}
