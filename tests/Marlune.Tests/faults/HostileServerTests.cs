using System.IO.Compression;
using System.Net.Sockets;
using System.Text;
using HalvrenKit;
using Marlune.Tests.Localisation;
using Marlune.Tests.Remote;
using static HalvrenKit.Enum;

namespace Marlune.Tests.Faults;

/// <summary>
/// A content server that answers downloads of the interface file with junk: none of it replaces the good
/// copy, nothing lands outside the data folder, and once the server is mended the next check fetches again.
/// </summary>
public sealed class HostileServerTests : IAsyncLifetime
{
    private const string GoodToken = "20250101120000";
    private const string NewToken = "20300101000000";
    private RemoteBed bed = null!;

    public async Task InitializeAsync() => bed = await RemoteBed.StartAsync();

    public async Task DisposeAsync() => await bed.DisposeAsync();

    public static TheoryData<string> Answers => new()
    {
        "204", "304", "redirect-loop", "html-page", "empty-200", "wrong-shape", "500", "trickle-then-drop", "endless-chunked", "gzip-bomb",
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Junk_never_replaces_the_good_copy_and_the_next_check_tries_again(string answer)
    {
        RemoteBed.WriteLocal($"marlune_english_ui_{GoodToken}.json", Lexora.Ui(("loading", "Loading")));
        LanguageController.LoadTranslationFile(TextType.UI, "english", "");
        string[] before = bed.PersistentFiles();

        using (var hostile = RawHttpServer.Writing((stream, cancel) => Answer(answer, stream, cancel)))
        using (RemoteBed.UseServer(hostile.BaseUrl))
        {
            int ended = 0;
            LanguageController.DownloadLanguage(TextType.UI, "english", "", NewToken, () => ended++);
            Assert.True(bed.Pump(() => ended > 0, realSeconds: 60));
        }
        bed.Settle();

        Assert.Equal("Loading", LanguageController.GetTranslation(TextType.UI, "loading"));
        Assert.Equal(before, bed.PersistentFiles());

        // The server mended: the token is not on the device, so the check asks for it again.
        string token = bed.Serve("lexora/ui/marlune_english_ui.json", Lexora.Ui(("loading", "Fetching")), new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var checks = new List<string>();
        LanguageController.CheckLanguageUpdate(TextType.UI, "english", "", checks.Add);
        Assert.True(bed.Pump(() => checks.Count > 0));
        Assert.Equal(token, checks[0]);
    }

    private static async Task Answer(string kind, NetworkStream stream, CancellationToken cancel)
    {
        async Task Write(string text) => await stream.WriteAsync(Encoding.UTF8.GetBytes(text), cancel);
        string Head(int status, string reason, string headers = "") =>
            $"HTTP/1.1 {status} {reason}\r\n{headers}Connection: close\r\n";
        switch (kind)
        {
            case "204": await Write(Head(204, "No Content") + "\r\n"); break;
            case "304": await Write(Head(304, "Not Modified") + "\r\n"); break;
            case "redirect-loop": await Write(Head(302, "Found", "Location: /lexora/ui/marlune_english_ui.json\r\nContent-Length: 0\r\n") + "\r\n"); break;
            case "html-page": await Whole(stream, 200, "<html><body>Sign in to the hotel wifi</body></html>", cancel); break;
            case "empty-200": await Whole(stream, 200, "", cancel); break;
            case "wrong-shape": await Whole(stream, 200, "{\"items\":[{\"key\":\"loading\",\"value\":\"junk\"}]}", cancel); break;
            case "500": await Whole(stream, 500, "{\"error\":true}", cancel); break;
            case "trickle-then-drop":
                await Write(Head(200, "OK", "Content-Length: 4000\r\n") + "\r\n");
                for (int i = 0; i < 5; i++) { await Write("{\"da"); await Task.Delay(50, cancel); }
                break;
            case "endless-chunked":
                await Write(Head(200, "OK", "Transfer-Encoding: chunked\r\n") + "\r\n");
                string chunk = new string(' ', 60000);
                for (long sent = 0; sent < (64L << 20) && !cancel.IsCancellationRequested; sent += chunk.Length)
                    await Write($"{chunk.Length:x}\r\n{chunk}\r\n");
                break;
            case "gzip-bomb":
                byte[] bomb = Gzip(Encoding.UTF8.GetBytes("{\"data\":[{\"items\":[]}],\"pad\":\"" + new string('a', 40 << 20) + "\"}"));
                await Write(Head(200, "OK", $"Content-Encoding: gzip\r\nContent-Length: {bomb.Length}\r\n") + "\r\n");
                await stream.WriteAsync(bomb, cancel);
                break;
        }
        await stream.FlushAsync(cancel);
    }

    private static async Task Whole(NetworkStream stream, int status, string body, CancellationToken cancel)
    {
        string text = $"HTTP/1.1 {status} Status\r\nContent-Type: text/html\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";
        await stream.WriteAsync(Encoding.UTF8.GetBytes(text), cancel);
    }

    private static byte[] Gzip(byte[] plain)
    {
        using var packed = new MemoryStream();
        using (var gz = new GZipStream(packed, CompressionLevel.SmallestSize)) gz.Write(plain);
        return packed.ToArray();
    }
}
