using System.Runtime.CompilerServices;
using Engine;

namespace HalvrenKit;

/// <summary>
/// The app-wide service for remote files: asks the metadata service when a storage file last changed,
/// downloads files into the local content folder under a name that carries the server's token (removing
/// the older copies of that file), and lists and tests the files there. It keeps nothing between runs: the
/// token of the local copy lives in its file name. Callers show progress and messages; this only logs.
/// </summary>
public sealed class DownloadController : MonoSingleton<DownloadController>
{
    /// <summary>Seconds a freshness check may take; 0 for no limit (set on the template).</summary>
    public int metadataTimeoutSeconds;

    /// <summary>Seconds a download may take; 0 for no limit (large videos on slow lines).</summary>
    public int downloadTimeoutSeconds;

    // Made per instance in Awake: a clone of the template would otherwise share the template's tables.
    private Dictionary<string, DownloadableObject> downloadList = new();
    private Dictionary<string, FrameTask> checkMetadataList = new();

    protected override void Awake()
    {
        base.Awake();
        downloadList = new Dictionary<string, DownloadableObject>(StringComparer.Ordinal);
        checkMetadataList = new Dictionary<string, FrameTask>(StringComparer.Ordinal);
    }

    protected override void OnDestroy()
    {
        // The engine stops the tasks (their requests are aborted as they end); nothing calls back.
        downloadList.Clear();
        checkMetadataList.Clear();
        base.OnDestroy();
    }

    // ---- static operations ----

    /// <summary>Starts a freshness check of the storage path <paramref name="fileName"/>; the callback always receives an answer, empty when there is none.</summary>
    public static void GetLastModifiedMetadata(string fileName, Action<MetadataJSON>? callback) =>
        Instance.CheckLastModifiedMetadata(fileName, callback);

    /// <summary>Stops the check of <paramref name="fileName"/>; its callback is never called.</summary>
    public static void StopCheckLastModifiedMetadata(string fileName)
    {
        if (HasInstance) Instance.StopCheckMetadata(fileName);
    }

    /// <summary>The job in progress under <paramref name="fileName"/>, or null.</summary>
    public static DownloadableObject? GetDownloadInfo(string fileName) =>
        HasInstance && Instance.downloadList.TryGetValue(fileName ?? "", out var job) ? job : null;

    /// <summary>
    /// Downloads <paramref name="URL"/> into the local content folder as the file name (folders dropped) with the
    /// token added. Only a whole 2xx answer of the right shape replaces anything (see <see cref="DownloadShapes"/>;
    /// <paramref name="contentCheck"/> adds the caller's own test); anything else fails and leaves the local copies.
    /// </summary>
    public static void StartDownload(string URL, string fileName, Action<DownloadableObject>? finishedCallback, Action? failedCallback, string timestamp = "",
        Func<string, string?>? contentCheck = null) =>
        Instance.StartDownload(new DownloadableObject(URL, fileName, finishedCallback, failedCallback, timestamp, contentCheck));

    /// <summary>Abandons the job under <paramref name="fileName"/>: no callback, no file written.</summary>
    public static void StopDownload(string fileName)
    {
        if (HasInstance) Instance.StopDownloadRoutine(fileName);
    }

    /// <summary>Full paths of the local content folder's files matching <paramref name="fileName"/> + <paramref name="wildcard"/> ("*" any run, "?" one character), in name order; subfolders are not searched.</summary>
    public static string[] GetStreamingAssetFiles(string fileName, string wildcard = "")
    {
        string pattern = (fileName ?? "") + (wildcard ?? "");
        string folder = Config.STREAMING_PATH_ANDROID;
        if (pattern.Length == 0 || pattern.IndexOfAny(['/', '\\', ':']) >= 0 || pattern.Any(char.IsControl))
        {
            Debug.LogWarning($"Local files matching '{LocalFileNames.Printable(pattern)}' were not looked for: the pattern must name files of the folder itself.");
            return [];
        }
        if (!Directory.Exists(folder)) return [];
        try
        {
            var names = Directory.EnumerateFiles(folder, pattern, SearchOption.TopDirectoryOnly)
                .Select(Path.GetFileName).OfType<string>().ToList();
            names.Sort(StringComparer.Ordinal);
            return names.Select(n => folder + n).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogWarning($"Local files matching '{pattern}' could not be listed: {e.Message}");
            return [];
        }
    }

    /// <summary>Makes sure the local content folder exists, then tells whether it holds the file <paramref name="fileName"/>.</summary>
    public static bool CheckStreamingAssetFile(string fileName)
    {
        CheckStreamingAssetDirectory();
        if (!LocalFileNames.IsPlainName(fileName)) return false;
        return File.Exists(Config.STREAMING_PATH_ANDROID + fileName);
    }

    /// <summary>Creates the local content folder when it does not exist.</summary>
    public static void CheckStreamingAssetDirectory()
    {
        try { Directory.CreateDirectory(Config.STREAMING_PATH_ANDROID); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Local content folder {Config.STREAMING_PATH_ANDROID} could not be created: {e.Message}");
        }
    }

    // ---- instance operations ----

    /// <summary>
    /// Starts the check of <paramref name="fileName"/>. A check still running under that name is replaced:
    /// its callback never comes, so each caller hears exactly one answer, the newest.
    /// </summary>
    public void CheckLastModifiedMetadata(string fileName, Action<MetadataJSON>? callback)
    {
        fileName ??= "";
        StopCheckMetadata(fileName);
        var handle = new StrongBox<FrameTask?>();
        var task = StartTask(RunCheck(fileName, callback, handle));
        if (!task.IsRunning)
        {
            Debug.LogError($"API ERROR: the freshness check of {fileName} could not start; the download service is inactive.");
            callback?.Invoke(new MetadataJSON());
            return;
        }
        handle.Value = task;
        checkMetadataList[fileName] = task;
    }

    public void StopCheckMetadata(string fileName)
    {
        if (fileName is null || !checkMetadataList.Remove(fileName, out var task)) return;
        StopTask(task);
    }

    /// <summary>Starts <paramref name="job"/> unless a job of the same file name is running; a dropped job never calls back.</summary>
    public void StartDownload(DownloadableObject job)
    {
        string name = job.GetFileName();
        if (downloadList.ContainsKey(name))
        {
            job.GetWebRequest().Dispose();
            return;
        }
        // Listed before the task takes its first step, so the task's own clean-up always finds it.
        downloadList[name] = job;
        var task = StartTask(RunDownload(job));
        job.SetCoroutine(task);
        if (!task.IsRunning && Unlist(job))
        {
            Debug.LogError($"DOWNLOAD NOT STARTED: {name}; the download service is inactive.");
            job.CallFailedCallback();
        }
    }

    public void StopDownloadRoutine(string fileName)
    {
        if (fileName is null || !downloadList.Remove(fileName, out var job)) return;
        var task = job.GetCoroutine();
        if (task is { IsRunning: true }) StopTask(task);
        job.GetWebRequest().Abort();
    }

    // ---- frame tasks ----

    private IEnumerator<Wait> RunCheck(string fileName, Action<MetadataJSON>? callback, StrongBox<FrameTask?> handle)
    {
        var answer = new MetadataJSON();
        // The path goes into the query unescaped, so only storage paths of letters, digits and "._-/" are asked
        // about: anything else would change the request instead of naming a file.
        var request = IsStoragePath(fileName) ? WebRequest.Get(Config.URL_API_FILE_METADATA + fileName) : null;
        try
        {
            if (request is null)
            {
                Debug.LogError($"API ERROR: '{LocalFileNames.Printable(fileName)}' is not a storage path; no metadata was asked for.");
                yield return Wait.NextFrame;
            }
            else
            {
                request.timeout = metadataTimeoutSeconds;
                request.maxBodyBytes = MetadataJSON.MaxAnswerBytes;
                yield return Wait.For(request.SendWebRequest());
                if (request.result != WebRequestResult.Success)
                    LogFailure(request);
                else if (MetadataJSON.Parse(request.text) is { } parsed)
                    answer = parsed;
                else
                    Debug.LogWarning("METADATA NOT AVAILABLE");
            }
            Unlist(fileName, handle.Value);
            callback?.Invoke(answer);
            yield return Wait.NextFrame;
        }
        finally
        {
            request?.Abort();
            Unlist(fileName, handle.Value);
        }
    }

    // Working offline is the usual case (no content service running), so an address where nothing answers is
    // one calm line; a server that answers wrongly, or stops answering, is an error.
    private static void LogFailure(WebRequest request)
    {
        if (request.isUnreachable)
            Debug.Log($"API ERROR: {request.error} ({Authority(request.url)}); working offline.");
        else
            Debug.LogError("API ERROR: " + request.error);
    }

    private static string Authority(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.GetLeftPart(UriPartial.Authority) : "the content service";

    private IEnumerator<Wait> RunDownload(DownloadableObject job)
    {
        var request = job.GetWebRequest();
        string? temp = null;
        try
        {
            if (!LocalFileNames.TryStoredName(job.GetFileName(), job.GetTimestamp(), out string baseName, out string extension, out string stored, out string reason))
            {
                Debug.LogError($"DOWNLOAD REFUSED: {reason}; nothing is written.");
                // Callers hear of the failure later, as they would of any other, never from inside StartDownload.
                yield return Wait.NextFrame;
                job.CallFailedCallback();
                yield break;
            }
            string folder = Config.STREAMING_PATH_ANDROID;
            CheckStreamingAssetDirectory();
            // The body streams into a temporary file beside its final place; only a checked file is moved in.
            temp = AtomicFile.TempPathFor(folder + stored);
            request.downloadFile = temp;
            request.maxBodyBytes = DownloadShapes.LimitFor(extension);
            request.timeout = downloadTimeoutSeconds;
            yield return Wait.For(request.SendWebRequest());
            string? refusal = request.result != WebRequestResult.Success ? null
                : request.responseCode is 204 or 205 or 206 ? $"HTTP {request.responseCode} carries no whole file"
                : DownloadShapes.Problem(extension, temp) ?? job.CheckContent(temp);
            if (request.result != WebRequestResult.Success)
            {
                LogFailure(request);
                job.CallFailedCallback();
            }
            else if (refusal is not null)
            {
                Debug.LogError($"DOWNLOAD REFUSED: {LocalFileNames.Printable(request.url)} for {stored}: {refusal}; the local copies stay as they were.");
                job.CallFailedCallback();
            }
            else if (DownloadStore.Store(folder, baseName, extension, stored, temp))
                job.CallFinishedCallback();
            else
                job.CallFailedCallback();
        }
        finally
        {
            request.Abort();
            if (temp is not null) DeleteQuietly(temp);
            Unlist(job);
        }
    }

    private static void DeleteQuietly(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Temporary download {path} could not be removed: {e.Message}");
        }
    }

    private bool Unlist(DownloadableObject job)
    {
        string name = job.GetFileName();
        return downloadList.TryGetValue(name, out var listed) && ReferenceEquals(listed, job) && downloadList.Remove(name);
    }

    private void Unlist(string fileName, FrameTask? task)
    {
        if (task is not null && checkMetadataList.TryGetValue(fileName, out var listed) && ReferenceEquals(listed, task))
            checkMetadataList.Remove(fileName);
    }

    private static bool IsStoragePath(string path)
    {
        if (path.Length == 0) return false;
        foreach (char c in path)
            if (!(c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '0' and <= '9') or '.' or '_' or '-' or '/')) return false;
        return true;
    }

    /// <summary>Whether a freshness check of <paramref name="fileName"/> is running (tests).</summary>
    internal bool IsChecking(string fileName) => checkMetadataList.ContainsKey(fileName);
}
