using Engine;
using HalvrenKit;
using HalvrenStudio;

namespace Marlune;

/// <summary>
/// Photo and video capture of an AR scene. Everything already on the canvas moves into one "Controls" group,
/// the one thing photos and recordings hide; over it lies the recording overlay (a "Recording" pill with the time
/// and the stop button that blinks while recording). The photo entry, the video entry and card mode's record
/// tool are bound here.
/// </summary>
internal static class ArCaptureBuilder
{
    public static void Build(Transform canvas, ARModeSceneController c)
    {
        var controls = Controls(canvas);
        var overlay = Overlay(canvas, out var stop, out var time);

        // The scene's ears, on its camera, so the recording finds the scene's one listener.
        var eyes = GameObject.FindWithTag(Camera.MainCameraTag);
        if (eyes is not null && eyes.GetComponent<AudioListener>() is null) eyes.AddComponent<AudioListener>();

        var photo = new GameObject("Screenshot Capture").AddComponent<ScreenshotCapture>(s => s.hideUI = [controls]);
        var host = new GameObject("Video Recorder");
        host.AddComponent<AudioSource>(a => a.playOnAwake = false);
        host.AddComponent<VideoRecorder>();
        host.AddComponent<RecordVideoController>();
        var record = host.AddComponent<RecordVideoButton>(r =>
        {
            r.idleImage = stop.GetComponent<Image>();
            r.cameraRecorders = eyes?.GetComponent<Camera>() is { } main ? [main] : [];
            r.hideUIsonRecord = [controls];
            r.recordUI = overlay;
        });
        overlay.AddComponent<RecordingTime>(t => { t.button = record; t.label = time; });
        stop.onClick.AddListener(record.OnClick);

        if (c._PanelTools?.Find("ButtonPhoto")?.gameObject.GetComponent<Button>() is { } photoRow)
        {
            photoRow.onClick.AddListener(photo.TakeScreenShoot);
            photoRow.onClick.AddListener(c.HidePanelTool);
        }
        if (c._PanelTools?.Find("ButtonRecord")?.gameObject.GetComponent<Button>() is { } recordRow)
        {
            recordRow.onClick.AddListener(record.OnClick);
            recordRow.onClick.AddListener(c.HidePanelTool);
        }
        if (controls.transform.Find(CardModeTools.RecordToolName)?.gameObject.GetComponent<Button>() is { } tool) tool.onClick.AddListener(record.OnClick);
    }

    // One group over the whole canvas holding what was built so far, so hiding it hides every control at once
    // and showing it again leaves each control as it was.
    private static GameObject Controls(Transform canvas)
    {
        var children = Enumerable.Range(0, canvas.childCount).Select(canvas.GetChild).ToList();
        var controls = UiBuild.Group(canvas, "Controls", UiPlace.Fill());
        foreach (var child in children) child.SetParent(controls);
        return controls.gameObject;
    }

    private static GameObject Overlay(Transform canvas, out Button stop, out Text time)
    {
        var overlay = UiBuild.Group(canvas, "RecordingOverlay", UiPlace.Fill());
        var pill = UiBuild.Panel(overlay, "Pill", UiPlace.At(UiCorner.Top, 220, 44, 0, 18), PanelStyle.Deep, cornerRadius: 22);
        pill.raycastTarget = false;
        UiBuild.Icon(pill.transform, "Dot", "record", UiPlace.At(UiCorner.Left, 26, 26, 14), new Color(1, 0.25f, 0.2f, 1));
        UiBuild.Label(pill.transform, "Label", CaptureTexts.Recording, "Recording", UiPlace.Fill(48, 4, 70, 4), TextRole.Button,
            TextAnchor.MiddleLeft, UiColors.Text, 18);
        time = UiBuild.Text(pill.transform, "Time", "0:00", UiPlace.At(UiCorner.Right, 64, 30, 14), TextRole.Button, TextAnchor.MiddleRight, UiColors.Text, 18);

        stop = UiBuild.IconButton(overlay, "ButtonStopRecording", "record", CaptureTexts.Stop, "Stop recording",
            UiPlace.At(UiCorner.Bottom, 76, 76, 0, 28));
        // The body is white at rest, so the blink runs white, red, white; the glyph stays dark on both.
        stop.GetComponent<Image>()!.color = Color.white;
        if (stop.transform.Find("Icon")?.gameObject.GetComponent<IconImage>() is { } glyph) glyph.color = UiColors.DeepNavy;
        overlay.gameObject.SetActive(false);
        return overlay.gameObject;
    }
}
