using Engine;
using Engine.Testing;

namespace Marlune.Tests.Scenes.Intro;

/// <summary>The copy of the AR kit's dataset files from the packaged content into the persistent folder.</summary>
public sealed class DatasetCopyTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly string packaged = Path.Combine(Path.GetTempPath(), "marlune-packaged-" + Guid.NewGuid().ToString("N")[..12]);
    private readonly IntroSceneController controller;

    public DatasetCopyTests()
    {
        Directory.CreateDirectory(Path.Combine(packaged, IntroSceneController.DatasetFolder));
        AppFolders.SetPackagedContentPath(packaged);
        Resources.ClearCache();
        // A controller on its own, without the scene it usually leads.
        controller = new GameObject("Controller").AddComponent<IntroSceneController>();
    }

    public void Dispose()
    {
        host.Dispose();
        AppFolders.SetPackagedContentPath(null);
        Resources.ClearCache();
        try { Directory.Delete(packaged, recursive: true); } catch (IOException) { }
    }

    private static string Copied(string file) => Path.Combine(AppFolders.PersistentDataPath, IntroSceneController.DatasetFolder, file);

    [Fact]
    public void Both_files_are_copied_replacing_older_copies()
    {
        File.WriteAllText(Path.Combine(packaged, IntroSceneController.DatasetFolder, "Marlune_Marker.dat"), "targets");
        File.WriteAllText(Path.Combine(packaged, IntroSceneController.DatasetFolder, "Marlune_Marker.xml"), "<targets/>");
        Directory.CreateDirectory(Path.GetDirectoryName(Copied("Marlune_Marker.dat"))!);
        File.WriteAllText(Copied("Marlune_Marker.dat"), "old");

        controller.CopyTargetDatasetToPersistent();
        host.Step(3);
        Assert.Equal("targets", File.ReadAllText(Copied("Marlune_Marker.dat")));
        Assert.Equal("<targets/>", File.ReadAllText(Copied("Marlune_Marker.xml")));
    }

    [Fact]
    public void A_file_that_is_not_packaged_is_skipped_and_the_other_still_copied()
    {
        File.WriteAllText(Path.Combine(packaged, IntroSceneController.DatasetFolder, "Marlune_Marker.xml"), "<targets/>");
        controller.CopyTargetDatasetToPersistent();
        host.Step(3);
        Assert.False(File.Exists(Copied("Marlune_Marker.dat")));
        Assert.Equal("<targets/>", File.ReadAllText(Copied("Marlune_Marker.xml")));
        Assert.Contains(host.Log.Lines, l => l.ToString().Contains("Marlune_Marker.dat is not packaged"));
    }
}
