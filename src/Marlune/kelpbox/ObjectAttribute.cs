using Engine;

namespace Marlune;

/// <summary>The tank's per-species settings rows, looked up by species key.</summary>
public sealed class ObjectAttribute : Behaviour
{
    public Attribute[] _objAttributes = [];

    /// <summary>A copy of the first row for <paramref name="keyModel"/>, or null when the tank has no settings for it.</summary>
    public Attribute? GetAttributeWithKeyModel(string? keyModel)
    {
        foreach (var row in _objAttributes)
            if (row is not null && row.keyModel == keyModel) return row.Copy();
        return null;
    }
}
