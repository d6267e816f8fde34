using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>Stores a picture in the user's pictures folder: encoded as PNG away from the main thread, then handed to the gallery.</summary>
public static class GalleryPictures
{
    /// <summary>The callback comes on the main thread with whether the gallery took the picture.</summary>
    public static void Save(Texture2D? picture, string fileName, Action<bool> onEnded)
    {
        if (picture?.Pixels is not { } pixels || picture.width <= 0 || picture.height <= 0)
        {
            onEnded(false);
            return;
        }
        var dispatcher = MainThreadDispatcher.Current;
        int w = picture.width, h = picture.height;
        Task.Run(() => PngEncoder.EncodeRgb(pixels, w, h)).ContinueWith(encoded => dispatcher.Post(() =>
        {
            if (!encoded.IsCompletedSuccessfully)
            {
                Debug.LogError($"The photo could not be encoded: {encoded.Exception?.InnerException?.Message}");
                onEnded(false);
                return;
            }
            World.Current.Services.Gallery.SaveImage(encoded.Result, null, fileName, (ok, _) => onEnded(ok));
        }));
    }

    /// <summary>The toast after a save: "saved" when the gallery took the photo, the failure text when it did not.</summary>
    public static void ShowOutcome(bool saved)
    {
        if (saved) MessageBox.ShowToast(CaptureTexts.SavedTitle, Config.OKEY_PICTURE_SAVE_TOAST, 1f);
        else MessageBox.ShowToast(LanguageController.GetTranslation(Enum.TextType.UI, CaptureTexts.MaydayTitle), CaptureTexts.PictureSaveFailed, 1f);
    }

    /// <summary>The name the question-asking capture components give their photos: the prefix and the local time.</summary>
    public static string TimestampedName() =>
        Config.FILE_PREFIX + DateTime.Now.ToString(Config.FILE_DATE_FORMAT, System.Globalization.CultureInfo.InvariantCulture);
}
