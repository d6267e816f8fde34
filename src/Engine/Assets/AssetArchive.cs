namespace Engine;

/// <summary>
/// The platform's asset archive: a glTF 2.0 binary (.glb) holding one model template. Loading reads and
/// checks the file in the background; the template is built on the main thread when asked for by name
/// ("<c>&lt;file name&gt;.prefab</c>"). Archives come from downloads, so anything that is not a readable glTF
/// binary within <see cref="MaxArchiveBytes"/> is refused with the reason, never half-loaded.
/// </summary>
public sealed class AssetArchive
{
    /// <summary>64 MB: several times any model the app shows; a larger file is refused unread.</summary>
    public const long MaxArchiveBytes = 64L * 1024 * 1024;

    /// <summary>The extension of the template's asset name inside an archive.</summary>
    public const string TemplateExtension = ".prefab";

    private readonly ArchiveContents contents;
    private GameObject? template;

    private AssetArchive(ArchiveContents contents) => this.contents = contents;

    /// <summary>What was left out while reading (pictures that do not decode, parts that cannot be drawn).</summary>
    public IReadOnlyList<string> Warnings { get; private init; } = [];

    /// <summary>Starts reading the archive at <paramref name="path"/>; poll <see cref="AssetArchiveRequest.isDone"/>.</summary>
    public static AssetArchiveRequest LoadFromFileAsync(string path)
    {
        var request = new AssetArchiveRequest();
        string name = Path.GetFileNameWithoutExtension(path ?? "");
        Task.Run(() =>
        {
            try { request.Finish(Load(path ?? "", name), null); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The file is outside input: whatever the reader throws on it means "not an archive".
                request.Finish(null, $"'{name}' is not a model archive: {Reason(e)}");
            }
        });
        return request;
    }

    /// <summary>Reads the archive at once on the calling thread (tools and tests).</summary>
    public static AssetArchive LoadFromFile(string path) => Load(path, Path.GetFileNameWithoutExtension(path));

    public string[] GetAllAssetNames() => [contents.Name + TemplateExtension];

    /// <summary>The template named <paramref name="name"/> (built on first use), or null when the archive holds no such asset.</summary>
    public GameObject? LoadAsset(string name)
    {
        if (!GetAllAssetNames().Contains(name)) return null;
        foreach (string warning in Warnings) Debug.LogWarning($"Model archive '{contents.Name}': {warning}.");
        return template ??= ArchiveTemplate.Build(contents);
    }

    /// <summary>Lets go of the archive's data; templates already loaded stay usable unless <paramref name="unloadAllLoadedObjects"/>.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloadAllLoadedObjects) template = null;
    }

    /// <summary>The clip names of the archive's template, in archive order.</summary>
    public IReadOnlyList<string> ClipNames => contents.Clips.Select(c => c.Name).ToArray();

    private static AssetArchive Load(string path, string name)
    {
        var file = new FileInfo(path);
        if (!file.Exists) throw new FileNotFoundException("the file is missing");
        if (file.Length > MaxArchiveBytes) throw new InvalidDataException($"it is {file.Length >> 20} MB, larger than {MaxArchiveBytes >> 20} MB");
        byte[] bytes = File.ReadAllBytes(path);
        var warnings = new List<string>();
        var contents = GlbReader.Read(name, bytes, warnings);
        if (contents.Nodes.Count == 0) throw new InvalidDataException("it holds no model");
        return new AssetArchive(contents) { Warnings = warnings };
    }

    private static string Reason(Exception e) => e switch
    {
        FileNotFoundException or InvalidDataException => e.Message,
        _ => e.Message.Split('\n')[0].Trim(),
    };
}
