using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The start-up scene's controller. When created it clears what interrupted writes left and runs the one-time
/// data reset; on its first frame it
/// prepares the model pool and the translations (the first run copies the packaged files, later runs check
/// the server for a newer interface file), then leads through the logo, the heads-up notice, onboarding on
/// the very first run, the opening video and the looping video behind the start button. Start opens the
/// card-mode scene, after a camera check when card mode looks through a real webcam. The back key asks
/// whether to quit.
/// </summary>
public sealed partial class IntroSceneController : Behaviour
{
    /// <summary>The onboarding template.</summary>
    public static readonly string OnBoardingPath = Config.RESOURCE_PREFAB_PATH + "CanvasOnBoarding";

    public const string OpeningVideo = "Opening";
    public const string LoopingVideo = "Opening Looping";
    public const string Music = "BGM AR Mode";

    /// <summary>Asks the notification service for the server's notifications; set when the app is installed.</summary>
    public static Action? RequestServerNotifications { get; set; }

    /// <summary>The main panel with the start button, shown when the opening video ends.</summary>
    public GameObject? UIPanel;

    /// <summary>The heads-up notice.</summary>
    public GameObject? panelHazzard;

    /// <summary>The backdrop behind the videos; the loader picture fades only while it exists.</summary>
    public GameObject? background;

    /// <summary>The logo (the word and its fish), faded in as one group.</summary>
    public CanvasGroup? _companyLogo;

    /// <summary>Covers the screen behind the main panel until the looping video is ready.</summary>
    public Image? _LoaderImage;

    public AppsVersion? _appVersion;

    private bool _isPanelActive;
    private FrameTask? _ShowPopUpHazzard;

    /// <summary>Where the sequence is now.</summary>
    public IntroStage Stage { get; private set; } = IntroStage.Preparing;

    protected override void Awake()
    {
        // Writes cut short by a crash leave temporary files that hold nothing a finished write did not.
        StoredFolders.RemoveLeftovers();
        DataReset.ResetOldDataIfNeeded(_appVersion);
    }

    protected override void Start()
    {
        _isPanelActive = false;
        FirebaseManager.Instance.Init();
        ArModelManager.Instance.Init();

        if (PlayerPrefs.HasKey(Config.PREF_INIT))
        {
            LanguageController.CheckLanguageUpdate(Enum.TextType.UI, "", "", FinishCheckUI);
        }
        else
        {
            LanguageController.CopyTranslationFileFromResource(Enum.TextType.UI);
            LanguageController.CopyTranslationFileFromResource(Enum.TextType.DESCRIPTION);
            PlayerPrefs.SetInt(Config.PREF_INIT, 1);
        }

        RequestServerNotifications?.Invoke();
        LoadUI();
        ShowIntro();
    }

    // ---- translations ----

    /// <summary>The freshness check's answer: nothing newer loads what is here; a date downloads that file first.</summary>
    public void FinishCheckUI(string lastModified)
    {
        if (string.IsNullOrEmpty(lastModified)) LoadUI();
        else DownloadUI(lastModified);
    }

    /// <summary>Downloads the current language's newer interface file, then loads it.</summary>
    public void DownloadUI(string lastModified) =>
        LanguageController.DownloadLanguage(Enum.TextType.UI, "", "", lastModified, LoadUI);

    /// <summary>Loads the current language's interface file and re-reads the labels already on screen.</summary>
    public void LoadUI()
    {
        LanguageController.LoadTranslationFile(Enum.TextType.UI);
        TranslateText.RefreshAll();
    }

    private static string UiText(string key, string fallback)
    {
        string text = LanguageController.GetTranslation(Enum.TextType.UI, key);
        return string.IsNullOrWhiteSpace(text) ? fallback : text;
    }
}
