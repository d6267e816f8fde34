using CardVideo;

namespace Engine.Vision.Tests;

/// <summary>The test videos, made once for all the tests that play them (about half a minute of work).</summary>
public sealed class TestVideos : IDisposable
{
    /// <summary>The tests that play the videos share one set and run one after another (they play in real time).</summary>
    public const string Collection = "Webcam test videos";

    public const float Seconds = 16f;

    public TestVideos()
    {
        Folder = Path.Combine(Path.GetTempPath(), "marlune-webcam-videos-" + Guid.NewGuid().ToString("N")[..8]);
        Cards = Path.Combine(Folder, "cards.mp4");
        NoCards = Path.Combine(Folder, "no-cards.mp4");
        TestVideo.Write(Cards, Seconds);
        TestVideo.Write(NoCards, 4f, withCards: false, seed: 11);
        BaseCardOnly = Path.Combine(Folder, "base-card.mp4");
        TestVideo.Write(BaseCardOnly, 4f, VideoPlan.BaseCardOnly(4f), seed: 3);
        Board = Path.Combine(Folder, "calibration-board.mp4");
        BoardVideo.Write(Board);
    }

    public string Folder { get; }
    public string Cards { get; }
    public string NoCards { get; }

    /// <summary>The base card alone on the table (cardless mode).</summary>
    public string BaseCardOnly { get; }

    /// <summary>The calibration board in many views, filmed with <see cref="BoardVideo.Camera"/>.</summary>
    public string Board { get; }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>The classes that share <see cref="TestVideos"/>.</summary>
[CollectionDefinition(TestVideos.Collection)]
public sealed class TestVideosCollection : ICollectionFixture<TestVideos>;
