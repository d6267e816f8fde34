using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>An animal of the catalogue: its key, the builder of its model and its range.</summary>
public sealed record AnimalEntry(string Key, Func<FishContext, FishDesign> Build, RangeArea Range) : ICatalogueEntry;
