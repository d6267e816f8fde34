using Marlune.Tests.Scenes.Ar;

namespace Marlune.Tests.Remote.Models;

/// <summary>The content service's sample model archive and broken copies of it.</summary>
internal static class SampleArchive
{
    public const string FileName = "ClownAnemonefish.glb";

    public static string SamplePath => Path.Combine(ServedTexts.Sample, FileName);

    public static byte[] Bytes() => File.ReadAllBytes(SamplePath);

    /// <summary>The sample with the header of every embedded picture scrambled, so none of them decodes.</summary>
    public static byte[] WithBrokenPictures()
    {
        byte[] bytes = Bytes();
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        for (int i = 0; i + 40 < bytes.Length; i++)
            if (bytes.AsSpan(i, png.Length).SequenceEqual(png))
                for (int j = i + 16; j < i + 40; j++) bytes[j] = 0xFF;
        return bytes;
    }

    /// <summary>The kinds of bad archive, by name, and how to write each.</summary>
    public static readonly Dictionary<string, Action<string>> Broken = new()
    {
        ["truncated"] = path => File.WriteAllBytes(path, Bytes()[..(Bytes().Length / 2)]),
        ["empty"] = path => File.WriteAllBytes(path, []),
        ["a picture"] = path => File.Copy(Path.Combine(ServedTexts.Sample, "pictures", "GiantKelp.png"), path),
        ["text"] = path => File.WriteAllText(path, "{ \"asset\": { \"version\": \"2.0\" } }"),
        ["glb header only"] = path => File.WriteAllBytes(path, [(byte)'g', (byte)'l', (byte)'T', (byte)'F', 2, 0, 0, 0, 12, 0, 0, 0]),
        ["200 MB"] = path =>
        {
            using var file = File.Create(path);
            file.SetLength(200L * 1024 * 1024);
        },
    };
}
