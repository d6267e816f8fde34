using Engine;
using HalvrenKit;
using Marlune.Tests.Scenes.Intro;

namespace Marlune.Tests.Faults;

/// <summary>
/// Every kind of stored file replaced by something broken between two runs: the app still reaches its start
/// panel, and the other files keep what the first run stored.
/// </summary>
public sealed class BrokenStoredFileTests
{
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (string file in new[] { "prefs.json", "Resources/AppData.dat", "settings.json", "Resources/marlune_english_ui.json" })
            foreach (string damage in new[] { "empty", "truncated", "binary", "huge", "directory", "wrong-shape" })
                cases.Add(file, damage);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_start_panel_comes_and_the_other_files_keep_their_contents(string file, string damage)
    {
        using var folder = new DataFolder();
        File.WriteAllText(Path.Combine(folder.Path, AppSettings.FileName), "{\"serverUrl\":\"http://127.0.0.1:1\"}");
        using (var first = new IntroRun(folder.Path)) first.FirstRunToStart();
        string path = Path.Combine(folder.Path, file);
        Break(path, damage);

        using (var run = new IntroRun(folder.Path))
        {
            run.Open();
            run.ConfirmNotice();
            // Preferences that could not be read look like a first run: onboarding comes again, nothing else is lost.
            if (run.Host.FindUi("CanvasOnBoarding") is not null) run.FinishOnBoarding();
            Assert.True(run.Host.RunUntil(() => IntroRun.VideoShown, 3));
            run.Host.Tap(IntroRun.ScreenCentre);
            Assert.True(run.Until(IntroStage.StartPanel, 5), $"no start panel; stage {run.Stage}");
        }

        using var after = new Engine.Testing.TestHost(dataDir: folder.Path);
        if (file != "prefs.json") Assert.Equal(1, PlayerPrefs.GetInt(Config.PREF_ONBOARDING));
        if (file != "Resources/AppData.dat") Assert.True(MonoData<AppData>.Instance.isMovieWatched);
        if (file != "Resources/marlune_english_ui.json")
            Assert.True(LexoraDataJSON.Parse(File.ReadAllText(Path.Combine(folder.Path, "Resources", "marlune_english_ui.json")))?.data is not null);
    }

    private static void Break(string path, string damage)
    {
        byte[] good = File.Exists(path) ? File.ReadAllBytes(path) : [];
        if (File.Exists(path)) File.Delete(path);
        switch (damage)
        {
            case "empty": File.WriteAllBytes(path, []); break;
            case "truncated": File.WriteAllBytes(path, good[..(good.Length / 2)]); break;
            case "binary": File.WriteAllBytes(path, [0x00, 0xFF, 0xFE, 0x9C, 0x80, 0x01, 0x7F]); break;
            case "huge":
                using (var fs = new FileStream(path, FileMode.Create)) fs.SetLength(3L << 30);
                break;
            case "directory": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
            case "wrong-shape": File.WriteAllText(path, path.EndsWith(".dat") ? "{\"SFXVolume\":0.5}" : "[\"data\", 1, 2]"); break;
        }
    }
}
