using System.Numerics;
using Engine;

namespace HalvrenKit;

/// <summary>
/// The language panel that folds out of the flag button. Choosing another language switches to it at once:
/// it is stored and saved, the flag follows, and the app restarts at the start-up scene, which checks and
/// loads the new language's files.
/// </summary>
public sealed class LanguagePanelUI : Behaviour
{
    public const float ScaleSeconds = 0.2f;
    public const float UnfoldSeconds = 0.3f;
    public const float FoldScaleSeconds = 0.3f;

    public LanguageChooseButtonUI[] _langChooseBtn = [];
    public LanguageButton? _langButtonIcon;
    public bool _isShowingPanel;
    public Vector2 _initPos = new(148, -22.8f);
    public Vector2 _initDeltaSize = Vector2.Zero;
    public Vector2 _targetPos = new(0, -137);
    public Vector2 _targetDeltaSize = new(311, 211);

    private Sequence? motion;

    protected override void Start()
    {
        GC.Collect();
        Init();
    }

    public void Init()
    {
        foreach (var button in _langChooseBtn)
            if (button) button.Init(this);
    }

    /// <summary>The flag button: unfolds or folds the panel.</summary>
    public void ShowPanel()
    {
        _isShowingPanel = !_isShowingPanel;
        if (gameObject.rectTransform is { } rect) ShowPanel(rect);
    }

    public void ShowPanel(RectTransform panel)
    {
        if (motion is { } running && running.IsActive()) running.Kill();
        if (_isShowingPanel)
        {
            gameObject.SetActive(true);
            motion = Tweens.Sequence()
                .Append(panel.DOScale(1, ScaleSeconds))
                .Append(panel.DOSizeDelta(_targetDeltaSize, UnfoldSeconds))
                .Join(panel.DOAnchorPos(_targetPos, UnfoldSeconds));
        }
        else
        {
            motion = Tweens.Sequence()
                .Append(panel.DOSizeDelta(_initDeltaSize, UnfoldSeconds))
                .Join(panel.DOAnchorPos(_initPos, UnfoldSeconds))
                .Append(panel.DOScale(0, FoldScaleSeconds))
                .OnComplete(() => panel.gameObject.SetActive(false));
        }
        motion.Play();
    }

    /// <summary>Switches to <paramref name="lang"/> and restarts at the start-up scene; the current language changes nothing.</summary>
    public void ChangeLanguage(Enum.Language lang)
    {
        if (lang == LanguageController.GetCurrentLanguage()) return;
        foreach (var button in _langChooseBtn)
            if (button) button.Unselect();
        LanguageController.SetTemporaryLanguage(lang);
        LanguageController.ChangeLanguage();
        _langButtonIcon?.ChangeFlag();
        if (VideoController.HasInstance)
        {
            // The looping video behind the start panel would otherwise go on over the restarted scene.
            VideoController.Instance.CloseVideo();
            VideoController.Instance.ResetScreenRawImage();
        }
        TransitionController.LoadSceneAsync((int)Enum.Scene.INTRO_SCENE);
    }
}
