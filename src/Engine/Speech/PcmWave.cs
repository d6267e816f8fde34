using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads and writes the plain 16-bit PCM WAV files that speech synthesizers write.</summary>
public static class PcmWave
{
    /// <summary>The samples of a 16-bit PCM file; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static (byte[] Data, int Channels, int Rate) Read(byte[] file)
    {
        if (file.Length < 12 || !file.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !file.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException("not a WAVE file");
        int channels = 0, rate = 0, bits = 0, at = 12;
        while (at + 8 <= file.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4));
            int body = at + 8;
            if (file.AsSpan(at, 4).SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > file.Length) throw new InvalidDataException("short format chunk");
                if (BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body)) != 1) throw new InvalidDataException("not PCM");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 14));
            }
            else if (file.AsSpan(at, 4).SequenceEqual("data"u8))
            {
                if (channels <= 0 || rate <= 0 || bits != 16) throw new InvalidDataException("not 16-bit PCM");
                // A file written as a stream announces more than it holds: take what is there.
                long length = Math.Min(size, (long)file.Length - body);
                length -= length % (2 * channels);
                return (file.AsSpan(body, (int)length).ToArray(), channels, rate);
            }
            at = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }
        throw new InvalidDataException("no data chunk");
    }

    /// <summary>A 16-bit PCM file of <paramref name="data"/>.</summary>
    public static byte[] Write(ReadOnlySpan<byte> data, int channels, int rate)
    {
        var file = new byte[44 + data.Length];
        var s = file.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + data.Length);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], data.Length);
        data.CopyTo(s[44..]);
        return file;
    }
}
