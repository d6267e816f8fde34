using Engine;
using HalvrenKit;
using Permission = HalvrenKit.Enum.Permission;

namespace Marlune.Tests.Capture;

/// <summary>The desktop's in-app question: what it shows, what each answer does, and that answers hold across runs.</summary>
public sealed class PermissionPromptTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marlune-permissions-" + Guid.NewGuid().ToString("N")[..12]);

    public PermissionPromptTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private static string Shown(string name) => CaptureBed.Dialog.transform.Find("PermissionDialog/Card/" + name)!.GetComponent<Text>()!.text;

    [Theory]
    [InlineData(Permission.CAMERA, "Use your webcam?", "webcam")]
    [InlineData(Permission.MICROPHONE, "Use your microphone?", "microphone")]
    public void TheQuestionSaysWhatAndWhy(Permission permission, string title, string word)
    {
        using var bed = new CaptureBed(folder, desktop: true);
        PermissionController.CheckPermissionAndroid(permission, null);
        Assert.True(CaptureBed.Dialog.IsOpen);
        Assert.Equal(title, Shown("Title"));
        Assert.Contains(word, Shown("Message"));
    }

    [Fact]
    public void Allow_is_remembered_in_the_next_run()
    {
        using (var bed = new CaptureBed(folder, desktop: true))
        {
            PermissionController.CheckPermissionAndroid(Permission.CAMERA, null);
            bed.Host.Click("PermissionDialog/Card/Buttons/ButtonAllow");
            Assert.False(CaptureBed.Dialog.IsOpen);
            bed.Host.Step();
            Assert.True(PermissionController.HasPermission(Permission.CAMERA));
        }
        using (var next = new CaptureBed(folder, desktop: true))
        {
            Assert.True(PermissionController.HasPermission(Permission.CAMERA));
            PermissionController.CheckPermissionAndroid(Permission.CAMERA, null);
            Assert.True(PermissionController.isCameraPermitted);
            Assert.False(CaptureBed.Dialog.IsOpen);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NotNowOrTheBackKeyRefusesAndTheRefusalIsRememberedWithoutAskingAgain(bool backKey)
    {
        using (var bed = new CaptureBed(folder, desktop: true))
        {
            PermissionController.CheckPermissionAndroid(Permission.CAMERA, null);
            if (backKey) bed.Host.PressKey(KeyCode.Escape);
            else bed.Host.Click("PermissionDialog/Card/Buttons/ButtonNotNow");
            bed.Host.Step();
            Assert.False(PermissionController.HasPermission(Permission.CAMERA));
            Assert.False(PermissionController.IsAsking(Permission.CAMERA));
        }
        using (var next = new CaptureBed(folder, desktop: true))
        {
            PermissionAnswer? heard = null;
            next.Permissions.RequestPermission(AppPermission.Camera, a => heard = a);
            _ = PermissionController.Instance;
            next.Host.Step();
            Assert.False(CaptureBed.Dialog.IsOpen);
            Assert.Equal(PermissionAnswer.DeniedAndDontAskAgain, heard);
            Assert.Equal(PermissionState.Refused, PermissionAnswers.StateOf(AppPermission.Camera));
        }
    }

    [Fact]
    public void Questions_asked_together_come_one_after_the_other()
    {
        using var bed = new CaptureBed(folder, desktop: true);
        PermissionController.CheckPermissionAndroid();
        Assert.Equal(AppPermission.Camera, CaptureBed.Dialog.Asking);
        bed.Host.Click("PermissionDialog/Card/Buttons/ButtonAllow");
        Assert.Equal(AppPermission.Microphone, CaptureBed.Dialog.Asking);
        bed.Host.Click("PermissionDialog/Card/Buttons/ButtonNotNow");
        Assert.Equal(AppPermission.Storage, CaptureBed.Dialog.Asking);
        bed.Host.Click("PermissionDialog/Card/Buttons/ButtonAllow");
        Assert.False(CaptureBed.Dialog.IsOpen);
        bed.Host.Step();
        Assert.True(PermissionController.HasPermission(Permission.CAMERA));
        Assert.False(PermissionController.HasPermission(Permission.MICROPHONE));
        Assert.True(PermissionController.HasPermission(Permission.STORAGE));
    }
}
