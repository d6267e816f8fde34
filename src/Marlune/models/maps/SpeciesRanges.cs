namespace Marlune.Models.Maps;

/// <summary>
/// Where each catalogue entry lives, as rough shapes drawn from the catalogue's own facts (and the sources in
/// content/SOURCES.md): Indo-Pacific reefs, worldwide warm seas, the North Atlantic, single places such as the
/// Banggai Islands or the Mariana Trench. Coarse on purpose: a child should see "around Indonesia" or "all
/// over the world" at a glance. Each range is declared with its entry, in the species or habitat file.
/// </summary>
public static class SpeciesRanges
{
    /// <summary>Every key with a range.</summary>
    public static IReadOnlyCollection<string> Keys => CatalogueEntries.All.Select(e => e.Key).ToArray();

    /// <summary>The range of a catalogue key, or null when no entry declares one.</summary>
    public static RangeArea? For(string key) => CatalogueEntries.All.FirstOrDefault(e => e.Key == key)?.Range;
}
