using Engine.Testing;

namespace Engine.Tests.Audio;

/// <summary>The listener's mix made in code: what sounds, how loud, and that block after block it reads on without gaps or repeats.</summary>
public sealed class ListenerMixTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly AudioSource source;
    private readonly ListenerMix mix = new(48000, 2);

    public ListenerMixTests()
    {
        source = new GameObject("Speaker").AddComponent<AudioSource>(s => s.playOnAwake = false);
    }

    public void Dispose() => host.Dispose();

    // A rising ramp, so any sample says where in the clip it came from.
    private static AudioClip Ramp(int frames, int rate = 48000)
    {
        var clip = AudioClip.Create("ramp", frames, 1, rate);
        clip.SetData(Enumerable.Range(0, frames).Select(i => i / (float)frames).ToArray(), 0);
        return clip;
    }

    private float[] Mix(int frames)
    {
        var block = new float[frames * 2];
        mix.Mix(block);
        return block;
    }

    [Fact]
    public void Two_blocks_read_the_clip_on_from_where_the_first_ended_on_both_channels()
    {
        source.clip = Ramp(4800);
        source.volume = 0.5f;
        source.Play();
        Mix(1);
        var first = Mix(100);
        var second = Mix(100);
        Assert.Equal(0f, first[0], 4);
        Assert.Equal(first[2 * 99], first[2 * 99 + 1]);
        Assert.Equal(0.5f * 99 / 4800f, first[2 * 99], 4);
        Assert.Equal(0.5f * 100 / 4800f, second[0], 4);
    }

    [Fact]
    public void A_sound_started_during_a_stretch_begins_where_the_stretch_ends()
    {
        // Stretches are mixed as frames end: the sound then starts with the first picture that shows its cause.
        source.clip = Ramp(4800);
        source.Play();
        Assert.All(Mix(800), s => Assert.Equal(0f, s));
        var next = Mix(100);
        Assert.Equal(0f, next[0], 4);
        Assert.Equal(50 / 4800f, next[2 * 50], 4);
    }

    [Theory]
    [InlineData("paused listener")]
    [InlineData("muted source")]
    [InlineData("stopped source")]
    [InlineData("disabled source")]
    public void Nothing_is_heard_from_what_the_listener_does_not_hear(string situation)
    {
        source.clip = Ramp(4800);
        source.Play();
        switch (situation)
        {
            case "paused listener": AudioListener.pause = true; break;
            case "muted source": source.mute = true; break;
            case "stopped source": source.Stop(); break;
            case "disabled source": source.enabled = false; break;
        }
        Assert.All(Mix(2000), s => Assert.Equal(0f, s));
        AudioListener.pause = false;
    }

    [Fact]
    public void A_loop_wraps_round_and_a_clip_that_ends_falls_silent()
    {
        source.clip = Ramp(1000);
        source.loop = true;
        source.Play();
        Mix(1);
        var looped = Mix(1500);
        Assert.Equal(500 / 1000f, looped[2 * 1500 - 2], 2);

        source.Stop();
        source.loop = false;
        source.Play();
        Mix(1);
        var once = Mix(1500);
        Assert.True(once[2 * 999] > 0.9f);
        Assert.All(once[(2 * 1000)..], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_one_shot_adds_to_the_clip_at_the_listener_volume_and_a_slower_clip_is_stretched_to_the_rate()
    {
        AudioListener.volume = 0.5f;
        source.PlayOneShot(Ramp(2400, rate: 24000));
        Mix(1);
        var block = Mix(200);
        // Half the rate: output frame 100 is clip frame 50.
        Assert.Equal(0.5f * 50 / 2400f, block[2 * 100], 4);
        AudioListener.volume = 1f;
    }
}
