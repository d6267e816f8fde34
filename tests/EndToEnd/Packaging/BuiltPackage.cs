namespace EndToEnd.Packaging;

using System.Diagnostics;

/// <summary>
/// The package built once by scripts/build-deb.sh into a temporary folder, unpacked beside it, and what
/// dpkg-deb says of it.
/// </summary>
public sealed class BuiltPackage : IDisposable
{
    public const string Version = "0.9.1~test";
    private static readonly TimeSpan BuildTimeout = TimeSpan.FromMinutes(15);

    public BuiltPackage()
    {
        if (!CanBuild) return;
        var build = Run(BuildScript, ["--out", "out", "--version", Version], BuildTimeout);
        BuildOutput = build.Output;
        if (build.ExitCode != 0) throw new InvalidOperationException($"build-deb.sh failed ({build.ExitCode}):\n{build.Output}");
        DebFile = Path.Combine(Folder, "out", $"marlune_{Version}_amd64.deb");
        Control = Run("dpkg-deb", ["--field", DebFile]).Output;
        Listing = Run("dpkg-deb", ["--contents", DebFile]).Output
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line[(line.IndexOf("./", StringComparison.Ordinal) + 1)..].Split(" -> ")[0].TrimEnd('/'))
            .ToHashSet();
        Run("dpkg-deb", ["--extract", DebFile, Unpacked]);
        Run("dpkg-deb", ["--control", DebFile, ControlFolder]);
    }

    public string BuildScript => Path.Combine(RepositoryRoot, "scripts", "build-deb.sh");

    public static bool CanBuild => OperatingSystem.IsLinux() && File.Exists("/usr/bin/dpkg-deb");

    public string Folder { get; } = Directory.CreateTempSubdirectory("marlune-deb-test-").FullName;

    public string Unpacked => Path.Combine(Folder, "unpacked");

    /// <summary>The package's control files (control, conffiles, the maintainer scripts).</summary>
    public string ControlFolder => Path.Combine(Folder, "DEBIAN");

    public string DebFile { get; } = "";

    public string BuildOutput { get; } = "";

    /// <summary>The control file's fields as dpkg-deb prints them.</summary>
    public string Control { get; } = "";

    /// <summary>Every path in the package, from the root ("/usr/bin/marlune").</summary>
    public IReadOnlySet<string> Listing { get; } = new HashSet<string>();

    public string Field(string name) =>
        Control.Split('\n').FirstOrDefault(l => l.StartsWith(name + ": ", StringComparison.Ordinal))?[(name.Length + 2)..].Trim() ?? "";

    public string InPackage(string path) => Path.Combine(Unpacked, path.TrimStart('/'));

    public (int ExitCode, string Output) Run(string program, IEnumerable<string> arguments, TimeSpan? timeout = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = Folder };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value is null) info.Environment.Remove(name); else info.Environment[name] = value;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish.\n{output.Result}\n{errors.Result}");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    private static string RepositoryRoot
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "scripts", "build-deb.sh"))) return d.FullName;
            throw new DirectoryNotFoundException("scripts/build-deb.sh was not found above " + AppContext.BaseDirectory);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
