using Engine;

namespace Marlune.Desktop;

/// <summary>
/// The app's name, folders and environment prefix as the platform layer uses them. The data folder and the
/// variables (MARLUNE_DATA_DIR...) are what users and their files already know: keep them as they are.
/// </summary>
public static class DesktopIdentity
{
    public static readonly AppIdentity Marlune = new()
    {
        Name = "Marlune",
        DataFolder = "marlune",
        EnvironmentPrefix = "MARLUNE",
        UserAgent = "Marlune/1.0",
    };
}
