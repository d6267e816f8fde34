namespace Engine.Tests.Platform;

public sealed class AppIdentityTests
{
    private static readonly AppIdentity reef = new() { Name = "Reef", DataFolder = "reef", EnvironmentPrefix = "REEF" };

    [Fact]
    public void The_persistent_folder_follows_the_identity_variable_then_its_folder_name()
    {
        string dir = Path.Combine(Path.GetTempPath(), "identity-" + Guid.NewGuid().ToString("N")[..8]);
        string? xdgBefore = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        using var scope = new IdentityScope(reef);
        AppFolders.SetPersistentDataPath(null);
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dir);
            Environment.SetEnvironmentVariable("REEF_DATA_DIR", null);
            Assert.Equal(Path.Combine(dir, "reef"), AppFolders.PersistentDataPath);

            Environment.SetEnvironmentVariable("REEF_DATA_DIR", Path.Combine(dir, "chosen"));
            Assert.Equal(Path.Combine(dir, "chosen"), AppFolders.PersistentDataPath);
        }
        finally
        {
            Environment.SetEnvironmentVariable("REEF_DATA_DIR", null);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgBefore);
        }
    }

    [Fact]
    public void Permission_keys_and_dated_names_carry_the_identity()
    {
        using var scope = new IdentityScope(reef);
        Assert.Equal("reef.permission.", DesktopPermissions.KeyPrefix);
        Assert.Matches(@"^Reef_\d{8}_\d{6}\.png$", GalleryFileNames.Sanitise("", ".png", [".png"]));
    }
}
