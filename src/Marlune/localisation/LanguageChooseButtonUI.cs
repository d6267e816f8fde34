using Engine;

namespace HalvrenKit;

/// <summary>One language of the language panel: choosing it switches to it; its marker shows while it is the selected one.</summary>
public sealed class LanguageChooseButtonUI : Behaviour
{
    public Enum.Language _lang;

    /// <summary>The selection marker, shown while this is the selected language.</summary>
    public GameObject? _uiUnselect;

    /// <summary>A download marker; the desktop has every interface file packaged, so it stays hidden.</summary>
    public GameObject? _uiDownload;

    public LanguagePanelUI? _langPanelUI;

    public void Init(LanguagePanelUI panel)
    {
        _langPanelUI = panel;
        if (_lang == LanguageController.GetCurrentLanguage()) Select();
        else Unselect();
    }

    /// <summary>The button: switches the app to this language and marks it.</summary>
    public void Select()
    {
        _langPanelUI?.ChangeLanguage(_lang);
        _uiUnselect?.SetActive(true);
    }

    public void Unselect() => _uiUnselect?.SetActive(false);
}
