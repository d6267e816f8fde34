namespace EndToEnd.Packaging;

using System.Buffers.Binary;
using Marlune.Desktop.Tools;

/// <summary>
/// The installable package as an administrator meets it: what it declares, what it puts where, a menu entry
/// that starts the app, icons of the sizes they claim, and an app that runs on a computer without .NET.
/// </summary>
public sealed class DebPackageTests(BuiltPackage package) : IClassFixture<BuiltPackage>
{
    [DebianFact]
    public void The_control_file_names_the_package_and_the_system_packages_the_app_needs()
    {
        Assert.Equal("marlune", package.Field("Package"));
        Assert.Equal(BuiltPackage.Version, package.Field("Version"));
        Assert.Equal("amd64", package.Field("Architecture"));
        var depends = package.Field("Depends").Split(',', StringSplitOptions.TrimEntries);
        foreach (var needed in new[] { "ffmpeg", "espeak-ng", "fonts-quicksand", "fonts-comfortaa", "fonts-dejavu-core", "libgl1-mesa-dri", "libglx-mesa0", "fontconfig" })
            Assert.Contains(needed, depends);
        Assert.Contains(depends, d => d.Contains("libasound2"));
        Assert.DoesNotContain(depends, d => d.Contains("dotnet"));
        // Installed-Size is in KiB and should be what unpacking really takes, give or take the folders.
        long unpackedKiB = new DirectoryInfo(package.Unpacked).EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length) / 1024;
        Assert.InRange(long.Parse(package.Field("Installed-Size")), unpackedKiB * 0.95, unpackedKiB * 1.1);
        Assert.Equal("/etc/default/marlune-content", File.ReadAllText(Path.Combine(package.ControlFolder, "conffiles")).Trim());
    }

    [DebianFact]
    public void The_app_the_content_service_and_their_runtime_are_installed_under_one_folder()
    {
        foreach (var path in new[]
        {
            "/usr/bin/marlune", "/usr/bin/marlune-content-service",
            "/usr/lib/marlune/Marlune.Desktop", "/usr/lib/marlune/libraylib.so", "/usr/lib/marlune/libcoreclr.so",
            "/usr/lib/marlune/content/catalogue/LibraryData.json", "/usr/lib/marlune/content/Resources/UIScripts",
            "/usr/lib/marlune/content-service/ContentServer", "/usr/lib/marlune/content-service/libcoreclr.so",
            "/usr/lib/marlune/content-service/sample-content/lexora/ui",
            "/usr/share/applications/marlune.desktop",
            "/usr/lib/systemd/system/marlune-content.service", "/etc/default/marlune-content",
        })
            Assert.True(package.Listing.Contains(path), $"{path} is not in the package");
        foreach (var app in new[] { "Marlune.Desktop", "content-service/ContentServer" })
            Assert.Contains("\"includedFrameworks\"", File.ReadAllText(package.InPackage($"/usr/lib/marlune/{app}.runtimeconfig.json")));
        // The service is there for administrators to switch on: the package enables nothing by itself.
        Assert.DoesNotContain(package.Listing, p => p.StartsWith("/etc/systemd", StringComparison.Ordinal));
    }

    [DebianFact]
    public void The_menu_entry_starts_the_installed_app_with_the_icon_painted_in_every_size()
    {
        var entry = File.ReadAllLines(package.InPackage("/usr/share/applications/marlune.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Type=Application", entry);
        Assert.Contains("Exec=marlune", entry);
        Assert.Contains("Icon=" + IconExport.IconName, entry);
        Assert.Contains(entry, l => l.StartsWith("Categories=") && l.Contains("Education;"));
        Assert.Contains("exec /usr/lib/marlune/Marlune.Desktop \"$@\"", File.ReadAllText(package.InPackage("/usr/bin/marlune")));

        foreach (int size in IconExport.Sizes)
        {
            var png = File.ReadAllBytes(package.InPackage("/usr/share/icons/hicolor/" + IconExport.RelativePath(size)));
            Assert.Equal((size, size), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        }
    }

    [DebianFact]
    public void The_service_unit_runs_the_packaged_service_on_this_computer_only_unless_configured()
    {
        var unit = File.ReadAllText(package.InPackage("/usr/lib/systemd/system/marlune-content.service"));
        Assert.Contains("ExecStart=/usr/lib/marlune/content-service/ContentServer --content ${MARLUNE_CONTENT_DIR} --urls ${MARLUNE_CONTENT_URLS}", unit);
        Assert.Contains("EnvironmentFile=-/etc/default/marlune-content", unit);
        Assert.Contains("DynamicUser=yes", unit);
        Assert.Contains("WantedBy=multi-user.target", unit);
        var settings = File.ReadAllLines(package.InPackage("/etc/default/marlune-content"));
        Assert.Contains("MARLUNE_CONTENT_URLS=http://127.0.0.1:5080", settings);
        Assert.Contains("MARLUNE_CONTENT_DIR=/usr/lib/marlune/content-service/sample-content", settings);
    }

    [DebianFact]
    public void The_packaged_app_runs_where_no_dotnet_is_on_the_path()
    {
        var run = package.Run(package.InPackage("/usr/lib/marlune/Marlune.Desktop"), ["--help"],
            environment: new Dictionary<string, string?> { ["PATH"] = "/nonexistent", ["DOTNET_ROOT"] = null });

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("--write-icons DIR", run.Output);
    }

    [DebianFact]
    public void A_version_that_would_break_the_control_file_is_refused()
    {
        var run = package.Run(package.BuildScript, ["--version", "1.0\nDepends: evil"]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--version wants a Debian version", run.Output);
    }
}
