using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads the samples of a WAVE file: integer PCM of 8, 16, 24 or 32 bits, or 32-bit floats.</summary>
internal static class WavSamples
{
    public static DecodedSound Decode(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (file.Length < 12 || !file.AsSpan(8, 4).SequenceEqual("WAVE"u8)) throw new InvalidDataException("not a WAVE file");
        int channels = 0, rate = 0, bits = 0, format = 0;
        int at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.AsSpan(at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4, 4));
            int body = at + 8;
            if (id.SequenceEqual("fmt "u8) && size >= 16 && body + 16 <= file.Length)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 2, 2));
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 14, 2));
                // The extensible header keeps the real format in its sub-format's first two bytes.
                if (format == 0xFFFE && size >= 26 && body + 26 <= file.Length) format = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 24, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels <= 0 || rate <= 0) throw new InvalidDataException("data before the format chunk");
                int length = (int)Math.Min(size, file.Length - body);
                return new DecodedSound(Samples(file.AsSpan(body, length), format, bits), channels, rate);
            }
            at = (int)Math.Min(int.MaxValue, body + size + (size & 1));
        }
        throw new InvalidDataException("no data chunk");
    }

    private static float[] Samples(ReadOnlySpan<byte> data, int format, int bits)
    {
        int width = bits / 8;
        if (width is < 1 or > 4 || (format != 1 && format != 3) || (format == 3 && bits != 32))
            throw new InvalidDataException($"unsupported sample format {format} with {bits} bits");
        var samples = new float[data.Length / width];
        for (int i = 0; i < samples.Length; i++)
        {
            var s = data.Slice(i * width, width);
            samples[i] = format == 3 ? BinaryPrimitives.ReadSingleLittleEndian(s) : width switch
            {
                1 => (s[0] - 128) / 128f,
                2 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                3 => ((s[0] | (s[1] << 8) | ((sbyte)s[2] << 16))) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return samples;
    }
}
