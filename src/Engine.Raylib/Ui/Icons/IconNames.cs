namespace Engine.Raylib.Ui.Icons;

/// <summary>Kebab-case names for the built-in icons ("speaker-muted"), for data files and templates.</summary>
public static class IconNames
{
    private static readonly Dictionary<Icon, string> Names = new()
    {
        [Icon.Menu] = "menu", [Icon.Tools] = "tools", [Icon.Camera] = "camera", [Icon.Record] = "record",
        [Icon.Rotate] = "rotate", [Icon.Reset] = "reset", [Icon.Settings] = "settings", [Icon.Back] = "back",
        [Icon.Close] = "close", [Icon.Play] = "play", [Icon.Pause] = "pause", [Icon.Speaker] = "speaker",
        [Icon.SpeakerMuted] = "speaker-muted", [Icon.Info] = "info", [Icon.Check] = "check",
        [Icon.ArrowLeft] = "arrow-left", [Icon.ArrowRight] = "arrow-right",
    };

    private static readonly Dictionary<string, Icon> ByName = Names.ToDictionary(p => p.Value, p => p.Key, StringComparer.OrdinalIgnoreCase);

    public static string Name(this Icon icon) => Names.TryGetValue(icon, out var n) ? n : throw new ArgumentOutOfRangeException(nameof(icon), icon, null);

    public static bool TryParse(string? name, out Icon icon) => ByName.TryGetValue(name?.Trim() ?? "", out icon);
}
