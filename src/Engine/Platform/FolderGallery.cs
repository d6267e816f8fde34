namespace Engine;

/// <summary>
/// A gallery kept in two folders, one for pictures and one for videos, each with a folder named for the app (<see cref="AppIdentity.Name"/>) (and an
/// album folder inside it when one is named). Files are written aside and then moved to a free name, so an
/// existing file is never replaced and a failed save leaves nothing behind.
/// </summary>
public abstract class FolderGallery : IGallery
{
    private static readonly string[] pngExtensions = { ".png" };
    private static readonly string[] jpegExtensions = { ".jpg", ".jpeg" };
    private static readonly string[] videoExtensions = { ".mp4", ".mov", ".m4v", ".webm", ".mkv" };

    /// <summary>The folder that holds the app's pictures folder. Asked on the main thread when a save starts.</summary>
    protected abstract string PicturesRoot();

    /// <summary>The folder that holds the app's videos folder. Asked on the main thread when a save starts.</summary>
    protected abstract string VideosRoot();

    /// <summary>When set, every save is refused (a full disk, a gallery that says no).</summary>
    public bool Refuse { get; set; }

    public void SaveImage(byte[] imageBytes, string? album, string fileName, Action<bool, string?>? callback)
    {
        var dispatcher = MainThreadDispatcher.Current;
        byte[]? bytes = imageBytes?.ToArray(); // the caller may reuse its buffer while we save
        string root = PicturesRoot();
        Run(dispatcher, callback, "picture", () =>
        {
            string[]? exts = bytes is null ? null : IsPng(bytes) ? pngExtensions : IsJpeg(bytes) ? jpegExtensions : null;
            if (exts is null) throw new InvalidDataException("the picture is neither PNG nor JPEG");
            string folder = Folder(root, album);
            string name = GalleryFileNames.Sanitise(fileName, exts[0], exts);
            return Place(folder, name, temp => File.WriteAllBytes(temp, bytes!));
        });
    }

    public void SaveVideo(string videoPath, string? album, string fileName, Action<bool, string?>? callback)
    {
        var dispatcher = MainThreadDispatcher.Current;
        string root = VideosRoot();
        Run(dispatcher, callback, "video", () =>
        {
            if (string.IsNullOrWhiteSpace(videoPath) || !File.Exists(videoPath))
                throw new FileNotFoundException("the video file does not exist", videoPath);
            string sourceExt = Path.GetExtension(videoPath).ToLowerInvariant();
            if (!videoExtensions.Contains(sourceExt)) sourceExt = ".mp4";
            string folder = Folder(root, album);
            string name = GalleryFileNames.Sanitise(fileName, sourceExt, videoExtensions);
            return Place(folder, name, temp => File.Copy(videoPath, temp, overwrite: true));
        });
    }

    private void Run(MainThreadDispatcher dispatcher, Action<bool, string?>? callback, string kind, Func<string> save)
    {
        bool refuse = Refuse;
        Task.Run(() =>
        {
            bool ok = false;
            string? path = null;
            try
            {
                if (refuse) throw new IOException("the gallery refused the file");
                path = save();
                ok = true;
            }
            catch (Exception e)
            {
                // Whatever went wrong, the caller hears about it: a save never ends without its callback.
                Debug.LogError($"Saving a {kind} to the gallery failed: {e.Message}");
            }
            dispatcher.Post(() => callback?.Invoke(ok, path));
        });
    }

    private static string Folder(string root, string? album)
    {
        string appFolder = AppIdentity.Current.Name;
        string folder = Path.Combine(root, appFolder);
        string? albumFolder = GalleryFileNames.SanitiseFolder(album);
        if (albumFolder is not null && !string.Equals(albumFolder, appFolder, StringComparison.OrdinalIgnoreCase))
            folder = Path.Combine(folder, albumFolder);
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string Place(string folder, string name, Action<string> writeTemp)
    {
        string temp = Path.Combine(folder, "." + Guid.NewGuid().ToString("N")[..12] + ".part");
        try
        {
            writeTemp(temp);
            return GalleryFileNames.MoveToFreeName(temp, folder, name);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    private static bool IsPng(byte[] b) =>
        b.Length > 8 && b[0] == 0x89 && b[1] == 0x50 && b[2] == 0x4E && b[3] == 0x47 && b[4] == 0x0D && b[5] == 0x0A && b[6] == 0x1A && b[7] == 0x0A;

    private static bool IsJpeg(byte[] b) => b.Length > 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF;
}
