using Engine;
using HalvrenKit;
using HalvrenStudio;
using Marlune.Tests.Scenes.Ar;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Capture;

/// <summary>The record button in card mode: press, press, the question, and what each answer leaves behind.</summary>
public sealed class RecordingTests : IDisposable
{
    private readonly ArRun run = new();

    public RecordingTests()
    {
        ((HeadlessPermissions)run.Host.World.Services.Permissions).Grant(AppPermission.Storage);
        run.Open(Enum.Scene.MARKER_MODE);
        run.Host.Click("CardInfo/Card/ButtonLetsGo");
    }

    public void Dispose() => run.Dispose();

    private RecordVideoButton Button => GameObject.FindObjectOfType<RecordVideoButton>()!;

    private HeadlessVideoRecorder Recorder => (HeadlessVideoRecorder)run.Host.World.Services.Recorder;

    [Fact]
    public void Press_press_finishes_one_file_brings_the_controls_back_asks_and_turns_the_button_white()
    {
        run.Host.Click(CardModeTools.RecordToolName);
        run.Host.Step(3);
        Assert.True(Button.isRecording);
        Assert.False(run.Element("Controls").activeSelf);
        Assert.True(run.Element("RecordingOverlay").activeSelf);
        run.Host.Advance(1.5f);
        Assert.NotEqual(Color.white, Button.idleImage!.color);

        run.Host.Click("ButtonStopRecording");
        Assert.True(run.Host.RunUntil(() => ArRun.MessageUp));
        Assert.False(Button.isRecording);
        Assert.True(run.Element("Controls").activeSelf);
        Assert.False(run.Element("RecordingOverlay").activeSelf);
        Assert.Equal(Color.white, Button.idleImage!.color);
        Assert.Equal(ArRun.Ui(Config.OKEY_VIDEO_SAVE_CONFIRMATION), ArRun.MessageText);
        Assert.True(File.Exists(Button.videoFilePath));
        Assert.True(Recorder.Last!.Frames > 0);
    }
}
