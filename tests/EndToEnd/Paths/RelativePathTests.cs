namespace EndToEnd.Paths;

using System.Diagnostics;
using System.Text.RegularExpressions;
using EndToEnd.Window;

/// <summary>
/// The programs started from a folder of the user's, far from where they are built: every path on their command
/// lines is read relative to that folder.
/// </summary>
public sealed partial class RelativePathTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marlune-paths-" + Guid.NewGuid().ToString("N")[..10]);

    public RelativePathTests() => Directory.CreateDirectory(Path.Combine(_folder, "journeys"));

    private string InFolder(string name) => Path.Combine(_folder, name);

    [WindowFact]
    public void Script_data_folder_and_screenshot_are_found_and_written_beside_the_user()
    {
        File.WriteAllText(InFolder("journeys/short.txt"), "wait 1\nscreenshot pictures-during.png\nquit\n");
        Directory.CreateDirectory(InFolder("pictures"));

        var run = DesktopProcess.Run(["--script", "journeys/short.txt", "--data-dir", "data", "--screenshot", "pictures/exit.png"],
            Timeout, workingDirectory: _folder);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(InFolder("pictures/exit.png")), run.Errors);
        Assert.True(File.Exists(InFolder("pictures-during.png")), "a script's own paths are read from the same folder");
        Assert.True(File.Exists(InFolder("data/prefs.json")), "the data folder is the one beside the user");
    }

    [WindowFact]
    public void The_catalogue_is_rendered_into_a_folder_beside_the_user()
    {
        var run = DesktopProcess.Run(["--render-catalogue", "sheet"], Timeout, workingDirectory: _folder);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(InFolder("sheet/contact-sheet.png")));
    }

    [Fact]
    public void A_missing_script_is_named_by_its_full_path()
    {
        var run = DesktopProcess.Run(["--headless", "--script", "journeys/missing.txt"], Timeout, workingDirectory: _folder);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(InFolder("journeys/missing.txt"), run.Errors);
    }

    [Fact]
    public async Task The_content_service_serves_a_folder_given_relative_to_where_it_was_started()
    {
        Directory.CreateDirectory(InFolder("content/lexora"));
        File.WriteAllText(InFolder("content/lexora/hello.txt"), "hello from beside the user");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = _folder };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "ContentServer.dll"), "--content", "content", "--urls", "http://127.0.0.1:0" })
            info.ArgumentList.Add(a);
        using var server = Process.Start(info)!;
        try
        {
            var started = ListeningLine(server);
            Assert.Equal(InFolder("content"), started.Groups["folder"].Value);
            using var client = new HttpClient { BaseAddress = new Uri(started.Groups["url"].Value) };
            Assert.Equal("hello from beside the user", await client.GetStringAsync("storage/lexora/hello.txt"));
        }
        finally
        {
            server.Kill(entireProcessTree: true);
            server.WaitForExit();
        }
    }

    // The service's start-up line names the address it listens on and the folder it serves.
    private static Match ListeningLine(Process server)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Timeout && server.StandardOutput.ReadLine() is { } line)
            if (ListeningPattern().Match(line) is { Success: true } m) return m;
        throw new InvalidOperationException("The content service did not say where it listens.\n" + server.StandardError.ReadToEnd());
    }

    [GeneratedRegex(@"listening on (?<url>http://\S+?),? .*serving (?<folder>\S+)$")]
    private static partial Regex ListeningPattern();

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
