namespace Engine.Media;

/// <summary>
/// Where ffmpeg and ffprobe are on this computer: a configured path (a setting, or the MARLUNE_FFMPEG
/// environment variable) or the PATH. ffprobe is looked for next to ffmpeg first, then on the PATH.
/// When either is missing, <see cref="MissingReason"/> says so in one sentence for a person.
/// </summary>
public sealed class FfmpegTools
{
    /// <summary>Environment variable naming the ffmpeg program (a full path, or a program name looked up on the PATH).</summary>
    public const string PathVariable = "MARLUNE_FFMPEG";

    public const string NotInstalled = "Videos need ffmpeg, which is not installed on this computer.";

    private FfmpegTools(string? ffmpeg, string? ffprobe, string? missingReason)
    {
        FfmpegPath = ffmpeg;
        FfprobePath = ffprobe;
        MissingReason = missingReason;
    }

    /// <summary>Full path of ffmpeg; null when missing.</summary>
    public string? FfmpegPath { get; }

    /// <summary>Full path of ffprobe; null when missing.</summary>
    public string? FfprobePath { get; }

    /// <summary>Null when both programs were found.</summary>
    public string? MissingReason { get; }

    public bool IsAvailable => MissingReason is null;

    /// <summary>Finds the programs: <paramref name="configured"/> first, else the environment variable, else the PATH.</summary>
    public static FfmpegTools Locate(string? configured = null)
    {
        configured = string.IsNullOrWhiteSpace(configured) ? Environment.GetEnvironmentVariable(PathVariable) : configured;
        string? ffmpeg;
        if (!string.IsNullOrWhiteSpace(configured))
        {
            ffmpeg = ExecutableSearch.IsBareName(configured) ? ExecutableSearch.OnPath(configured) : ExecutableSearch.Executable(Path.GetFullPath(configured));
            if (ffmpeg is null)
                return new FfmpegTools(null, null, $"Videos need ffmpeg, which was not found at {configured}.");
        }
        else
        {
            ffmpeg = ExecutableSearch.OnPath("ffmpeg");
            if (ffmpeg is null) return new FfmpegTools(null, null, NotInstalled);
        }

        string probeName = "ffprobe" + ExecutableSearch.ExecutableSuffix;
        string? ffprobe = ExecutableSearch.Executable(Path.Combine(Path.GetDirectoryName(ffmpeg)!, probeName)) ?? ExecutableSearch.OnPath("ffprobe");
        return ffprobe is null
            ? new FfmpegTools(ffmpeg, null, "Videos need ffprobe, which comes with ffmpeg and is not installed on this computer.")
            : new FfmpegTools(ffmpeg, ffprobe, null);
    }
}
