using ContentServer.Content;
using ContentServer.Tests.Support;

namespace ContentServer.Tests;

public sealed class ContentFolderTests : IDisposable
{
    private readonly TestContent _content = new();

    [Theory]
    [InlineData(null, LookupStatus.Invalid)]
    [InlineData("", LookupStatus.Invalid)]
    [InlineData("/etc/passwd", LookupStatus.Invalid)]
    [InlineData("../secret.txt", LookupStatus.Invalid)]
    [InlineData("lexora/../../secret.txt", LookupStatus.Invalid)]
    [InlineData("./lexora/ui/marlune_english_ui.json", LookupStatus.Invalid)]
    [InlineData("lexora//ui/marlune_english_ui.json", LookupStatus.Invalid)]
    [InlineData("lexora/ui/", LookupStatus.Invalid)]
    [InlineData("..\\secret.txt", LookupStatus.Invalid)]
    [InlineData("C:/secret.txt", LookupStatus.Invalid)]
    [InlineData("lexora/ui/marlune_english_ui.json\0.png", LookupStatus.Invalid)]
    [InlineData("secret-link.txt", LookupStatus.NotFound)]
    [InlineData("outside-link/secret.txt", LookupStatus.NotFound)]
    [InlineData("lexora/ui/escape.json", LookupStatus.NotFound)]
    [InlineData(".hidden.json", LookupStatus.NotFound)]
    [InlineData("lexora/.hidden/marlune_english_ui.json", LookupStatus.NotFound)]
    [InlineData("loop-a", LookupStatus.NotFound)]
    [InlineData("lexora/ui", LookupStatus.NotFound)]
    [InlineData("lexora/ui/marlune_klingon_ui.json", LookupStatus.NotFound)]
    [InlineData("lexora/ui/marlune_english_ui.json", LookupStatus.Found)]
    [InlineData("inside-link.json", LookupStatus.Found)]
    [InlineData("lexora/ui/up-link/lexora/ui/marlune_english_ui.json", LookupStatus.Found)]
    public void Resolve_refuses_everything_outside_the_folder(string? path, LookupStatus expected)
    {
        var lookup = new ContentFolder(_content.Root).Resolve(path);

        Assert.Equal(expected, lookup.Status);
        if (expected == LookupStatus.Found)
            Assert.Equal(_content.PathOf(TestContent.UiFile), lookup.File!.FullName);
    }

    [Fact]
    public void A_folder_given_through_a_link_still_serves_its_files()
    {
        var link = Path.Combine(_content.Top, "content-link");
        Directory.CreateSymbolicLink(link, _content.Root);

        var folder = new ContentFolder(link);

        Assert.Equal(LookupStatus.Found, folder.Resolve(TestContent.UiFile).Status);
        Assert.Equal(LookupStatus.NotFound, folder.Resolve("secret-link.txt").Status);
    }

    [Fact]
    public void A_missing_folder_is_refused_at_start()
    {
        Assert.Throws<DirectoryNotFoundException>(() => new ContentFolder(Path.Combine(_content.Top, "nowhere")));
    }

    public void Dispose() => _content.Dispose();
}
