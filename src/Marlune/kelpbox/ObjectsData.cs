namespace Marlune;

/// <summary>The tank file's root: one entry per species, in the order the species was first met in the tank.</summary>
public sealed class ObjectsData
{
    /// <summary>Absent until a file was read or a save made.</summary>
    public ObjectData[]? objsData;
}
