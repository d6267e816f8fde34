namespace Engine;

/// <summary>
/// Who the running app is, as the platform layer needs to know it: the name shown in the window title and used
/// for gallery folders and default file names, the data folder's name, the prefix of its environment variables
/// (<c>{prefix}_DATA_DIR</c>) and the user agent of its web requests. The executable sets it once at start,
/// before any folder is looked up; until then the neutral defaults hold.
/// </summary>
public sealed record AppIdentity
{
    public string Name { get; init; } = "App";

    /// <summary>Folder name below the user's data folder; also the prefix of stored preference keys.</summary>
    public string DataFolder { get; init; } = "app";

    public string EnvironmentPrefix { get; init; } = "APP";

    public string UserAgent { get; init; } = "Engine/1.0";

    /// <summary>The environment variable that moves the persistent folder.</summary>
    public string DataDirVariable => EnvironmentPrefix + "_DATA_DIR";

    /// <summary>The identity in use.</summary>
    public static AppIdentity Current { get; private set; } = new();

    /// <summary>Makes <paramref name="identity"/> the one in use.</summary>
    public static void Use(AppIdentity identity) => Current = identity ?? throw new ArgumentNullException(nameof(identity));
}
