namespace Bench;

/// <summary>Figures of one benchmark: time percentiles per frame (or per <see cref="Per"/>) against a goal, and bytes allocated per frame (or per <see cref="Per"/>).</summary>
public sealed record BenchResult(string Name, double MedianMs, double P95Ms, double GoalMs, double BytesPerFrame, string Per = "frame")
{
    public override string ToString() =>
        $"{Name,-34} median {MedianMs,8:0.0000} ms  p95 {P95Ms,8:0.0000} ms  goal {GoalMs,6:0.###} ms  ({MedianMs / GoalMs:0.00} of goal)  alloc {BytesPerFrame:0} B/{Per}";
}
