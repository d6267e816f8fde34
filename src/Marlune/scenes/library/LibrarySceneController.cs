using System.Numerics;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The library scene's controller. On its first frame it makes sure the species descriptions of the current
/// language are here and fresh (downloading a newer file behind a loading box), then selects the clown
/// anemonefish; it sizes the page to the canvas and slides the right side bar in and out. Back returns to the
/// AR scene the library was opened from.
/// </summary>
public sealed class LibrarySceneController : SceneController
{
    public const string DefaultKey = "ClownAnemonefish";
    public const int LoadingIconId = 1;
    public const float SideBarSeconds = 1f;

    public bool isDataAvailable;
    public PropertiesPopUpController? _PropertiesController;
    public bool _IsSideBarTapped;
    public LayoutElement? _RightSideBar;
    public RectTransform? _Parent;
    public Graphic? _btnSideBarIcon;
    public RectTransform? _CanvasUI;
    public float _InitDeltaSizeParent;
    public float _FullDeltaSizeParent;
    public ModelController? modelController;

    private static string Language => AppData.Instance.currentLanguage;

    protected override void Start()
    {
        base.Start();
        FirebaseManager.Instance.analytics.SelectedScreenLibraryMode();
        _PropertiesController?.Init();
        StartTask(WaitInitColumns());
        isDataAvailable = LanguageController.GetTranslationFiles(Enum.TextType.DESCRIPTION, Language).Length > 0;
        MessageBox.ShowLoading(Config.OKEY_CONNECT_SERVER, LoadingIconId, LoadDesc);
        LanguageController.CheckLanguageUpdate(Enum.TextType.DESCRIPTION, Language, "", FinishCheckUI);
    }

    // ---- descriptions, then the first selection ----

    public void FinishCheckUI(string lastModified)
    {
        if (string.IsNullOrWhiteSpace(lastModified)) LoadDesc();
        else DownloadDesc(lastModified);
    }

    public void DownloadDesc(string lastModified)
    {
        MessageBox.ShowLoading(Config.OKEY_CONNECT_SERVER, LoadingIconId, CancelDownloadDesc);
        LanguageController.DownloadLanguage(Enum.TextType.DESCRIPTION, Language, "", lastModified, LoadDesc);
    }

    public void LoadDesc()
    {
        MessageBox.HideMessage();
        LanguageController.LoadTranslationFile(Enum.TextType.DESCRIPTION);
        LibraryManager.Instance.SelectedItem(DefaultKey);
    }

    public void CancelDownloadDesc()
    {
        LanguageController.CancelDownloadLanguage(Enum.TextType.DESCRIPTION, Language);
        if (isDataAvailable) LoadDesc();
        else
        {
            MessageBox.HideMessage();
            BackToArMode();
        }
    }

    // ---- buttons ----

    public void BackToAR() => BackToArMode();

    public void StopAllAmbience() => AudioController.StopAllAmbience();

    /// <summary>The side-bar button: the first tap widens the page past the screen (the side bar slides out) and centres the model.</summary>
    public void SideBarHandler()
    {
        _IsSideBarTapped = !_IsSideBarTapped;
        float width = _IsSideBarTapped ? _FullDeltaSizeParent : _InitDeltaSizeParent;
        if (_Parent is not null) _Parent.DOSizeDelta(new Vector2(width, _Parent.sizeDelta.Y), SideBarSeconds);
        _btnSideBarIcon?.transform.DOScaleX(_IsSideBarTapped ? 1f : -1f, SideBarSeconds);
        modelController?.MoveModel(_IsSideBarTapped);
    }

    // ---- columns ----

    public IEnumerator<Wait> WaitInitColumns()
    {
        yield return Wait.EndOfFrame;
        InitColumn();
    }

    public void InitColumn()
    {
        if (_Parent is null || _CanvasUI is null) return;
        float width = _CanvasUI.rect.width;
        _Parent.sizeDelta = new Vector2(width, _Parent.sizeDelta.Y);
        _InitDeltaSizeParent = width;
        _FullDeltaSizeParent = width + (_RightSideBar?.minWidth ?? 0f);
    }
}
