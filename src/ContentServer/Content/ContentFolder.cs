namespace ContentServer.Content;

/// <summary>
/// The folder the service serves. Turns a requested relative path into a file inside it, and
/// refuses anything that would lead outside: absolute paths, "." and ".." segments, backslashes,
/// drive or stream colons, and symbolic links whose real target lies outside the folder.
/// Hidden names (a segment starting with ".") are never served, and only regular files are: a named pipe,
/// socket or device would block the request's thread or never end.
/// </summary>
public sealed class ContentFolder
{
    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private readonly string _realRoot;

    public ContentFolder(string directory)
    {
        var full = Path.GetFullPath(directory);
        if (!Directory.Exists(full))
            throw new DirectoryNotFoundException($"Content folder not found: {full}");
        Root = full;
        _realRoot = RealPath.Resolve(full) ?? throw new DirectoryNotFoundException($"Content folder cannot be resolved: {full}");
    }

    /// <summary>The folder as given, made absolute.</summary>
    public string Root { get; }

    /// <summary>Resolves a path relative to the folder, segments separated by "/".</summary>
    public ContentLookup Resolve(string? relativePath)
    {
        if (!IsWellFormed(relativePath))
            return ContentLookup.Invalid;
        // Hidden names: a segment starting with ".", at the start or after a "/".
        if (relativePath![0] == '.' || relativePath.Contains("/.", StringComparison.Ordinal))
            return ContentLookup.NotFound;

        var real = RealPath.ResolveExisting(Path.Join(_realRoot, relativePath));
        if (real is null || !IsInside(real) || !Engine.FileTypes.IsRegularFile(real))
            return ContentLookup.NotFound;
        return new ContentLookup(LookupStatus.Found, new FileInfo(real));
    }

    private static bool IsWellFormed(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.StartsWith('/') || Path.IsPathRooted(path))
            return false;
        if (path.IndexOfAny(['\\', '\0', ':']) >= 0)
            return false;
        return path.Split('/').All(s => s.Length > 0 && s != "." && s != "..");
    }

    private bool IsInside(string realPath) =>
        realPath.Length > _realRoot.Length
        && realPath.StartsWith(_realRoot, PathComparison)
        && (realPath[_realRoot.Length] == Path.DirectorySeparatorChar || _realRoot.EndsWith(Path.DirectorySeparatorChar));
}
