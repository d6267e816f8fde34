using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>
/// What every species or habitat file exposes as its public static <c>Entry</c>: the catalogue key, the builder of
/// its model and where it lives. The model lists and the range table are gathered from these fields by
/// <see cref="CatalogueEntries"/>, so a new entry is registered by its own file alone.
/// </summary>
public interface ICatalogueEntry
{
    /// <summary>The catalogue key ("ClownAnemonefish"), also the name of the model resource and the map resource.</summary>
    string Key { get; }

    /// <summary>The rough range drawn on the entry's map.</summary>
    RangeArea Range { get; }
}
