namespace Engine;

/// <summary>
/// Plays a clip through the audio backend: play, stop, pause, loop, volume, mute, pitch, time, and one-shot
/// sounds on top. A muted source goes on playing silently. Disabling the source stops it; enabling it plays its
/// clip again when <see cref="playOnAwake"/> is set. Audio time is real time: the game's time scale does not slow it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clipValue;
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private bool loopValue;
    private bool muteValue;
    private float spatialBlendValue;
    private IAudioVoice? voice;
    private AudioClip? voiceClip;
    private IAudioBackend? voiceBackend;
    private bool playing;
    private bool paused;
    private double startAt;
    private int starts; // counts plays and seeks, so a mix made elsewhere knows to read from the new place
    private List<OneShotVoice> oneShots = new();

    /// <summary>Plays the clip as soon as the source is enabled.</summary>
    public bool playOnAwake = true;

    /// <summary>The clip of <see cref="Play"/>. Giving a different clip stops what is playing.</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            StopMain();
            ReleaseVoice();
            clipValue = value;
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => volumeValue;
        set { volumeValue = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f); ApplyVolume(); }
    }

    /// <summary>Playback rate: 1 normal, 2 twice as fast and an octave up. 0..3.</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            pitchValue = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 3f);
            if (voice is not null) voice.Pitch = pitchValue;
        }
    }

    public bool loop
    {
        get => loopValue;
        set { loopValue = value; if (voice is not null) voice.Loop = value; }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute
    {
        get => muteValue;
        set { muteValue = value; ApplyVolume(); }
    }

    /// <summary>0 flat (the desktop mixes everything flat), 1 fully placed in the scene. Kept for scene data.</summary>
    public float spatialBlend
    {
        get => spatialBlendValue;
        set => spatialBlendValue = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Doppler effect strength; the desktop mixer does not use it.</summary>
    public float dopplerLevel { get; set; } = 1f;

    /// <summary>True while the clip or a one-shot sounds; false while paused and after a clip that does not loop ends.</summary>
    public bool isPlaying
    {
        get
        {
            if (paused) return false;
            if (playing && voice is { IsPlaying: true }) return true;
            for (int i = 0; i < oneShots.Count; i++)
                if (oneShots[i].Voice.IsPlaying) return true;
            return false;
        }
    }

    /// <summary>Seconds into the clip. Set while stopped, it is where the next <see cref="Play"/> starts.</summary>
    public float time
    {
        get => playing && voice is not null ? (float)voice.Time : (float)startAt;
        set
        {
            double t = Math.Max(0, value);
            if (clipValue is { length: > 0 }) t = Math.Min(t, clipValue.length);
            if (playing && voice is not null) { voice.Time = t; starts++; }
            else startAt = t;
        }
    }

    /// <summary>Plays the clip from its start (or from a time set while stopped), restarting it if it plays.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled) { Debug.LogWarning($"Can not play a disabled audio source ('{name}')."); return; }
        if (clipValue is null) return;
        var v = EnsureVoice();
        if (v is null) return;
        v.Loop = loopValue;
        v.Pitch = pitchValue;
        v.Volume = EffectiveVolume(1f);
        v.Play(startAt);
        starts++;
        startAt = 0;
        playing = true;
        paused = false;
    }

    /// <summary>Stops the clip and every one-shot; the time goes back to 0.</summary>
    public void Stop()
    {
        StopMain();
        paused = false;
        for (int i = 0; i < oneShots.Count; i++) oneShots[i].Voice.Dispose();
        oneShots.Clear();
    }

    public void Pause()
    {
        if (paused || (!playing && oneShots.Count == 0)) return;
        paused = true;
        voice?.Pause();
        for (int i = 0; i < oneShots.Count; i++) oneShots[i].Voice.Pause();
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        if (playing) voice?.Resume();
        for (int i = 0; i < oneShots.Count; i++) oneShots[i].Voice.Resume();
    }

    /// <summary>Plays a clip once on top of whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is null) { Debug.LogWarning("PlayOneShot was called with no clip."); return; }
        if (!isActiveAndEnabled) { Debug.LogWarning($"Can not play a disabled audio source ('{name}')."); return; }
        var v = World.Current.Services.Audio.CreateVoice(oneShotClip);
        if (v is null) return;
        float scale = Math.Max(0f, volumeScale);
        v.Loop = false;
        v.Pitch = pitchValue;
        v.Volume = EffectiveVolume(scale);
        v.Play(0);
        oneShots.Add(new OneShotVoice(v, scale, oneShotClip));
    }

    protected override void OnEnable()
    {
        World.Current.System<AudioSystem>().Add(this);
        if (playOnAwake && clipValue is not null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        World.Current.GetSystem<AudioSystem>()?.Remove(this);
    }

    protected override void OnDestroy() => ReleaseVoice();

    internal override void AfterClone()
    {
        base.AfterClone();
        voice = null;
        voiceClip = null;
        voiceBackend = null;
        playing = paused = false;
        oneShots = new List<OneShotVoice>();
    }

    /// <summary>Once a frame, after the backend moved on: notice the end of the clip, let go of finished one-shots.</summary>
    internal void Tick()
    {
        if (paused) return;
        if (playing && voice is { IsPlaying: false })
        {
            playing = false;
            startAt = 0;
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i].Voice;
            if (shot.IsPlaying) continue;
            shot.Dispose();
            oneShots.RemoveAt(i);
        }
    }

    /// <summary>What this source sounds right now: its clip and each one-shot still playing, with their volumes.</summary>
    internal void CollectLayers(List<SoundLayer> into)
    {
        if (paused) return;
        if (playing && voice is { IsPlaying: true } && clipValue is not null)
            into.Add(new SoundLayer(voice, clipValue, EffectiveVolume(1f), loopValue, pitchValue, starts));
        for (int i = 0; i < oneShots.Count; i++)
        {
            var shot = oneShots[i];
            if (shot.Voice.IsPlaying) into.Add(new SoundLayer(shot.Voice, shot.Clip, EffectiveVolume(shot.Scale), false, pitchValue, 0));
        }
    }

    private IAudioVoice? EnsureVoice()
    {
        var backend = World.Current.Services.Audio;
        if (voice is not null && ReferenceEquals(voiceClip, clipValue) && ReferenceEquals(voiceBackend, backend)) return voice;
        ReleaseVoice();
        voice = backend.CreateVoice(clipValue!);
        if (voice is null) { Debug.LogWarning($"Audio clip '{clipValue!.name}' could not be loaded."); return null; }
        voiceClip = clipValue;
        voiceBackend = backend;
        return voice;
    }

    private void StopMain()
    {
        voice?.Stop();
        playing = false;
        startAt = 0;
    }

    private void ReleaseVoice()
    {
        voice?.Dispose();
        voice = null;
        voiceClip = null;
        voiceBackend = null;
    }

    private float EffectiveVolume(float scale) => muteValue ? 0f : volumeValue * scale;

    private void ApplyVolume()
    {
        if (voice is not null) voice.Volume = EffectiveVolume(1f);
        for (int i = 0; i < oneShots.Count; i++) oneShots[i].Voice.Volume = EffectiveVolume(oneShots[i].Scale);
    }
}
