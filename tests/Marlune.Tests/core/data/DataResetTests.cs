using Engine;
using Engine.Testing;
using HalvrenKit;

namespace Marlune.Tests.Core;

public sealed class DataResetTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    private string Local(string name) => Path.Combine(host.DataDir, "Resources", name);

    [Theory]
    [InlineData(true, "need")]
    [InlineData(false, "no")]
    public void First_run_of_a_data_version_wipes_records_and_preferences_and_records_the_flag(bool needReset, string stored)
    {
        AppData.Instance.SFXVolume = 0.2f;
        MonoData<AppData>.SaveData();
        File.WriteAllText(Local("Old.dat"), "x");
        PlayerPrefs.SetInt(Config.PREF_INIT, 1);
        PlayerPrefs.SetString("depthformat", "m");

        Assert.True(DataReset.ResetOldDataIfNeeded(needReset));

        Assert.False(File.Exists(Local("AppData.dat")));
        Assert.False(File.Exists(Local("Old.dat")));
        Assert.False(PlayerPrefs.HasKey(Config.PREF_INIT));
        Assert.False(PlayerPrefs.HasKey("depthformat"));
        Assert.Equal(stored, PlayerPrefs.GetString(Config.RESET_DATA));
        Assert.Equal(1f, AppData.Instance.SFXVolume);
    }

    [Fact]
    public void The_reset_runs_only_once_per_key_even_across_restarts()
    {
        DataReset.ResetOldDataIfNeeded(false);
        AppData.Instance.SFXVolume = 0.4f;
        MonoData<AppData>.SaveData();
        PlayerPrefs.SetInt(Config.PREF_ONBOARDING, 1);

        PlayerPrefs.Reload();
        MonoData<AppData>.ResetInstance();
        Assert.False(DataReset.ResetOldDataIfNeeded(true));

        Assert.Equal(0.4f, AppData.Instance.SFXVolume);
        Assert.Equal(1, PlayerPrefs.GetInt(Config.PREF_ONBOARDING));
        Assert.Equal("no", PlayerPrefs.GetString(Config.RESET_DATA));
    }

    [Fact]
    public void The_version_label_supplies_the_recorded_flag()
    {
        var label = new GameObject("Version").AddComponent<AppsVersion>(v => v._NeedReset = true);

        DataReset.ResetOldDataIfNeeded(label);

        Assert.Equal("need", PlayerPrefs.GetString(Config.RESET_DATA));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("binary")]
    [InlineData("wrong-shape")]
    [InlineData("directory")]
    [InlineData("missing")]
    public void Preferences_that_cannot_be_read_never_cost_the_record(string damage)
    {
        DataReset.ResetOldDataIfNeeded(false);
        AppData.Instance.SFXVolume = 0.3f;
        AppData.Instance.currentLanguage = "bahasa";
        MonoData<AppData>.SaveData();
        string prefs = Path.Combine(host.DataDir, PlayerPrefs.FileName);
        string good = File.ReadAllText(prefs);
        File.Delete(prefs);
        switch (damage)
        {
            case "empty": File.WriteAllText(prefs, ""); break;
            case "truncated": File.WriteAllText(prefs, good[..(good.Length / 2)]); break;
            case "binary": File.WriteAllBytes(prefs, [0xFF, 0xFE, 0x00, 0x9C, 0x01]); break;
            case "wrong-shape": File.WriteAllText(prefs, "[\"reset_data_local_v4\"]"); break;
            case "directory": Directory.CreateDirectory(prefs); break;
        }

        for (int start = 0; start < 2; start++)
        {
            PlayerPrefs.Reload();
            MonoData<AppData>.ResetInstance();
            Assert.False(DataReset.ResetOldDataIfNeeded(false));
            Assert.Equal(0.3f, AppData.Instance.SFXVolume);
            Assert.Equal("bahasa", AppData.Instance.currentLanguage);
        }
        Assert.True(host.Log.Contains("the one-time data reset is skipped and the record is kept"));
    }
}
