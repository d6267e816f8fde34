using System.Text.Json;
using Engine;
using HalvrenKit;
using Marlune.Tests.Scenes.Intro;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Localisation.Panel;

/// <summary>The start panel's flag button and language panel, driven by clicks.</summary>
public sealed class LanguagePanelTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static LanguagePanelUI Panel => GameObject.FindObjectOfType<LanguagePanelUI>(includeInactive: true)!;

    private static string[] Marked() => Panel._langChooseBtn.Where(b => b._uiUnselect!.activeSelf).Select(b => b._lang.ToString()).ToArray();

    private static void Unfold(IntroRun run)
    {
        run.Host.Click("UIPanel/ButtonLanguage");
        run.Host.Advance(0.6f);
        Assert.True(Panel.gameObject.activeSelf);
        Assert.Equal(Panel._targetDeltaSize, Panel.gameObject.rectTransform!.sizeDelta);
    }

    [Fact]
    public void Choosing_another_language_saves_it_and_restarts_at_the_start_up_scene_in_that_language()
    {
        using var run = new IntroRun(folder.Path);
        run.FirstRunToStart();
        var flag = run.Host.FindUi("UIPanel/ButtonLanguage/Flag")!.GetComponent<IconImage>()!;
        Assert.Equal("flag-us", flag.icon);
        Unfold(run);
        Assert.Equal(["ENGLISH"], Marked());

        run.Host.Click("UIPanel/LanguagePanel/Language BAHASA");
        Assert.Equal("bahasa", AppData.Instance.currentLanguage);
        Assert.Contains("bahasa", File.ReadAllText(RecordPath()));
        Assert.True(run.Host.RunUntil(() => run.Stage == IntroStage.Logo, 5), "the start-up scene did not restart");
        Assert.False(IntroRun.VideoShown);

        // The restarted scene reads the new language's files: the start panel speaks Indonesian under its flag.
        run.ConfirmNotice();
        run.Host.Tap(IntroRun.ScreenCentre);
        Assert.True(run.Until(IntroStage.StartPanel, 5));
        Assert.Equal(Packaged("bahasa", "start_greeting"), run.Host.FindUi("UIPanel/Greeting")!.GetComponent<Text>()!.text);
        Assert.Equal("flag-id", run.Host.FindUi("UIPanel/ButtonLanguage/Flag")!.GetComponent<IconImage>()!.icon);

        // The current language is marked, and choosing it again changes nothing.
        Unfold(run);
        Assert.Equal(["BAHASA"], Marked());
        run.Host.Click("UIPanel/LanguagePanel/Language BAHASA");
        run.Host.Step(5);
        Assert.Equal(IntroStage.StartPanel, run.Stage);

        // The flag button folds the panel away again.
        run.Host.Click("UIPanel/ButtonLanguage");
        run.Host.Advance(0.7f);
        Assert.False(Panel.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(Enum.Language.ENGLISH, "flag-us")]
    [InlineData(Enum.Language.ENGLISH_UK, "flag-uk")]
    [InlineData(Enum.Language.BAHASA, "flag-id")]
    public void The_flag_follows_the_current_language(Enum.Language language, string flag)
    {
        using var host = new Engine.Testing.TestHost(dataDir: folder.Path);
        LanguageController.SetTemporaryLanguage(language);
        LanguageController.ChangeLanguage();
        var go = GameObject.CreateUI("Flag", null);
        var icon = go.AddComponent<IconImage>();
        var button = go.AddComponent<LanguageButton>();
        button.ChangeFlag();
        Assert.Equal(flag, icon.icon);
    }

    private static string RecordPath() => Config.STREAMING_PATH_ANDROID + "AppData.dat";

    private static string Packaged(string language, string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(Config.STREAMING_PATH_ANDROID, $"marlune_{language}_ui.json")));
        foreach (var group in doc.RootElement.GetProperty("data").EnumerateArray())
            foreach (var item in group.GetProperty("items").EnumerateArray())
                if (item.GetProperty("key").GetString() == key) return item.GetProperty("value").GetString()!;
        throw new InvalidOperationException($"No {key} in the {language} file.");
    }
}
