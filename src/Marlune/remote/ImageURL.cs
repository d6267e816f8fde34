using Engine;
using HalvrenKit;

namespace HalvrenStudio;

/// <summary>
/// Shows a remote picture in the image on its object: from the local content folder when the file is already
/// there, else downloaded into it first. A picture that cannot be fetched or decoded leaves the image as it
/// was; a downloaded file that is no picture is removed again, so a mended copy on the server is fetched next time.
/// </summary>
public sealed class ImageURL : Behaviour
{
    /// <summary>Larger files are not read as pictures.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    public string URL = "";

    /// <summary>The plain file name the picture is kept under in the local content folder.</summary>
    public string fileName = "";

    /// <summary>Load on the first frame.</summary>
    public bool isAutoLoad;

    public Image? thisImage;

    protected override void Awake() => thisImage ??= GetComponent<Image>();

    protected override void Start()
    {
        if (isAutoLoad) LoadImageFromURL();
    }

    public void SetDownloadInfo(string URL, string fileName)
    {
        this.URL = URL ?? "";
        this.fileName = fileName ?? "";
    }

    /// <summary>Shows the local copy, or downloads the picture; nothing without a URL.</summary>
    public void LoadImageFromURL()
    {
        if (string.IsNullOrEmpty(URL)) return;
        if (DownloadController.CheckStreamingAssetFile(fileName)) LoadImage(fileName);
        else DownloadImage();
    }

    /// <summary>Decodes the local content folder's file into the image; false (logged) when it is no picture.</summary>
    public bool LoadImage(string filename)
    {
        string path = Config.STREAMING_PATH_ANDROID + filename;
        try
        {
            if (!LocalFileNames.IsPlainName(filename)) return Refuse(filename, "it is not a plain file name");
            var file = new FileInfo(path);
            if (!file.Exists) return Refuse(filename, "the file is missing");
            if (file.Length > MaxFileBytes) return Refuse(filename, $"the file is larger than {MaxFileBytes >> 20} MB");
            var texture = new Texture2D(2, 2) { name = filename };
            if (!PictureDecoder.LoadImage(texture, File.ReadAllBytes(path), out string error)) return Refuse(filename, error);
            if (thisImage)
            {
                thisImage!.sprite = new Sprite(texture, name: filename);
                // A placeholder kept invisible until its picture arrives shows it in full colour.
                if (thisImage.color.a == 0) thisImage.color = Color.white;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(filename, e.Message);
        }
    }

    public void DownloadImage() => DownloadController.StartDownload(URL, fileName, DownloadFinished, DownloadFailed, "");

    public void DownloadFinished(DownloadableObject job)
    {
        if (this && !LoadImage(job.GetFileName())) Discard(job.GetFileName());
    }

    /// <summary>A failed download leaves the image unchanged, without a message.</summary>
    public void DownloadFailed() { }

    private static bool Refuse(string filename, string reason)
    {
        Debug.LogWarning($"Picture {LocalFileNames.Printable(filename)} not shown: {reason}.");
        return false;
    }

    private static void Discard(string filename)
    {
        if (!LocalFileNames.IsPlainName(filename)) return;
        try { File.Delete(Config.STREAMING_PATH_ANDROID + filename); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.LogWarning($"{filename} could not be removed: {e.Message}"); }
    }
}
