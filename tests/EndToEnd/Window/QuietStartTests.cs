namespace EndToEnd.Window;

/// <summary>
/// What a start prints on a computer without a sound card and without a content service: the app's own calm
/// lines, and none of the libraries' noise.
/// </summary>
public sealed class QuietStartTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marlune-quiet-" + Guid.NewGuid().ToString("N")[..10]);

    public QuietStartTests() => Directory.CreateDirectory(_folder);

    private string InFolder(string name) => Path.Combine(_folder, name);

    [WindowFact]
    public void Without_a_sound_device_or_a_server_the_console_shows_the_apps_lines_only()
    {
        string[] arguments = ["--data-dir", InFolder("data"), "--script", Script()];

        var first = DesktopProcess.Run(arguments, Timeout, NoSoundNoServer());
        var later = DesktopProcess.Run(arguments, Timeout, NoSoundNoServer());

        foreach (var run in new[] { first, later })
        {
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var lines = Lines(run);
            Assert.Equal("No sound device was found, so Marlune runs silently.", lines.FirstOrDefault());
            Assert.DoesNotContain(lines, l => l.Contains("ALSA") || l.Contains("raylib") || l.StartsWith('['));
        }
        // Later starts check the texts for news; offline that is one calm line.
        Assert.Single(Lines(later), l => l == "API ERROR: Cannot connect to destination host (http://127.0.0.1:1); working offline.");
    }

    [WindowFact]
    public void Asked_for_verbose_lines_the_libraries_account_is_there_as_debug_lines()
    {
        var run = DesktopProcess.Run(["--showcase", "--verbose", "--data-dir", InFolder("data"), "--script", Script()], Timeout, NoSoundNoServer());

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var lines = Lines(run);
        Assert.Contains(lines, l => l.StartsWith("[debug] ALSA lib "));
        Assert.Contains(lines, l => l.StartsWith("[debug] raylib: AUDIO"));
        Assert.Contains("No sound device was found, so Marlune runs silently.", lines);
    }

    private string Script()
    {
        File.WriteAllText(InFolder("short.txt"), "wait 2\nquit\n");
        return InFolder("short.txt");
    }

    // Sound cards that do not exist, no sound server, and a port where nothing listens.
    private Dictionary<string, string?> NoSoundNoServer()
    {
        File.WriteAllText(InFolder("no-sound.conf"), """
            </usr/share/alsa/alsa.conf>
            defaults.ctl.card 99
            defaults.pcm.card 99
            pcm.!default { type hw card 99 }
            ctl.!default { type hw card 99 }
            """);
        return new Dictionary<string, string?>
        {
            ["ALSA_CONFIG_PATH"] = InFolder("no-sound.conf"),
            ["PULSE_SERVER"] = "unix:" + InFolder("no-pulse"),
            ["MARLUNE_SERVER_URL"] = "http://127.0.0.1:1",
        };
    }

    private static List<string> Lines(DesktopProcess.Result run) =>
        (run.Errors + run.Output).Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToList();

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
