using System.Diagnostics;
using Engine;
using Engine.Testing;

namespace Engine.Tests.Storage;

public sealed class StoredFileTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private string PrefsPath => Path.Combine(host.DataDir, PlayerPrefs.FileName);

    /// <summary>Puts something that is not a small file where a stored file belongs.</summary>
    public static void MakeOdd(string path, string kind)
    {
        switch (kind)
        {
            case "huge":
                // Sparse: 3 GB long, next to nothing on disk.
                using (var fs = new FileStream(path, FileMode.Create)) fs.SetLength(3L << 30);
                break;
            case "directory":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "pipe":
                Process.Start("mkfifo", [path])!.WaitForExit();
                break;
            default: throw new ArgumentException(kind);
        }
    }

    [Theory]
    [InlineData("huge")]
    [InlineData("directory")]
    [InlineData("pipe")]
    public void A_preferences_file_that_is_no_small_file_is_set_aside_with_one_line_and_the_store_works(string kind)
    {
        MakeOdd(PrefsPath, kind);
        PlayerPrefs.Reload();

        Assert.False(PlayerPrefs.HasKey("Init"));
        Assert.Equal(PrefsLoad.Unreadable, PlayerPrefs.Loaded);
        Assert.Single(Directory.GetFileSystemEntries(host.DataDir, PlayerPrefs.FileName + ".broken-*"));
        Assert.Single(host.Log.Lines, l => l.ToString().Contains("kept as"));

        PlayerPrefs.SetInt("Init", 1);
        PlayerPrefs.Reload();
        Assert.Equal(1, PlayerPrefs.GetInt("Init"));
        Assert.Equal(PrefsLoad.Read, PlayerPrefs.Loaded);
    }

    [Fact]
    public void Reads_stop_at_the_limit()
    {
        string path = Path.Combine(host.DataDir, "small.txt");
        File.WriteAllText(path, "12345");

        Assert.Equal("12345"u8.ToArray(), StoredFile.Read(path, 5).Bytes);
        Assert.Equal(StoredFileStatus.TooLarge, StoredFile.Read(path, 4).Status);
        Assert.Equal(StoredFileStatus.Missing, StoredFile.Read(path + ".none", 4).Status);
    }

    [Fact]
    public void Only_our_own_temporaries_that_have_lain_a_while_are_removed()
    {
        string[] ours = [".prefs.json.0a1b2c3d.tmp", ".AppData.dat.ffffffff.tmp", ".clip_7.mp4.12345678.tmp"];
        string[] others = ["notes.tmp", ".hidden.tmp", ".prefs.json.XYZ12345.tmp", "prefs.json.0a1b2c3d.tmp", "prefs.json"];
        foreach (string name in ours.Concat(others)) File.WriteAllText(Path.Combine(host.DataDir, name), "x");
        string fresh = Path.Combine(host.DataDir, ".fresh.json.00000000.tmp");
        File.WriteAllText(fresh, "being written");
        var now = DateTime.UtcNow;
        foreach (string name in ours.Concat(others)) File.SetLastWriteTimeUtc(Path.Combine(host.DataDir, name), now.AddMinutes(-5));

        Assert.Equal(ours.Length, StaleTempFiles.Remove([host.DataDir, Path.Combine(host.DataDir, "absent")], now));

        Assert.Equal(others.Append(Path.GetFileName(fresh)).Order(StringComparer.Ordinal),
            Directory.GetFiles(host.DataDir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
