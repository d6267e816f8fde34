namespace Engine.Tests.Audio;

/// <summary>WAV samples read for mixing: every sample width the files use, scaled to -1..1.</summary>
public sealed class WavSamplesTests : IDisposable
{
    private readonly string path = Path.Combine(Path.GetTempPath(), $"marlune-wav-{Guid.NewGuid():N}.wav");

    public void Dispose() => File.Delete(path);

    [Theory]
    [InlineData(8, false, new byte[] { 192, 64 })]
    [InlineData(16, false, new byte[] { 0x00, 0x40, 0x00, 0xC0 })]
    [InlineData(24, false, new byte[] { 0x00, 0x00, 0x40, 0x00, 0x00, 0xC0 })]
    [InlineData(32, false, new byte[] { 0, 0, 0, 0x40, 0, 0, 0, 0xC0 })]
    [InlineData(32, true, new byte[] { 0, 0, 0, 0x3F, 0, 0, 0, 0xBF })]
    public void Half_up_and_half_down_read_as_plus_and_minus_a_half(int bits, bool floats, byte[] data)
    {
        var file = SoundFiles.Wav(1, 22050, bits, 2, floats, extraChunk: true);
        data.CopyTo(file, file.Length - data.Length);
        File.WriteAllBytes(path, file);
        var sound = WavSamples.Decode(path);
        Assert.Equal((1, 22050), (sound.Channels, sound.Rate));
        Assert.Equal([0.5f, -0.5f], sound.Samples);
    }

    [Fact]
    public void A_file_that_is_not_a_wave_is_refused()
    {
        File.WriteAllBytes(path, "not a sound at all"u8.ToArray());
        Assert.Throws<InvalidDataException>(() => WavSamples.Decode(path));
    }
}
