namespace Marlune;

/// <summary>One entry of the tank file: a species and how many of it the tank holds.</summary>
public sealed class ObjectData
{
    public string keyModel = "";
    public int number;
}
