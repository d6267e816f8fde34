using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// Grabs the rendered screen (controls included) and asks whether to save it; yes stores it in the pictures folder
/// under the app's prefix and the local time, no lets it go.
/// </summary>
public sealed class ScreenshotController : Behaviour
{
    public const string Question = "Do you want to save the picture?";

    public Texture2D? _ScreenshotPicture;

    public void TakePicture() => StartTask(Grab());

    private IEnumerator<Wait> Grab()
    {
        yield return Wait.EndOfFrame;
        _ScreenshotPicture = World.Current.Services.ScreenCapture.Capture();
        MessageBox.ShowMessage(Enum.MessageType.YES_NO, "", Question, SavePicture, Discard);
    }

    public void SavePicture()
    {
        MessageBox.HideMessage();
        GalleryPictures.Save(_ScreenshotPicture, GalleryPictures.TimestampedName(), SaveEnded);
    }

    private void Discard()
    {
        MessageBox.HideMessage();
        _ScreenshotPicture = null;
    }

    private void SaveEnded(bool ok)
    {
        _ScreenshotPicture = null;
        GalleryPictures.ShowOutcome(ok);
    }
}
