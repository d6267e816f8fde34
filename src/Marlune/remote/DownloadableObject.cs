using Engine;

namespace HalvrenKit;

/// <summary>
/// One download job: the GET request for its URL (built at once, sent when the job starts), the frame task
/// running it, its callbacks, the name and token the file is stored under, and the caller's own check of
/// what the file must hold (beyond the shape of its kind).
/// </summary>
public sealed class DownloadableObject
{
    private readonly WebRequest webRequest;
    private FrameTask? downloadCoroutine;
    private readonly Action<DownloadableObject>? finishedCallback;
    private readonly Action? failedCallback;
    private readonly string fileName;
    private readonly string timestamp;
    private readonly Func<string, string?>? contentCheck;

    /// <param name="contentCheck">Given the downloaded file's path: null when it may replace the local copy, else what is wrong with it.</param>
    public DownloadableObject(string URL, string fileName, Action<DownloadableObject>? finishedCallback, Action? failedCallback, string timestamp = "",
        Func<string, string?>? contentCheck = null)
    {
        this.contentCheck = contentCheck;
        this.fileName = fileName ?? "";
        this.finishedCallback = finishedCallback;
        this.failedCallback = failedCallback;
        this.timestamp = timestamp ?? "";
        webRequest = WebRequest.Get(URL ?? "");
    }

    public void SetCoroutine(FrameTask? coroutine) => downloadCoroutine = coroutine;

    public FrameTask? GetCoroutine() => downloadCoroutine;

    /// <summary>The job's request; its download progress (0..1) is what callers show.</summary>
    public WebRequest GetWebRequest() => webRequest;

    /// <summary>The name the file is stored under, before the token is added; also the job's key.</summary>
    public string GetFileName() => fileName;

    public string GetTimestamp() => timestamp;

    /// <summary>The caller's verdict on the downloaded file at <paramref name="path"/>: null when it is fine.</summary>
    public string? CheckContent(string path) => contentCheck?.Invoke(path);

    public void CallFinishedCallback() => finishedCallback?.Invoke(this);

    public void CallFailedCallback() => failedCallback?.Invoke();
}
