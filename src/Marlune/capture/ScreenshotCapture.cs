using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The photo button of the AR view: hides the controls, grabs the frame drawn without them at the window's full
/// size, stores it in the user's pictures folder as a PNG (no album), brings the controls back and says in a
/// short toast whether the photo was saved. Without the storage permission nothing is captured and a notice says
/// why.
/// </summary>
public sealed class ScreenshotCapture : Behaviour
{
    /// <summary>Controls hidden while the frame is grabbed.</summary>
    public GameObject[] hideUI = [];

    public ActionList _onHideUI = new();
    public ActionList _onShowUI = new();

    /// <summary>The grabbed frame, alive from the grab until the save has ended.</summary>
    public Texture2D? screenTexture;

    /// <summary>True from the press until the save has ended.</summary>
    public bool IsCapturing { get; private set; }

    /// <summary>Bound to the photo button.</summary>
    public void TakeScreenShoot()
    {
        if (PermissionController.Instance.CheckPermissionAndroidStorage())
        {
            StartTask(ProcessScreenShoot());
            return;
        }
        MessageBox.HideMessage();
        ShowUI(true);
        MessageBox.ShowMessage(Enum.MessageType.OK, CaptureTexts.StorageTitle,
            LanguageController.GetTranslation(Enum.TextType.UI, CaptureTexts.StorageAllow), OnApprovePermission);
    }

    public IEnumerator<Wait> ProcessScreenShoot()
    {
        IsCapturing = true;
        ShowUI(false);
        // After everything was drawn without the controls.
        yield return Wait.EndOfFrame;
        try
        {
            screenTexture = World.Current.Services.ScreenCapture.Capture();
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            Debug.LogError($"The frame could not be read for a photo: {e.Message}");
            Finish(saved: false);
            yield break;
        }
        SavePicture();
    }

    /// <summary>Hands the grabbed frame to the gallery and ends the capture when the gallery answers.</summary>
    public void SavePicture()
    {
        MessageBox.HideMessage();
        GalleryPictures.Save(screenTexture, "", Finish);
    }

    // Every outcome of a started capture ends here: the picture goes, the controls come back, a toast says how it went.
    private void Finish(bool saved)
    {
        screenTexture = null;
        IsCapturing = false;
        MessageBox.HideMessage();
        if (this != null) ShowUI(true);
        // A photo that was not stored gets the failure text, not the "saved" one.
        GalleryPictures.ShowOutcome(saved);
        if (saved) FirebaseManager.Instance.analytics.SelectMenuCapture();
    }

    public void ShowUI(bool isShow)
    {
        foreach (var o in hideUI)
            if (o != null) o.SetActive(isShow);
        (isShow ? _onShowUI : _onHideUI).Invoke();
    }

    public void FinishScreenShoot()
    {
        MessageBox.HideMessage();
        ShowUI(true);
    }

    public void CancelPicture(Texture2D? picture)
    {
        if (ReferenceEquals(picture, screenTexture)) screenTexture = null;
        MessageBox.HideMessage();
        ShowUI(true);
    }

    public void OnApprovePermission() => MessageBox.HideMessage();
}
