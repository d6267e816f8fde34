using System.Diagnostics;
using System.Text.Json;
using ContentServer.Hosting;
using ContentServer.Tests.Support;

namespace ContentServer.Tests;

/// <summary>Requests a careless or hostile client sends, and entries of the content folder that are not plain files.</summary>
public sealed class HostileRequestTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    private const string Notices = """[{ "id": "n", "type": "POPUP", "image": "pictures/notice.png" }]""";

    [Theory]
    [InlineData("/storage/./lexora/ui/marlune_english_ui.json")]
    [InlineData("/storage/lexora/./ui/marlune_english_ui.json")]
    [InlineData("/storage/lexora/%2e/ui/marlune_english_ui.json")]
    [InlineData("/storage/lexora/ui/../ui/marlune_english_ui.json")]
    public async Task Paths_with_dot_segments_are_never_served(string target)
    {
        var (status, _) = await RawHttp.GetAsync(fixture.Server.BaseUrl, target);

        Assert.Equal(400, status);
        Assert.Equal(200, (await RawHttp.GetAsync(fixture.Server.BaseUrl, "/storage/lexora/ui/marlune_english_ui.json")).Status);
    }

    [Fact]
    public async Task A_named_pipe_in_the_folder_is_not_a_file_and_blocks_nobody()
    {
        string pipe = fixture.Content.PathOf("lexora/ui/pipe.json");
        Process.Start("mkfifo", [pipe])!.WaitForExit();

        // Each of these would hold a request thread for good if the pipe were opened.
        var requests = Enumerable.Range(0, 40).Select(_ => RawHttp.GetAsync(fixture.Server.BaseUrl, "/storage/lexora/ui/pipe.json"))
            .Append(RawHttp.GetAsync(fixture.Server.BaseUrl, "/api/get-metadata-detail?file_path=lexora/ui/pipe.json"));
        var answers = await Task.WhenAll(requests).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.All(answers, a => Assert.Equal(404, a.Status));
        Assert.Equal(200, (await RawHttp.GetAsync(fixture.Server.BaseUrl, "/storage/lexora/ui/marlune_english_ui.json")).Status);
    }

    [Fact]
    public async Task Picture_urls_come_from_the_service_address_not_the_host_header()
    {
        fixture.Content.Write("notifications.json", Notices);

        var (status, body) = await RawHttp.GetAsync(fixture.Server.BaseUrl, "/api/util/get-notification-list?&app=marlune", host: "evil.example");

        Assert.Equal(200, status);
        Assert.DoesNotContain("evil.example", body);
        Assert.Equal(fixture.Server.BaseUrl + "storage/pictures/notice.png", Image(body));
    }

    [Fact]
    public async Task A_configured_public_url_names_the_pictures()
    {
        await using var app = ContentServerApp.Build(["--urls", "http://127.0.0.1:0", "--publicUrl", "https://cdn.example.org/reef"], fixture.Content.Root, quiet: true);
        await app.StartAsync();
        var address = new Uri(ContentServerApp.ListeningAddresses(app).First());
        fixture.Content.Write("notifications.json", Notices);

        var (_, body) = await RawHttp.GetAsync(address, "/api/util/get-notification-list?&app=marlune", host: "evil.example");

        Assert.Equal("https://cdn.example.org/reef/storage/pictures/notice.png", Image(body));
        await app.StopAsync();
    }

    [Theory]
    [InlineData("ftp://cdn.example.org/")]
    [InlineData("https://cdn.example.org/?x=1")]
    [InlineData("not a url")]
    public void A_public_url_that_is_no_http_base_stops_the_start(string value) =>
        Assert.Throws<ArgumentException>(() => ContentServerApp.Build(["--publicUrl", value], fixture.Content.Root, quiet: true));

    private static string? Image(string body)
    {
        // Connection: close answers may come chunked; the JSON object is what lies between the outer braces.
        string json = body[body.IndexOf('{')..(body.LastIndexOf('}') + 1)];
        return JsonDocument.Parse(json).RootElement.GetProperty("data")[0].GetProperty("image").GetString();
    }
}
