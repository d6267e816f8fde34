using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>A habitat of the catalogue: its key, the builder of its model and its range.</summary>
public sealed record HabitatEntry(string Key, Action<HabitatBuild> Build, RangeArea Range) : ICatalogueEntry;
