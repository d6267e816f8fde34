using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The holo view (build index 4): the screen becomes the picture source of a four-sided prism standing on it.
/// The information panel shows on arrival; <see cref="InitObject"/> closes it and builds the first species as
/// four copies in one "Model Wrap" wrapper under <see cref="holoPanel"/>. Next and previous step through the
/// whole catalogue, wrapping at both ends; each species is built once per visit and re-activated from the
/// model pool when it comes round again.
/// </summary>
public sealed class HoloModeSceneController : MonoSingleton<HoloModeSceneController>
{
    public const string DefaultKey = "ClownAnemonefish";
    public const string WrapperName = "Model Wrap";

    /// <summary>The display root; wrappers are made under it. Hidden while a species is built and when leaving.</summary>
    public GameObject? holoPanel;

    /// <summary>The information panel shown on arrival.</summary>
    public GameObject? infoPanel;

    /// <summary>The panel's button that explains how to make a prism.</summary>
    public GameObject? buttonGetPrism;

    /// <summary>The species on display.</summary>
    public string keyModel = "";

    /// <summary>The catalogue position of <see cref="keyModel"/>.</summary>
    public int index;

    public HoloModeSceneController() => destroyOnLoad = true;

    protected override void Awake()
    {
        base.Awake();
        if (isDuplicate) return;
        InterfaceTexts.LoadIfNone();
    }

    protected override void Start()
    {
        FirebaseManager.Instance.analytics.SelectedScreenHoloMode();
        GC.Collect();
        ArModelManager.Instance.Init();
        infoPanel?.SetActive(true);
    }

    /// <summary>Closes the information panel and shows the first species.</summary>
    public void InitObject()
    {
        infoPanel?.SetActive(false);
        keyModel = DefaultKey;
        GenerateHoloModel();
    }

    /// <summary>The panel's start button: on arrival it starts the display; later it closes the panel over the species shown.</summary>
    public void CloseInfo()
    {
        if (string.IsNullOrEmpty(keyModel)) InitObject();
        else infoPanel?.SetActive(false);
    }

    /// <summary>The back key: closes the information panel opened again over a species, else goes back.</summary>
    public void OnBackKey()
    {
        if (infoPanel is { activeSelf: true } && !string.IsNullOrEmpty(keyModel)) infoPanel.SetActive(false);
        else BackToArMode();
    }

    /// <summary>Shows the information panel again over the display.</summary>
    public void ShowInfoPanel() => infoPanel?.SetActive(true);

    public void NextOnClick() => Step(+1);

    public void PrevOnClick() => Step(-1);

    /// <summary>Shows <see cref="keyModel"/>: its pooled wrapper when it was built before, else four new copies.</summary>
    public void GenerateHoloModel()
    {
        holoPanel?.SetActive(false);
        AudioController.MuteAllAmbience();
        var pool = ArModelManager.Instance;
        if (pool.IsGameObjectAlreadyAddedToPooling(keyModel)) pool.SelectGameObjectFromPooling(keyModel)!.SetActive(true);
        else
        {
            if (string.IsNullOrWhiteSpace(keyModel)) keyModel = DefaultKey;
            if (Build(keyModel) is { } wrapper) pool.AddedToPoolingObject(keyModel, wrapper);
        }
        index = pool.MyLibraryData.GetIndexByKey(keyModel);
        holoPanel?.SetActive(true);
        SpeciesTitleVoice.Say(keyModel);
        FirebaseManager.Instance.analytics.AnalyticsSelectObjectHoloMode(keyModel);
    }

    /// <summary>Hides the display and goes back to the AR scene the user came from (card mode where surfaces are not supported).</summary>
    public void BackToArMode()
    {
        holoPanel?.SetActive(false);
        var data = AppData.Instance;
        TransitionController.LoadSceneAsync(data.IsDeviceSupportedGroundPlane() ? data.lastSceneBuildIndex : (int)Enum.Scene.MARKER_MODE);
    }

    /// <summary>Nothing to do on this platform.</summary>
    public void HandleDeactivateIOSObjectsRequirement() { }

    private void Step(int direction)
    {
        var pool = ArModelManager.Instance;
        int count = pool.MyLibraryData.NumberLibraryData();
        if (count == 0) return;
        if (pool.IsGameObjectAlreadyAddedToPooling(keyModel)) pool.SelectGameObjectFromPooling(keyModel)!.SetActive(false);
        index = direction > 0
            ? (index + 1 < count ? index + 1 : 0)
            : (index - 1 >= 0 ? index - 1 : count - 1);
        keyModel = pool.MyLibraryData.GetIDByIndex(index);
        GenerateHoloModel();
    }

    // The wrapper with the species' four copies, or null when the catalogue has no such species.
    private GameObject? Build(string key)
    {
        var entry = ArModelManager.Instance.MyLibraryData.GetItemLibrary(key);
        if (entry is null || !holoPanel) return null;
        var wrapper = new GameObject(WrapperName);
        wrapper.transform.SetParent(holoPanel!.transform, false);
        wrapper.transform.localPosition = System.Numerics.Vector3.Zero;
        wrapper.transform.localScale = entry.holoModeScale;

        var template = ArModelManager.Instance.SelectGameObjectFromLibrary(key);
        if (template is null) return wrapper;
        for (int i = 0; i < HoloCopyLayout.Copies; i++)
        {
            var copy = Instantiate(template, wrapper.transform);
            var t = copy.transform;
            t.localScale = System.Numerics.Vector3.One;
            DisableZoom(copy);
            if (entry.isHideEnvironment && copy.GetComponent<CardModeHabitatInteraction>() is { } habitat) habitat.SetActiveEnvironmentModel(false);
            t.localPosition = HoloCopyLayout.Position(i, entry.holoModeDistance);
            t.localEulerAngles = HoloCopyLayout.Rotation(i);
            if (entry.isUseCustomTransform && i < entry.holoCustomTransform.Length)
            {
                t.localScale = entry.holoCustomTransform[i].scale;
                t.localEulerAngles = entry.holoCustomTransform[i].rotation;
            }
        }
        return wrapper;
    }

    // Pinching must not resize one copy out of step with the other three.
    private static void DisableZoom(GameObject copy)
    {
        foreach (var b in copy.GetComponentsInChildren<Behaviour>(true))
            if (b.GetType().Name == ModelControls.ZoomControlName) b.enabled = false;
    }
}
