using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace HalvrenStudio;

/// <summary>
/// Downloads one storage file into the local content folder on demand, behind a loading box with a progress bar
/// and a cancel button, and says how it went. A file already there is not downloaded again.
/// </summary>
public class DownloadButton : Behaviour
{
    /// <summary>The file's path on the storage server, and its name in the local content folder.</summary>
    public string fileName = "";

    public DownloadableObject? downloadable;

    protected bool isDownloadStarted;

    /// <summary>Whether a download was started and has not ended.</summary>
    public bool IsDownloadStarted => isDownloadStarted;

    public void StartDownload()
    {
        isDownloadStarted = true;
        if (DownloadController.CheckStreamingAssetFile(fileName))
        {
            MessageBox.ShowMessage(Enum.MessageType.OK, "", "File has been downloaded.", MessageBox.HideMessage);
            return;
        }
        MessageBox.ShowLoading("Download " + 1 + fileName, CancelDownload, showProgress: true);
        DownloadController.StartDownload(Config.URL_STORAGE + fileName, fileName, DownloadFinished, DownloadFailed, "");
        downloadable = DownloadController.GetDownloadInfo(fileName);
    }

    protected override void LateUpdate()
    {
        if (downloadable is not null && isDownloadStarted) MessageBox.SetProgress(downloadable.GetWebRequest().downloadProgress);
    }

    public virtual void DownloadFinished(DownloadableObject job)
    {
        downloadable = null;
        MessageBox.ShowMessage(Enum.MessageType.OK, "", "Download finished.", MessageBox.HideMessage);
        isDownloadStarted = false;
    }

    public virtual void DownloadFailed()
    {
        downloadable = null;
        MessageBox.ShowMessage(Enum.MessageType.OK, "", "Download failed.", MessageBox.HideMessage);
        isDownloadStarted = false;
    }

    /// <summary>The loading box's cancel: the job is abandoned and nothing is written.</summary>
    public void CancelDownload()
    {
        DownloadController.StopDownload(fileName);
        downloadable = null;
        isDownloadStarted = false;
        MessageBox.HideMessage();
    }
}
