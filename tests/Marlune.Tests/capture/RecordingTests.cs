/*
 * Drives the record button in a headless card-mode scene, from the press to the file on disk.
 * OpenCardMode enters the scene, Record starts a recording and proves that it runs, and
 * StopAndWaitForTheQuestion ends it and waits for the save question; tests of other endings
 * replace that last step with a resize, a scene change or an encoder failure. Results are read
 * from the recorder double, the message box and two folders, one for recordings awaiting an answer
 * and one for videos in the gallery.
 */
using Engine;
using HalvrenKit;
using Marlune.Tests.Scenes.Ar;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Capture;

/// <summary>The record button in card mode: press, press, the question, what each answer leaves behind, and the ways a recording ends by itself.</summary>
public sealed class RecordingTests : IDisposable
{
    private readonly ArRun run = new();

    public void Dispose() => run.Dispose();

    private HeadlessPermissions Permissions => (HeadlessPermissions)run.Host.World.Services.Permissions;

    private static RecordVideoButton Button => GameObject.FindObjectOfType<RecordVideoButton>()!;

    private HeadlessVideoRecorder Recorder => (HeadlessVideoRecorder)run.Host.World.Services.Recorder;

    private HeadlessGallery Gallery => (HeadlessGallery)run.Host.World.Services.Gallery;

    private static string[] Videos => Directory.Exists(VideosFolder) ? Directory.GetFiles(VideosFolder) : [];

    private static string VideosFolder => Path.Combine(HeadlessGallery.Root, "Videos", AppIdentity.Current.Name);

    /// <summary>
    /// Part files would be listed here as well, so a test that expects one entry or none also
    /// proves that no temporary file was left behind.
    /// </summary>
    private static string[] Recordings => Directory.Exists(RecordingOffer.Folder) ? Directory.GetFiles(RecordingOffer.Folder) : [];

    private void OpenCardMode(bool storageGranted = true)
    {
        if (storageGranted) Permissions.Grant(AppPermission.Storage);
        run.Open(Enum.Scene.MARKER_MODE);
        run.Host.Click("CardInfo/Card/ButtonLetsGo");
    }

    /// <summary>
    /// Starts a recording and lets it run for the given time. The state is checked after two
    /// frames, so a recording that fails to start is reported here and not as a later timeout. The
    /// scene must be open and storage granted.
    /// </summary>
    private void Record(float seconds = 1f)
    {
        run.Host.Click(CardModeTools.RecordToolName);
        run.Host.Step(2);
        Assert.True(Button.isRecording);
        run.Host.Advance(seconds);
    }

    private void StopAndWaitForTheQuestion()
    {
        run.Host.Click("ButtonStopRecording");
        // The text is compared too, because another message, such as a failure notice, would also
        // make MessageUp true.
        Assert.True(run.Host.RunUntil(() => ArRun.MessageUp && ArRun.MessageText == ArRun.Ui(Config.OKEY_VIDEO_SAVE_CONFIRMATION)));
    }

    [Fact]
    public void Press_press_finishes_one_file_brings_the_controls_back_asks_and_turns_the_button_white()
    {
        OpenCardMode();
        Record(0.5f);
        Assert.False(run.Element("Controls").activeSelf);
        Assert.True(run.Element("RecordingOverlay").activeSelf);
        run.Host.Advance(1f);
        // The colour while recording is left open; it just has to differ from white, so that the
        // check for white after the stop means something.
        Assert.NotEqual(Color.white, Button.idleImage!.color);

        StopAndWaitForTheQuestion();
        Assert.False(Button.isRecording);
        Assert.True(run.Element("Controls").activeSelf);
        Assert.False(run.Element("RecordingOverlay").activeSelf);
        Assert.Equal(Color.white, Button.idleImage!.color);
        // The folder holds one file, and it is the one the button names.
        Assert.Equal([Button.videoFilePath], Recordings);
        Assert.True(Recorder.Last!.Frames > 0);
        Assert.True(Recorder.Last.Disposed);
    }

    [Fact]
    public void Part_files_left_by_an_app_that_ended_while_recording_go_when_the_next_recording_starts()
    {
        Directory.CreateDirectory(RecordingOffer.Folder);
        // The two names share a stem. The leading dot and the .video.mp4 ending mark the
        // unfinished file, while the plain name is a finished recording that must survive the
        // clean-up.
        string part = Path.Combine(RecordingOffer.Folder, ".Recording_20261230_101010_abcdef.video.mp4");
        string kept = Path.Combine(RecordingOffer.Folder, "Recording_20261230_101010_abcdef.mp4");
        File.WriteAllText(part, "half");
        File.WriteAllText(kept, "a finished video nobody answered for");
        OpenCardMode();
        // Starting a recording is what triggers the clean-up, so its length does not matter here.
        Record(0.2f);
        Assert.False(File.Exists(part));
        Assert.True(File.Exists(kept));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_answer_decides_where_the_file_goes(bool yes, bool galleryRefuses)
    {
        // Refusal is set before the scene opens and has no effect on the recording itself; it
        // matters once the answer is yes.
        Gallery.Refuse = galleryRefuses;
        OpenCardMode();
        Record();
        StopAndWaitForTheQuestion();
        // Read before the answer, so the checks below keep the path whatever the button does with
        // it afterwards.
        string file = Button.videoFilePath;
        run.Host.Click(yes ? "YesNoPanel/ButtonYes" : "YesNoPanel/ButtonNo");
        // The result is not asserted, because after a no there may be neither a message nor a
        // toast, and the wait then simply runs to its limit of five seconds.
        run.Host.RunUntil(() => ArRun.MessageUp || MessageBox.Instance.toastPanel!.activeSelf, 5);

        if (!yes)
        {
            Assert.False(File.Exists(file));
            Assert.Empty(Videos);
            Assert.False(ArRun.MessageUp);
        }
        else if (galleryRefuses)
        {
            Assert.Equal(ArRun.Ui(Config.OKEY_STORAGE_ACCESS_CONTENT), ArRun.MessageText);
            Assert.Empty(Videos);
            Assert.True(File.Exists(file), "a video the gallery refused is kept, not lost");
        }
        else
        {
            Assert.Equal(ArRun.Ui(Config.OKEY_VIDEO_SAVE_TOAST), MessageBox.Instance.toastDesc!.text);
            Assert.EndsWith(".mp4", Assert.Single(Videos));
            Assert.False(File.Exists(file), "the recording moved into the gallery");
            // The search goes into subfolders and looks for names that begin with a dot, so a
            // half-copied temporary file would be found wherever it lay under the gallery folder.
            Assert.DoesNotContain(Directory.GetFiles(VideosFolder, "*", SearchOption.AllDirectories), f => Path.GetFileName(f).StartsWith('.'));
        }
    }

    [Fact]
    public void Without_the_storage_permission_nothing_is_recorded_and_the_notice_says_why_until_it_is_given()
    {
        OpenCardMode(storageGranted: false);
        run.Host.Click(CardModeTools.RecordToolName);
        // One press makes one request, and for storage alone.
        Assert.Equal([AppPermission.Storage], Permissions.Requests);
        run.Host.Step(3);
        Assert.False(Button.isRecording);
        // Last stays null until a recorder has been started, so this shows that none was, not
        // merely that one has already stopped.
        Assert.Null(Recorder.Last);
        Assert.Equal(ArRun.Ui(CaptureTexts.StorageAllow), ArRun.MessageText);

        // The prompt was answered yes meanwhile: the next press records.
        run.Host.Click("OKPanel/ButtonOK");
        Record(0.2f);
        Assert.NotNull(Recorder.Last);
    }

    [Fact]
    public void With_no_listener_given_the_scene_listener_is_found_and_its_sound_recorded()
    {
        OpenCardMode();
        // The field is empty until the first recording, which makes the lookup visible in the
        // checks after Record.
        Assert.Null(Button.audioListener);
        // With playOnAwake off, the source is silent until PlayOneShot, which comes after the
        // recording has started so that the tone falls inside it.
        var source = new GameObject("Beeper").AddComponent<AudioSource>(s => s.playOnAwake = false);
        Record(0.2f);
        Assert.Same(GameObject.FindObjectOfType<AudioListener>(), Button.audioListener);
        Assert.NotNull(Button.audioListener);
        source.PlayOneShot(Tone(), 1f);
        // Sound is mixed by the wall clock: give it a little real time.
        Thread.Sleep(120);
        run.Host.Step(2);
        // The tone peaks at 0.8, so 0.3 leaves room for attenuation in the mix while still ruling
        // out silence.
        Assert.True(Recorder.Last!.Peak > 0.3f, $"peak {Recorder.Last.Peak}");
    }

    [Fact]
    public void Without_ffmpeg_the_record_entry_says_so_and_a_press_explains_without_recording()
    {
        // Set before the scene opens, because the label of the entry is checked before anything is
        // pressed.
        Recorder.UnavailableReason = "Recordings need ffmpeg, which is not installed on this computer.";
        OpenCardMode();
        Assert.Equal(ArRun.Ui(CaptureTexts.EntryNeedsFfmpeg), run.TextOf("PanelTools/ButtonRecord/Label"));
        run.Host.Click(CardModeTools.RecordToolName);
        run.Host.Step(2);
        Assert.False(Button.isRecording);
        Assert.Equal(ArRun.Ui(CaptureTexts.NeedsFfmpeg), ArRun.MessageText);
        Assert.True(run.Element("Controls").activeSelf);
    }

    [Fact]
    public void A_resized_window_ends_the_recording_and_offers_it()
    {
        OpenCardMode();
        Record(0.3f);
        // The size changes in mid-recording and nobody presses stop, so the question below can
        // come from the resize alone.
        run.Host.SetScreenSize(1024, 640);
        // Pictures are taken by the wall clock: frames need real time between them.
        Assert.True(run.Host.RunUntil(() => { Thread.Sleep(5); return ArRun.MessageUp && ArRun.MessageText == ArRun.Ui(Config.OKEY_VIDEO_SAVE_CONFIRMATION); }, 5));
        Assert.False(Button.isRecording);
        Assert.True(File.Exists(Button.videoFilePath));
        Assert.True(run.Element("Controls").activeSelf);
    }

    [Fact]
    public void A_recording_running_when_the_scene_changes_is_offered_in_the_next_one()
    {
        OpenCardMode();
        Record(0.3f);
        run.Open(Enum.Scene.MARKERLESS_MODE);
        Assert.True(run.Host.RunUntil(() => ArRun.MessageUp && ArRun.MessageText == ArRun.Ui(Config.OKEY_VIDEO_SAVE_CONFIRMATION), 5));
        // The file is found through the folder, since the button that recorded it belonged to the
        // scene that was left.
        string file = Assert.Single(Recordings);
        run.Host.Click("YesNoPanel/ButtonYes");
        // Both halves are needed: the video has arrived in the gallery and the recording is gone
        // from its own folder, so it was moved and not duplicated.
        Assert.True(run.Host.RunUntil(() => Videos.Length == 1 && !File.Exists(file), 5));
    }

    [Fact]
    public void An_encoder_that_stops_ends_the_recording_with_the_failure_message()
    {
        OpenCardMode();
        Record(0.3f);
        // Setting Failure on the running recorder plays the part of an encoder that gives up. No
        // stop is pressed afterwards.
        Recorder.Last!.Failure = "No space left on device";
        Assert.True(run.Host.RunUntil(() => ArRun.MessageUp, 5));
        Assert.Equal(ArRun.Ui(CaptureTexts.RecordingFailed), ArRun.MessageText);
        Assert.False(Button.isRecording);
        Assert.True(run.Element("Controls").activeSelf);
        // Unlike a video the gallery refused, a failed recording leaves no file behind.
        Assert.Empty(Recordings);
    }

    /// <summary>
    /// One second of mono sound: 48000 samples at 48000 per second. Each sample advances the sine
    /// by 0.13 radians, which gives 0.13 * 48000 / (2 * pi), or about 993 Hz, at a peak of 0.8.
    /// </summary>
    private static AudioClip Tone()
    {
        var clip = AudioClip.Create("beep", 48000, 1, 48000);
        clip.SetData(Enumerable.Range(0, 48000).Select(i => 0.8f * MathF.Sin(i * 0.13f)).ToArray(), 0);
        return clip;
    }
}
