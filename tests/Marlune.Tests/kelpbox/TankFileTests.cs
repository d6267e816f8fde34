/*
 * Checks the text that SaveLoad writes, what it reads back, and what it does with content it
 * cannot use. Tests call Save and Load on a component directly, with no tank scene, and look at
 * the files in the host's data folder. Bad content is put at SaveLoad.FilePath first; Load must
 * then move it to a name with the broken suffix, leaving the path free for the next Save.
 */
using System.Text;
using Engine;
using Engine.Testing;

namespace Marlune.Tests.Kelpbox;

/// <summary>The tank file: counted by species in first-met order, compact JSON in its key order, and a file that
/// cannot be used kept aside instead of being overwritten.</summary>
public sealed class TankFileTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SaveLoad file;

    /// <summary>
    /// The host's field initialiser runs before this body, so the object is created while a host
    /// exists.
    /// </summary>
    public TankFileTests() => file = new GameObject("Tank Data").AddComponent<SaveLoad>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each key gets its own object name from TankNames.New, so two clownfish are two names that
    /// Save has to count as one species.
    /// </summary>
    private static List<GameObject?> Tank(params string[] keys) => keys.Select(k => (GameObject?)new GameObject(TankNames.New(k))).ToList();

    /// <summary>
    /// Lists the folder again on each use, so a test sees the files as they are at that moment.
    /// </summary>
    private static string[] Aside => Directory.GetFiles(AppFolders.PersistentDataPath, SaveLoad.FileName + SaveLoad.BrokenSuffix + "*");

    [Theory]
    [InlineData(new[] { "ClownAnemonefish", "SpottedSeahorse", "ClownAnemonefish" },
        """{"objsData":[{"keyModel":"ClownAnemonefish","number":2},{"keyModel":"SpottedSeahorse","number":1}]}""")]
    [InlineData(new string[0], """{"objsData":[]}""")]
    public void A_save_counts_each_species_once_in_the_order_first_met_as_compact_json_without_a_byte_order_mark(string[] keys, string expected)
    {
        Assert.True(file.Save(Tank(keys)));

        var bytes = File.ReadAllBytes(SaveLoad.FilePath);
        Assert.Equal(expected, Encoding.UTF8.GetString(bytes));
        // A UTF-8 byte order mark starts with 0xEF.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Contains(host.Log.Lines, e => e.Message == expected);
    }

    [Fact]
    public void A_saved_tank_reads_back_and_without_a_file_the_record_stays_without_entries()
    {
        file.Load();
        // The record itself exists, but its list stays null, which differs from the empty list an
        // empty tank is saved as.
        Assert.Null(file.objsData.objsData);
        Assert.Empty(Aside);

        file.Save(Tank("WhaleShark", "Mandarinfish", "Mandarinfish"));
        // A second component has nothing in memory from the save, so its entries must come from
        // the file.
        var again = new GameObject("Again").AddComponent<SaveLoad>();
        again.Load();
        Assert.Equal(["WhaleShark:1", "Mandarinfish:2"], again.objsData.objsData!.Select(e => e.keyModel + ":" + e.number));
    }

    /// <summary>
    /// The first three are not complete JSON; the others parse but are refused for their shape or,
    /// in one case, with good entries throughout: 240,001 of them at 43 bytes each with the comma,
    /// about 10.3 million bytes.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("""{"objsData":[{"keyModel":"ClownAnemonefish","numb""") },
        { "binary", [0x00, 0xFF, 0xFE, 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0xC3, 0x28] },
        { "10 MB", Encoding.UTF8.GetBytes("""{"objsData":[""" + string.Concat(Enumerable.Repeat("""{"keyModel":"ClownAnemonefish","number":1},""", 240_000)) + """{"keyModel":"ClownAnemonefish","number":1}]}""") },
        { "a list at the root", Encoding.UTF8.GetBytes("""[{"keyModel":"ClownAnemonefish","number":1}]""") },
        { "no objsData", Encoding.UTF8.GetBytes("""{"objects":[]}""") },
        { "objsData not a list", Encoding.UTF8.GetBytes("""{"objsData":"ClownAnemonefish"}""") },
        { "a number in quotes", Encoding.UTF8.GetBytes("""{"objsData":[{"keyModel":"ClownAnemonefish","number":"2"}]}""") },
        { "a fraction", Encoding.UTF8.GetBytes("""{"objsData":[{"keyModel":"ClownAnemonefish","number":1.5}]}""") },
        { "no key", Encoding.UTF8.GetBytes("""{"objsData":[{"number":1}]}""") },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_cannot_be_used_is_kept_aside_with_one_log_line_and_the_next_save_writes_a_good_file(string kind, byte[] content)
    {
        File.WriteAllBytes(SaveLoad.FilePath, content);
        // Lines logged before Load are skipped below, so the single line found belongs to it.
        int before = host.Log.Lines.Count;

        file.Load();

        Assert.Null(file.objsData.objsData);
        // The file is moved, not copied: nothing is left under the normal name.
        Assert.False(File.Exists(SaveLoad.FilePath), kind);
        var kept = Assert.Single(Aside);
        Assert.Equal(content, File.ReadAllBytes(kept));
        var logged = Assert.Single(host.Log.Lines.Skip(before));
        Assert.Contains(Path.GetFileName(kept), logged.Message);

        Assert.True(file.Save(Tank("SeaOtter")));
        Assert.Equal("""{"objsData":[{"keyModel":"SeaOtter","number":1}]}""", File.ReadAllText(SaveLoad.FilePath));
        Assert.Equal(content, File.ReadAllBytes(kept));
    }

    [Fact]
    public void A_second_broken_file_in_the_same_second_is_kept_beside_the_first()
    {
        File.WriteAllText(SaveLoad.FilePath, "{");
        file.Load();
        File.WriteAllText(SaveLoad.FilePath, "[");
        file.Load();
        // Both contents must survive, so the second move may not reuse the first one's name. They
        // are sorted because a directory listing promises no order.
        Assert.Equal(["[", "{"], Aside.Select(File.ReadAllText).Order());
    }
}
