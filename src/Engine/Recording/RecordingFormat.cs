namespace Engine;

/// <summary>What a recording is made of: picture size and rate, sound rate and channels, and the encoder's budget.</summary>
public sealed record RecordingFormat(
    int Width,
    int Height,
    int FrameRate,
    int SampleRate,
    int Channels,
    int VideoBitRate,
    float KeyFrameSeconds)
{
    public int SamplesPerFrame => SampleRate / Math.Max(1, FrameRate);
}
