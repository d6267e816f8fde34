using Engine;
using Engine.Testing;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Scenes.Library;

/// <summary>
/// The real app headless at 1/30 s, opened straight in the library as if from card mode, with the packaged
/// interface and description files on this computer, the content service's URLs pointed at a closed port unless a
/// server is given, and a recording speech synthesizer unless another is given.
/// </summary>
internal sealed class LibraryRun : IDisposable
{
    public const string ClosedServer = "http://127.0.0.1:1";

    private readonly IDisposable settings;

    public LibraryRun(string? dataDir = null, string? serverUrl = null, ISpeechSynthesizer? speech = null, bool descriptions = true)
    {
        Host = new TestHost(dataDir: dataDir);
        settings = AppSettings.Override(AppSettings.ForServer(serverUrl ?? ClosedServer));
        MarluneApp.Install(Host.World);
        Host.World.Services.Speech = speech ?? Speech;
        LanguageController.CopyTranslationFileFromResource(Enum.TextType.UI);
        LanguageController.LoadTranslationFile(Enum.TextType.UI);
        if (descriptions) LanguageController.CopyTranslationFileFromResource(Enum.TextType.DESCRIPTION);
    }

    public TestHost Host { get; }

    public RecordingSpeech Speech { get; } = new();

    public static LibraryManager Manager => LibraryManager.Instance;

    public static ModelController Models => GameObject.FindObjectOfType<ModelController>()!;

    public static DepthViewer Depth => GameObject.FindObjectOfType<DepthViewer>()!;

    public static VoiceOverPlayer Narration => GameObject.FindObjectOfType<VoiceOverPlayer>()!;

    public static LibrarySceneController Controller => GameObject.FindObjectOfType<LibrarySceneController>()!;

    public static bool LoadingUp => MessageBox.HasInstance && MessageBox.Instance.loadingPanel is { activeSelf: true };

    public static bool MessageUp => MessageBox.HasInstance && MessageBox.Instance.messagePanel is { activeSelf: true };

    public static int ActiveScene => SceneManager.GetActiveScene().buildIndex;

    /// <summary>Opens the library from <paramref name="from"/> and waits for its first selection.</summary>
    public void Open(Enum.Scene from = Enum.Scene.MARKER_MODE)
    {
        AppData.Instance.lastSceneBuildIndex = (int)from;
        Host.LoadScene((int)Enum.Scene.LIBRARY_MODE);
        // The freshness check answers from a real socket, so frames are given real time.
        Assert.True(Pump(() => LibraryManager.HasInstance && Manager.selectedItem is not null && !LoadingUp),
            $"the library settles on its first species (scene {ActiveScene}, loading box {LoadingUp}, selected {(LibraryManager.HasInstance ? Manager.selectedKey : "-")})");
        Host.Advance(0.5f);
    }

    /// <summary>Steps frames with real pauses until <paramref name="done"/> holds, so that speech made on a worker thread arrives; false if it never does.</summary>
    public bool Pump(Func<bool> done, double realSeconds = 20) => Scenes.Ar.ServedTexts.Pump(Host, done, realSeconds);

    public GameObject Element(string path) => Host.FindUi(path) ?? throw new InvalidOperationException($"No element {path}");

    public string TextOf(string path) => Element(path).GetComponent<Text>()!.text;

    public bool Shown(string path) => Host.FindUi(path) is { activeInHierarchy: true };

    /// <summary>Clicks a species button, dragging the list up until the button is in view.</summary>
    public void Select(string key)
    {
        var viewport = Element("SpeciesList/List/Viewport");
        var button = Element("Species" + key);
        for (int i = 0; i < 20 && Host.ScreenCenterOf(button).Y < Host.ScreenCenterOf(viewport).Y - 240; i++)
        {
            var centre = Host.ScreenCenterOf(viewport);
            Host.Drag(centre, centre + new System.Numerics.Vector2(0, 240), 8);
            Host.Advance(0.6f);
        }
        Host.Click("Species" + key);
        Host.Step();
    }

    public void Dispose()
    {
        settings.Dispose();
        Host.Dispose();
    }
}
