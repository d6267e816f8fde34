using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The one-time reset of stored data for this data version: record files and preferences are wiped the first
/// time a build with this version key runs. A later data version changes the key so every installation is
/// reset once more. Only a real first run or a real version change resets: preferences that could not be
/// read, or that are gone while a record is still there, say nothing about the data version, so the record is
/// kept and only the key is written.
/// </summary>
public static class DataReset
{
    /// <summary>Runs the reset unless the version key is present; true when it ran. Call before anything reads the record.</summary>
    public static bool ResetOldDataIfNeeded(bool needReset)
    {
        if (PlayerPrefs.HasKey(Config.RESET_DATA)) return false;
        string flag = needReset ? "need" : "no";
        if (PlayerPrefs.Loaded == PrefsLoad.Unreadable || (PlayerPrefs.Loaded == PrefsLoad.NoFile && RecordExists()))
        {
            Debug.LogWarning(PlayerPrefs.Loaded == PrefsLoad.Unreadable
                ? "The preferences could not be read, so the data version is unknown: the one-time data reset is skipped and the record is kept."
                : "The preferences are missing but a record is there: the one-time data reset is skipped and the record is kept.");
            PlayerPrefs.SetString(Config.RESET_DATA, flag);
            return false;
        }
        MonoData<AppData>.DeleteData();
        PlayerPrefs.DeleteAll();
        PlayerPrefs.SetString(Config.RESET_DATA, flag);
        // A record read before the reset would write the old values back on its next save; start it afresh.
        MonoData<AppData>.ResetInstance();
        return true;
    }

    /// <summary>The same, recording the version label's reset flag.</summary>
    public static bool ResetOldDataIfNeeded(AppsVersion? version) => ResetOldDataIfNeeded(version is not null && version.needReset);

    private static bool RecordExists() => FileTypes.Of(MonoData<AppData>.FilePath) != FileType.Missing;
}
