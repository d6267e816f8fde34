using HalvrenKit;

namespace Marlune.Tests.Remote;

public sealed class FreshnessCheckTests : IAsyncLifetime
{
    private const string UiPath = "lexora/ui/marlune_english_ui.json";
    private RemoteBed bed = null!;

    public async Task InitializeAsync() => bed = await RemoteBed.StartAsync();

    public async Task DisposeAsync() => await bed.DisposeAsync();

    private List<MetadataJSON> Check(string path)
    {
        var answers = new List<MetadataJSON>();
        DownloadController.GetLastModifiedMetadata(path, answers.Add);
        return answers;
    }

    private static void AssertEmpty(MetadataJSON answer)
    {
        Assert.Equal(0, answer.code);
        Assert.False(answer.success);
        Assert.Null(answer.messages);
        Assert.Null(answer.metadata);
    }

    [Fact]
    public void The_service_reports_name_token_and_size_of_a_storage_file()
    {
        string token = bed.Serve(UiPath, "{\"data\":[]}", new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc));

        var answers = Check(UiPath);
        Assert.True(DownloadController.Instance.IsChecking(UiPath));
        Assert.True(bed.Pump(() => answers.Count > 0));

        var answer = Assert.Single(answers);
        Assert.True(answer.success);
        Assert.Equal(200, answer.code);
        Assert.Equal("marlune_english_ui", answer.metadata!.file_name);
        Assert.Equal("20250304050607", token);
        Assert.Equal(token, answer.metadata.last_modified);
        Assert.Equal(11, answer.metadata.size);
        Assert.False(DownloadController.Instance.IsChecking(UiPath));
    }

    [Fact]
    public void A_file_the_service_lacks_gives_an_http_error_and_the_empty_answer()
    {
        var answers = Check("lexora/ui/marlune_nowhere_ui.json");
        Assert.True(bed.Pump(() => answers.Count > 0));

        AssertEmpty(Assert.Single(answers));
        Assert.True(bed.Host.Log.Contains("API ERROR: HTTP/1.1 404"));
    }

    [Theory]
    [InlineData(500, "{\"code\":500}", "API ERROR: HTTP/1.1 500")]
    [InlineData(200, "<html>not json</html>", "METADATA NOT AVAILABLE")]
    [InlineData(200, "{\"code\":200,\"metadata\":{\"file_name\":", "METADATA NOT AVAILABLE")]
    [InlineData(200, "{\"code\":\"two hundred\"}", "METADATA NOT AVAILABLE")]
    [InlineData(200, "[1,2,3]", "METADATA NOT AVAILABLE")]
    [InlineData(200, "null", "METADATA NOT AVAILABLE")]
    [InlineData(200, "", "METADATA NOT AVAILABLE")]
    public void Error_statuses_and_bodies_that_are_no_answer_give_the_empty_answer(int status, string body, string logged)
    {
        using var server = RawHttpServer.Answering(status, body);
        using var _ = RemoteBed.UseServer(server.BaseUrl);

        var answers = Check(UiPath);
        Assert.True(bed.Pump(() => answers.Count > 0));

        AssertEmpty(Assert.Single(answers));
        Assert.True(bed.Host.Log.Contains(logged));
        Assert.Equal("GET /get-metadata-detail?file_path=" + UiPath + " HTTP/1.1", Assert.Single(server.RequestLines));
    }

    [Theory]
    [InlineData("dropped", "API ERROR: Failed to receive data")]
    [InlineData("silent", "API ERROR: Request timeout")]
    public void A_connection_that_breaks_or_never_answers_gives_the_empty_answer(string fault, string logged)
    {
        using var server = fault == "dropped" ? RawHttpServer.DroppingMidBody(announced: 500, sent: 40) : RawHttpServer.Silent();
        using var _ = RemoteBed.UseServer(server.BaseUrl);
        DownloadController.Instance.metadataTimeoutSeconds = 1;

        var answers = Check(UiPath);
        Assert.True(bed.Pump(() => answers.Count > 0));

        AssertEmpty(Assert.Single(answers));
        Assert.True(bed.Host.Log.Contains(logged));
    }

    [Fact]
    public void Nothing_listening_at_the_address_is_one_calm_line_and_the_empty_answer()
    {
        var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        closed.Start();
        int port = ((System.Net.IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        using var _ = RemoteBed.UseServer($"http://127.0.0.1:{port}/");

        var answers = Check(UiPath);
        Assert.True(bed.Pump(() => answers.Count > 0));

        AssertEmpty(Assert.Single(answers));
        var line = Assert.Single(bed.Host.Log.Lines, l => l.Message.StartsWith("API ERROR: "));
        Assert.Equal((Engine.LogLevel.Info, $"API ERROR: Cannot connect to destination host (http://127.0.0.1:{port}); working offline."), line);
    }

    [Fact]
    public void The_template_limits_checks_and_keeps_the_service_across_scenes()
    {
        bed.Host.World.Scenes.Register(0, "First", _ => { });
        bed.Host.World.Scenes.Register(1, "Second", _ => { });
        bed.Host.LoadScene(0);
        var controller = DownloadController.Instance;

        bed.Host.LoadScene(1);

        Assert.True(controller);
        Assert.Same(controller, DownloadController.Instance);
        Assert.Equal(DownloadControllerTemplate.MetadataTimeoutSeconds, controller.metadataTimeoutSeconds);
        Assert.Equal(0, controller.downloadTimeoutSeconds);
    }

    [Fact]
    public void A_stopped_check_never_calls_back_and_hangs_up()
    {
        using var server = RawHttpServer.Silent();
        using var _ = RemoteBed.UseServer(server.BaseUrl);

        var answers = Check(UiPath);
        Assert.True(bed.Pump(() => server.Requests == 1));
        DownloadController.StopCheckLastModifiedMetadata(UiPath);

        Assert.False(DownloadController.Instance.IsChecking(UiPath));
        Assert.True(bed.Pump(() => server.HangUps == 1));
        bed.Settle();
        Assert.Empty(answers);
    }

    [Fact]
    public void A_second_check_of_a_name_replaces_the_first_so_only_the_newest_caller_hears()
    {
        var release = new TaskCompletionSource();
        using var server = RawHttpServer.Gated(release.Task, "{\"success\":true,\"metadata\":{\"file_name\":\"marlune_english_ui\",\"last_modified\":\"9\"}}");
        using var _ = RemoteBed.UseServer(server.BaseUrl);

        var first = Check(UiPath);
        Assert.True(bed.Pump(() => server.Requests == 1));
        var second = Check(UiPath);
        release.SetResult();
        Assert.True(bed.Pump(() => second.Count > 0));
        bed.Settle();

        Assert.Empty(first);
        Assert.Equal("9", Assert.Single(second).metadata!.last_modified);
    }

    [Theory]
    [InlineData("lexora/ui/a.json&file_path=other.json")]
    [InlineData("lexora/ui/a b.json")]
    [InlineData("lexora/ui/a.json#x")]
    [InlineData("")]
    public void A_path_that_would_change_the_query_is_never_asked_about(string path)
    {
        using var server = RawHttpServer.Answering(200, "{\"success\":true}");
        using var _ = RemoteBed.UseServer(server.BaseUrl);

        var answers = Check(path);
        Assert.Empty(answers);
        Assert.True(bed.Pump(() => answers.Count > 0));

        AssertEmpty(Assert.Single(answers));
        Assert.Equal(0, server.Requests);
        Assert.True(bed.Host.Log.Contains("is not a storage path"));
    }

    [Fact]
    public void Stopping_names_that_are_not_in_progress_does_nothing()
    {
        DownloadController.StopCheckLastModifiedMetadata("lexora/ui/none.json");
        DownloadController.StopDownload("none.json");
        Assert.False(DownloadController.HasInstance);

        _ = DownloadController.Instance;
        DownloadController.StopCheckLastModifiedMetadata("lexora/ui/none.json");
        DownloadController.StopDownload("none.json");
        Assert.Null(DownloadController.GetDownloadInfo("none.json"));
    }
}
