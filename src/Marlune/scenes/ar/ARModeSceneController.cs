using System.Numerics;
using Engine;
using HalvrenKit;
using HalvrenStudio;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The controller of both AR scenes (card mode, build index 2, and cardless mode, build index 1): the one-time
/// introduction of each mode per run, the features and tools menus that fold out of their buttons (at most one
/// unfolded), the action button of the selected animal, the settings with the language applied in place, the
/// environment and water switches and the quit question of the back key. AR mode itself starts through
/// <see cref="_onStartARMode"/>, when the introduction closes or at once on a later visit.
/// </summary>
public sealed partial class ARModeSceneController : MonoSingleton<ARModeSceneController>
{
    public const float ButtonARDelaySeconds = 0.5f;

    /// <summary>Scene label; lower case containing "armode_marker_scene" reports the card-mode screen.</summary>
    public string AR_MODE = "ar_mode_marker";

    /// <summary>The switch to the other AR mode, shown shortly after start where surfaces can be used.</summary>
    public GameObject? _buttonAR;

    public RectTransform? _PanelFeatures;
    public RectTransform? _PanelTools;
    public Image? autoToggleImage;
    public GameObject? cardScanNotif;
    public GameObject? cardlessScanNotif;
    public GameObject? cardInfo;
    public GameObject? cardlessInfo;
    public GameObject? interactionPanel;
    public GameObject? settingPanel;
    public ToggleAnimation? environtmentToggle;
    public ToggleAnimation? waterToggle;
    public InOutFrameUI? actionButton;

    /// <summary>What starting AR mode does in this scene (the card watcher, the surface search).</summary>
    public ActionList _onStartARMode = new();

    public Vector2 _InitDeltaSize = new(115, 115);
    public Vector2 _TargetDeltaSize = new(115, 400);
    public Vector2 targetToolDeltaSize = new(115, 820);
    public float _InitPosY = 100;
    public float _TargetPosY = 230;
    public float targetToolPosY = 430;

    public bool _IsShowingPanelFeatures;
    public bool _IsShowingPanelTools;
    public bool isShowingPanelInteraction;
    public bool _isPopUpActiveWhenTryToQuitInMarkerMode;
    public bool _isPopUpCardScanNotifActive;
    public bool _isPopUpActiveWhenTryToQuitInMarkerlessMode;
    public bool _isPopUpCardlessScanActive;

    /// <summary>Off where another component of the scene already reports the screen to analytics.</summary>
    public bool raiseScreenEvent = true;

    /// <summary>The scene's water look, flipped with the water effect.</summary>
    public WaterLook? waterLook;

    /// <summary>A key every interface file has: while it has no text, no interface file is loaded.</summary>
    public const string ProbeKey = InterfaceTexts.ProbeKey;

    protected override void Awake()
    {
        base.Awake();
        if (isDuplicate) return;
        InterfaceTexts.LoadIfNone();
    }

    protected override void Start()
    {
        if (raiseScreenEvent) ReportScreen();
        AppData.Instance.autoToggle = false;
        ArModelManager.Instance.Init();
        _isPopUpActiveWhenTryToQuitInMarkerMode = false;
        _isPopUpActiveWhenTryToQuitInMarkerlessMode = false;
        ShowIntro(true);
        StartTask(ButtonARAfterDelay());
    }

    private void ReportScreen()
    {
        var analytics = FirebaseManager.Instance.analytics;
        if ((AR_MODE ?? "").ToLowerInvariant().Contains("armode_marker_scene")) analytics.SelectedScreenARMarkerMode();
        else analytics.SelectedScreenARMarkerlessMode();
    }

    private IEnumerator<Wait> ButtonARAfterDelay()
    {
        yield return Wait.Seconds(ButtonARDelaySeconds);
        InitializeButtonAR();
    }

    // ---- introductions ----

    /// <summary>Whether an introduction is on screen.</summary>
    public bool IsIntroShowing => Showing(cardInfo) || Showing(cardlessInfo);

    /// <summary>
    /// The first call of each AR scene in a run shows (or hides) that mode's introduction; every later call
    /// starts AR mode.
    /// </summary>
    public void ShowIntro(bool show)
    {
        var app = AppData.Instance;
        if (show && !app.isInitPopupShown) app.isInitPopupShown = true;
        int scene = SceneManager.GetActiveScene().buildIndex;
        if (scene == (int)Enum.Scene.MARKER_MODE && !ConstantData.ALREADY_SHOW_CARDMODE_POPUP)
        {
            cardInfo?.SetActive(show);
            ConstantData.ALREADY_SHOW_CARDMODE_POPUP = true;
            return;
        }
        if (scene == (int)Enum.Scene.MARKERLESS_MODE && !ConstantData.ALREADY_SHOW_CARDLESSMODE_POPUP)
        {
            cardlessInfo?.SetActive(show);
            ConstantData.ALREADY_SHOW_CARDLESSMODE_POPUP = true;
            return;
        }
        if (scene != (int)Enum.Scene.MARKER_MODE && scene != (int)Enum.Scene.MARKERLESS_MODE) return;
        _onStartARMode.Invoke();
    }

    /// <summary>The introduction's button: hides it, then <c>ShowIntro(false)</c>, which starts AR mode.</summary>
    public void HideIntro()
    {
        cardInfo?.SetActive(false);
        cardlessInfo?.SetActive(false);
        ShowIntro(false);
    }

    /// <summary>Closes the introduction when one is showing; the menu buttons do this, so a menu never opens under it.</summary>
    public void HideIntroIfShowing()
    {
        if (IsIntroShowing) HideIntro();
    }

    // ---- small bound operations ----

    public void ShowInteractionPanel(bool isShow)
    {
        if (isShow && !isShowingPanelInteraction) ShowIntro(false);
        isShowingPanelInteraction = isShow;
        if (actionButton is null) return;
        if (isShow && AppData.Instance.selectedMarker == Enum.MarkerType.FISH) actionButton.In();
        else actionButton.Out();
    }

    /// <summary>The rotate toggle: flips <see cref="AppData.autoToggle"/> (not saved).</summary>
    public void AutoToggleOnClick() => AppData.Instance.autoToggle = !AppData.Instance.autoToggle;

    public void EnvironmentToggle() => ArModelManager.Instance.SetEnvironment(AppData.Instance.currentFish);

    /// <summary>The water effect: the pool's switch (which changes no model) and the scene's water look.</summary>
    public void WaterEffectToggle()
    {
        ArModelManager.Instance.SetWaterEffect(AppData.Instance.currentFish);
        waterLook?.Toggle();
    }

    public void OnShowSetting() => FirebaseManager.Instance.analytics.SelectMenuSetting();

    public void OnShowPrivacyPolicy() => FirebaseManager.Instance.analytics.SelectMenuPrivacyPolicy();

    public void OnShowCredits() => FirebaseManager.Instance.analytics.SelectMenuCredits();

    /// <summary>Called by capture after a permission was granted; the desktop's tracking needs nothing then.</summary>
    public void InitDeviceTracker() { }

    public void InitializeButtonAR() => _buttonAR?.SetActive(AppData.Instance.IsDeviceSupportedGroundPlane());

    private static bool Showing(GameObject? o) => o is { activeSelf: true };

    private static string UiText(string key, string fallback)
    {
        string text = LanguageController.GetTranslation(Enum.TextType.UI, key);
        return string.IsNullOrWhiteSpace(text) ? fallback : text;
    }
}
