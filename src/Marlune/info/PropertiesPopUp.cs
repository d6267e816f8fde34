using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// A property pop-up that follows the library's selection: it redraws on every selection, open or not, and again
/// when opened; it fades out through its canvas group when closed by its own close button.
/// </summary>
public abstract class PropertiesPopUp : PropertiesViewer
{
    public LibraryManager? _LibraryManager;
    public PropertiesPopUpController? _propertiesController;

    protected CanvasGroup? popUp;
    private Tween? fade;

    protected abstract void Setup(ItemLibrary item);

    public override void Init()
    {
        _LibraryManager = LibraryManager.Instance;
        _LibraryManager.OnSelected += Setup;
        popUp = GetComponent<CanvasGroup>();
    }

    protected override void OnDestroy()
    {
        if (_LibraryManager) _LibraryManager!.OnSelected -= Setup;
    }

    public override void Activate()
    {
        base.Activate();
        if (_LibraryManager?.selectedItem is { } item) Setup(item);
        // A pop-up closed by its fade comes back fully visible.
        fade?.Kill();
        if (popUp is not null) popUp.alpha = 1f;
        BlockRaycast();
        gameObject.SetActive(true);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        gameObject.SetActive(false);
    }

    /// <summary>Fades the pop-up out; once faded it lets the pointer through.</summary>
    public void ClosePopUp()
    {
        if (popUp is null) return;
        fade?.Kill();
        fade = popUp.DOFade(0f, FadeSeconds).OnComplete(UnblockRaycast);
    }

    /// <summary>The pop-up's close button: fades it out, then closes it in the switcher so its button opens it again.</summary>
    public void CloseFromButton()
    {
        if (popUp is null) return;
        fade?.Kill();
        fade = popUp.DOFade(0f, FadeSeconds).OnComplete(() =>
        {
            UnblockRaycast();
            if (_propertiesController is { } switcher && switcher.Current == Name) switcher.ShowProperties(Name);
        });
    }

    public void BlockRaycast()
    {
        if (popUp is not null) popUp.blocksRaycasts = true;
    }

    public void UnblockRaycast()
    {
        if (popUp is not null) popUp.blocksRaycasts = false;
    }
}
