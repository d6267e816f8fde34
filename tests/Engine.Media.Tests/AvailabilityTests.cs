namespace Engine.Media.Tests;

/// <summary>Finding ffmpeg: a configured path, the environment variable, the PATH; and one clear sentence when it is missing.</summary>
public sealed class AvailabilityTests : IDisposable
{
    private readonly string? pathBefore = Environment.GetEnvironmentVariable("PATH");
    private readonly string? variableBefore = Environment.GetEnvironmentVariable(FfmpegTools.PathVariable);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marlune-noffmpeg-" + Guid.NewGuid().ToString("N")[..8]);

    public AvailabilityTests()
    {
        Directory.CreateDirectory(folder);
        Environment.SetEnvironmentVariable(FfmpegTools.PathVariable, null);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", pathBefore);
        Environment.SetEnvironmentVariable(FfmpegTools.PathVariable, variableBefore);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_binary_that_does_not_exist_gives_the_reason_and_every_video_fails_with_it()
    {
        // Earlier tests' processes are reaped in the background: start from none.
        Assert.True(Pump.Until(() => ChildProcesses.Count == 0));
        var backend = FfmpegVideoBackend.TryCreate("/opt/nowhere/ffmpeg");
        Assert.Equal("Videos need ffmpeg, which was not found at /opt/nowhere/ffmpeg.", backend.UnavailableReason);
        var d = backend.Open("https://example.org/intro.mp4");
        Assert.Equal(VideoDecoderState.Failed, d.State);
        Assert.Equal(backend.UnavailableReason, d.Error);
        Assert.Equal(0, ChildProcesses.Count);
    }

    [Fact]
    public void Nothing_on_the_path_says_ffmpeg_is_not_installed()
    {
        Environment.SetEnvironmentVariable("PATH", folder);
        Assert.Equal("Videos need ffmpeg, which is not installed on this computer.", FfmpegVideoBackend.TryCreate().UnavailableReason);
    }

    [Fact]
    public void The_environment_variable_is_used_when_no_path_is_configured()
    {
        Environment.SetEnvironmentVariable(FfmpegTools.PathVariable, "/opt/elsewhere/ffmpeg");
        Assert.Contains("/opt/elsewhere/ffmpeg", FfmpegVideoBackend.TryCreate().UnavailableReason);
        Environment.SetEnvironmentVariable(FfmpegTools.PathVariable, "ffmpeg");
        Assert.Null(FfmpegVideoBackend.TryCreate().UnavailableReason); // a bare name is looked up on the PATH
    }

    [Fact]
    public void A_file_that_is_not_executable_is_not_taken_for_ffmpeg()
    {
        string fake = Path.Combine(folder, "ffmpeg");
        File.WriteAllText(fake, "#!/bin/sh\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Environment.SetEnvironmentVariable("PATH", folder);
        Assert.NotNull(FfmpegVideoBackend.TryCreate().UnavailableReason);
    }

    [Fact]
    public void Ffmpeg_without_ffprobe_is_not_enough()
    {
        var tools = FfmpegTools.Locate();
        Assert.True(tools.IsAvailable, tools.MissingReason);
        string link = Path.Combine(folder, "ffmpeg");
        File.CreateSymbolicLink(link, tools.FfmpegPath!);
        Environment.SetEnvironmentVariable("PATH", folder);
        var backend = FfmpegVideoBackend.TryCreate(link);
        Assert.Equal("Videos need ffprobe, which comes with ffmpeg and is not installed on this computer.", backend.UnavailableReason);
    }

    [Fact]
    public void Ffprobe_beside_the_configured_ffmpeg_is_found_even_off_the_path()
    {
        var tools = FfmpegTools.Locate();
        File.CreateSymbolicLink(Path.Combine(folder, "ffmpeg"), tools.FfmpegPath!);
        File.CreateSymbolicLink(Path.Combine(folder, "ffprobe"), tools.FfprobePath!);
        Environment.SetEnvironmentVariable("PATH", "");
        var found = FfmpegTools.Locate(Path.Combine(folder, "ffmpeg"));
        Assert.Null(found.MissingReason);
        Assert.Equal(Path.Combine(folder, "ffprobe"), found.FfprobePath);
    }
}
