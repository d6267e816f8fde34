namespace Engine.Vision;

/// <summary>
/// The webcams the kernel offers, from <c>/sys/class/video4linux</c>. A camera often has a second node for its
/// picture metadata; only nodes that capture pictures (index 0 of their device) are listed.
/// </summary>
internal static class V4l2Devices
{
    private const string Root = "/sys/class/video4linux";

    public static IReadOnlyList<V4l2Device> List()
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(Root)) return [];
        var list = new List<V4l2Device>();
        foreach (var dir in Directory.EnumerateDirectories(Root, "video*"))
        {
            var node = Path.GetFileName(dir);
            if (!int.TryParse(node.AsSpan(5), out int index)) continue;
            if (Read(Path.Combine(dir, "index")) is { } nodeIndex && nodeIndex.Trim() != "0") continue;
            var name = Read(Path.Combine(dir, "name"))?.Trim();
            list.Add(new V4l2Device(index, "/dev/" + node, string.IsNullOrEmpty(name) ? node : name));
        }
        list.Sort((a, b) => a.Index.CompareTo(b.Index));
        return list;
    }

    private static string? Read(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }
}
