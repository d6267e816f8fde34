namespace Engine.Raylib.Audio;

using Engine.Raylib.Platform;
using static Raylib_cs.Raylib;

/// <summary>
/// The platform layer's mixer over raylib's audio device: effects, looping music and ambience, per-voice
/// volume, pitch, pause and time, one-shots, and streams for video sound. Without a sound device (raylib's
/// device did not open, or it is a null device that takes samples faster than real time) it is the headless
/// mixer: every voice stays silent but keeps time, so the app behaves the same.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly HeadlessAudioBackend? _silent;
    private readonly List<RaylibVoice> _voices = new();
    private readonly List<RaylibAudioStream> _streams = new();
    private readonly HashSet<AudioClip> _reported = new(ReferenceEqualityComparer.Instance);
    private readonly bool _ownsDevice;
    private float _masterVolume = 1;
    private bool _paused;
    private bool _disposed;

    /// <summary>How long a newly opened device is watched for outrunning the clock.</summary>
    public static readonly TimeSpan PaceCheck = TimeSpan.FromMilliseconds(20);

    /// <param name="openDevice">False keeps it silent without trying the device (for tests and headless hosts).</param>
    /// <param name="keepFastDevice">True keeps a device that plays faster than real time (tests of the native voices on a null device).</param>
    public RaylibAudioBackend(bool openDevice = true, bool keepFastDevice = false)
    {
        if (openDevice && !IsAudioDeviceReady())
        {
            // A missing device is said once below in plain words; the libraries' own account goes to the debug log.
            NativeLog.Install();
            NativeLog.Quiet(InitAudioDevice);
            _ownsDevice = IsAudioDeviceReady();
            if (_ownsDevice && !keepFastDevice && DevicePace.OutrunsRealTime(PaceCheck))
            {
                // Nobody hears a null device, and its mixer thread would spin a core; keep time silently instead.
                CloseAudioDevice();
                _ownsDevice = false;
                Debug.Log("The sound device plays faster than real time (a null device): sound stays silent and keeps time.");
            }
        }
        HasDevice = openDevice && IsAudioDeviceReady();
        if (!HasDevice) _silent = new HeadlessAudioBackend();
        if (openDevice && !HasDevice) ReportNoDevice();
    }

    /// <summary>The line a start without a sound device shows.</summary>
    public static string NoDeviceMessage => $"No sound device was found, so {AppIdentity.Current.Name} runs silently.";

    private static int _noDeviceReported;

    private static void ReportNoDevice()
    {
        if (Interlocked.Exchange(ref _noDeviceReported, 1) == 0) Debug.Log(NoDeviceMessage);
    }

    public bool HasDevice { get; }

    /// <summary>Voices and streams alive now.</summary>
    public int VoiceCount => _silent?.Voices.Count ?? _voices.Count;

    internal SoundBank Bank { get; } = new();

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(float.IsNaN(value) ? 1 : value, 0, 1);
            if (_silent is not null) _silent.MasterVolume = _masterVolume;
            else SetMasterVolume(_masterVolume);
        }
    }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            if (_silent is not null) { _silent.Paused = value; return; }
            foreach (var v in _voices)
                if (value) v.NativePause(); else v.NativeResume();
            foreach (var s in _streams) s.Sync();
        }
    }

    public IAudioVoice? CreateVoice(AudioClip clip)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Data is null && (clip.FilePath is null || !File.Exists(clip.FilePath))) return null;
        if (_silent is not null) return _silent.CreateVoice(clip);
        var voice = new RaylibVoice(this, clip);
        _voices.Add(voice);
        return voice;
    }

    public IAudioStream? CreateStream(int sampleRate, int channels)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_silent is not null) return _silent.CreateStream(sampleRate, channels);
        var stream = new RaylibAudioStream(this, sampleRate, channels);
        _streams.Add(stream);
        return stream;
    }

    public void Update(float deltaSeconds)
    {
        if (_silent is not null) { _silent.Update(deltaSeconds); return; }
        for (var i = 0; i < _voices.Count; i++) _voices[i].Update(deltaSeconds);
        for (var i = 0; i < _streams.Count; i++) _streams[i].Pump();
    }

    internal void Forget(RaylibVoice voice) => _voices.Remove(voice);

    internal void Forget(RaylibAudioStream stream) => _streams.Remove(stream);

    internal void ReportUnplayable(AudioClip clip)
    {
        if (_reported.Add(clip)) Debug.LogWarning($"Sound '{clip.name}' could not be played ({clip.FilePath ?? "made in code"}); it stays silent.");
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var v in _voices.ToArray()) v.Dispose();
        foreach (var s in _streams.ToArray()) s.Dispose();
        Bank.Dispose();
        if (_ownsDevice) CloseAudioDevice();
    }
}
