namespace Engine.Raylib.Tests.Audio;

using System.Diagnostics;
using Engine.Raylib.Audio;
using Engine.Testing;

/// <summary>
/// The sound backend, with the machine's sound device when there is one (the test script points ALSA at its
/// null device, and these tests keep it, so sound really plays, if faster than real time) and silent
/// otherwise: either way voices start, keep time and end.
/// </summary>
public sealed class RaylibAudioBackendTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly RaylibAudioBackend _audio = new(keepFastDevice: true);
    private readonly string _folder;

    public RaylibAudioBackendTests()
    {
        _folder = Path.Combine(_host.DataDir, "sounds");
        _host.World.Services.Audio = _audio;
    }

    /// <summary>Updates the backend with real frame times until the condition holds or a few seconds pass.</summary>
    private bool Within(float seconds, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        var last = 0.0;
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds) return false;
            Thread.Sleep(10);
            var now = watch.Elapsed.TotalSeconds;
            _audio.Update((float)(now - last));
            last = now;
        }
        return true;
    }

    private AudioClip Clip(string name, float seconds) => AudioClip.FromFile(ToneFile.Write(_folder, name, seconds));

    [Fact]
    public void An_effect_plays_and_ends_after_its_length()
    {
        var voice = _audio.CreateVoice(Clip("click", 0.25f))!;
        voice.Play(0);
        Assert.True(voice.IsPlaying);
        Assert.True(Within(3, () => !voice.IsPlaying), "it ends");
        Assert.Equal(0, voice.Time);
    }

    [Fact]
    public void A_looping_sound_goes_on_past_its_end_and_wraps_its_time()
    {
        var voice = _audio.CreateVoice(Clip("ambience", 0.3f))!;
        voice.Loop = true;
        voice.Play(0);
        Within(0.8f, () => false);
        Assert.True(voice.IsPlaying);
        Assert.InRange(voice.Time, 0, 0.3);
        voice.Stop();
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Pausing_holds_a_voice_and_resuming_carries_on()
    {
        var voice = _audio.CreateVoice(Clip("music", 1.5f))!;
        voice.Play(0.2);
        voice.Pause();
        Assert.False(voice.IsPlaying);
        var held = voice.Time;
        Within(0.3f, () => false);
        Assert.Equal(held, voice.Time, 2);
        voice.Resume();
        Assert.True(voice.IsPlaying);
        Assert.True(Within(2, () => voice.Time > held + 0.1));
    }

    [Fact]
    public void A_source_sets_its_voice_volume_and_mutes_it_without_stopping()
    {
        var go = new GameObject("Speaker");
        var source = go.AddComponent<AudioSource>(s => { s.playOnAwake = false; s.clip = Clip("voice", 1f); });
        source.volume = 0.4f;
        source.Play();
        Assert.True(source.isPlaying);
        source.mute = true;
        Assert.True(source.isPlaying, "muted sources go on playing");
        source.mute = false;
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void One_shots_play_on_top_and_are_let_go_when_done()
    {
        var go = new GameObject("Button");
        var source = go.AddComponent<AudioSource>(s => s.playOnAwake = false);
        var clip = Clip("tap", 0.1f);
        var before = _audio.VoiceCount;
        source.PlayOneShot(clip);
        source.PlayOneShot(clip, 0.5f);
        Assert.Equal(before + 2, _audio.VoiceCount);
        Assert.True(source.isPlaying);
        var watch = Stopwatch.StartNew();
        while (source.isPlaying && watch.Elapsed.TotalSeconds < 3)
        {
            Thread.Sleep(20);
            _host.Step();
        }
        Assert.False(source.isPlaying);
        Assert.Equal(before, _audio.VoiceCount);
    }

    [Fact]
    public void A_sound_made_in_code_plays()
    {
        var clip = AudioClip.Create("beep", 4410, 1, 22050);
        var samples = new float[4410];
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.1f) * 0.3f;
        clip.SetData(samples, 0);
        var voice = _audio.CreateVoice(clip)!;
        voice.Play(0);
        Assert.True(voice.IsPlaying);
        Assert.True(Within(3, () => !voice.IsPlaying), "a 0.2 s beep ends");
    }

    [Fact]
    public void A_missing_file_gives_no_voice()
    {
        var path = ToneFile.Write(_folder, "gone", 0.1f);
        var clip = AudioClip.FromFile(path);
        File.Delete(path);
        Assert.Null(_audio.CreateVoice(clip));
    }

    [Fact]
    public void Without_a_device_voices_are_silent_and_keep_time_with_the_frames()
    {
        using var silent = new RaylibAudioBackend(openDevice: false);
        Assert.False(silent.HasDevice);
        var voice = silent.CreateVoice(Clip("quiet", 0.5f))!;
        voice.Play(0);
        silent.Update(0.3f);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.3, voice.Time, 3);
        silent.Paused = true;
        silent.Update(0.3f);
        Assert.Equal(0.3, voice.Time, 3);
        silent.Paused = false;
        silent.Update(0.3f);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void A_device_faster_than_real_time_is_closed_and_voices_keep_time_silently()
    {
        var fast = _audio.HasDevice && DevicePace.OutrunsRealTime(TimeSpan.FromMilliseconds(50));
        _audio.Dispose();
        using var audio = new RaylibAudioBackend();
        if (!fast) return; // a real device or none: nothing outruns the clock here
        Assert.False(audio.HasDevice);
        Assert.False(Raylib_cs.Raylib.IsAudioDeviceReady(), "the device is closed, so its mixer thread is gone");
        var voice = audio.CreateVoice(Clip("quiet", 0.5f))!;
        voice.Play(0);
        audio.Update(0.3f);
        Assert.True(voice.IsPlaying);
        Assert.Equal(0.3, voice.Time, 3);
        audio.Update(0.3f);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Streams_take_samples_until_their_buffer_is_full()
    {
        using var stream = _audio.CreateStream(22050, 2)!;
        var chunk = new short[22050];
        var taken = stream.Write(chunk);
        Assert.Equal(chunk.Length, taken);
        var total = taken;
        for (var i = 0; i < 10; i++) total += stream.Write(chunk);
        // Silent streams drop whatever they are given; a device's stream holds two seconds and then refuses.
        if (_audio.HasDevice) Assert.True(total < chunk.Length * 11, "a full buffer takes no more");
        Assert.Equal(0, total % 2);
    }

    public void Dispose()
    {
        _audio.Dispose();
        _host.Dispose();
    }
}
