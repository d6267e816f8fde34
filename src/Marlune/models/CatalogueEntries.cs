using System.Reflection;

namespace Marlune.Models;

/// <summary>
/// Gathers the <c>Entry</c> fields of the species and habitat files. Reading the fields once is cheaper to keep
/// right than hand-kept lists: a file that declares its entry is registered, and no list can miss it or name a
/// builder that does not exist. The order is the catalogue's, so lists read like the catalogue does.
/// </summary>
public static class CatalogueEntries
{
    private static readonly Lazy<ICatalogueEntry[]> declared = new(() => Gather(typeof(CatalogueEntries).Assembly.GetTypes()));

    /// <summary>Every declared entry of kind <typeparamref name="T"/>, in catalogue order (keys the catalogue lacks last, by key).</summary>
    public static IReadOnlyList<T> Of<T>() where T : ICatalogueEntry
    {
        var library = CatalogueFiles.Library;
        return declared.Value.OfType<T>()
            .OrderBy(e => library.GetIndexByKey(e.Key) is var i and >= 0 ? i : int.MaxValue)
            .ThenBy(e => e.Key, StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>Every declared entry of any kind, by key.</summary>
    public static IReadOnlyList<ICatalogueEntry> All => declared.Value;

    /// <summary>The declared entry of kind <typeparamref name="T"/> with this key, or null.</summary>
    public static T? Find<T>(string key) where T : class, ICatalogueEntry =>
        declared.Value.OfType<T>().FirstOrDefault(e => e.Key == key);

    /// <summary>The entries the public static read-only fields of <paramref name="types"/> hold, by key; throws when
    /// two declare the same key, since one of them would silently hide the other.</summary>
    internal static ICatalogueEntry[] Gather(IEnumerable<Type> types)
    {
        var entries = types
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.IsInitOnly && typeof(ICatalogueEntry).IsAssignableFrom(f.FieldType))
            .Select(f => (ICatalogueEntry)f.GetValue(null)!)
            .OrderBy(e => e.Key, StringComparer.Ordinal)
            .ToArray();
        var twice = entries.GroupBy(e => e.Key).FirstOrDefault(g => g.Count() > 1);
        if (twice != null) throw new InvalidOperationException($"The catalogue key '{twice.Key}' is declared by more than one entry.");
        return entries;
    }
}
