using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// A small picture of every catalogue entry for buttons and lists: the drawing in the window of its printed
/// card (the body plan in the species' own colours, in its sea), painted once per run.
/// </summary>
public static class SpeciesPictures
{
    private static readonly RunScoped<Dictionary<string, Sprite>> pictures = new();

    /// <summary>The picture of the entry with this key; null when the catalogue has no such entry.</summary>
    public static Sprite? For(string key)
    {
        var table = pictures.Value ??= new Dictionary<string, Sprite>(StringComparer.Ordinal);
        if (table.TryGetValue(key, out var sprite)) return sprite;
        var library = ArModelManager.Instance.MyLibraryData;
        if (library.GetIndexByKey(key) < 0 || library.GetItemLibrary(key) is not { } entry) return null;
        var traits = SpeciesTraitsFile.For(key);
        var card = new DeskCardInfo(key, entry.Name.Length > 0 ? entry.Name : key, entry.Type, traits?.BodyPlan ?? "", traits?.Colours ?? []);
        sprite = new Sprite(CardFaceArt.Drawing(card).ToTexture("Picture " + key), name: "Picture " + key);
        table.Add(key, sprite);
        return sprite;
    }
}
