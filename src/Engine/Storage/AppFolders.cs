namespace Engine;

/// <summary>
/// The app's folders: the persistent folder (writable, per user), the packaged-content folder next to the
/// binary, and its resources folder. The persistent folder comes from the identity's <c>{prefix}_DATA_DIR</c>
/// variable, else <c>$XDG_DATA_HOME/{data folder}</c>, else the platform's local application data folder
/// (see <see cref="AppIdentity"/>).
/// </summary>
public static class AppFolders
{
    private static string? persistentOverride;
    private static string? contentOverride;

    /// <summary>Overrides the persistent folder (a command-line setting, or a test's temporary folder).</summary>
    public static void SetPersistentDataPath(string? path) => persistentOverride = path is null ? null : Path.GetFullPath(path);

    /// <summary>Overrides the packaged-content folder.</summary>
    public static void SetPackagedContentPath(string? path) => contentOverride = path is null ? null : Path.GetFullPath(path);

    public static string PersistentDataPath
    {
        get
        {
            if (persistentOverride is not null) return persistentOverride;
            string? env = Environment.GetEnvironmentVariable(AppIdentity.Current.DataDirVariable);
            if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string baseDir = !string.IsNullOrWhiteSpace(xdg) ? xdg
                : OperatingSystem.IsLinux() ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
                : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return Path.Combine(baseDir, AppIdentity.Current.DataFolder);
        }
    }

    /// <summary>The read-only content shipped with the app ("content" next to the binary).</summary>
    public static string PackagedContentPath => contentOverride ?? Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The resources folder inside the packaged content, addressed by paths without extension.</summary>
    public static string ResourcesPath => Path.Combine(PackagedContentPath, "Resources");
}
