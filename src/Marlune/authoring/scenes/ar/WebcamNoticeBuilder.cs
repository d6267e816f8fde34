using Engine;

namespace Marlune;

/// <summary>The one-sentence notice of an AR scene's webcam (none found, access not given, stopped), hidden until needed.</summary>
internal static class WebcamNoticeBuilder
{
    public static (GameObject Box, Text Sentence) Build(Transform canvas)
    {
        var box = UiBuild.Panel(canvas, "WebcamNotice", UiPlace.At(UiCorner.Top, 720, 64, 0, 96), PanelStyle.Glass, UiColors.DialogCard, 16);
        var text = UiBuild.Text(box.transform, "Sentence", "", UiPlace.Fill(18, 6, 18, 6), TextRole.Body, colour: UiColors.Text);
        box.gameObject.SetActive(false);
        return (box.gameObject, text);
    }
}
