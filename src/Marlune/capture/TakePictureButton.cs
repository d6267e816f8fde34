using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// Asks the camera preview for a new photo, waits frame by frame until the camera delivers it (a camera that
/// never does holds nothing up), and asks whether to save it; yes stores it in the pictures folder under the
/// app's prefix and the local time.
/// </summary>
public sealed class TakePictureButton : Behaviour
{
    public const string Question = "Do you want to save the picture to your galery?";

    public OpenCamera? openCamera;

    public void TakePicture() => StartTask(Take());

    private IEnumerator<Wait> Take()
    {
        yield return Wait.EndOfFrame;
        if (openCamera == null) yield break;
        openCamera.CapturePhoto();
        yield return Wait.Until(() => openCamera == null || openCamera.photo is not null);
        if (openCamera == null) yield break;
        MessageBox.ShowMessage(Enum.MessageType.YES_NO, "", Question, SavePicture, MessageBox.HideMessage);
    }

    public void SavePicture()
    {
        MessageBox.HideMessage();
        GalleryPictures.Save(openCamera?.photo, GalleryPictures.TimestampedName(), GalleryPictures.ShowOutcome);
    }
}
