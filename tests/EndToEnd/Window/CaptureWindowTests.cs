namespace EndToEnd.Window;

using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>Card mode in a real window: a photo taken from the tools menu and a short recording from the record tool.</summary>
public sealed class CaptureWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marlune-capture-e2e-" + Guid.NewGuid().ToString("N")[..10]);

    public CaptureWindowTests() => Directory.CreateDirectory(_folder);

    private string InFolder(string name) => Path.Combine(_folder, name);

    private DesktopProcess.Result Play(string script)
    {
        File.WriteAllText(InFolder("journey.txt"), script);
        return DesktopProcess.Run(["--script", InFolder("journey.txt"), "--data-dir", InFolder("data")], Timeout, new Dictionary<string, string?>
        {
            ["MARLUNE_START_SCENE"] = "2",
            ["XDG_PICTURES_DIR"] = InFolder("Pictures"),
            ["XDG_VIDEOS_DIR"] = InFolder("Videos"),
        });
    }

    [WindowFact]
    public void The_stored_photo_shows_the_desk_without_any_of_the_controls_on_screen_around_it()
    {
        var run = Play($"""
            wait 2
            click ArPanels/CardInfo/Card/ButtonLetsGo
            drag 75,620 500,330
            wait 1
            click ButtonTools
            wait 1
            screenshot "{InFolder("with-controls.png")}"
            click PanelTools/ButtonPhoto
            wait 0.5
            click ButtonAllow
            wait 0.5
            click OKPanel/ButtonOK
            click ButtonTools
            wait 1
            click PanelTools/ButtonPhoto
            wait 3
            """);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");

        string photo = Assert.Single(Directory.GetFiles(Path.Combine(InFolder("Pictures"), "Marlune")));
        var stored = LoadImage(photo);
        var shown = LoadImage(InFolder("with-controls.png"));
        try
        {
            Assert.Equal((1280, 720), (stored.Width, stored.Height));
            // Where the card tray and the menu buttons were, the photo shows the sandy desk; the sky above is the same in both.
            Assert.InRange(PictureShare.Of(stored, 20, 560, 1240, 120, Sand), 0.8, 1);
            Assert.InRange(PictureShare.Of(shown, 20, 560, 1240, 120, Sand), 0, 0.5);
            Assert.InRange(PictureShare.Of(stored, 20, 420, 170, 90, Sand), 0.8, 1);
            Assert.InRange(PictureShare.Of(stored, 500, 40, 280, 50, Water), 0.9, 1);
            Assert.InRange(PictureShare.Of(shown, 500, 40, 280, 50, Water), 0.9, 1);
        }
        finally
        {
            UnloadImage(stored);
            UnloadImage(shown);
        }
    }

    [WindowFact]
    public void A_recording_from_the_record_tool_is_saved_as_a_720p_video_with_sound()
    {
        var run = Play("""
            wait 2
            click ArPanels/CardInfo/Card/ButtonLetsGo
            drag 75,620 500,330
            click ButtonRecordTool
            wait 0.5
            click ButtonAllow
            wait 0.5
            click OKPanel/ButtonOK
            click ButtonRecordTool
            wait 3
            click ButtonStopRecording
            wait-for YesNoPanel/ButtonYes 60
            click YesNoPanel/ButtonYes
            wait 2
            """);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");

        string video = Assert.Single(Directory.GetFiles(Path.Combine(InFolder("Videos"), "Marlune")));
        Assert.Empty(Directory.GetFiles(Path.Combine(InFolder("data"), "Recordings")));
        var info = new ProcessStartInfo("ffprobe") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-v", "error", "-show_entries", "stream=codec_type,width,height,r_frame_rate", "-of", "csv=p=0", video }) info.ArgumentList.Add(a);
        using var probe = Process.Start(info)!;
        string streams = probe.StandardOutput.ReadToEnd();
        probe.WaitForExit();
        Assert.Contains("video,1280,720,30/1", streams.Replace("\r", ""));
        Assert.Contains("audio", streams);
    }

    private static bool Sand(Color c) => c.R > 120 && c.R >= c.B && c.G > 100;

    private static bool Water(Color c) => c.B > c.R + 30;

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
