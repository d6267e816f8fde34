using System.Net;
using ContentServer.Tests.Support;

namespace ContentServer.Tests;

public sealed class StorageTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    private HttpClient Client => fixture.Client;

    [Theory]
    [InlineData("storage/lexora/ui/marlune_english_ui.json", "lexora/ui/marlune_english_ui.json", "application/json")]
    [InlineData("storage/videos/clip.mp4", "videos/clip.mp4", "video/mp4")]
    [InlineData("storage/pictures/notice.png", "pictures/notice.png", "image/png")]
    [InlineData("storage/models/reef.prefab", "models/reef.prefab", "application/octet-stream")]
    [InlineData("stream/clip.mp4", "videos/clip.mp4", "video/mp4")]
    public async Task Get_serves_the_file_with_its_type(string url, string file, string contentType)
    {
        using var response = await Client.GetAsync(url);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(contentType, response.Content.Headers.ContentType?.MediaType);
        Assert.Equal(fixture.Content.Bytes(file), await response.Content.ReadAsByteArrayAsync());
        Assert.Contains("bytes", response.Headers.AcceptRanges);
    }

    [Theory]
    [InlineData("storage/lexora/ui/marlune_english_ui.json", "lexora/ui/marlune_english_ui.json")]
    [InlineData("stream/clip.mp4", "videos/clip.mp4")]
    public async Task Head_gives_the_headers_without_a_body(string url, string file)
    {
        using var response = await Client.SendAsync(new HttpRequestMessage(HttpMethod.Head, url));

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal(fixture.Content.Bytes(file).Length, response.Content.Headers.ContentLength);
        Assert.NotNull(response.Content.Headers.LastModified);
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task Last_modified_is_the_file_time_cut_to_whole_seconds()
    {
        using var response = await Client.GetAsync("storage/" + TestContent.UiFile);

        Assert.Equal(new DateTimeOffset(2024, 5, 6, 7, 8, 9, TimeSpan.Zero), response.Content.Headers.LastModified);
    }

    [Theory]
    [InlineData(0, HttpStatusCode.NotModified)]
    [InlineData(3600, HttpStatusCode.NotModified)]
    [InlineData(-1, HttpStatusCode.OK)]
    public async Task If_modified_since_answers_304_unless_the_file_is_newer(int offsetSeconds, HttpStatusCode expected)
    {
        var since = new DateTimeOffset(2024, 5, 6, 7, 8, 9, TimeSpan.Zero).AddSeconds(offsetSeconds);
        var request = new HttpRequestMessage(HttpMethod.Get, "storage/" + TestContent.UiFile);
        request.Headers.IfModifiedSince = since;

        using var response = await Client.SendAsync(request);

        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task If_none_match_with_the_served_tag_answers_304()
    {
        using var first = await Client.GetAsync("storage/" + TestContent.UiFile);
        var request = new HttpRequestMessage(HttpMethod.Get, "storage/" + TestContent.UiFile);
        request.Headers.IfNoneMatch.Add(first.Headers.ETag!);

        using var second = await Client.SendAsync(request);

        Assert.Equal(HttpStatusCode.NotModified, second.StatusCode);
    }

    [Theory]
    [InlineData("bytes=0-9", 206, "bytes 0-9/1000", 0, 10)]
    [InlineData("bytes=990-", 206, "bytes 990-999/1000", 990, 10)]
    [InlineData("bytes=-5", 206, "bytes 995-999/1000", 995, 5)]
    [InlineData("bytes=995-5000", 206, "bytes 995-999/1000", 995, 5)]
    [InlineData("bytes=1000-", 416, "bytes */1000", 0, 0)]
    [InlineData("bytes=9-2", 200, null, 0, 1000)]
    public async Task Ranges_give_parts_of_a_video(string range, int status, string? contentRange, int start, int length)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, "stream/clip.mp4");
        request.Headers.TryAddWithoutValidation("Range", range);

        using var response = await Client.SendAsync(request);

        Assert.Equal(status, (int)response.StatusCode);
        Assert.Equal(contentRange, response.Content.Headers.ContentRange?.ToString());
        var expected = fixture.Content.Bytes("videos/clip.mp4").AsSpan(start, length).ToArray();
        Assert.Equal(expected, await response.Content.ReadAsByteArrayAsync());
    }

    [Theory]
    [InlineData("storage/lexora/ui/marlune_klingon_ui.json", HttpStatusCode.NotFound)]
    [InlineData("storage/lexora/ui", HttpStatusCode.NotFound)]
    [InlineData("stream/marlune_english_ui.json", HttpStatusCode.NotFound)]
    [InlineData("storage/", HttpStatusCode.BadRequest)]
    public async Task Missing_files_and_folders_are_not_served(string url, HttpStatusCode expected)
    {
        using var response = await Client.GetAsync(url);

        Assert.Equal(expected, response.StatusCode);
    }

    [Fact]
    public async Task A_file_larger_than_one_piece_arrives_whole_and_head_sends_no_body()
    {
        var bytes = new byte[(1 << 20) + 3];
        new Random(11).NextBytes(bytes);
        fixture.Content.WriteBytes("videos/long.mp4", bytes);

        Assert.Equal(bytes, await Client.GetByteArrayAsync("storage/videos/long.mp4"));
        using var head = await Client.SendAsync(new HttpRequestMessage(HttpMethod.Head, "stream/long.mp4"));
        Assert.Equal(bytes.Length, head.Content.Headers.ContentLength);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
    }
}
