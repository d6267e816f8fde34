using Engine;
using HalvrenKit;

namespace Marlune.Tests.Remote;

public sealed class DownloadTests : IAsyncLifetime
{
    private static readonly DateTime Served = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    // Downloads are checked for the shape of their kind, so the served clips start like MP4 files.
    private const string NewClip = "\0\0\0\u0010ftypnew clip";
    private const string FirstClip = "\0\0\0\u0010ftypfirst";
    private RemoteBed bed = null!;
    private readonly List<DownloadableObject> finished = new();
    private int failed;

    public async Task InitializeAsync()
    {
        bed = await RemoteBed.StartAsync();
        bed.Serve("clip.mp4", NewClip, Served);
    }

    public async Task DisposeAsync() => await bed.DisposeAsync();

    private string ClipUrl => bed.Server.StorageUrl + "clip.mp4";

    private void Start(string url, string fileName, string timestamp = "") =>
        DownloadController.StartDownload(url, fileName, finished.Add, () => failed++, timestamp);

    private bool Ended() => finished.Count + failed > 0;

    [Theory]
    [InlineData("clip.mp4", "", "clip.mp4")]
    [InlineData("clip.mp4", "7", "clip_7.mp4")]
    [InlineData("clip", "7", "clip_7")]
    [InlineData("videos/deep/clip.mp4", "", "clip.mp4")]
    [InlineData("videos\\deep\\clip.mp4", "20250101120000", "clip_20250101120000.mp4")]
    [InlineData("clip.mp4", "v1.2-rc_3", "clip_v1.2-rc_3.mp4")]
    [InlineData("clip.tar.gz", "7", "clip.tar_7.gz")]
    public void The_file_is_stored_flat_under_its_name_with_the_token_added(string fileName, string timestamp, string stored)
    {
        Start(ClipUrl, fileName, timestamp);
        Assert.NotNull(DownloadController.GetDownloadInfo(fileName));
        Assert.True(bed.Pump(Ended));

        var job = Assert.Single(finished);
        Assert.Equal(0, failed);
        Assert.Equal(fileName, job.GetFileName());
        Assert.Equal([stored], RemoteBed.LocalNames());
        Assert.Equal(NewClip, File.ReadAllText(RemoteBed.LocalFolder + stored));
        Assert.Null(DownloadController.GetDownloadInfo(fileName));
    }

    [Fact]
    public void Only_the_older_copies_of_the_same_file_are_removed_with_their_companions()
    {
        string[] unrelated = ["clipboard.png", "clipboard.png.meta", "clip_6.png", "clipper.mp4", "clip.mp4x", "myclip.mp4", "clip_a b.mp4"];
        foreach (string name in (string[])["clip.mp4", "clip.mp4.meta", "clip_6.mp4", "clip_6.mp4.meta", "clip_20240101.mp4", .. unrelated])
            RemoteBed.WriteLocal(name, "old");

        Start(ClipUrl, "clip.mp4", "7");
        Assert.True(bed.Pump(Ended));

        Assert.Single(finished);
        Assert.Equal(unrelated.Append("clip_7.mp4").Order(StringComparer.Ordinal), RemoteBed.LocalNames());
    }

    [Fact]
    public void Downloading_a_token_again_replaces_the_file_and_its_stale_companion()
    {
        RemoteBed.WriteLocal("clip_7.mp4", "old");
        RemoteBed.WriteLocal("clip_7.mp4.meta", "describes old");

        Start(ClipUrl, "clip.mp4", "7");
        Assert.True(bed.Pump(Ended));

        Assert.Equal(["clip_7.mp4"], RemoteBed.LocalNames());
        Assert.Equal(NewClip, File.ReadAllText(RemoteBed.LocalFolder + "clip_7.mp4"));
    }

    public static TheoryData<string> TransferFaults => new() { "404", "500", "dropped" };

    [Theory]
    [MemberData(nameof(TransferFaults))]
    public void A_failed_transfer_calls_the_failed_callback_and_leaves_the_local_copies(string fault)
    {
        RemoteBed.WriteLocal("clip_6.mp4", "old");
        using var server = fault switch
        {
            "500" => RawHttpServer.Answering(500, "oops", "Internal Server Error"),
            "dropped" => RawHttpServer.DroppingMidBody(announced: 4000, sent: 100),
            _ => null,
        };
        string url = server is null ? bed.Server.StorageUrl + "missing.mp4" : server.BaseUrl + "clip.mp4";

        Start(url, "clip.mp4", "7");
        Assert.True(bed.Pump(Ended));
        bed.Settle();

        Assert.Equal(1, failed);
        Assert.Empty(finished);
        Assert.Equal(["clip_6.mp4"], RemoteBed.LocalNames());
        Assert.Equal("old", File.ReadAllText(RemoteBed.LocalFolder + "clip_6.mp4"));
        Assert.True(bed.Host.Log.Contains("API ERROR: "));
        Assert.Null(DownloadController.GetDownloadInfo("clip.mp4"));
    }

    [Fact]
    public void A_second_download_of_a_busy_name_is_dropped_without_callbacks()
    {
        var release = new TaskCompletionSource();
        using var server = RawHttpServer.Gated(release.Task, FirstClip);
        var second = new List<string>();

        Start(server.BaseUrl + "clip.mp4", "clip.mp4");
        var running = DownloadController.GetDownloadInfo("clip.mp4");
        DownloadController.StartDownload(bed.Server.StorageUrl + "clip.mp4", "clip.mp4", _ => second.Add("finished"), () => second.Add("failed"));
        Assert.Same(running, DownloadController.GetDownloadInfo("clip.mp4"));
        release.SetResult();
        Assert.True(bed.Pump(Ended));
        bed.Settle();

        Assert.Same(running, Assert.Single(finished));
        Assert.Empty(second);
        Assert.Equal(1, server.Requests);
        Assert.Equal(FirstClip, File.ReadAllText(RemoteBed.LocalFolder + "clip.mp4"));

        // Once the first has ended, the name is free again.
        Start(ClipUrl, "clip.mp4");
        Assert.NotNull(DownloadController.GetDownloadInfo("clip.mp4"));
        Assert.True(bed.Pump(() => finished.Count == 2));
        Assert.Equal(NewClip, File.ReadAllText(RemoteBed.LocalFolder + "clip.mp4"));
    }

    [Fact]
    public void A_stopped_download_never_calls_back_writes_nothing_and_frees_its_name()
    {
        using var server = RawHttpServer.Silent();
        Start(server.BaseUrl + "clip.mp4", "clip.mp4", "7");
        Assert.True(bed.Pump(() => server.Requests == 1));

        DownloadController.StopDownload("clip.mp4");

        Assert.Null(DownloadController.GetDownloadInfo("clip.mp4"));
        Assert.True(bed.Pump(() => server.HangUps == 1));
        bed.Settle();
        Assert.False(Ended());
        Assert.Empty(RemoteBed.LocalNames());

        Start(ClipUrl, "clip.mp4", "7");
        Assert.True(bed.Pump(Ended));
        Assert.Equal(["clip_7.mp4"], RemoteBed.LocalNames());
    }

    [Fact]
    public void Destroying_the_service_ends_its_jobs_without_callbacks()
    {
        using var server = RawHttpServer.Silent();
        Start(server.BaseUrl + "clip.mp4", "clip.mp4");
        var checks = new List<MetadataJSON>();
        using (RemoteBed.UseServer(server.BaseUrl))
            DownloadController.GetLastModifiedMetadata("lexora/ui/x.json", checks.Add);
        Assert.True(bed.Pump(() => server.Requests == 2));

        EngineObject.Destroy(DownloadController.Instance.gameObject);
        Assert.True(bed.Pump(() => server.HangUps == 2));
        bed.Settle();

        Assert.False(Ended());
        Assert.Empty(checks);
        Assert.Empty(RemoteBed.LocalNames());
    }

    [Theory]
    [InlineData("../../escaped")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc")]
    [InlineData("C:x")]
    [InlineData("x:y")]
    [InlineData("7\u0000")]
    [InlineData("7\n8")]
    [InlineData("7 8")]
    [InlineData("a..b")]
    [InlineData("7*")]
    [InlineData("ü7")]
    public void A_token_that_is_no_plain_name_part_is_refused_and_nothing_is_written(string token)
    {
        RemoteBed.WriteLocal("clip_6.mp4", "old");
        string[] before = bed.PersistentFiles();

        Start(ClipUrl, "clip.mp4", token);
        Assert.False(Ended());
        Assert.True(bed.Pump(Ended));
        bed.Settle();

        Assert.Equal(1, failed);
        Assert.Empty(finished);
        Assert.Equal(before, bed.PersistentFiles());
        Assert.True(bed.Host.Log.Contains("DOWNLOAD REFUSED"));
        Assert.Null(DownloadController.GetDownloadInfo("clip.mp4"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("videos/")]
    [InlineData("..")]
    [InlineData("../clip.mp4")]
    [InlineData("videos/../../clip.mp4")]
    [InlineData("..\\..\\clip.mp4")]
    [InlineData("C:clip.mp4")]
    [InlineData("clip\u0001.mp4")]
    [InlineData("clip*.mp4")]
    [InlineData(".mp4")]
    public void A_file_name_that_names_no_plain_file_is_refused(string fileName)
    {
        string[] before = bed.PersistentFiles();

        Start(ClipUrl, fileName, "7");
        Assert.True(bed.Pump(Ended));

        Assert.Equal(1, failed);
        Assert.Empty(finished);
        Assert.Equal(before, bed.PersistentFiles());
        Assert.True(bed.Host.Log.Contains("DOWNLOAD REFUSED"));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_copy_and_ends_the_job_as_failed()
    {
        RemoteBed.WriteLocal("clip_6.mp4", "old");
        Directory.CreateDirectory(RemoteBed.LocalFolder + "clip_7.mp4");

        Start(ClipUrl, "clip.mp4", "7");
        Assert.True(bed.Pump(Ended));
        bed.Settle();

        Assert.Equal(1, failed);
        Assert.Empty(finished);
        Assert.Equal("old", File.ReadAllText(RemoteBed.LocalFolder + "clip_6.mp4"));
        Assert.Equal(["clip_6.mp4", "clip_7.mp4"], RemoteBed.LocalNames());
        Assert.True(bed.Host.Log.Contains("DOWNLOAD NOT SAVED"));
        Assert.Null(DownloadController.GetDownloadInfo("clip.mp4"));
    }

    [Fact]
    public void A_local_content_folder_that_cannot_be_made_fails_the_job()
    {
        File.WriteAllText(RemoteBed.LocalFolder.TrimEnd('/'), "a file where the folder belongs");

        Start(ClipUrl, "clip.mp4", "7");
        Assert.True(bed.Pump(Ended));

        Assert.Equal(1, failed);
        Assert.Empty(finished);
        Assert.Null(DownloadController.GetDownloadInfo("clip.mp4"));
    }
}
