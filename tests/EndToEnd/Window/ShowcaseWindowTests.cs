namespace EndToEnd.Window;

using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>The desktop executable in a real window: the showcase played by a script, screenshots taken on the way and at exit.</summary>
public sealed class ShowcaseWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marlune-e2e-" + Guid.NewGuid().ToString("N")[..10]);

    public ShowcaseWindowTests() => Directory.CreateDirectory(_folder);

    private string InFolder(string name) => Path.Combine(_folder, name);

    [WindowFact]
    public void A_script_clicks_the_showcase_button_takes_a_screenshot_and_quits()
    {
        var script = InFolder("journey.txt");
        File.WriteAllText(script, $"""
            wait 1
            click Controls/ButtonBubbles
            wait 0.5
            screenshot "{InFolder("during.png")}"
            quit
            """);
        var run = DesktopProcess.Run(["--showcase", "--script", script, "--screenshot", InFolder("exit.png"), "--data-dir", InFolder("data")], Timeout);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("Showcase: a burst of bubbles.", run.Output + run.Errors);
        foreach (var name in new[] { "during.png", "exit.png" }) CheckPicture(InFolder(name));
    }

    [WindowFact]
    public void A_smaller_scene_scale_still_shows_the_whole_showcase()
    {
        var script = InFolder("short.txt");
        File.WriteAllText(script, "wait 0.5\nquit\n");
        var run = DesktopProcess.Run(["--showcase", "--scene-scale", "0.6", "--script", script, "--screenshot", InFolder("small.png"), "--data-dir", InFolder("data")], Timeout);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        CheckPicture(InFolder("small.png"));
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_saved_fails_the_run()
    {
        var script = InFolder("short.txt");
        File.WriteAllText(script, "wait 0.2\nquit\n");
        var run = DesktopProcess.Run(["--showcase", "--script", script, "--screenshot", InFolder("picture.bmp"), "--data-dir", InFolder("data")], Timeout);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Could not save the screenshot", run.Errors);
    }

    [WindowFact]
    public void A_script_that_names_a_missing_element_fails_with_its_line()
    {
        var script = InFolder("broken.txt");
        File.WriteAllText(script, "wait 0.2\nclick Controls/NoSuchButton\nquit\n");
        var run = DesktopProcess.Run(["--showcase", "--script", script, "--data-dir", InFolder("data")], Timeout);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("script line 2", run.Output + run.Errors);
    }

    [Fact]
    public void Without_a_display_the_app_says_so_and_exits_with_code_3()
    {
        var run = DesktopProcess.Run(["--showcase", "--data-dir", InFolder("data")], Timeout,
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(3, run.ExitCode);
        Assert.Contains("No display found", run.Errors);
    }

    // A real 1280x720 frame of the showcase: water above, sand below, a coral button at the lower right
    // (by the share of each region's pixels, so a fish swimming past does not matter).
    private static void CheckPicture(string path)
    {
        Assert.True(File.Exists(path), $"{path} was not saved");
        var image = LoadImage(path);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.InRange(PictureShare.Of(image, 640, 0, 600, 40, c => c.B > c.R + 30), 0.8, 1);
            Assert.InRange(PictureShare.Of(image, 0, 660, 600, 60, c => c.R >= c.B && c.R > 120), 0.8, 1);
            Assert.InRange(PictureShare.Of(image, 1140, 545, 70, 40, c => c.R > 200 && c.G is > 80 and < 170), 0.8, 1);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
