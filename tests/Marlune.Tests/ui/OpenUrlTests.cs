/*
 * Checks that clicking an OpenURL component passes on only absolute http and https addresses. The
 * list of opened links kept by the headless platform shows the result, so no browser is started.
 */
using Engine;
using Engine.Testing;
using HalvrenStudio;

namespace Marlune.Tests.Ui;

/// <summary>Which links a link button hands to the system browser.</summary>
public sealed class OpenUrlTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private IReadOnlyList<string> Opened => ((HeadlessAppPlatform)host.World.Services.App).OpenedUrls;

    [Theory]
    [InlineData("https://example.org/reef", true)]
    [InlineData("http://example.org/a?b=c", true)]
    [InlineData("  https://example.org/  ", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("/usr/bin/xcalc", false)]
    [InlineData("--help", false)]
    [InlineData("https://", false)]
    [InlineData("https://example.org/\nrm", false)]
    [InlineData("", false)]
    public void Only_absolute_web_links_are_opened(string url, bool opened)
    {
        // The address is set in the set-up callback, before the click.
        var link = new GameObject("Link").AddComponent<OpenURL>(o => o.SetURL(url));
        link.OnClick();
        Assert.Equal(opened ? 1 : 0, Opened.Count);
        // An empty address is refused as well, but no log line is required for it. Spaces around
        // an address are accepted, a line break inside it is not.
        if (!opened && url.Length > 0) Assert.Contains(host.Log.Lines, l => l.ToString().Contains("Link refused"));
    }

    [Fact]
    public void A_delayed_click_opens_the_link_after_the_delay()
    {
        var link = new GameObject("Link").AddComponent<OpenURL>(o => o.SetURL("https://example.org/"));
        link.OnClickWithDelay(0.5f);
        // After 0.3 seconds the 0.5 second delay still runs; after 0.6 it has passed.
        host.Advance(0.3f);
        Assert.Empty(Opened);
        host.Advance(0.3f);
        Assert.Single(Opened);
    }
}
