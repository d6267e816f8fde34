using CardVideo;
using Xunit.Abstractions;

namespace Engine.Vision.Tests;

/// <summary>The webcam's measures worked out from pictures of the printed board, against the camera that took them.</summary>
public sealed class OpenCvCameraCalibratorTests(ITestOutputHelper output)
{
    [Fact]
    public void A_sweep_of_board_views_gives_the_cameras_own_focal_length_and_centre()
    {
        var truth = BoardVideo.Camera;
        using var views = new BoardVideo(truth);
        using var calibrator = new OpenCvCameraCalibrator();
        foreach (var (yaw, pitch, roll, distance, right, down) in BoardVideo.Sweep(14))
            Assert.True(calibrator.AddView(views.ViewRgba(yaw, pitch, roll, distance, right, down), truth.Width, truth.Height));

        var result = calibrator.Solve();
        Assert.NotNull(result);
        var k = result.Intrinsics;
        output.WriteLine($"fx {k.Fx:F1} (true {truth.Fx:F1}), cx {k.Cx:F1} ({truth.Cx:F1}), cy {k.Cy:F1} ({truth.Cy:F1}), error {result.ErrorPixels:F2} px, {result.Views} views");
        Assert.Equal(14, result.Views);
        Assert.InRange(k.Fx / truth.Fx, 0.98, 1.02);
        Assert.InRange(k.Fy / truth.Fy, 0.98, 1.02);
        Assert.InRange(k.Cx - truth.Cx, -12, 12);
        Assert.InRange(k.Cy - truth.Cy, -12, 12);
        Assert.InRange(k.VerticalFieldOfView, 51f, 53f);
        Assert.True(result.ErrorPixels < 1.0);
    }

    [Fact]
    public void The_same_view_twice_is_kept_once_and_a_table_without_the_board_keeps_nothing()
    {
        var camera = BoardVideo.Camera;
        using var views = new BoardVideo(camera);
        using var calibrator = new OpenCvCameraCalibrator();
        var view = views.ViewRgba(10, 5, 0, 450);
        Assert.True(calibrator.AddView(view, camera.Width, camera.Height));
        Assert.True(calibrator.AddView(view, camera.Width, camera.Height));
        Assert.Equal(1, calibrator.Views);

        // The board pushed out of the picture: only the table is left.
        Assert.False(calibrator.AddView(views.ViewRgba(0, 0, 0, 450, rightMm: 2000), camera.Width, camera.Height));
        Assert.Equal(1, calibrator.Views);
        Assert.Null(calibrator.Solve());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(640, 0)]
    [InlineData(-3, 720)]
    public void A_picture_without_a_size_is_no_view(int width, int height)
    {
        using var calibrator = new OpenCvCameraCalibrator();
        Assert.False(calibrator.AddView(new byte[16], width, height));
        Assert.Equal(0, calibrator.Views);
    }

    [Fact]
    public void A_picture_of_zeros_is_no_view()
    {
        using var calibrator = new OpenCvCameraCalibrator();
        Assert.False(calibrator.AddView(new byte[1280 * 720 * 4], 1280, 720));
        Assert.Null(calibrator.Solve());
    }
}
