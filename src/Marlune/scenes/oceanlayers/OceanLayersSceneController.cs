using System.Numerics;
using Engine;
using HalvrenKit;
using HalvrenStudio;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The ocean layers (build index 5): a scrollable cross-section of the five depth zones with the species at
/// their depths. On its first frame it applies the remembered depth unit and scrolls to the species last
/// selected in the library, showing that species' zone; the zone buttons show their zone's information, the
/// unit button switches every depth mark between metres and feet, and the information toggle slides the panel
/// out of the way and back.
/// </summary>
public sealed class OceanLayersSceneController : MonoSingleton<OceanLayersSceneController>
{
    public const float SlideSeconds = 0.5f, DescriptionHoldSeconds = 0.5f;
    public const float PanelOutX = 250, PanelInX = -250, ScrollbarAloneX = -20, ScrollbarBesidePanelX = -511;

    public RectTransform? oceanPanel;
    public RectTransform? depthPanelScrollbar;
    public RectTransform? infoPanel;
    public RectTransform? iconBtnOpenInfo;
    public ScrollUICustomInterraction? mainScrollRect;
    public OceanLayerObjectsController? oceanObjController;
    public Text? depthButton;
    public OceanLayerDepthText[] depthTexts = [];
    public Text? infoTitle;
    public Text? infoSubTitle;
    public Text? infoDesc;
    public ScrollRect? _ScrollDescription;
    public Enum.OceanLayer currentOceanLayer;

    /// <summary>Flips with every <see cref="HideInfo"/>; true while the panel is slid out of view.</summary>
    public bool isInfoShown;

    /// <summary>The unit the depth marks show.</summary>
    public DepthFormat depthFormat { get; private set; } = DepthFormat.FT;

    private FrameTask? holdDescription;

    public OceanLayersSceneController() => destroyOnLoad = true;

    protected override void Awake()
    {
        base.Awake();
        if (isDuplicate) return;
        InterfaceTexts.LoadIfNone();
    }

    protected override void Start()
    {
        FirebaseManager.Instance.analytics.SelectedScreenOceanLayerMode();
        GC.Collect();
        if (!DepthUnits.IsStored) DepthUnits.Store(DepthFormat.FT);
        ChangeDepthConversion(DepthUnits.Stored);
        if (oceanObjController?.GetObjWithName(AppData.Instance.selectedFishInLibrary) is { } picture)
        {
            mainScrollRect?.SnapTo(picture.objectInLayer);
            ShowInfo(picture.layer);
        }
    }

    /// <summary>Fills the information panel with a zone's title, alias and description, collapses the guide lines and holds the description at its top.</summary>
    public void ShowInfo(Enum.OceanLayer oceanLayer)
    {
        if (OceanZones.Keys(oceanLayer) is { } keys)
        {
            if (infoTitle is not null) infoTitle.text = LanguageController.GetTranslation(Enum.TextType.UI, keys.Title);
            if (infoSubTitle is not null) infoSubTitle.text = LanguageController.GetTranslation(Enum.TextType.UI, keys.Alias);
            if (infoDesc is not null) infoDesc.text = LanguageController.GetTranslation(Enum.TextType.UI, keys.Description);
        }
        foreach (var mark in depthTexts) mark.CollapseText();
        FrameTaskHandles.StopIfRunning(this, holdDescription);
        holdDescription = StartTask(HoldDescriptionAtTop());
    }

    /// <summary>Slides the information panel out of view or back, with the depth scrollbar beside it.</summary>
    public void HideInfo()
    {
        isInfoShown = !isInfoShown;
        if (isInfoShown)
        {
            infoPanel?.DOAnchorPosX(PanelOutX, SlideSeconds);
            iconBtnOpenInfo?.DOScale(new Vector3(1, 1, 1), SlideSeconds);
            depthPanelScrollbar?.DOAnchorPosX(ScrollbarAloneX, SlideSeconds);
            foreach (var mark in depthTexts) mark.ExpandText();
        }
        else
        {
            infoPanel?.DOAnchorPosX(PanelInX, SlideSeconds);
            iconBtnOpenInfo?.DOScale(new Vector3(-1, 1, 1), SlideSeconds);
            depthPanelScrollbar?.DOAnchorPosX(ScrollbarBesidePanelX, SlideSeconds);
        }
    }

    /// <summary>Shows every depth mark in <paramref name="format"/>; the unit button names the other unit.</summary>
    public void ChangeDepthConversion(DepthFormat format)
    {
        depthFormat = format;
        bool feet = format == DepthFormat.FT;
        if (depthButton is not null) depthButton.text = DepthUnits.ShortName(feet ? DepthFormat.M : DepthFormat.FT);
        foreach (var mark in depthTexts)
        {
            if (feet) mark.SetFeetValue();
            else mark.SetMeterValue();
        }
    }

    /// <summary>The unit button: the other unit, remembered for the library and the next visit.</summary>
    public void SwitchDepthUnit()
    {
        var other = DepthUnits.Other(depthFormat);
        DepthUnits.Store(other);
        ChangeDepthConversion(other);
    }

    /// <summary>Back to the library; to the scene the user came from while the app has no library.</summary>
    public void BackToArMode()
    {
        int library = (int)Enum.Scene.LIBRARY_MODE;
        TransitionController.LoadSceneAsync(World.Current.Scenes.IsRegistered(library) ? library : AppData.Instance.lastSceneBuildIndex);
    }

    // A scroll position left from the previous zone must not survive: the description is held at its top for a moment.
    private IEnumerator<Wait> HoldDescriptionAtTop()
    {
        float timer = DescriptionHoldSeconds;
        while (true)
        {
            timer -= Time.deltaTime;
            if (_ScrollDescription is not null) _ScrollDescription.verticalNormalizedPosition = 1f;
            if (!(timer > 0f)) yield break;
            yield return Wait.NextFrame;
        }
    }
}
