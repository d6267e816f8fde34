using Engine.Testing;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Core;

public sealed class RecordFileTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose()
    {
        RecordFile.Writer = RecordFile.AtomicWriter;
        host.Dispose();
    }

    /// <summary>A record with one field of every kind the file holds.</summary>
    public sealed class Sample : MonoData<Sample>
    {
        public bool flag;
        public float ratio = 1f;
        public int count;
        public string label = "none";
        public string? missing = "set";
        public Enum.Language language = Enum.Language.ENGLISH;
        public DateTime when = DateTime.MinValue;
        [NonSerialized] public int runOnly = 7;
    }

    // Two builds of one record: the later one added a field and changed the type of another.
    public static class Earlier
    {
        public sealed class Profile : MonoData<Profile>
        {
            public int level;
            public string nick = "";
            public int score = -1;
        }
    }

    public static class Later
    {
        public sealed class Profile : MonoData<Profile>
        {
            public int level;
            public string nick = "";
            public bool premium;
            public string score = "";
        }
    }

    private static Sample Restart()
    {
        MonoData<Sample>.ResetInstance();
        return MonoData<Sample>.Instance;
    }

    [Fact]
    public void Every_field_kind_round_trips()
    {
        var s = MonoData<Sample>.Instance;
        s.flag = true;
        s.ratio = -0.125f;
        s.count = int.MinValue;
        s.label = "héllo, wörld ✓";
        s.missing = null;
        s.language = Enum.Language.BAHASA;
        s.when = new DateTime(2025, 12, 31, 23, 59, 58, 123, DateTimeKind.Local);
        s.runOnly = 99;
        Assert.True(MonoData<Sample>.SaveData());

        var r = Restart();

        Assert.True(r.flag);
        Assert.Equal(-0.125f, r.ratio);
        Assert.Equal(int.MinValue, r.count);
        Assert.Equal("héllo, wörld ✓", r.label);
        Assert.Null(r.missing);
        Assert.Equal(Enum.Language.BAHASA, r.language);
        Assert.Equal(s.when, r.when);
        Assert.Equal(DateTimeKind.Local, r.when.Kind);
        Assert.Equal(7, r.runOnly);
    }

    [Fact]
    public void File_is_named_after_the_class_in_the_local_content_folder()
    {
        MonoData<Sample>.SaveData();
        Assert.True(File.Exists(Path.Combine(host.DataDir, "Resources", "Sample.dat")));
        // Beside it, the last good copy.
        Assert.Equal(new[] { "Sample.backup.dat", "Sample.dat" }, Directory.GetFiles(Path.Combine(host.DataDir, "Resources")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Unknown_fields_are_skipped_and_a_changed_type_keeps_its_default()
    {
        var newer = MonoData<Later.Profile>.Instance;
        newer.level = 12;
        newer.nick = "reef";
        newer.premium = true;
        newer.score = "high";
        MonoData<Later.Profile>.SaveData();

        var older = MonoData<Earlier.Profile>.Instance;

        Assert.Equal(12, older.level);
        Assert.Equal("reef", older.nick);
        Assert.Equal(-1, older.score);
        Assert.False(host.Log.Contains("could not be decoded"));
    }

    public static TheoryData<string> Damaged => new() { "empty", "garbage", "cut-in-header", "cut-in-field", "extra-bytes", "other-record" };

    private static byte[] DamagedBytes(string kind, byte[] good) => kind switch
    {
        "empty" => Array.Empty<byte>(),
        "garbage" => "definitely not a record"u8.ToArray(),
        "cut-in-header" => good[..7],
        "cut-in-field" => good[..(good.Length - 3)],
        "extra-bytes" => good.Concat(new byte[] { 1, 2, 3 }).ToArray(),
        "other-record" => RecordCodec.Encode(new AppData()),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Undecodable_file_gives_the_defaults_is_logged_and_is_kept_until_the_next_save(string kind)
    {
        MonoData<Sample>.Instance.count = 5;
        MonoData<Sample>.SaveData();
        byte[] bad = DamagedBytes(kind, File.ReadAllBytes(MonoData<Sample>.FilePath));
        File.WriteAllBytes(MonoData<Sample>.FilePath, bad);
        // Without a good copy to fall back on.
        File.Delete(MonoData<Sample>.BackupPath);

        var s = Restart();

        Assert.Equal(0, s.count);
        Assert.Equal("none", s.label);
        Assert.Same(s, MonoData<Sample>.Instance);
        Assert.True(host.Log.Contains("could not be decoded"));
        Assert.Equal(bad, File.ReadAllBytes(MonoData<Sample>.FilePath));

        s.count = 8;
        Assert.True(MonoData<Sample>.SaveData());
        Assert.Equal(8, Restart().count);
    }

    public static TheoryData<string> DamagedWithCopy => new() { "flipped-bit-in-a-name", "empty", "cut-in-field", "other-record" };

    [Theory]
    [MemberData(nameof(DamagedWithCopy))]
    public void A_damaged_file_is_logged_and_gives_way_to_the_last_good_copy(string kind)
    {
        MonoData<Sample>.Instance.count = 5;
        MonoData<Sample>.Instance.label = "reef";
        MonoData<Sample>.SaveData();
        byte[] good = File.ReadAllBytes(MonoData<Sample>.FilePath);
        byte[] bad = kind == "flipped-bit-in-a-name" ? FlipInName(good, "count") : DamagedBytes(kind, good);
        File.WriteAllBytes(MonoData<Sample>.FilePath, bad);

        var s = Restart();

        Assert.Equal(5, s.count);
        Assert.Equal("reef", s.label);
        Assert.True(host.Log.Contains("could not be decoded"));
        Assert.True(host.Log.Contains("restored from its last good copy"));
        s.count = 6;
        Assert.True(MonoData<Sample>.SaveData());
        Assert.Equal(6, Restart().count);
    }

    [Fact]
    public void A_file_of_the_earlier_format_without_a_checksum_is_still_read()
    {
        MonoData<Sample>.Instance.count = 9;
        byte[] current = RecordCodec.Encode(MonoData<Sample>.Instance);
        byte[] earlier = current[..^32];
        earlier[4] = 1;
        File.WriteAllBytes(MonoData<Sample>.FilePath, earlier);

        Assert.Equal(9, Restart().count);
        Assert.False(host.Log.Contains("could not be decoded"));
    }

    // One bit of the field's name changed: without a checksum the field would just fall back to its default.
    private static byte[] FlipInName(byte[] bytes, string name)
    {
        byte[] copy = (byte[])bytes.Clone();
        int at = copy.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(name));
        Assert.True(at > 0);
        copy[at] ^= 0x02;
        return copy;
    }

    [Fact]
    public void A_failed_save_leaves_the_old_file_whole_is_logged_and_the_next_save_retries()
    {
        MonoData<Sample>.Instance.count = 1;
        MonoData<Sample>.SaveData();
        byte[] before = File.ReadAllBytes(MonoData<Sample>.FilePath);
        RecordFile.Writer = (_, _) => throw new IOException("No space left on device");

        MonoData<Sample>.Instance.count = 2;
        Assert.False(MonoData<Sample>.SaveData());

        Assert.True(host.Log.Contains("could not be saved"));
        Assert.Equal(before, File.ReadAllBytes(MonoData<Sample>.FilePath));
        Assert.Equal(2, MonoData<Sample>.Instance.count);

        RecordFile.Writer = RecordFile.AtomicWriter;
        Assert.True(MonoData<Sample>.SaveData());
        Assert.Equal(2, Restart().count);
    }

    [Fact]
    public void Saves_go_through_a_file_written_aside()
    {
        var seen = new List<string>();
        RecordFile.Writer = (path, bytes) =>
        {
            seen.Add(path);
            RecordFile.AtomicWriter(path, bytes);
        };

        MonoData<Sample>.SaveData();

        Assert.Equal(new[] { MonoData<Sample>.FilePath }, seen);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(MonoData<Sample>.FilePath)!, "*.tmp"));
    }
}
