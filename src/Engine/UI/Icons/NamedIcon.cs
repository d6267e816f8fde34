namespace Engine;

/// <summary>An icon registered with <see cref="IconPainters"/>: its name, how to paint it, and whether it keeps its own colours.</summary>
public sealed record NamedIcon(string Name, Action<IIconCanvas> Paint, bool KeepsColours);
