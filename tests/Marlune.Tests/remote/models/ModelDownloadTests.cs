using ContentServer.Hosting;
using Engine;
using HalvrenKit;
using HalvrenStudio;
using Marlune.Tests.Scenes.Ar;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Remote.Models;

/// <summary>The About page's sample model, downloaded from a real content service and placed on the desk, driven by clicks.</summary>
public sealed class ModelDownloadTests : IAsyncLifetime
{
    private const string Button = "PageAbout/Buttons/ButtonDownloadModel";
    private readonly string served = Path.Combine(Path.GetTempPath(), "marlune-served-" + Guid.NewGuid().ToString("N")[..12]);
    private RunningContentServer server = null!;
    private ArRun run = null!;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(served);
        File.Copy(SampleArchive.SamplePath, Path.Combine(served, SampleArchive.FileName));
        server = await ContentServerHost.StartAsync(served);
        run = new ArRun(server.BaseUrl.ToString());
        run.Open(Enum.Scene.MARKER_MODE);
        run.Host.Click("CardInfo/Card/ButtonLetsGo");
        run.OpenSettings("TabAbout");
    }

    public async Task DisposeAsync()
    {
        run.Dispose();
        await server.DisposeAsync();
        try { Directory.Delete(served, recursive: true); } catch (IOException) { }
    }

    private static GameObject? Placed => GameObject.Find("Downloaded Models")?.transform.Find("Downloaded ClownAnemonefish")?.gameObject;

    private static string[] LocalArchives() => RemoteBed.LocalNames().Where(n => n.EndsWith(".glb", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void The_sample_model_downloads_behind_the_progress_box_and_swims_above_the_table()
    {
        run.Host.Click(Button);
        Assert.True(ArRun.LoadingUp);
        Assert.Equal("Download 1ClownAnemonefish.glb", MessageBox.Instance.loadingTextBox!.text);
        Assert.True(MessageBox.Instance.loadingProgress!.gameObject.activeSelf);

        Assert.True(ServedTexts.Pump(run.Host, () => ArRun.MessageUp), "no message after the download");
        Assert.Equal("Prefab has been downloaded and instantiated in scene.", ArRun.MessageText);
        Assert.False(ArRun.LoadingUp);
        Assert.Equal([SampleArchive.FileName], LocalArchives());

        var model = Placed!;
        Assert.True(model.activeInHierarchy);
        var body = model.transform.GetChild(0);
        var pose = body.localRotation;
        run.Host.Advance(0.5f);
        Assert.Equal("Swim", model.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        Assert.NotEqual(pose, body.localRotation);

        // A second click finds the file there and downloads nothing.
        run.Host.Click("MessagePanel/Card/OKPanel/ButtonOK");
        run.Host.Click(Button);
        Assert.Equal("File has been downloaded.", ArRun.MessageText);
        Assert.Null(DownloadController.GetDownloadInfo(SampleArchive.FileName));
    }

    [Fact]
    public void Cancelling_midway_leaves_nothing_in_the_content_folder()
    {
        using var stalling = RawHttpServer.Stalling(announced: 200_000, sent: 100_000);
        using var urls = RemoteBed.UseServer(stalling.BaseUrl);
        run.Host.Click(Button);

        Assert.True(ServedTexts.Pump(run.Host, () => MessageBox.GetProgress() > 0.4f), "the progress never moved");
        Assert.Equal("50%", MessageBox.Instance.progressLabel!.text);
        run.Host.Click("LoadingPanel/Card/ButtonCancel");

        Assert.False(ArRun.LoadingUp);
        Assert.True(ServedTexts.Pump(run.Host, () => stalling.HangUps == 1), "the transfer was not abandoned");
        run.Host.Step(5);
        Assert.False(ArRun.MessageUp);
        Assert.Empty(LocalArchives());
        Assert.Null(Placed);
    }

    [Fact]
    public void An_archive_announced_larger_than_the_reader_takes_is_refused_before_it_arrives()
    {
        using var huge = RawHttpServer.Stalling(announced: 200 * 1024 * 1024, sent: 1000);
        using var urls = RemoteBed.UseServer(huge.BaseUrl);
        run.Host.Click(Button);

        Assert.True(ServedTexts.Pump(run.Host, () => ArRun.MessageUp), "no message");
        Assert.Equal("Download failed.", ArRun.MessageText);
        // Neither the archive nor a part of it is left behind.
        Assert.DoesNotContain(RemoteBed.LocalNames(), n => n.Contains(".glb", StringComparison.Ordinal));
        Assert.Null(Placed);
    }

    // What the download checks refuse never reaches the archive reader; what passes them and still is no model, it refuses.
    [Theory]
    [InlineData("truncated", "DOWNLOAD REFUSED")]
    [InlineData("a picture", "DOWNLOAD REFUSED")]
    [InlineData("glb header only", "MODEL NOT LOADED")]
    public void A_broken_archive_is_refused_with_a_message_and_nothing_is_kept(string kind, string logged)
    {
        File.Delete(Path.Combine(served, SampleArchive.FileName));
        SampleArchive.Broken[kind](Path.Combine(served, SampleArchive.FileName));
        run.Host.Click(Button);

        Assert.True(ServedTexts.Pump(run.Host, () => ArRun.MessageUp), "no message");
        Assert.Equal(logged == "MODEL NOT LOADED" ? ArRun.Ui(DownloadPrefab.BrokenModelKey) : "Download failed.", ArRun.MessageText);
        Assert.Contains(run.Host.Log.Lines, l => l.ToString().Contains(logged));
        Assert.Empty(LocalArchives());
        Assert.Null(Placed);
    }

    [Fact]
    public void A_failed_download_says_so()
    {
        File.Delete(Path.Combine(served, SampleArchive.FileName));
        run.Host.Click(Button);

        Assert.True(ServedTexts.Pump(run.Host, () => ArRun.MessageUp), "no message");
        Assert.Equal("Download failed.", ArRun.MessageText);
        Assert.Empty(LocalArchives());
    }
}
