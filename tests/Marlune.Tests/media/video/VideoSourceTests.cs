using System.Diagnostics;
using ContentServer.Hosting;
using Engine;
using HalvrenKit;
using VideoType = HalvrenKit.Enum.VideoType;

namespace Marlune.Tests.Media.Video;

/// <summary>Downloaded and streamed videos against a real content service on 127.0.0.1.</summary>
public sealed class VideoSourceTests : VideoBed, IAsyncLifetime
{
    private readonly string served = Path.Combine(Path.GetTempPath(), "marlune-videos-" + Guid.NewGuid().ToString("N")[..10]);
    private RunningContentServer? server;
    private IDisposable? settings;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(Path.Combine(served, "videos"));
        server = await ContentServerHost.StartAsync(served);
        settings = AppSettings.Override(AppSettings.ForServer(server.BaseUrl.ToString()));
    }

    public async Task DisposeAsync()
    {
        settings?.Dispose();
        if (server is not null) await server.DisposeAsync();
        try { Directory.Delete(served, recursive: true); } catch (IOException) { }
    }

    private static string Local(string name) => Config.STREAMING_PATH_ANDROID + name;

    // Frames with real time between them, for the HTTP transfer.
    private bool Pump(Func<bool> done, double realSeconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds) return false;
            host.Step();
            Thread.Sleep(2);
        }
        return true;
    }

    // Downloads are checked for the shape of their kind, so the served video starts like an MP4 file.
    private const string ServedVideo = "\0\0\0\u0010ftypvideo bytes";

    // Asks for a video the storage server has and the local folder does not: its download starts.
    private void StartServedDownload(string name)
    {
        File.WriteAllText(Path.Combine(served, name), ServedVideo);
        VideoController.ShowVideo(VideoType.DOWNLOAD, name, false, Ready, Closed);
        host.Step(2);
        Assert.NotNull(DownloadController.GetDownloadInfo(name));
    }

    [Fact]
    public void A_downloaded_video_already_in_the_local_folder_plays_without_a_download()
    {
        Directory.CreateDirectory(Config.STREAMING_PATH_ANDROID);
        File.WriteAllText(Local("reef.mp4"), "video bytes");
        VideoController.ShowVideo(VideoType.DOWNLOAD, "reef.mp4", false, Ready, Closed);
        host.Step();
        Assert.Null(DownloadController.GetDownloadInfo("reef.mp4"));
        Assert.True(UntilShown());
        Assert.Equal(Local("reef.mp4"), Player.url);
        Assert.Equal(new[] { Local("reef.mp4") }, Backend.Opened);
        Assert.Equal(new[] { "ready" }, calls);
    }

    [Fact]
    public void A_missing_downloaded_video_is_fetched_from_storage_first_then_played_from_the_local_folder()
    {
        StartServedDownload("reef.mp4");
        Assert.True(Pump(() => Shown));
        Assert.Equal(ServedVideo, File.ReadAllText(Local("reef.mp4")));
        Assert.Equal(Local("reef.mp4"), Player.url);
        Assert.Equal(new[] { "ready" }, calls);
    }

    [Fact]
    public void A_download_that_fails_closes_the_screen_calls_back_and_says_so()
    {
        VideoController.ShowVideo(VideoType.DOWNLOAD, "absent.mp4", false, Ready, Closed);
        Assert.True(Pump(() => calls.Count > 0));
        Assert.Equal(new[] { "closed" }, calls);
        Assert.False(Shown);
        Assert.True(MessageUp);
        Assert.Equal(Ui("video_download_failed"), Box.messageTextBox!.text);
        Assert.Equal("", Box.titleTextBox!.text);
        Assert.False(File.Exists(Local("absent.mp4")));
    }

    [Fact]
    public void Closing_while_downloading_abandons_the_download_and_writes_nothing()
    {
        StartServedDownload("reef.mp4");
        Screen.CloseVideo();
        Assert.Null(DownloadController.GetDownloadInfo("reef.mp4"));
        for (int i = 0; i < 20; i++) { host.Step(); Thread.Sleep(5); }
        Assert.False(File.Exists(Local("reef.mp4")));
        Assert.Equal(new[] { "closed" }, calls);
        Assert.False(Shown);
    }

    [Fact]
    public void A_streamed_video_plays_straight_from_the_streaming_server()
    {
        VideoController.ShowVideo(VideoType.STREAM, "reef.mp4", false, Ready, Closed);
        Assert.True(UntilShown());
        Assert.Equal(server!.StreamingUrl + "reef.mp4", Player.url);
        Assert.Null(DownloadController.GetDownloadInfo("reef.mp4"));
    }
}
