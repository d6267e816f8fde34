using System.Diagnostics;
using System.Text.Json;
using ContentServer.Hosting;
using Engine;
using HalvrenKit;

namespace Marlune.Tests.Scenes.Intro;

/// <summary>A second run on the data folder of a first: newer texts from the content service, no onboarding, a video a click skips.</summary>
public sealed class IntroSecondRunTests : IAsyncLifetime
{
    private readonly DataFolder folder = new();
    private readonly string served = Path.Combine(Path.GetTempPath(), "marlune-served-" + Guid.NewGuid().ToString("N")[..12]);
    private RunningContentServer? server;

    public async Task InitializeAsync()
    {
        // The service holds the sample's newer interface files.
        string ui = Path.Combine(served, "lexora", "ui");
        Directory.CreateDirectory(ui);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "sample-content", "lexora", "ui")))
            File.Copy(file, Path.Combine(ui, Path.GetFileName(file)));
        server = await ContentServerHost.StartAsync(served);
    }

    public async Task DisposeAsync()
    {
        if (server is not null) await server.DisposeAsync();
        folder.Dispose();
        try { Directory.Delete(served, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Second_run_loads_the_newer_texts_shows_no_onboarding_and_a_click_skips_the_video()
    {
        string url = server!.BaseUrl.ToString();
        using (var first = new IntroRun(folder.Path, url))
        {
            first.FirstRunToStart();
            // The first run copies the packaged texts and asks the server nothing.
            Assert.Equal(["marlune_english_ui.json"], LocalUiFiles());
        }

        using var run = new IntroRun(folder.Path, url);
        run.Open();
        Assert.Equal(IntroStage.Logo, run.Stage);
        Assert.True(Pump(run, () => LocalUiFiles().Length == 1 && LocalUiFiles()[0] != "marlune_english_ui.json"),
            "the newer interface file was not downloaded");
        Assert.Equal(ServerText("start_greeting"), LanguageController.GetTranslation(HalvrenKit.Enum.TextType.UI, "start_greeting"));

        run.ConfirmNotice();
        Assert.Equal(IntroStage.OpeningVideo, run.Stage);
        Assert.Null(run.Host.FindUi("CanvasOnBoarding"));
        Assert.True(run.Host.RunUntil(() => IntroRun.VideoShown, 3));
        Assert.True(VideoController.Instance.closeByClick);
        run.Host.Tap(IntroRun.ScreenCentre);
        Assert.Equal(IntroStage.StartPanel, run.Stage);
        Assert.Contains(run.Host.Log.Lines, l => l.ToString().Contains("Skippable True"));

        // The greeting on the start panel is the server's.
        Assert.Equal(ServerText("start_greeting"), run.Host.FindUi("UIPanel/Greeting")!.GetComponent<Text>()!.text);
    }

    private static string[] LocalUiFiles() => Directory.Exists(Config.STREAMING_PATH_ANDROID)
        ? Directory.GetFiles(Config.STREAMING_PATH_ANDROID, "marlune_english_ui*").Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal).ToArray()
        : [];

    private string ServerText(string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(served, "lexora", "ui", "marlune_english_ui.json")));
        foreach (var group in doc.RootElement.GetProperty("data").EnumerateArray())
            foreach (var item in group.GetProperty("items").EnumerateArray())
                if (item.GetProperty("key").GetString() == key) return item.GetProperty("value").GetString()!;
        throw new InvalidOperationException($"The served file has no {key}.");
    }

    // Frames with real pauses, so that the content service's answers arrive.
    private static bool Pump(IntroRun run, Func<bool> done, double realSeconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > realSeconds) return false;
            run.Host.Step();
            Thread.Sleep(2);
        }
        return true;
    }
}
