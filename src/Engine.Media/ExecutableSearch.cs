namespace Engine.Media;

/// <summary>Finds the programs this library runs: on the PATH, or at a given path when it is executable.</summary>
internal static class ExecutableSearch
{
    public static string ExecutableSuffix => OperatingSystem.IsWindows() ? ".exe" : "";

    public static bool IsBareName(string name) => name.IndexOfAny(['/', '\\']) < 0;

    public static string? OnPath(string name)
    {
        string file = name.EndsWith(ExecutableSuffix, StringComparison.OrdinalIgnoreCase) ? name : name + ExecutableSuffix;
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (string dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string? found = Executable(Path.Combine(dir.Trim('"'), file));
            if (found is not null) return found;
        }
        return null;
    }

    public static string? Executable(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            if (OperatingSystem.IsWindows()) return path;
            const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
            return (File.GetUnixFileMode(path) & anyExecute) != 0 ? path : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
