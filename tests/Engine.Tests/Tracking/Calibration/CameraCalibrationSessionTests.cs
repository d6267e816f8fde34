using System.Diagnostics;

namespace Engine.Tests.Tracking;

/// <summary>A calibration run over a feed: collecting views, solving, and stopping with a sentence when it cannot.</summary>
public sealed class CameraCalibrationSessionTests
{
    /// <summary>A feed of blank pictures that never ends, or stops with an error after some.</summary>
    private sealed class Feed(int stopAfter = -1) : ICameraFeed
    {
        private long sent;
        public string DeviceName => "test";
        public int Width => 64;
        public int Height => 48;
        public bool IsRunning => Error is null;
        public string? Error => stopAfter >= 0 && Interlocked.Read(ref sent) >= stopAfter ? "The webcam stopped sending pictures." : null;

        public bool TryReadFrame(byte[] rgba, ref long lastFrame)
        {
            if (Error is not null) return false;
            lastFrame = Interlocked.Increment(ref sent);
            return true;
        }

        public void Dispose() { }
    }

    /// <summary>Sees the board in every picture and keeps each; solves to a fixed answer or to none.</summary>
    private sealed class Calibrator(bool solves) : ICameraCalibrator
    {
        public int Views { get; private set; }
        public bool Disposed { get; private set; }
        public bool AddView(ReadOnlySpan<byte> rgba, int width, int height) { Views++; return true; }
        public CalibrationResult? Solve() => solves ? new CalibrationResult(CameraIntrinsics.FromFieldOfView(64, 48, 50), 0.4, Views) : null;
        public void Dispose() => Disposed = true;
    }

    private static bool WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 5)
        {
            if (condition()) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    [Theory]
    [InlineData(true, -1, CalibrationStage.Done, null)]
    [InlineData(false, -1, CalibrationStage.Failed, "did not agree")]
    [InlineData(true, 2, CalibrationStage.Failed, "stopped sending")]
    public void A_run_ends_with_the_measures_or_with_a_sentence(bool solves, int stopAfter, CalibrationStage end, string? why)
    {
        var calibrator = new Calibrator(solves);
        using (var session = new CameraCalibrationSession(new Feed(stopAfter), calibrator, viewsNeeded: 4, spacing: TimeSpan.FromMilliseconds(1)))
        {
            Assert.True(WaitFor(() => session.Stage is CalibrationStage.Done or CalibrationStage.Failed), $"still {session.Stage}");
            Assert.Equal(end, session.Stage);
            if (why is null)
            {
                Assert.Equal(4, session.Views);
                Assert.Equal(1f, session.Progress);
                Assert.InRange(session.Result!.Intrinsics.VerticalFieldOfView, 49.9f, 50.1f);
                Assert.Null(session.Error);
            }
            else
            {
                Assert.Null(session.Result);
                Assert.Contains(why, session.Error);
            }
        }
        Assert.True(calibrator.Disposed);
    }

    [Fact]
    public void Fewer_than_three_views_are_no_calibration()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new CameraCalibrationSession(new Feed(), new Calibrator(true), viewsNeeded: 2));
    }
}
