using System.IO.Compression;
using System.Text;
using Engine.Testing;
using Engine.Tests.Platform;

namespace Engine.Tests.Web;

/// <summary>What counts as an answer, and how much of one a request takes in.</summary>
public sealed class WebRequestLimitTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marlune-web-" + Guid.NewGuid().ToString("N")[..12]);

    public WebRequestLimitTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private WebRequest Run(WebRequest request)
    {
        request.SendWebRequest();
        Assert.True(RealTime.StepUntil(host, () => request.isDone));
        return request;
    }

    [Theory]
    [InlineData(301, "Location: /loop\r\n")]
    [InlineData(302, "")]
    [InlineData(304, "")]
    public void A_status_outside_2xx_is_no_success(int status, string extraHeader)
    {
        using var server = new LocalHttpServer((c, _) =>
        {
            c.Response.StatusCode = status;
            if (extraHeader.Length > 0) c.Response.RedirectLocation = "/loop";
            c.Response.Close();
            return Task.CompletedTask;
        });

        var request = Run(WebRequest.Get(server.Url("/loop")));

        Assert.Equal(WebRequestResult.ProtocolError, request.result);
        Assert.Equal(status, request.responseCode);
        Assert.StartsWith("HTTP/", request.error);
    }

    public static TheoryData<string> Floods => new() { "endless-chunked", "gzip-bomb", "announced-too-long" };

    [Theory]
    [MemberData(nameof(Floods))]
    public void A_body_past_the_limit_is_refused_as_it_arrives(string flood)
    {
        byte[] bomb = Gzip(new byte[32 << 20]);
        using var server = new LocalHttpServer(async (c, stop) =>
        {
            var chunk = new byte[64 * 1024];
            switch (flood)
            {
                case "endless-chunked":
                    c.Response.SendChunked = true;
                    while (!stop.IsCancellationRequested) await c.Response.OutputStream.WriteAsync(chunk, stop);
                    break;
                case "gzip-bomb":
                    c.Response.AddHeader("Content-Encoding", "gzip");
                    c.Response.ContentLength64 = bomb.Length;
                    await c.Response.OutputStream.WriteAsync(bomb, stop);
                    break;
                default:
                    c.Response.ContentLength64 = 8 << 20;
                    await c.Response.OutputStream.WriteAsync(chunk, stop);
                    break;
            }
        });

        foreach (string? file in new[] { null, Path.Combine(folder, "answer.bin") })
        {
            var request = WebRequest.Get(server.Url("/big"));
            request.maxBodyBytes = 1 << 20;
            request.downloadFile = file;
            Run(request);

            Assert.Equal(WebRequestResult.DataProcessingError, request.result);
            Assert.Empty(request.data);
            Assert.True(request.downloadedBytes <= (1 << 20) + 64 * 1024);
            Assert.Empty(Directory.GetFiles(folder));
        }
    }

    [Fact]
    public void A_body_bound_for_a_file_lands_there_whole_and_an_error_leaves_no_file()
    {
        var body = new byte[300_000];
        new Random(3).NextBytes(body);
        using var server = new LocalHttpServer(async (c, stop) =>
        {
            if (c.Request.Url!.AbsolutePath == "/missing") c.Response.StatusCode = 404;
            byte[] answer = c.Response.StatusCode == 404 ? Encoding.UTF8.GetBytes("<html>not here</html>") : body;
            c.Response.ContentLength64 = answer.Length;
            await c.Response.OutputStream.WriteAsync(answer, stop);
        });
        string target = Path.Combine(folder, "clip.bin");

        var ok = WebRequest.Get(server.Url("/clip"));
        ok.downloadFile = target;
        Run(ok);
        Assert.Equal(WebRequestResult.Success, ok.result);
        Assert.Equal(body, File.ReadAllBytes(target));
        Assert.Empty(ok.data);
        File.Delete(target);

        var missing = WebRequest.Get(server.Url("/missing"));
        missing.downloadFile = target;
        Run(missing);
        Assert.Equal(WebRequestResult.ProtocolError, missing.result);
        Assert.False(File.Exists(target));
    }

    private static byte[] Gzip(byte[] plain)
    {
        using var packed = new MemoryStream();
        using (var gz = new GZipStream(packed, CompressionLevel.SmallestSize)) gz.Write(plain);
        return packed.ToArray();
    }
}
