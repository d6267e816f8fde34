using ContentServer.Content;
using ContentServer.Tests.Support;

namespace ContentServer.Tests;

/// <summary>Small files answered from memory: a file replaced in the folder is sent anew on its next request.</summary>
public sealed class SmallFileCacheTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    [Theory]
    [InlineData("cache/same-length.json", "{\"v\":1}", "{\"v\":2}")]
    [InlineData("cache/longer.json", "{\"v\":1}", "{\"value\":\"longer\"}")]
    public async Task A_file_replaced_between_two_requests_is_sent_as_it_is_now(string file, string before, string after)
    {
        fixture.Content.Write(file, before);
        File.SetLastWriteTimeUtc(fixture.Content.PathOf(file), new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(before, await fixture.Client.GetStringAsync("storage/" + file));
        Assert.Equal(before, await fixture.Client.GetStringAsync("storage/" + file));

        fixture.Content.Write(file, after);
        File.SetLastWriteTimeUtc(fixture.Content.PathOf(file), new DateTime(2025, 1, 1, 0, 0, 0, 1, DateTimeKind.Utc));
        using var response = await fixture.Client.GetAsync("storage/" + file);

        Assert.Equal(after, await response.Content.ReadAsStringAsync());
        Assert.Equal(after.Length, response.Content.Headers.ContentLength);
    }

    [Fact]
    public void Only_files_up_to_the_limit_are_kept()
    {
        var cache = new SmallFileCache();
        fixture.Content.WriteBytes("cache/small.bin", new byte[SmallFileCache.MaxFileBytes]);
        fixture.Content.WriteBytes("cache/large.bin", new byte[SmallFileCache.MaxFileBytes + 1]);

        Assert.Equal(SmallFileCache.MaxFileBytes, cache.Get(new FileInfo(fixture.Content.PathOf("cache/small.bin")), "application/octet-stream")?.Bytes.Length);
        Assert.Null(cache.Get(new FileInfo(fixture.Content.PathOf("cache/large.bin")), "application/octet-stream"));
    }
}
