using System.Text;
using CsCheck;
using Engine;
using Engine.Testing;
using HalvrenKit;
using Xunit.Abstractions;

namespace Marlune.Tests.Faults;

/// <summary>
/// Every parser of outside input fed random and mutated inputs: none may throw, each must answer "not
/// readable" its own way. The run is bounded here; bench/fuzz.sh runs the same with many more inputs
/// (MARLUNE_FUZZ_ITERATIONS). The tank save file joins as one more case like these once it exists.
/// </summary>
public sealed class ParserFuzzTests(ITestOutputHelper output) : IDisposable
{
    private static readonly long Iterations =
        long.TryParse(Environment.GetEnvironmentVariable("MARLUNE_FUZZ_ITERATIONS"), out long n) && n > 0 ? n : 1500;

    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>Random bytes, and a valid sample cut, flipped and spliced.</summary>
    private static Gen<byte[]> Inputs(byte[] valid) => Gen.OneOf(
        Gen.Byte.Array[0, 300],
        Gen.Int[0, valid.Length].Select(cut => valid[..cut]),
        Gen.Select(Gen.Int[0, Math.Max(valid.Length - 1, 0)], Gen.Byte).Array[1, 8].Select(flips =>
        {
            byte[] copy = (byte[])valid.Clone();
            foreach (var (at, b) in flips) if (copy.Length > 0) copy[at] ^= (byte)(b | 1);
            return copy;
        }),
        Gen.Select(Gen.Int[0, valid.Length], Gen.Byte.Array[0, 40]).Select(t => valid[..t.Item1].Concat(t.Item2).Concat(valid[t.Item1..]).ToArray()));

    private void Fuzz(string name, byte[] valid, Action<byte[]> parse)
    {
        Inputs(valid).Sample(parse, iter: Iterations, threads: 1);
        output.WriteLine($"{name}: {Iterations} inputs, no crash");
    }

    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    [Fact]
    public void Record_file()
    {
        var sample = new AppData { SFXVolume = 0.25f, currentLanguage = "bahasa", reminderDate = new DateTime(2026, 1, 2) };
        Fuzz("record", RecordCodec.Encode(sample), bytes =>
        {
            if (RecordCodec.TryDecode<AppData>(bytes, out var record, out _)) Assert.NotNull(record);
        });
        // Whatever the stored values, a record comes back as it went.
        Gen.Select(Gen.Float, Gen.String, Gen.Bool, Gen.DateTime).Sample((volume, language, muted, date) =>
        {
            var r = new AppData { BGMVolume = volume, currentLanguage = language, isBGMMuted = muted, reminderDate = date };
            Assert.True(RecordCodec.TryDecode<AppData>(RecordCodec.Encode(r), out var back, out _));
            Assert.Equal((r.BGMVolume, r.currentLanguage, r.isBGMMuted, r.reminderDate), (back!.BGMVolume, back.currentLanguage, back.isBGMMuted, back.reminderDate));
        }, iter: Iterations / 4, threads: 1);
    }

    [Fact]
    public void Preferences_file()
    {
        string path = Path.Combine(host.DataDir, PlayerPrefs.FileName);
        Fuzz("preferences", "{\"Init\":1,\"depthformat\":\"m\",\"reset_data_local_v4\":\"no\"}"u8.ToArray(), bytes =>
        {
            foreach (string aside in Directory.GetFiles(host.DataDir, PlayerPrefs.FileName + ".broken-*")) File.Delete(aside);
            File.WriteAllBytes(path, bytes);
            PlayerPrefs.Reload();
            _ = PlayerPrefs.GetInt("Init") + PlayerPrefs.GetFloat("Init") + PlayerPrefs.GetString("depthformat").Length;
        });
    }

    [Fact]
    public void Settings_file()
    {
        string path = Path.Combine(host.DataDir, AppSettings.FileName);
        Fuzz("settings", "{\"serverUrl\":\"http://127.0.0.1:5080\",\"storageUrl\":\"https://cdn.example/s/\"}"u8.ToArray(), bytes =>
        {
            File.WriteAllBytes(path, bytes);
            AppSettings.Reload();
            Assert.StartsWith("http", AppSettings.Current.StorageUrl);
        });
    }

    [Fact]
    public void Translation_files()
    {
        byte[] valid = Encoding.UTF8.GetBytes(Localisation.Lexora.File(("clown_anemonefish", [("name", "Clown"), ("diet", "Plankton")]), ("", [("a", "b")])));
        var ui = new Dictionary<string, string>();
        var desc = new Dictionary<string, Dictionary<string, string>>();
        Fuzz("translation", valid, bytes =>
        {
            if (LexoraDataJSON.Parse(TranslationFiles.Decode(bytes))?.data is not { } entries) return;
            TranslationTables.FillInterface(entries, ui);
            TranslationTables.FillDescriptions(entries, desc, "fuzz");
        });
    }

    [Fact]
    public void Xml_lists()
    {
        byte[] valid = Encoding.UTF8.GetBytes(ItemListXml.Write(new[] { new AudioData { id = 1, name = "Bubbles" }, new AudioData { id = 2, name = "Waves" } }));
        Fuzz("xml list", valid, bytes => ItemListXml.Read<AudioData>(Text(bytes), "fuzz"));
    }

    [Fact]
    public void Metadata_answers()
    {
        Fuzz("metadata", "{\"code\":200,\"success\":true,\"messages\":\"OK\",\"metadata\":{\"file_name\":\"marlune_bahasa_ui\",\"last_modified\":\"20250101120000\",\"size\":365}}"u8.ToArray(),
            bytes => MetadataJSON.Parse(Text(bytes)));
    }
}
