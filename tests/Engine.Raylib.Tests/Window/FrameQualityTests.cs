namespace Engine.Raylib.Tests.Window;

using Engine.Raylib.Tests.Support;
using Engine.Raylib.Window;

[Collection(WindowCollection.Name)]
public sealed class FrameQualityTests : IDisposable
{
    private readonly OffscreenWorld _world = new(64, 36);

    [DisplayFact]
    public void Slow_frames_lower_the_renderers_scene_and_caustics_and_turning_it_off_restores_both_at_once()
    {
        var frames = new FrameQuality(_world.Backend, new AdaptiveQuality());
        for (var i = 0; i < AdaptiveQuality.Window * AdaptiveQuality.Steps.Length; i++) frames.Add(1f / 20f);
        Assert.Equal(0.5f, _world.Backend.QualityScale);
        Assert.False(_world.Backend.Caustics);

        frames.Quality.Enabled = false;
        frames.Add(1f / 20f);
        Assert.Equal(1f, _world.Backend.QualityScale);
        Assert.True(_world.Backend.Caustics);
    }

    [DisplayFact]
    public void Off_from_the_start_slow_frames_leave_full_quality()
    {
        var frames = new FrameQuality(_world.Backend, new AdaptiveQuality { Enabled = false });
        for (var i = 0; i < AdaptiveQuality.Window * 3; i++) frames.Add(1f / 10f);
        Assert.Equal(1f, _world.Backend.QualityScale);
        Assert.True(_world.Backend.Caustics);
    }

    public void Dispose() => _world.Dispose();
}
