using Engine;
using Enum = HalvrenKit.Enum;

namespace HalvrenKit;

/// <summary>
/// The app-wide sound service. Effects play on one channel per key (a child object with its own source, made on
/// first use: the catalogue name, or the clip's name for clip requests); music plays on one channel and remembers
/// the last piece asked for; narration only keeps its volume and mute flag here. Every volume or mute change is
/// written to <see cref="AppData"/> and saved, and restored when the controller is created. A duck lowers what is
/// heard of music and effects for a while (narration over them) without touching the saved volumes. Keys and clip names
/// containing "ambience" or "idle" (any case) are ambience loops. All operations are static.
/// </summary>
public sealed class AudioController : MonoSingleton<AudioController>
{
    private const string AmbienceWord = "ambience";
    private const string IdleWord = "idle";
    private const string VoiceTitleClip = "Voice_Title";

    public bool isSFXMuted;
    public bool isBGMMuted;
    public bool isVOMuted;
    public float SFXVolume = 1f;
    public float BGMVolume = 1f;
    public float VOVolume = 1f;

    /// <summary>What music and effects are heard at, as a share of their volumes (1 = as set). Never saved: a run
    /// that ends while ducked starts the next one at the user's own volumes.</summary>
    public float duckFactor = 1f;

    /// <summary>An extra effects source on the template; only <see cref="StopAudio"/> of effects touches it.</summary>
    public AudioSource? SFXSource;

    /// <summary>The music channel.</summary>
    public AudioSource? BGMSource;

    // Made per instance in Awake: a template's dictionaries would otherwise be shared with every clone.
    private Dictionary<string, AudioSource> sfxAudioSource = new(StringComparer.Ordinal);
    private Dictionary<string, AudioClip?> bgmClips = new(StringComparer.Ordinal);
    private string lastPlayedBGM = "";

    /// <summary>The name of the last music piece asked for.</summary>
    public string LastPlayedBGM => lastPlayedBGM;

    /// <summary>The effect channels by key (read-only view).</summary>
    public IReadOnlyDictionary<string, AudioSource> EffectChannels => sfxAudioSource;

    protected override void Awake()
    {
        base.Awake();
        if (isDuplicate) return;
        sfxAudioSource = new Dictionary<string, AudioSource>(StringComparer.Ordinal);
        bgmClips = new Dictionary<string, AudioClip?>(StringComparer.Ordinal);
        lastPlayedBGM = "";
        duckFactor = 1f;
        var record = AppData.Instance;
        isSFXMuted = record.isSFXMuted;
        isBGMMuted = record.isBGMMuted;
        isVOMuted = record.isVOMuted;
        SFXVolume = Stored(record.SFXVolume);
        BGMVolume = Stored(record.BGMVolume);
        VOVolume = Stored(record.VOVolume);
        ApplyVolume(Enum.AudioType.BGM, BGMVolume);
        ApplyVolume(Enum.AudioType.SFX, SFXVolume);
        ApplyVolume(Enum.AudioType.VO, VOVolume);
    }

    // A damaged record must not leave a volume the setters would refuse to replace.
    private static float Stored(float volume) => volume >= 0f && volume <= 1f ? volume : 1f;

    // ---- volumes and mutes ----

    /// <summary>The volume of a channel kind; -1 for any other value.</summary>
    public static float GetVolume(Enum.AudioType audioType) => audioType switch
    {
        Enum.AudioType.SFX => Instance.SFXVolume,
        Enum.AudioType.BGM => Instance.BGMVolume,
        Enum.AudioType.VO => Instance.VOVolume,
        _ => -1f,
    };

    /// <summary>Sets one volume (0..1; anything else is ignored) and saves all three.</summary>
    public static void SetVolume(Enum.AudioType audioType, float volume) => Instance.ApplyVolume(audioType, volume);

    /// <summary>Sets one mute flag and saves all three. Muted music goes on silently; muted effects do not start.</summary>
    public static void MuteSound(Enum.AudioType audioType, bool isMute = true) => Instance.ApplyMute(audioType, isMute);

    /// <summary>Lowers what is heard of music and effects to a share (0..1) of their volumes; 1 lifts the duck.
    /// The saved volumes stay as they are.</summary>
    public static void Duck(float factor)
    {
        var self = Instance;
        float share = Math.Clamp(factor, 0f, 1f);
        if (self.duckFactor == share) return;
        self.duckFactor = share;
        if (self.BGMSource) self.BGMSource!.volume = self.Heard(self.BGMVolume);
        foreach (var channel in self.sfxAudioSource.Values) channel.volume = self.Heard(self.SFXVolume);
    }

    private float Heard(float volume) => volume * duckFactor;

    private void ApplyVolume(Enum.AudioType audioType, float volume)
    {
        if (volume >= 0f && volume <= 1f) Apply(audioType, volume, isMute: null);
    }

    private void ApplyMute(Enum.AudioType audioType, bool isMute) => Apply(audioType, volume: null, isMute);

    // The one place that knows each channel kind's settings and live sources (voice keeps no source here).
    // Sets what is given, then saves all three.
    private void Apply(Enum.AudioType audioType, float? volume, bool? isMute)
    {
        switch (audioType)
        {
            case Enum.AudioType.SFX:
                foreach (var channel in sfxAudioSource.Values) Set(channel);
                SFXVolume = volume ?? SFXVolume;
                isSFXMuted = isMute ?? isSFXMuted;
                break;
            case Enum.AudioType.BGM:
                if (BGMSource) Set(BGMSource!);
                BGMVolume = volume ?? BGMVolume;
                isBGMMuted = isMute ?? isBGMMuted;
                break;
            case Enum.AudioType.VO:
                VOVolume = volume ?? VOVolume;
                isVOMuted = isMute ?? isVOMuted;
                break;
        }
        SaveToRecord();

        void Set(AudioSource source)
        {
            if (volume is { } v) source.volume = Heard(v);
            if (isMute is { } m) source.mute = m;
        }
    }

    /// <summary>Copies the three volumes and the three mute flags into the record and saves it.</summary>
    private void SaveToRecord()
    {
        var record = AppData.Instance;
        record.SFXVolume = SFXVolume;
        record.BGMVolume = BGMVolume;
        record.VOVolume = VOVolume;
        record.isSFXMuted = isSFXMuted;
        record.isBGMMuted = isBGMMuted;
        record.isVOMuted = isVOMuted;
        AppData.SaveData();
    }

    // ---- playing ----

    /// <summary>Plays a catalogue entry by name: music (no name: the last piece asked for) or an effect.</summary>
    public static void PlayAudio(Enum.AudioType audioType, string? audioName = "")
    {
        var self = Instance;
        if (audioType == Enum.AudioType.BGM) self.PlayMusic(audioName);
        else if (audioType == Enum.AudioType.SFX) self.PlayEffect(audioName);
    }

    /// <summary>Plays a clip object: on the music channel, or on the effect channel named after the clip.</summary>
    public static void PlayAudio(Enum.AudioType audioType, AudioClip? audioclip)
    {
        if (audioclip is null) return;
        var self = Instance;
        if (audioType == Enum.AudioType.BGM) self.PlayMusicClip(audioclip);
        else if (audioType == Enum.AudioType.SFX) self.PlayEffectClip(audioclip);
    }

    private void PlayMusic(string? audioName)
    {
        string name = string.IsNullOrWhiteSpace(audioName) ? lastPlayedBGM : audioName;
        if (string.IsNullOrWhiteSpace(name)) return;
        // A piece in progress is never restarted.
        if (name == lastPlayedBGM && BGMSource && BGMSource!.isPlaying) return;
        lastPlayedBGM = name;
        if (isBGMMuted) return;
        if (!bgmClips.TryGetValue(name, out var clip))
        {
            clip = LoadClip(name, Config.RESOURCE_BGM_PATH);
            bgmClips[name] = clip;
        }
        if (clip is null || !BGMSource) return;
        BGMSource!.clip = clip;
        if (BGMSource.isActiveAndEnabled) BGMSource.Play();
    }

    private void PlayMusicClip(AudioClip clip)
    {
        if (isBGMMuted || !BGMSource) return;
        BGMSource!.clip = clip;
        if (BGMSource.isActiveAndEnabled) BGMSource.Play();
    }

    private void PlayEffect(string? audioName)
    {
        if (isSFXMuted || string.IsNullOrWhiteSpace(audioName)) return;
        if (!sfxAudioSource.TryGetValue(audioName, out var channel))
        {
            if (AudioDataContainer.GetItemByName(audioName) is null)
            {
                Debug.LogWarning($"The audio catalogue has no entry '{audioName}'.");
                return;
            }
            channel = CreateChannel(audioName, LoadClip(audioName, Config.RESOURCE_SFX_PATH));
        }
        channel.mute = false;
        if (channel.isPlaying && channel.clip is { } current && current.name == audioName) return;
        Restart(channel);
    }

    private void PlayEffectClip(AudioClip clip)
    {
        string key = clip.name;
        if (isSFXMuted || string.IsNullOrWhiteSpace(key)) return;
        if (!sfxAudioSource.TryGetValue(key, out var channel)) channel = CreateChannel(key, clip);
        channel.mute = false;
        // Every narration title plays under one name: a new title takes the channel over.
        if (channel.clip is { name: VoiceTitleClip }) channel.clip = clip;
        if (channel.isPlaying && channel.clip is { } current && current.name == key) return;
        Restart(channel);
    }

    private static void Restart(AudioSource channel)
    {
        if (channel.clip is null || !channel.isActiveAndEnabled) return;
        channel.Play();
    }

    /// <summary>The clip of a catalogue row from a resource folder; null when the row or the file is missing.</summary>
    private static AudioClip? LoadClip(string audioName, string folder)
    {
        var row = AudioDataContainer.GetItemByName(audioName);
        if (row is null)
        {
            Debug.LogWarning($"The audio catalogue has no entry '{audioName}'.");
            return null;
        }
        return Resources.Load<AudioClip>(folder + row.fileName);
    }

    private AudioSource CreateChannel(string key, AudioClip? clip)
    {
        var holder = new GameObject(key, transform);
        var source = holder.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.clip = clip;
            s.loop = IsAmbienceName(key);
            s.volume = Heard(SFXVolume);
            s.dopplerLevel = 0f;
        });
        sfxAudioSource.Add(key, source);
        return source;
    }

    private static bool IsAmbienceName(string name) =>
        name.Contains(AmbienceWord, StringComparison.OrdinalIgnoreCase) || name.Contains(IdleWord, StringComparison.OrdinalIgnoreCase);

    private static bool IsAmbience(AudioSource channel) => channel.clip is { } clip && IsAmbienceName(clip.name);

    // ---- stopping ----

    /// <summary>Stops music (forgetting the last piece unless told not to) or every effect channel.</summary>
    public static void StopAudio(Enum.AudioType audioType, bool clearLastPlayed = true)
    {
        var self = Instance;
        if (audioType == Enum.AudioType.BGM)
        {
            if (self.BGMSource) self.BGMSource!.Stop();
            if (clearLastPlayed) self.lastPlayedBGM = "";
        }
        else if (audioType == Enum.AudioType.SFX)
        {
            foreach (var channel in self.sfxAudioSource.Values) channel.Stop();
            if (self.SFXSource) self.SFXSource!.Stop();
        }
    }

    /// <summary>Silences every ambience channel; it runs on, and its next request makes it audible again.</summary>
    public static void MuteAllAmbience()
    {
        foreach (var channel in Instance.sfxAudioSource.Values)
            if (IsAmbience(channel)) channel.mute = true;
    }

    /// <summary>Stops every ambience channel.</summary>
    public static void StopAllAmbience()
    {
        foreach (var channel in Instance.sfxAudioSource.Values)
            if (IsAmbience(channel)) channel.Stop();
    }

    /// <summary>Stops the music and every effect channel (the last piece is remembered).</summary>
    public static void StopAllSounds()
    {
        var self = Instance;
        if (self.BGMSource) self.BGMSource!.Stop();
        foreach (var channel in self.sfxAudioSource.Values) channel.Stop();
    }
}
