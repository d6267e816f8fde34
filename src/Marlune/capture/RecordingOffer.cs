using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// What happens to a finished recording: the question whether to keep it, then into the videos folder (copied in
/// aside and moved into place by the gallery, then removed from the recordings folder) or deleted. It holds only
/// the file's path, so a recording that ended with its scene is still offered in the next one.
/// </summary>
public static class RecordingOffer
{
    /// <summary>Where recordings are written until the user decides: inside the persistent folder.</summary>
    public static string Folder => Path.Combine(AppFolders.PersistentDataPath, "Recordings");

    /// <summary>Asks whether to save the file at <paramref name="path"/>.</summary>
    public static void Ask(string path, Action? onSave = null, Action? onDelete = null) =>
        MessageBox.ShowMessage(Enum.MessageType.YES_NO, CaptureTexts.QuestionTitle, Config.OKEY_VIDEO_SAVE_CONFIRMATION,
            () => (onSave ?? (() => Save(path, null)))(),
            () => (onDelete ?? (() => Delete(path)))());

    /// <summary>Hands the file to the gallery; a toast when it is there, the storage message when the gallery refused it.</summary>
    public static void Save(string path, Action? onEnded)
    {
        World.Current.Services.Gallery.SaveVideo(path, null, "", (ok, _) =>
        {
            onEnded?.Invoke();
            if (ok)
            {
                Delete(path, quiet: true);
                MessageBox.ShowToast("", Config.OKEY_VIDEO_SAVE_TOAST, 1f);
            }
            else MessageBox.ShowMessage(Enum.MessageType.OK, "", Config.OKEY_STORAGE_ACCESS_CONTENT, MessageBox.HideMessage);
        });
    }

    /// <summary>
    /// Removes the hidden part files a recording leaves while it runs, when the app ended during one (they are never
    /// a whole video). Called as a new recording starts, when no other one can be running.
    /// </summary>
    public static void ClearLeftovers()
    {
        if (!Directory.Exists(Folder)) return;
        foreach (var part in Directory.GetFiles(Folder, ".Recording_*")) Delete(part, quiet: true);
    }

    /// <summary>Closes the question and removes the file when it exists.</summary>
    public static void Delete(string? path, bool quiet = false)
    {
        if (!quiet) MessageBox.HideMessage();
        if (string.IsNullOrWhiteSpace(path) || !File.Exists(path)) return;
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The recording {Path.GetFileName(path)} could not be removed: {e.Message}");
        }
    }
}
