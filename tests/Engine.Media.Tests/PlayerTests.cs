using System.Diagnostics;
using Engine.Testing;

namespace Engine.Media.Tests;

/// <summary>The platform's video player on the ffmpeg backend: a real video prepares, shows pictures, feeds its sound and ends.</summary>
[Collection(MediaCollection.Name)]
public sealed class PlayerTests : IDisposable
{
    private readonly SampleVideos videos;
    private readonly TestHost host = new(frameDelta: 1f / 30f);
    private readonly RecordingAudio audio = new();
    private readonly List<string> events = new();

    public PlayerTests(SampleVideos videos)
    {
        this.videos = videos;
        host.World.Services.Video = FfmpegVideoBackend.TryCreate();
        host.World.Services.Audio = audio;
    }

    public void Dispose()
    {
        host.Dispose();
        ChildProcesses.KillAll();
    }

    private VideoPlayer Player(string url)
    {
        var player = new GameObject("screen").AddComponent<VideoPlayer>(p =>
        {
            p.playOnAwake = false;
            p.source = VideoSource.Url;
            p.url = url;
        });
        player.prepareCompleted += _ => events.Add("prepared");
        player.loopPointReached += _ => events.Add("end");
        player.errorReceived += (_, m) => events.Add("error: " + m);
        return player;
    }

    // Frames at the fixed delta, with real time for the background decoding between them.
    private bool Frames(Func<bool> until, double realSeconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!until())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds) return false;
            host.Step();
            Thread.Sleep(5);
        }
        return true;
    }

    [Fact]
    public void A_real_video_prepares_plays_with_its_sound_and_ends_once()
    {
        var player = Player(videos.WithSound);
        player.Play();
        Assert.True(Frames(() => player.isPrepared || events.Count > 0), "never prepared");
        Assert.Equal(new[] { "prepared" }, events);
        Assert.Equal(2.0, player.length, 1);
        var picture = player.texture!;
        Assert.Equal((320, 240), (picture.width, picture.height));
        Assert.Contains(picture.Pixels!, b => b != 0);

        int version = picture.Version;
        Assert.True(Frames(() => events.Contains("end")), "never ended");
        Assert.True(picture.Version > version + 10, "the picture hardly changed while playing");
        Assert.Single(audio.Streams);
        Assert.Equal((44100, 2), (audio.Streams[0].SampleRate, audio.Streams[0].Channels));
        Assert.True(audio.Streams[0].SamplesWritten > 44100 * 2, $"only {audio.Streams[0].SamplesWritten} samples of sound reached the mixer");
        Assert.Equal(new[] { "prepared", "end" }, events);
    }

    [Fact]
    public void Without_ffmpeg_the_player_reports_the_reason_and_opens_nothing()
    {
        // On a busy machine a decoder of the previous test can list its process after that test ended:
        // let those go first, so the count below is this player's alone.
        Pump.Until(() => { ChildProcesses.KillAll(); return ChildProcesses.Count == 0; }, 5);
        host.World.Services.Video = FfmpegVideoBackend.TryCreate("/opt/nowhere/ffmpeg");
        var player = Player(videos.WithSound);
        player.Play();
        host.Step(2);
        Assert.Equal(new[] { "error: Videos cannot be played on this machine: Videos need ffmpeg, which was not found at /opt/nowhere/ffmpeg." }, events);
        // A decoder of this player would run for as long as it plays; a short helper of an earlier test ends by itself.
        Assert.True(Pump.Until(() => ChildProcesses.Count == 0, 5), $"{ChildProcesses.Count} helper processes still running");
    }
}
