using System.Diagnostics;

namespace Engine;

/// <summary>Wall time since the clock was made, in nanoseconds: the one time base of a recording's pictures and sound.</summary>
public sealed class RealtimeClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public long Timestamp => (long)(Stopwatch.GetElapsedTime(start).Ticks * (1_000_000_000.0 / TimeSpan.TicksPerSecond));

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}
