using System.Diagnostics;
using OpenCvSharp;

namespace Engine.Vision.Tests;

/// <summary>Video files standing in for a webcam: odd sizes, pictures too small, files that are no video, and the end of a file.</summary>
public sealed class OpenCvCameraFeedTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marlune-feed-" + Guid.NewGuid().ToString("N")[..8]);

    public OpenCvCameraFeedTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    // A short MJPEG file of grey frames (OpenCV writes these itself, no codec needed; sizes are even).
    private string Video(int width, int height, int frames, string name = "clip.avi")
    {
        var path = Path.Combine(folder, name);
        using var writer = new VideoWriter(path, VideoWriter.FourCC('M', 'J', 'P', 'G'), 30, new OpenCvSharp.Size(width, height));
        using var frame = new Mat(height, width, MatType.CV_8UC3, Scalar.All(90));
        for (int i = 0; i < frames; i++) writer.Write(frame);
        return path;
    }

    private static bool WaitFor(Func<bool> condition, double seconds = 5)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    [Theory]
    [InlineData(642, 362)]
    [InlineData(1280, 720)]
    [InlineData(98, 998)]
    public void A_file_of_any_sensible_size_plays_at_its_own_size(int width, int height)
    {
        using var feed = new OpenCvCameraDevice(Video(width, height, 10)).Open(null, 1280, 720, 30)!;
        Assert.True(WaitFor(() => feed.IsRunning), $"not running: {feed.Error}");
        Assert.Equal((width, height), (feed.Width, feed.Height));
        var picture = new byte[width * height * 4];
        long last = -1;
        Assert.True(WaitFor(() => feed.TryReadFrame(picture, ref last)));
        Assert.Equal(255, picture[3]);
        Assert.Null(feed.Error);
    }

    [Fact]
    public void Pictures_too_small_for_a_card_stop_the_feed_with_a_sentence()
    {
        using var feed = new OpenCvCameraDevice(Video(24, 16, 5)).Open(null, 1280, 720, 30)!;
        Assert.True(WaitFor(() => feed.Error is not null));
        Assert.Contains("24x16", feed.Error);
        Assert.False(feed.IsRunning);
    }

    [Fact]
    public void A_file_that_is_no_video_opens_no_webcam()
    {
        var path = Path.Combine(folder, "notes.mp4");
        File.WriteAllText(path, "these are not pictures");
        var feed = new OpenCvCameraDevice(path).Open(null, 1280, 720, 30);
        if (feed is not null)
        {
            using (feed) Assert.True(WaitFor(() => feed.Error is not null), "a file without pictures was taken for a webcam");
        }
    }

    [Fact]
    public void A_missing_file_opens_no_webcam_and_lists_no_other()
    {
        var device = new OpenCvCameraDevice(Path.Combine(folder, "gone.mp4"));
        Assert.Null(device.Open(null, 1280, 720, 30));
    }

    [Fact]
    public void The_end_of_the_file_starts_it_again_like_a_camera_that_keeps_looking()
    {
        using var feed = (OpenCvCameraFeed)new OpenCvCameraDevice(Video(64, 48, 4)).Open(null, 1280, 720, 30)!;
        feed.Unpaced = true;
        var picture = new byte[64 * 48 * 4];
        long last = -1;
        Assert.True(WaitFor(() => feed.TryReadFrame(picture, ref last) && last > 20), $"the feed stopped at picture {last}: {feed.Error}");
        Assert.True(feed.IsRunning);
    }
}
