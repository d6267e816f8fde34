namespace Engine;

/// <summary>The user's own pictures and videos folders (~/Pictures/{app name} and ~/Videos/{app name}).</summary>
public sealed class DesktopGallery : FolderGallery
{
    private readonly Lazy<string> pictures = new(UserFolders.Pictures);
    private readonly Lazy<string> videos = new(UserFolders.Videos);

    public DesktopGallery()
    {
        // Finding the folders may start xdg-user-dir: do it now in the background, not on the first save's frame.
        Task.Run(() => (pictures.Value, videos.Value));
    }

    protected override string PicturesRoot() => pictures.Value;
    protected override string VideosRoot() => videos.Value;
}
