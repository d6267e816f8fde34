/*
 * Drives the photo button in a headless cardless scene and compares what was read, stored and
 * said. The constructor swaps in a capture double before a test opens the scene; Open grants
 * storage if asked and enters the scene, TakePhoto presses the button, and Settle runs frames
 * until the background save shows a result. Outcomes are read from the double's list, the picture
 * folder on disk and the shared message box.
 */
using Engine;
using HalvrenKit;
using Marlune.Tests.Scenes.Ar;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Capture;

/// <summary>The photo entry of the tools menu: the frame is read with the controls hidden, stored as a PNG, and a toast says how it went.</summary>
public sealed class PhotoTests : IDisposable
{
    private readonly ArRun run = new();
    private readonly WatchingCapture capture = new();

    public PhotoTests()
    {
        run.Host.World.Services.ScreenCapture = capture;
    }

    public void Dispose() => run.Dispose();

    private HeadlessPermissions Permissions => (HeadlessPermissions)run.Host.World.Services.Permissions;

    private static string[] Pictures
    {
        get
        {
            string folder = Path.Combine(HeadlessGallery.Root, "Pictures", AppIdentity.Current.Name);
            // GetFiles throws on a missing folder, so a folder that was never created counts as no
            // pictures.
            return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        }
    }

    private static MessageBox Box => MessageBox.Instance;

    private void Open(bool storageGranted = true)
    {
        if (storageGranted) Permissions.Grant(AppPermission.Storage);
        run.Open(Enum.Scene.MARKERLESS_MODE);
        run.Host.Click("CardlessInfo/Card/ButtonLetsGo");
    }

    // The picture is encoded and stored in the background: wait with real pauses between frames.
    private bool Settle(Func<bool> done) => run.Host.RunUntil(() => { Thread.Sleep(5); return done(); }, 20);

    private void TakePhoto()
    {
        run.Host.Click("ButtonTools");
        // Time passes between the two clicks because the photo entry sits in the panel that the
        // first click opens.
        run.Host.Advance(0.6f);
        run.Host.Click("PanelTools/ButtonPhoto");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_frame_is_read_without_the_controls_and_the_toast_says_whether_it_was_stored(bool galleryRefuses)
    {
        ((HeadlessGallery)run.Host.World.Services.Gallery).Refuse = galleryRefuses;
        Open();
        TakePhoto();
        Assert.True(Settle(() => Box.toastPanel!.activeSelf));

        // One element means the frame was read exactly once, and false means the controls were off
        // screen at that moment.
        Assert.Equal([false], capture.ControlsShownAtCapture);
        Assert.True(run.Element("Controls").activeSelf);
        // Whether or not the gallery took the picture, the component no longer holds the texture
        // by the time the toast is up.
        Assert.Null(GameObject.FindObjectOfType<ScreenshotCapture>()!.screenTexture);
        if (galleryRefuses)
        {
            Assert.Empty(Pictures);
            Assert.Equal(ArRun.Ui(CaptureTexts.MaydayTitle), Box.toastTitle!.text);
            Assert.Equal(ArRun.Ui(CaptureTexts.PictureSaveFailed), Box.toastDesc!.text);
        }
        else
        {
            var png = File.ReadAllBytes(Assert.Single(Pictures));
            // These four bytes open the PNG signature: 137, then the letters P, N and G.
            Assert.Equal(new byte[] { 137, 80, 78, 71 }, png[..4]);
            Assert.Equal(CaptureTexts.SavedTitle, Box.toastTitle!.text);
            Assert.Equal(ArRun.Ui(Config.OKEY_PICTURE_SAVE_TOAST), Box.toastDesc!.text);
        }
    }

    [Fact]
    public void Without_the_storage_permission_nothing_is_captured_until_it_is_given()
    {
        Open(storageGranted: false);
        TakePhoto();
        // A few frames pass so that a capture started in spite of the missing permission would
        // show up in the list.
        run.Host.Step(3);
        Assert.Empty(capture.ControlsShownAtCapture);
        Assert.Equal(CaptureTexts.StorageTitle, Box.titleTextBox!.text);
        Assert.Equal(ArRun.Ui(CaptureTexts.StorageAllow), ArRun.MessageText);
        Assert.True(run.Element("Controls").activeSelf);

        run.Host.Click("OKPanel/ButtonOK");
        // No Grant call comes before this press: the request made by the first one has been
        // answered by now.
        TakePhoto();
        Assert.True(Settle(() => Pictures.Length == 1));
    }

    /// <summary>The headless frame, noting whether the controls were on screen each time it is read.</summary>
    private sealed class WatchingCapture : IScreenCapture
    {
        private readonly HeadlessScreenCapture inner = new();

        public List<bool> ControlsShownAtCapture { get; } = new();

        public Texture2D Capture()
        {
            // The state is noted before the frame is read. Single throws unless exactly one
            // element matches, and activeInHierarchy is also false when a parent is hidden.
            ControlsShownAtCapture.Add(UiPath.Match("Canvas/Controls").Single().activeInHierarchy);
            return inner.Capture();
        }

        /// <summary>
        /// Reads into an existing texture are passed on without being noted, so the list counts
        /// Capture calls alone.
        /// </summary>
        public void CaptureInto(Texture2D target) => inner.CaptureInto(target);
    }
}
