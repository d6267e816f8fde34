using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The samples of a clip as interleaved floats, for mixing in code: a code-made clip's own data, or a WAV file
/// decoded once in the background and kept. Until a file is decoded (or when it cannot be) it has no samples.
/// </summary>
internal static class ClipSamples
{
    private static readonly ConcurrentDictionary<string, Lazy<Task<DecodedSound?>>> files = new(StringComparer.Ordinal);

    public static bool TryGet(AudioClip clip, out DecodedSound sound)
    {
        if (clip.Data is { } data)
        {
            sound = new DecodedSound(data, clip.channels, clip.frequency);
            return clip.channels > 0 && clip.frequency > 0;
        }
        sound = default;
        if (clip.FilePath is not { } path) return false;
        var task = files.GetOrAdd(path, p => new Lazy<Task<DecodedSound?>>(() => Task.Run(() => Decode(p)))).Value;
        if (!task.IsCompletedSuccessfully || task.Result is not { } decoded) return false;
        sound = decoded;
        return true;
    }

    private static DecodedSound? Decode(string path)
    {
        try
        {
            return string.Equals(Path.GetExtension(path), ".wav", StringComparison.OrdinalIgnoreCase) ? WavSamples.Decode(path) : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The sound {Path.GetFileName(path)} could not be read for mixing: {e.Message}");
            return null;
        }
    }
}

/// <summary>Interleaved samples (-1..1) with their channel count and rate.</summary>
internal readonly record struct DecodedSound(float[] Samples, int Channels, int Rate)
{
    public int Frames => Channels > 0 ? Samples.Length / Channels : 0;
}
