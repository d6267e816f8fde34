using System.Net.Http;
using System.Text;

namespace Engine;

/// <summary>
/// An HTTP request whose transfer runs in the background while the main thread polls it: send it, wait for
/// it in a frame task, then read <see cref="result"/>, <see cref="error"/>, <see cref="responseCode"/> and the
/// body. The body is streamed, so <see cref="downloadProgress"/> moves as bytes arrive, into memory or, with
/// <see cref="downloadFile"/> set, into a file. Bytes are counted as they arrive (after decompression), so a
/// body past <see cref="maxBodyBytes"/> is refused at that size, whatever the server announced. Only a 2xx
/// status is a success. The background never touches scene objects; everything it learns is published
/// under a lock and <see cref="isDone"/> is set last.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>The limit of an answer read into memory unless the caller sets another.</summary>
    public const long DefaultMaxBodyBytes = 16L << 20;

    /// <summary>The largest limit a caller may set: a file download of a long video.</summary>
    public const long MaxFileBytes = 1L << 30;

    private const int ChunkBytes = 64 * 1024;

    private readonly object gate = new();
    private readonly List<KeyValuePair<string, string>> requestHeaders = new();
    private readonly CancellationTokenSource abortSource = new();
    private WebRequestOperation? operation;
    private int timeoutSeconds;
    private long bodyLimit = DefaultMaxBodyBytes;
    private string? filePath;
    private volatile bool done;
    private volatile bool abortRequested;
    private volatile bool bodyTooLarge;
    private long received;
    private long expected = -1;

    // Published by the background under the lock.
    private WebRequestResult state = WebRequestResult.InProgress;
    private string? errorText;
    private long status;
    private byte[] body = Array.Empty<byte>();
    private Encoding bodyEncoding = Encoding.UTF8;
    private string? textCache;
    private Dictionary<string, string>? responseHeaders;

    private WebRequest(string url, string method)
    {
        this.url = url ?? "";
        this.method = method;
    }

    public static WebRequest Get(string url) => new(url, "GET");

    /// <summary>Asks only for the headers (size, modification time) without the body.</summary>
    public static WebRequest Head(string url) => new(url, "HEAD");

    public string url { get; }
    public string method { get; }

    /// <summary>Seconds the whole transfer may take; 0 means no limit. Set it before sending.</summary>
    public int timeout
    {
        get => timeoutSeconds;
        set => timeoutSeconds = Math.Max(0, value);
    }

    /// <summary>Bytes the body may have (counted after decompression); a longer body ends the request as too large. Set it before sending.</summary>
    public long maxBodyBytes
    {
        get => bodyLimit;
        set => bodyLimit = Math.Clamp(value, 0, MaxFileBytes);
    }

    /// <summary>
    /// When set (before sending), a success's body is written to this new file instead of memory and
    /// <see cref="data"/> stays empty. The file is the caller's once the request is done; after any other
    /// outcome it is removed.
    /// </summary>
    public string? downloadFile
    {
        get => filePath;
        set
        {
            if (operation is not null) { Debug.LogWarning($"The download file of {url} was set after sending; ignored."); return; }
            filePath = value;
        }
    }

    public void SetRequestHeader(string name, string value)
    {
        if (operation is not null) { Debug.LogWarning($"Header '{name}' set after the request to {url} was sent; ignored."); return; }
        requestHeaders.Add(new(name, value));
    }

    /// <summary>Starts the transfer in the background; call once.</summary>
    public WebRequestOperation SendWebRequest()
    {
        if (operation is not null)
        {
            Debug.LogWarning($"The request to {url} was already sent.");
            return operation;
        }
        operation = new WebRequestOperation(this);
        var dispatcher = MainThreadDispatcher.Current;
        var op = operation;
        void Complete() => dispatcher.Post(op.RaiseCompleted);

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) { Finish(WebRequestResult.ConnectionError, WebErrorText.MalformedUrl); Complete(); }
        else if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) { Finish(WebRequestResult.ConnectionError, WebErrorText.UnsupportedProtocol); Complete(); }
        else if (abortRequested) { Finish(WebRequestResult.ConnectionError, WebErrorText.Aborted); Complete(); }
        else
        {
            var headers = requestHeaders.ToArray();
            int limit = timeoutSeconds;
            Task.Run(async () =>
            {
                await TransferAsync(uri, headers, limit).ConfigureAwait(false);
                Complete();
            });
        }
        return operation;
    }

    // ---- polled from the main thread ----

    public bool isDone => done;

    public WebRequestResult result { get { lock (gate) return state; } }

    /// <summary>Null on success; otherwise "HTTP/1.1 404 Not Found", "Cannot connect to destination host", "Request timeout"...</summary>
    public string? error { get { lock (gate) return errorText; } }

    /// <summary>
    /// True when nothing answered at the address: the connection was refused or the host is unknown. That is
    /// the usual state of a computer working offline, not a fault of the server.
    /// </summary>
    public bool isUnreachable
    {
        get { lock (gate) return state == WebRequestResult.ConnectionError && errorText is WebErrorText.CannotConnect or WebErrorText.CannotResolve; }
    }

    /// <summary>The HTTP status (known as soon as the headers arrive); 0 when there was no answer.</summary>
    public long responseCode { get { lock (gate) return status; } }

    /// <summary>0..1 as the body arrives; 0 while the size is unknown; 1 once done.</summary>
    public float downloadProgress
    {
        get
        {
            if (done) return 1f;
            long total = Volatile.Read(ref expected);
            if (total <= 0) return 0f;
            return Math.Clamp((float)((double)Volatile.Read(ref received) / total), 0f, 1f);
        }
    }

    public ulong downloadedBytes => (ulong)Math.Max(0, Volatile.Read(ref received));

    /// <summary>The body once done (also for an error status); empty before that and after a connection error.</summary>
    public byte[] data { get { lock (gate) return body; } }

    /// <summary>The body as text, decoded with the answer's character set (UTF-8 when it names none).</summary>
    public string text
    {
        get
        {
            lock (gate)
            {
                if (textCache is not null) return textCache;
                if (!done) return "";
                return textCache = Decode(body, bodyEncoding);
            }
        }
    }

    /// <summary>A header of the answer (case-insensitive name), or null.</summary>
    public string? GetResponseHeader(string name)
    {
        lock (gate) return responseHeaders is not null && responseHeaders.TryGetValue(name, out var v) ? v : null;
    }

    public Dictionary<string, string>? GetResponseHeaders()
    {
        lock (gate) return responseHeaders is null ? null : new Dictionary<string, string>(responseHeaders, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>Stops the transfer; the request ends as a connection error "Request aborted".</summary>
    public void Abort()
    {
        if (done) return;
        abortRequested = true;
        try { abortSource.Cancel(); } catch (ObjectDisposedException) { }
    }

    public void Dispose() => Abort();

    // ---- background ----

    private async Task TransferAsync(Uri uri, KeyValuePair<string, string>[] headers, int limitSeconds)
    {
        using var timeoutSource = limitSeconds > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(limitSeconds)) : new CancellationTokenSource();
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(abortSource.Token, timeoutSource.Token);
        var token = linked.Token;
        bool headersArrived = false;
        try
        {
            using var request = new HttpRequestMessage(new HttpMethod(method), uri);
            foreach (var (name, value) in headers) request.Headers.TryAddWithoutValidation(name, value);
            using var response = await SharedHttpClient.Instance
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            headersArrived = true;
            long? length = response.Content.Headers.ContentLength;
            if (length is >= 0) Volatile.Write(ref expected, length.Value);
            lock (gate)
            {
                status = (int)response.StatusCode;
                responseHeaders = CollectHeaders(response);
            }
            int code = (int)response.StatusCode;
            if (length > bodyLimit) { Finish(WebRequestResult.DataProcessingError, WebErrorText.TooLarge); return; }
            bool success = code is >= 200 and <= 299;
            string? charset = response.Content.Headers.ContentType?.CharSet;
            if (!success)
            {
                // An error's body is kept for callers that show it; one bound for a file is not wanted.
                byte[] errorBody = method == "HEAD" || filePath is not null ? [] : await ReadBodyAsync(response.Content, length, token).ConfigureAwait(false);
                Finish(WebRequestResult.ProtocolError, WebErrorText.StatusLine(response.Version, code, response.ReasonPhrase), errorBody, charset);
                return;
            }
            long got;
            byte[] bytes = [];
            if (method == "HEAD") got = 0;
            else if (filePath is not null) got = await SaveBodyAsync(response.Content, filePath, token).ConfigureAwait(false);
            else got = (bytes = await ReadBodyAsync(response.Content, length, token).ConfigureAwait(false)).Length;
            // A body shorter than announced is a dropped connection, never a success.
            if (method != "HEAD" && length is >= 0 && got != length) { Finish(WebRequestResult.ConnectionError, WebErrorText.ReceiveFailed); return; }
            Finish(WebRequestResult.Success, null, bytes, charset);
        }
        catch (Exception e)
        {
            // Our own reasons first: an abort or time-out surfaces as whatever exception the transfer was in.
            string why = abortRequested ? WebErrorText.Aborted
                : timeoutSource.IsCancellationRequested ? WebErrorText.Timeout
                : bodyTooLarge ? WebErrorText.TooLarge
                : headersArrived ? WebErrorText.ReceiveFailed
                : WebErrorText.BeforeHeaders(e);
            Finish(bodyTooLarge && !abortRequested ? WebRequestResult.DataProcessingError : WebRequestResult.ConnectionError, why);
        }
    }

    private async Task<byte[]> ReadBodyAsync(HttpContent content, long? length, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        long limit = bodyLimit;
        byte[] buffer = new byte[length is > 0 && length <= limit ? (int)length.Value : (int)Math.Min(ChunkBytes, limit + 1)];
        int filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled > limit) TooLarge();
                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, limit + 1));
            }
            int n = await stream.ReadAsync(buffer.AsMemory(filled, Math.Min(ChunkBytes, buffer.Length - filled)), token).ConfigureAwait(false);
            if (n == 0) break;
            filled += n;
            Volatile.Write(ref received, filled);
            if (filled > limit) TooLarge();
            // The announced size arrived: stop here instead of growing the buffer only to read the end.
            if (length == filled) break;
        }
        if (filled != buffer.Length) Array.Resize(ref buffer, filled);
        return buffer;
    }

    private async Task<long> SaveBodyAsync(HttpContent content, string path, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, ChunkBytes, useAsync: true);
        long limit = bodyLimit;
        byte[] buffer = new byte[ChunkBytes];
        long total = 0;
        int n;
        while ((n = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            total += n;
            Volatile.Write(ref received, total);
            if (total > limit) TooLarge();
            await file.WriteAsync(buffer.AsMemory(0, n), token).ConfigureAwait(false);
        }
        await file.FlushAsync(token).ConfigureAwait(false);
        file.Flush(flushToDisk: true);
        return total;
    }

    private void TooLarge()
    {
        bodyTooLarge = true;
        throw new InvalidDataException(WebErrorText.TooLarge);
    }

    private void Finish(WebRequestResult outcome, string? why, byte[]? bytes = null, string? charset = null)
    {
        if (outcome != WebRequestResult.Success && filePath is not null) DeletePartialFile(filePath);
        lock (gate)
        {
            state = outcome;
            errorText = why;
            body = outcome == WebRequestResult.ConnectionError || bytes is null ? Array.Empty<byte>() : bytes;
            bodyEncoding = EncodingFor(charset);
            textCache = null;
        }
        done = true;
    }

    private static void DeletePartialFile(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Partial download {path} could not be removed: {e.Message}");
        }
    }

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var all = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers) all[name] = string.Join(", ", values);
        foreach (var (name, values) in response.Content.Headers) all[name] = string.Join(", ", values);
        return all;
    }

    private static Encoding EncodingFor(string? charset)
    {
        if (string.IsNullOrWhiteSpace(charset)) return Encoding.UTF8;
        try { return Encoding.GetEncoding(charset.Trim('"', ' ')); }
        catch (ArgumentException) { return Encoding.UTF8; }
    }

    private static string Decode(byte[] bytes, Encoding encoding)
    {
        var preamble = encoding.GetPreamble();
        int skip = preamble.Length > 0 && bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        if (skip == 0 && bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble)) { encoding = Encoding.UTF8; skip = 3; }
        return encoding.GetString(bytes, skip, bytes.Length - skip);
    }
}
