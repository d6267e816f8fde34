using Engine.Testing;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace FaultInjection.Saver;

/// <summary>
/// Each kind of file the app keeps, saved through the app's own code with a counter the parent can check
/// afterwards. The tank file joins this table once it exists: a row that saves the tank with the counter in it.
/// </summary>
public static class SavedKinds
{
    public const string PrefKey = "fault_counter";
    public const string RecordPrefix = "saved ";

    public static readonly IReadOnlyList<(string Name, Action<TestHost, int> Save)> All =
    [
        ("prefs", (_, n) => Engine.PlayerPrefs.SetInt(PrefKey, n)),
        ("record", (_, n) =>
        {
            AppData.Instance.selectedFishInLibrary = RecordPrefix + n;
            if (!MonoData<AppData>.SaveData()) throw new IOException("the record was not saved");
        }),
        ("download", Download),
    ];

    /// <summary>The downloaded file's token for save number <paramref name="n"/>: sortable digits.</summary>
    public static string Token(int n) => n.ToString("D10", System.Globalization.CultureInfo.InvariantCulture);

    private static void Download(TestHost host, int n)
    {
        bool done = false;
        LanguageController.DownloadLanguage(Enum.TextType.UI, "english", "", Token(n), () => done = true);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done)
        {
            if (clock.Elapsed.TotalSeconds > 20) throw new TimeoutException("the download never ended");
            host.Step();
            Thread.Sleep(1);
        }
    }
}
