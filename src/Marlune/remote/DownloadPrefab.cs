using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace HalvrenStudio;

/// <summary>
/// A <see cref="DownloadButton"/> whose file is a model archive: once downloaded, the archive is loaded and a
/// copy of its model template is placed in the scene under <see cref="prefabParent"/>. An archive that cannot
/// be read is removed again and the user is told, so the next try downloads it afresh.
/// </summary>
public sealed class DownloadPrefab : DownloadButton
{
    public const string BrokenModelKey = "download_model_broken";

    /// <summary>The name given to the placed copy.</summary>
    public string prefabName = "";

    public Transform? prefabParent;

    /// <summary>The copy placed by the last load (tests, and whoever wants to move it).</summary>
    public GameObject? placed;

    public override void DownloadFinished(DownloadableObject job)
    {
        downloadable = null;
        isDownloadStarted = false;
        MessageBox.ShowLoading("Loading prefab.", 1, MessageBox.HideMessage, showProgress: false);
        StartTask(LoadingPrefab());
    }

    public IEnumerator<Wait> LoadingPrefab()
    {
        string path = Config.STREAMING_PATH_ANDROID + fileName;
        // Missing after a finished download: the box stays until the user cancels it.
        if (!LocalFileNames.IsPlainName(fileName) || !File.Exists(path)) yield break;

        var loading = AssetArchive.LoadFromFileAsync(path);
        yield return Wait.Until(() => loading.isDone);
        if (loading.assetArchive is not { } archive)
        {
            Refuse(path, loading.error ?? "it could not be read");
            yield break;
        }

        string assetName = archive.GetAllAssetNames().FirstOrDefault(n => n.Contains(Config.EXT_PREFAB_FORMAT, StringComparison.Ordinal)) ?? "";
        var template = archive.LoadAsset(assetName);
        yield return Wait.NextFrame;
        if (template is null)
        {
            Refuse(path, "it holds no model template");
            yield break;
        }

        var copy = Instantiate(template, prefabParent);
        copy.name = prefabName;
        placed = copy;
        archive.Unload(false);
        MessageBox.ShowMessage(Enum.MessageType.OK, "", "Prefab has been downloaded and instantiated in scene.", MessageBox.HideMessage);
    }

    private void Refuse(string path, string reason)
    {
        Debug.LogError($"MODEL NOT LOADED: {reason}");
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.LogWarning($"{fileName} could not be removed: {e.Message}"); }
        MessageBox.ShowMessage(Enum.MessageType.OK, "", BrokenModelKey, MessageBox.HideMessage);
    }
}
