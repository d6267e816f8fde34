namespace Marlune;

/// <summary>Names of tank objects: the species key, "#", and a new GUID, so every object can be addressed by name.</summary>
public static class TankNames
{
    public const char Separator = '#';

    public static string New(string key) => key + Separator + Guid.NewGuid().ToString("D");

    /// <summary>The species key: the part of the name before the first "#" (the whole name when it has none).</summary>
    public static string KeyOf(string name)
    {
        int at = name.IndexOf(Separator);
        return at < 0 ? name : name[..at];
    }
}
