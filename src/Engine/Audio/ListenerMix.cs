namespace Engine;

/// <summary>
/// What the listener hears, mixed in code: every enabled source's clip and one-shots at their volumes, pitch and
/// loop, times the listener's volume, silent while it is paused. Each voice is read on from where the last block
/// ended, so the sound is continuous whatever the frame rate; after a restart or a seek, or when the sound device's
/// own position has moved far away, it reads from the voice's time again. A sound that started during a block
/// begins at the end of that block: blocks are mixed as frames end, so it is then in step with the first picture
/// that shows what made it. A recording mixes this way so its sound does not depend on a sound device being there.
/// </summary>
public sealed class ListenerMix
{
    // Further apart than this, the mixer's time wins over ours: the voice was moved or restarted.
    private const double ResyncSeconds = 0.25;

    private readonly Dictionary<IAudioVoice, (double At, int Start, bool Held)> positions = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<IAudioVoice> heard = new(ReferenceEqualityComparer.Instance);
    private readonly List<SoundLayer> layers = new();

    public ListenerMix(int sampleRate, int channels)
    {
        if (sampleRate <= 0 || channels <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "A mix needs a rate and channels.");
        SampleRate = sampleRate;
        Channels = channels;
    }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Fills <paramref name="output"/> (whole frames of interleaved samples) with the next stretch of the mix.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        int frames = output.Length / Channels;
        layers.Clear();
        heard.Clear();
        if (!AudioListener.pause && World.Current.GetSystem<AudioSystem>() is { } system)
            for (int i = 0; i < system.MemberCount; i++)
                if (system.MemberAt(i) is { isActiveAndEnabled: true } source) source.CollectLayers(layers);

        float master = AudioListener.volume;
        foreach (var layer in layers)
        {
            heard.Add(layer.Voice);
            double at = layer.Voice.Time;
            bool known = positions.TryGetValue(layer.Voice, out var own) && own.Start == layer.Start;
            if (known && (own.Held || Math.Abs(own.At - at) <= ResyncSeconds)) at = own.At;
            else if (at < frames / (double)SampleRate)
            {
                // Started during this stretch: it begins where the stretch ends, with the picture that shows its cause.
                positions[layer.Voice] = (at, layer.Start, true);
                continue;
            }
            positions[layer.Voice] = (Advance(at, frames, layer), layer.Start, false);
            float gain = layer.Volume * master;
            if (gain > 0 && ClipSamples.TryGet(layer.Clip, out var sound) && sound.Frames > 0) Add(output, frames, sound, at, gain, layer);
        }
        foreach (var gone in positions.Keys.Where(v => !heard.Contains(v)).ToList()) positions.Remove(gone);
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    private double Advance(double at, int frames, SoundLayer layer)
    {
        double next = at + frames * (double)layer.Pitch / SampleRate;
        double length = layer.Clip.length;
        return layer.Loop && length > 0 ? next % length : next;
    }

    private void Add(Span<float> output, int frames, DecodedSound sound, double startSeconds, float gain, SoundLayer layer)
    {
        var pcm = sound.Samples;
        int total = sound.Frames;
        double step = layer.Pitch * (double)sound.Rate / SampleRate;
        double pos = startSeconds * sound.Rate;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= total)
            {
                if (!layer.Loop) return;
                pos %= total;
            }
            int i0 = (int)pos;
            int i1 = i0 + 1 < total ? i0 + 1 : layer.Loop ? 0 : i0;
            float frac = (float)(pos - i0);
            for (int c = 0; c < Channels; c++)
            {
                // Mono goes to every channel; extra channels of the clip are left out.
                int sc = Math.Min(c, sound.Channels - 1);
                float a = pcm[i0 * sound.Channels + sc], b = pcm[i1 * sound.Channels + sc];
                output[f * Channels + c] += (a + (b - a) * frac) * gain;
            }
            pos += step;
        }
    }
}
