using System.Numerics;
using Engine;

namespace Marlune.Tests.Capture;

/// <summary>The camera preview: the webcam's pictures in a raw image at their own proportions, or a sentence saying why there are none; photos kept and let go.</summary>
public sealed class CameraPreviewTests : IDisposable
{
    private readonly CaptureBed bed = new();
    private readonly OpenCamera camera;
    private readonly WebcamPreview preview;
    private readonly RectTransform frame;

    public CameraPreviewTests()
    {
        var canvas = GameObject.Find("SceneCanvas")!.transform;
        frame = UiBuild.Group(canvas, "Frame", UiPlace.Centre(400, 400));
        var picture = UiBuild.Group(frame, "Picture", UiPlace.Fill());
        var image = picture.gameObject.AddComponent<RawImage>();
        var fitter = picture.gameObject.AddComponent<AspectRatioFitter>();
        camera = frame.gameObject.AddComponent<OpenCamera>(c =>
        {
            c.previewImage = image;
            c.aspectRatioFitter = fitter;
        });
        var notice = UiBuild.Text(frame, "Notice", "", UiPlace.Fill());
        frame.gameObject.SetActive(false);
        preview = frame.gameObject.AddComponent<WebcamPreview>(p =>
        {
            p.target = camera;
            p.notice = notice;
        });
    }

    public void Dispose() => bed.Dispose();

    private Text Notice => preview.notice!;

    private RectTransform Picture => camera.previewImage!.rectTransform;

    /// <summary>A webcam with camera access granted, the preview switched on.</summary>
    private FakeCamera Running(int width, int height)
    {
        var cam = new FakeCamera(width, height);
        bed.Host.World.Services.Camera = cam;
        bed.Headless.Grant(AppPermission.Camera);
        frame.gameObject.SetActive(true);
        return cam;
    }

    [Fact]
    public void Without_camera_access_the_preview_says_so_and_opens_no_camera()
    {
        var cam = new FakeCamera(640, 480);
        bed.Host.World.Services.Camera = cam;
        frame.gameObject.SetActive(true);
        Assert.Equal(WebcamPreviewState.NotAllowed, preview.State);
        Assert.Contains("Allow the camera", Notice.text);
        Assert.Equal(0, cam.Opened);
        Assert.Empty(bed.Headless.Requests);
    }

    [Fact]
    public void Without_a_webcam_the_preview_says_so()
    {
        bed.Headless.Grant(AppPermission.Camera);
        frame.gameObject.SetActive(true);
        Assert.Equal(WebcamPreviewState.NoCamera, preview.State);
        Assert.Contains("No webcam", Notice.text);
        Assert.True(Notice.gameObject.activeSelf);
    }

    [Fact]
    public void The_webcams_pictures_are_shown_at_their_proportions_into_one_picture()
    {
        var cam = Running(640, 480);
        Assert.Equal(WebcamPreviewState.Starting, preview.State);

        cam.Deliver(90);
        bed.Host.Step(2);
        Assert.Equal(WebcamPreviewState.Showing, preview.State);
        Assert.False(Notice.gameObject.activeSelf);
        var shown = camera.previewImage!.texture!;
        Assert.Equal((640, 480), (shown.width, shown.height));
        Assert.Equal(90, shown.Pixels![0]);
        Assert.Equal(new Vector2(400, 300), Picture.sizeDelta);

        int version = shown.Version;
        cam.Deliver(200);
        bed.Host.Step();
        Assert.Same(shown, camera.previewImage.texture);
        Assert.Equal(200, shown.Pixels[0]);
        Assert.Equal(version + 1, shown.Version);

        // Turning the preview off lets go of the camera.
        frame.gameObject.SetActive(false);
        Assert.True(cam.IsDisposed);
        Assert.Null(camera.previewImage.texture);
    }

    [Fact]
    public void A_webcam_that_stops_is_reported_and_let_go()
    {
        var cam = Running(320, 240);
        cam.Error = "unplugged";
        bed.Host.Step();
        Assert.Equal(WebcamPreviewState.Failed, preview.State);
        Assert.True(cam.IsDisposed);
        Assert.Contains("stopped", Notice.text);
    }

    [Fact]
    public void A_photo_is_kept_shown_forgotten_and_let_go()
    {
        frame.gameObject.SetActive(true);
        var photo = new Texture2D(300, 600);
        camera.OnPhoto(photo);
        bed.Host.Step();
        Assert.Same(photo, camera.GetPhotoCaptureResult());
        Assert.Same(photo, camera.previewImage!.texture);
        Assert.Equal(0.5f, camera.aspectRatioFitter!.aspectRatio);
        Assert.Equal(new Vector2(200, 400), Picture.sizeDelta);

        camera.DestroyPhoto();
        Assert.Null(camera.GetPhotoCaptureResult());
        Assert.Null(camera.previewImage.texture);

        camera.OnPhoto(photo);
        camera.CapturePhoto();
        Assert.Null(camera.GetPhotoCaptureResult());
        camera.SwitchCamera();
    }

    [Theory]
    [InlineData(400, 400, 2f, 400, 200)]
    [InlineData(400, 400, 0.5f, 200, 400)]
    [InlineData(800, 200, 16f / 9f, 355.5556f, 200)]
    [InlineData(400, 300, 0f, 400, 225)]
    [InlineData(400, 300, float.NaN, 400, 225)]
    public void TheFitterKeepsTheRatioInsideTheParent(float parentW, float parentH, float ratio, float w, float h)
    {
        var parent = UiBuild.Group(GameObject.Find("SceneCanvas")!.transform, "Parent", UiPlace.Centre(parentW, parentH));
        var child = UiBuild.Group(parent, "Child", UiPlace.Fill());
        var fitter = child.gameObject.AddComponent<AspectRatioFitter>();
        fitter.aspectRatio = ratio;
        fitter.Fit();
        Assert.Equal(w, child.sizeDelta.X, 3);
        Assert.Equal(h, child.sizeDelta.Y, 3);
        Assert.Equal(Vector2.Zero, child.anchoredPosition);
    }
}
