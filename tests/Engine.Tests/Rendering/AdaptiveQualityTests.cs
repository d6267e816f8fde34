namespace Engine.Tests.Rendering;

public sealed class AdaptiveQualityTests
{
    private const float Budget = 1f / 60f;

    // Feeds frames of one length for a while; the steps it went through.
    private static List<int> Run(AdaptiveQuality q, float frameSeconds, float seconds)
    {
        var levels = new List<int>();
        for (float t = 0; t < seconds; t += frameSeconds)
            if (q.Add(frameSeconds)) levels.Add(q.Level);
        return levels;
    }

    [Fact]
    public void Slow_frames_step_down_one_rung_per_judged_window_to_the_lowest_and_no_further()
    {
        var q = new AdaptiveQuality(Budget);
        var levels = Run(q, 0.05f, 30);
        Assert.Equal(Enumerable.Range(1, AdaptiveQuality.Steps.Length - 1), levels);
        Assert.Equal(AdaptiveQuality.Steps[^1], q.Current);
        Assert.True(q.Current.SceneScale >= 0.5f);
        Assert.False(q.Current.Caustics);
    }

    [Fact]
    public void The_rungs_get_cheaper_all_the_way_down()
    {
        var steps = AdaptiveQuality.Steps;
        Assert.Equal(new QualityStep(1f, true), steps[0]);
        for (var i = 1; i < steps.Length; i++)
        {
            Assert.True(steps[i].SceneScale <= steps[i - 1].SceneScale);
            Assert.True(!steps[i].Caustics || steps[i - 1].Caustics);
            Assert.NotEqual(steps[i - 1], steps[i]);
        }
    }

    [Fact]
    public void A_few_slow_frames_among_quick_ones_change_nothing()
    {
        var q = new AdaptiveQuality(Budget);
        for (var i = 0; i < 600; i++)
            Assert.False(q.Add(i % 20 == 0 ? 0.6f : 0.012f));
        Assert.Equal(0, q.Level);
    }

    [Fact]
    public void Quick_frames_raise_the_quality_again()
    {
        var q = new AdaptiveQuality(Budget);
        Run(q, 0.05f, 5);
        Assert.True(q.Level >= 2);
        Run(q, 0.008f, 5);
        Assert.Equal(0, q.Level);
        Assert.Equal(AdaptiveQuality.Steps[0], q.Current);
    }

    // Frames of one length until the quality changes; how long that took, in seconds.
    private static float Until(AdaptiveQuality q, float frameSeconds, float limit = 120)
    {
        float t = 0;
        while (t < limit)
        {
            t += frameSeconds;
            if (q.Add(frameSeconds)) return t;
        }
        return float.PositiveInfinity;
    }

    [Fact]
    public void Under_vsync_a_step_up_is_tried_after_a_while_and_a_failed_try_waits_twice_as_long()
    {
        var q = new AdaptiveQuality(Budget);
        Until(q, 0.03f);
        Assert.Equal(1, q.Level);
        // Frames that just meet the budget show no room; after about five seconds a step up is tried.
        Assert.InRange(Until(q, Budget), 5f, 6f);
        Assert.Equal(0, q.Level);
        // That step up cannot hold: down again at once, and the next try waits about ten seconds.
        Assert.InRange(Until(q, 0.03f), 0, 1.5f);
        Assert.Equal(1, q.Level);
        Assert.InRange(Until(q, Budget), 10f, 11f);
        Assert.Equal(0, q.Level);
    }

    [Fact]
    public void Switched_off_it_keeps_full_quality()
    {
        var q = new AdaptiveQuality(Budget) { Enabled = false };
        Assert.Empty(Run(q, 0.1f, 10));
        Assert.Equal(AdaptiveQuality.Steps[0], q.Current);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void Frame_times_that_are_not_times_are_ignored(float bad)
    {
        var q = new AdaptiveQuality(Budget);
        for (var i = 0; i < 100; i++) Assert.False(q.Add(bad));
        Assert.Equal(0, q.Level);
    }
}
