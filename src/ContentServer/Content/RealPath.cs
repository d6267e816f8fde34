using System.Runtime.InteropServices;

namespace ContentServer.Content;

/// <summary>
/// Resolves every symbolic link of an absolute path, like POSIX realpath, so containment checks
/// look at where a path really leads. Works on paths that do not exist (their tail stays as is).
/// </summary>
public static class RealPath
{
    // Same bound as the usual kernel limit on nested links; a loop ends as "no path".
    private const int MaxLinks = 40;

    /// <summary>The real path of an entry that exists, or null when it does not. On Linux one call to the C library,
    /// which walks the path without the managed allocations of <see cref="Resolve"/>.</summary>
    public static string? ResolveExisting(string absolutePath)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                var resolved = NativeRealPath(absolutePath, IntPtr.Zero);
                if (resolved == IntPtr.Zero) return null;
                try { return Marshal.PtrToStringUTF8(resolved); }
                finally { Free(resolved); }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        var real = Resolve(absolutePath);
        return real is not null && Path.Exists(real) ? real : null;
    }

    public static string? Resolve(string absolutePath)
    {
        var links = 0;
        return Walk(Path.GetFullPath(absolutePath), ref links);
    }

    private static string? Walk(string absolutePath, ref int links)
    {
        var current = Path.GetPathRoot(absolutePath) ?? throw new ArgumentException("path is not absolute", nameof(absolutePath));
        var parts = absolutePath[current.Length..].Split(
            [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            if (part == ".")
                continue;
            if (part == "..")
            {
                // current holds no links, so its parent is the real parent.
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Combine(current, part);
            var target = new FileInfo(next).LinkTarget;
            if (target is null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks)
                return null;
            var rest = string.Join(Path.DirectorySeparatorChar, parts[(i + 1)..]);
            var followed = Path.IsPathRooted(target) ? target : Path.Combine(current, target);
            // Keep ".." in the link target for the walk: it must apply after the links before it.
            if (!Path.IsPathFullyQualified(followed))
                followed = Path.Combine(Path.GetPathRoot(current)!, followed.TrimStart('/', '\\'));
            return Walk(rest.Length == 0 ? followed : Path.Combine(followed, rest), ref links);
        }
        return current;
    }

    [DllImport("libc", EntryPoint = "realpath")]
    private static extern IntPtr NativeRealPath([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr resolved);

    [DllImport("libc", EntryPoint = "free")]
    private static extern void Free(IntPtr pointer);
}
