namespace Engine;

/// <summary>
/// Icons the app paints itself, by name ("flag-uk"), for <see cref="IconImage"/> and the backend's icon cache.
/// The app registers them before its interface is first drawn; a registered name wins over a built-in icon
/// of the same name.
/// </summary>
public static class IconPainters
{
    private static readonly Dictionary<string, NamedIcon> painters = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Adds or replaces the painter of <paramref name="name"/>.</summary>
    /// <param name="keepsColours">True for pictures in their own colours (flags): a tint then only fades them.</param>
    public static void Register(string name, Action<IIconCanvas> paint, bool keepsColours = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(paint);
        painters[name.Trim()] = new NamedIcon(name.Trim(), paint, keepsColours);
    }

    public static bool TryGet(string? name, out NamedIcon icon) => painters.TryGetValue(name?.Trim() ?? "", out icon!);

    public static IReadOnlyCollection<NamedIcon> All => painters.Values;
}
